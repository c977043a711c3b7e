/*
 * Tests what EngineObject.Instantiate does with an object's hierarchy, component fields and state.
 * Build makes a root whose Linker holds references of many kinds, some into the hierarchy and some
 * to an outside object; the tests copy the root and check which references were redirected to the
 * copy. Counter, which counts its updates, shows whether copies run on their own, and the last
 * test covers registered templates, which are instantiated through the same kind of copy. The
 * headless host supplies the runtime the objects live in and the frames that drive them.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests;

public sealed class CopyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Data owned by a component: ICopyByValue makes the copy get its own instance instead of
    /// sharing this one.
    /// </summary>
    private sealed class Parts : ICopyByValue
    {
        public int Count;
        public GameObject? Favourite;
    }

    /// <summary>
    /// One field for each kind of value the copier has to handle: single references, a list, an
    /// array, delegates, owned data and plain values. A new case needs a field here, a value in
    /// Build and an assertion.
    /// </summary>
    private sealed class Linker : Component
    {
        public GameObject? Child;
        public Transform? ChildTransform;
        public Camera? Sibling;
        public GameObject? Outside;
        public List<GameObject> Objects = [];
        public Component[] Components = [];
        public List<int> Numbers = [];
        public Action? OnHit;
        public Action? OnOutsideHit;
        public Parts Owned = new();
        public Vector3 Offset;
        public string Label = "";

        /// <summary>
        /// Build fills this field, so finding null in the copy proves that it was skipped.
        /// </summary>
        [NoCopy]
        public object? Cache;

        public int Hits;
        public Linker? CopiedFrom;

        public void Hit() => Hits++;

        /// <summary>
        /// Records the original passed to the hook, which shows that the hook ran and with what
        /// source.
        /// </summary>
        protected override void OnCopied(Component source, CopyContext context) => CopiedFrom = (Linker)source;
    }

    /// <summary>
    /// Lives outside the copied hierarchy, so references and delegates bound to it must stay as
    /// they are.
    /// </summary>
    private sealed class Outsider : Component
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    /// <summary>A root with a <see cref="Linker"/> and a camera, a child, and references in and out of the hierarchy.</summary>
    private static (GameObject Root, Linker Linker, GameObject Child, GameObject Outside, Outsider Outsider) Build()
    {
        // Created without a parent, which is what puts it outside the copy.
        var outside = new GameObject("outside");
        var outsider = outside.AddComponent<Outsider>();
        var root = new GameObject("root") { Tag = "Player", Layer = 3 };
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var camera = root.AddComponent<Camera>();
        var linker = root.AddComponent<Linker>();
        linker.Child = child;
        linker.ChildTransform = child.Transform;
        linker.Sibling = camera;
        linker.Outside = outside;
        // Mixes a child, an outside object and the root itself, so elements of one list need
        // different treatment.
        linker.Objects = [child, outside, root];
        linker.Components = [camera, outsider];
        linker.Numbers = [1, 2, 3];
        // Bound to this very Linker; the copier has to rebind the delegate's target, or the copy's
        // event would act on the original.
        linker.OnHit = linker.Hit;
        linker.OnOutsideHit = outsider.Hit;
        linker.Owned = new Parts { Count = 4, Favourite = child };
        linker.Offset = new Vector3(1, 2, 3);
        linker.Label = "linked";
        linker.Cache = new object();
        return (root, linker, child, outside, outsider);
    }

    [Fact]
    public void ReferencesInsideTheCopyPointToTheCopiesAndOutsideOnesStay()
    {
        var (root, _, _, outside, outsider) = Build();
        // Instantiating the root returns the new root, from which the copied Linker is fetched.
        var copy = EngineObject.Instantiate(root, new Vector3(5, 0, 0), Quaternion.Identity).GetComponent<Linker>()!;
        var copyChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(root, copy.GameObject);
        Assert.Same(copyChild, copy.Child);
        Assert.Same(copyChild.Transform, copy.ChildTransform);
        Assert.Same(copy.GetComponent<Camera>(), copy.Sibling);
        Assert.Same(outside, copy.Outside);
        // The order is kept and the decision is made per element: the child and root become their
        // copies, the outside object stays.
        Assert.Equal([copyChild, outside, copy.GameObject], copy.Objects);
        Assert.Equal<Component>([copy.Sibling!, outsider], copy.Components);
    }

    [Fact]
    public void ListsArraysAndOwnedDataAreNewInstancesAndValuesAreCopied()
    {
        var (root, linker, _, _, _) = Build();
        var copy = EngineObject.Instantiate(root, Vector3.Zero, Quaternion.Identity).GetComponent<Linker>()!;

        Assert.NotSame(linker.Objects, copy.Objects);
        Assert.NotSame(linker.Components, copy.Components);
        Assert.NotSame(linker.Numbers, copy.Numbers);
        Assert.Equal([1, 2, 3], copy.Numbers);
        // A new Parts object, and the reference inside it is redirected as well, as the check on
        // Favourite shows.
        Assert.NotSame(linker.Owned, copy.Owned);
        Assert.Equal(4, copy.Owned.Count);
        Assert.Same(copy.Child, copy.Owned.Favourite);
        Assert.Equal(new Vector3(1, 2, 3), copy.Offset);
        Assert.Equal("linked", copy.Label);
        Assert.Null(copy.Cache);
        // Set by OnCopied from its argument, so it names the original, unlike the copied
        // references into the hierarchy, which point to the copy.
        Assert.Same(linker, copy.CopiedFrom);
    }

    [Fact]
    public void DelegatesBoundToACopiedComponentCallTheCopy()
    {
        var (root, linker, _, _, outsider) = Build();
        var copy = EngineObject.Instantiate(root, Vector3.Zero, Quaternion.Identity).GetComponent<Linker>()!;

        copy.OnHit!();
        copy.OnOutsideHit!();

        // The copy's delegate raised the copy's count and left the original at 0, while the
        // outside target was still reached.
        Assert.Equal(1, copy.Hits);
        Assert.Equal(0, linker.Hits);
        Assert.Equal(1, outsider.Hits);
    }

    [Fact]
    public void TheCopyKeepsNameTagLayerAndLocalPosesAndTakesTheGivenPose()
    {
        var (root, _, _, _, _) = Build();
        var copy = EngineObject.Instantiate(root, new Vector3(5, 6, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));

        Assert.Equal("root", copy.Name);
        Assert.Equal("Player", copy.Tag);
        Assert.Equal(3, copy.Layer);
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.Position);
        var childPosition = copy.Transform.GetChild(0).Position;
        Assert.Equal(5, childPosition.X, 4);
        // The child keeps its local (1, 0, 0). A quarter turn about z makes that (0, 1, 0), and
        // adding the root's (5, 6, 0) gives (5, 7, 0). The comparison is to four decimals because
        // the rotation rounds.
        Assert.Equal(7, childPosition.Y, 4);
    }

    [Fact]
    public void ADisabledComponentStaysDisabledInTheCopy()
    {
        var source = new GameObject("source");
        source.AddComponent<Counter>().Enabled = false;
        var copy = EngineObject.Instantiate(source, Vector3.Zero, Quaternion.Identity).GetComponent<Counter>()!;
        // Frames must run, or a count of 0 would prove nothing.
        host.RunFrames(2);
        Assert.False(copy.Enabled);
        Assert.Equal(0, copy.Updates);
    }

    /// <summary>
    /// Counts the frames in which it was updated. The count is an ordinary field, so a copy starts
    /// from the original's value.
    /// </summary>
    private sealed class Counter : Component, IUpdatable
    {
        public int Updates;
        public void Update() => Updates++;
    }

    [Fact]
    public void ALiveObjectCanBeCopiedAndTheCopyRunsOnItsOwn()
    {
        var original = new GameObject("button").AddComponent<Counter>();
        host.RunFrames(3);

        // Given a component, Instantiate copies its object and returns the matching component of
        // the copy.
        var copy = EngineObject.Instantiate(original, Vector3.Zero, Quaternion.Identity);
        host.RunFrames(2);

        Assert.Equal(5, original.Updates);
        // The copy takes over the count of 3 and adds its own two frames: 3 + 2 = 5, the same as
        // the original.
        Assert.Equal(5, copy.Updates);
        Assert.NotSame(original, copy);
        // The copy goes through its own start, although it was made from a component that had
        // already started.
        Assert.True(copy.Started);
    }

    [Fact]
    public void AnInactiveChildStaysInactiveInTheCopy()
    {
        var (root, _, child, _, _) = Build();
        child.SetActive(false);
        var copy = EngineObject.Instantiate(root, Vector3.Zero, Quaternion.Identity);
        // Only the child's own flag is off; the copied root stays active.
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void ATemplateIsBuiltOnceAndEveryInstanceIsAFreshCopy()
    {
        var builds = 0;
        host.Runtime.Templates.Register("Crate", () =>
        {
            // Counts runs of the factory; two instances must leave it at 1.
            builds++;
            var crate = new GameObject("Crate");
            crate.AddComponent<Counter>();
            return crate;
        });

        var first = host.Runtime.Templates.Instantiate("Crate", new Vector3(1, 0, 0), Quaternion.Identity)!;
        var second = host.Runtime.Templates.Instantiate("Crate", new Vector3(2, 0, 0), Quaternion.Identity)!;
        host.RunFrame();

        Assert.Equal(1, builds);
        Assert.NotSame(first, second);
        Assert.Equal(1, first.GetComponent<Counter>()!.Updates);
        // The template itself was not updated during the frame; only its instances run.
        Assert.Equal(0, host.Runtime.Templates.Get("Crate")!.GetComponent<Counter>()!.Updates);
        // An unregistered name gives null instead of throwing.
        Assert.Null(host.Runtime.Templates.Instantiate("Missing", Vector3.Zero, Quaternion.Identity));
    }
}
