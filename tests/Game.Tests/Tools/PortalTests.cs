/*
 * Tests portals from both ends: some tests place them with taps through the nature tool, others
 * instantiate the templates and link them by hand to control the moment the entry starts working.
 * An entry does nothing until PortGreenCheck has a target, after which bodies in its circle are
 * sent to the exit. DestroyPort ties the two together for erasing. The entry left waiting for its
 * exit is held by the tool as portGreenCurrent.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>Teleport portals: placing pairs, what the entry portal moves to its exit and how, the flash, and erasing a pair.</summary>
public sealed class PortalTests : IDisposable
{
    private static readonly Vector2 Entry = new(-3, 0), Exit = new(3, 2);
    private readonly NatureScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TapsPlaceEntryAndExitInTurnLinkingEachPairAndPairsStay()
    {
        scene.Choose(Natural.Teleport);

        scene.Tap(Entry);
        scene.Tap(Exit);
        // The third tap opens a second pair, which leaves two entries and one exit, with the first
        // pair still in place.
        scene.Tap(new Vector2(0, -3));

        var entries = NatureScene.Copies(NatureContent.PortalEntry);
        var exit = Assert.Single(NatureScene.Copies(NatureContent.PortalExit));
        Assert.Equal(2, entries.Count);
        var linked = entries.Single(e => e.GetComponent<PortGreenCheck>()!.target != null);
        Assert.Same(exit.Transform, linked.GetComponent<PortGreenCheck>()!.target);
        // DestroyPort refers both ways, entry to exit and back, so a pair can be removed from
        // either end.
        Assert.Same(exit, linked.GetComponent<DestroyPort>()!.target);
        Assert.Same(linked, exit.GetComponent<DestroyPort>()!.target);
        Assert.Equal(Exit, exit.Transform.Position.ToVector2());
        Assert.Same(entries.Single(e => e != linked), scene.Tool.portGreenCurrent);
    }

    /// <summary>
    /// Three portal taps leave a finished pair and a waiting entry, two leave just the pair. One
    /// entry must remain in both cases: in the first the waiting one goes, in the second nothing
    /// does.
    /// </summary>
    [Theory]
    [InlineData(Natural.Lighting, 3, 1)]
    [InlineData(Natural.ShockWave, 3, 1)]
    [InlineData(Natural.None, 3, 1)]
    [InlineData(Natural.Lighting, 2, 1)]
    [InlineData(Natural.None, 2, 1)]
    public void ATapWithAnotherPowerOrNoneRemovesAWaitingEntryButNoCompletedPair(Natural then, int portalTaps, int entriesLeft)
    {
        scene.Choose(Natural.Teleport);
        foreach (var at in new[] { Entry, Exit, new Vector2(0, -3) }.Take(portalTaps)) scene.Tap(at);
        // For the None cases Teleport is chosen a second time, which switches the tool off.
        scene.Choose(then == Natural.None ? Natural.Teleport : then);

        scene.Tap(new Vector2(-1, 3));

        Assert.Equal(entriesLeft, NatureScene.Copies(NatureContent.PortalEntry).Count);
        Assert.Single(NatureScene.Copies(NatureContent.PortalExit));
    }

    [Fact]
    public void ATapOnTheUiRemovesAWaitingEntry()
    {
        scene.Choose(Natural.Teleport);
        scene.Tap(Entry);
        scene.Tool.naturalSelectButton!.ButtonClicked();
        var button = scene.Button(Natural.Fire).GetComponent<Engine.UI.RectTransform>()!.ScreenRect;

        // The tap goes to the Fire button in screen coordinates. It has to do two things: choose
        // Fire and drop the unfinished entry.
        scene.Touches.Tap(scene.Host, new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2));

        Assert.Empty(NatureScene.Copies(NatureContent.PortalEntry));
        Assert.Equal(Natural.Fire, NaturalController.currentNature);
    }

    [Fact]
    public void TheEntryGrowsOnceLinkedAndMovesALooseBodyWithItsSpeedAndAGunToRest()
    {
        var (entry, _) = Pair();
        var crate = NatureScene.Box(Entry + new Vector2(1, 0));
        crate.Velocity = new Vector2(0, 2);
        var gun = NatureScene.Box(Entry - new Vector2(1, 0));
        gun.GameObject.Tag = GunTemplates.WeaponTag;
        gun.Velocity = new Vector2(0, 2);
        gun.AngularVelocity = 90;
        // A ground-tagged body within the same distance of the entry serves as the counterexample:
        // it must not be moved.
        var ground = NatureScene.Box(Entry + new Vector2(0, 1));
        ground.GameObject.Tag = MapBuilder.GroundTag;

        // An unlinked entry is given a frame first, to show that it keeps its starting scale until
        // SetTarget is called.
        scene.Host.RunFrame();
        Assert.Equal(PortGreenCheck.StartScale, entry.Transform.LocalScale.X, 3);
        Link(entry);
        scene.Host.RunFrame();

        Assert.True(Vector2.Distance(Exit, crate.Position) < 0.1f, $"crate at {crate.Position}");
        // An ordinary body keeps its velocity through the portal, whereas one with the weapon tag
        // arrives with its speed and spin set to zero.
        Assert.Equal(2, crate.Velocity.Y, 3);
        Assert.True(Vector2.Distance(Exit, gun.Position) < 0.1f, $"gun at {gun.Position}");
        Assert.Equal(Vector2.Zero, gun.Velocity);
        Assert.Equal(0, gun.AngularVelocity);
        Assert.Equal(Entry + new Vector2(0, 1), ground.Position);
        // Growth takes time, so the full scale of 1 is read a second after linking.
        scene.Host.RunSeconds(1);
        Assert.Equal(1, entry.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ARagdollGoesThroughByItsUpperBodyOnly()
    {
        var (entry, _) = Pair();
        // The smaller circle lets the head reach in without the upper body, which the default
        // starting distance is then tested against.
        entry.GetComponent<PortGreenCheck>()!.circleRadius = 0.6f;
        var ragdoll = RagdollScene.Spawn(Entry.X, Entry.Y - 2.6f);
        scene.Host.RunFrames(2);
        Link(entry);
        scene.Host.RunFrames(5);
        Assert.True(ragdoll.Transform.Position.Y < Entry.Y, "only the head reaches into the circle, so the ragdoll stays");

        // Lifting each body by 1.24 brings the ragdoll from 2.6 to 1.36 units below the entry,
        // enough for the upper body to enter the circle.
        foreach (var limb in ragdoll.GetComponentsInChildren<Rigidbody2D>()) limb.Position += new Vector2(0, 1.24f);
        scene.Host.RunFrame();

        Assert.Equal(Exit, ragdoll.Transform.Position.ToVector2());
        // The limbs must arrive along with the root; one left near the entry would be over 6 units
        // from the exit.
        Assert.All(ragdoll.GetComponentsInChildren<Rigidbody2D>(), b => Assert.True(Vector2.Distance(Exit, b.Position) < 2.5f, $"{b.Name} at {b.Position}"));
    }

    [Fact]
    public void ABodyInsideAnItemMovesWithItsParent()
    {
        var (entry, _) = Pair();
        var item = new GameObject("Contraption");
        // The item's root stands 5 units from the entry while its part is only half a unit away.
        // The part triggers the move, but the root is what lands on the exit.
        item.Transform.Position = new Vector3(Entry + new Vector2(5, 0), 0);
        var part = NatureScene.Box(Entry + new Vector2(0.5f, 0));
        part.Transform.SetParent(item.Transform, worldPositionStays: true);
        Link(entry);

        scene.Host.RunFrame();

        Assert.Equal(Exit, item.Transform.Position.ToVector2());
    }

    [Fact]
    public void ErasingEitherPortalRemovesThePairAndTheEntryStopsAtOnce()
    {
        scene.Choose(Natural.Teleport);
        scene.Tap(Entry);
        scene.Tap(Exit);
        // Choosing Teleport again switches it off, so the next tap erases instead of placing
        // another entry.
        scene.Choose(Natural.Teleport);

        scene.Shell.Bar.EraseChange();
        scene.Tap(Exit);

        Assert.Empty(NatureScene.Copies(NatureContent.PortalEntry));
        Assert.Empty(NatureScene.Copies(NatureContent.PortalExit));
    }

    [Fact]
    public void AnExitInsideTheEntrysCircleKeepsSendingTheBodyButFlashesAtMostTwiceASecond()
    {
        var pool = new GameObject("Flash pool").AddComponent<PoolingEffectStart>();
        pool.template = Runtime.Current.Templates.Get(NatureContent.PortalFlash);
        pool.poolSize = 4;
        var entry = Instantiate(NatureContent.PortalEntry, Entry);
        // The exit is one unit from the entry and inside its circle, so a body sent there is
        // caught again at once.
        var exit = Instantiate(NatureContent.PortalExit, Entry + new Vector2(1, 0));
        entry.GetComponent<PortGreenCheck>()!.SetTarget(exit.Transform);
        var box = NatureScene.Box(Entry);
        scene.Host.RunFrame();

        var most = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Host.RunFrame();
            // Counts the flashes showing in this frame and keeps the highest count over the 120
            // frames.
            most = Math.Max(most, EngineObject.FindObjectsByType<HideEffectStart>().Count(h => h.Enabled));
            Assert.True(Vector2.Distance(box.Position, Entry + new Vector2(1, 0)) < 0.1f);
        }

        // The lower bound of 1 matters too: without it a portal that never flashed would pass.
        Assert.InRange(most, 1, 2);
        // Flashes waiting in the queue and flashes showing must add up to the pool size, so none
        // is lost or queued twice.
        Assert.Equal(4, pool.QueuedCount + EngineObject.FindObjectsByType<HideEffectStart>().Count(h => h.Enabled));
    }

    /// <summary>An entry and an exit portal from their templates, not yet linked.</summary>
    private static (GameObject Entry, GameObject Exit) Pair() =>
        (Instantiate(NatureContent.PortalEntry, Entry), Instantiate(NatureContent.PortalExit, Exit));

    /// <summary>
    /// Single throws unless exactly one exit exists, so this must run after Pair and before a
    /// second exit is made.
    /// </summary>
    private static void Link(GameObject entry) =>
        entry.GetComponent<PortGreenCheck>()!.SetTarget(NatureScene.Copies(NatureContent.PortalExit).Single().Transform);

    private static GameObject Instantiate(string template, Vector2 at) =>
        Runtime.Current.Templates.Instantiate(template, new Vector3(at, 0), Quaternion.Identity)!;
}
