using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tests.Shell;

/// <summary>
/// Settled items sleep, so a pile costs little while nobody touches it, and they wake the moment something reaches
/// them: two small heaps far apart on the meadow, a grab on one, a blast at the other.
/// </summary>
public sealed class SleepingPileTests
{
    private static readonly string[] HeapItems = [MaterialContent.WoodenPlank, ItemsContent.Pistol, ItemsContent.Rifle];

    [Fact]
    public void ASettledHeapSleepsAndAGrabOrABlastWakesTheHeapItReachesAndNoOther()
    {
        using var sandbox = new SandboxScene();
        var left = Heap(sandbox, sandbox.OpenAir + new Vector2(-4, 0));
        var right = Heap(sandbox, sandbox.OpenAir + new Vector2(4, 0));
        sandbox.Host.RunSeconds(4);
        AssertAsleep(left, "settled left heap");
        AssertAsleep(right, "settled right heap");

        var grabbed = left[^1];
        var finger = sandbox.Touches.Down(sandbox.Screen(grabbed.Position));
        sandbox.Host.RunFrames(3);
        Assert.True(grabbed.IsAwake, "the grabbed item sleeps on");
        AssertAsleep(right, "right heap while the left is grabbed");
        sandbox.Touches.Up(finger);
        sandbox.Host.RunSeconds(4);
        AssertAsleep(left, "left heap let go");

        var grenade = sandbox.SpawnFromBar(ExplosivesContent.Grenade, right[0].Position + new Vector2(0, 3))!.GetComponent<Explosives>()!;
        grenade.maxRange = 3;
        grenade.ExplosivesActive();
        sandbox.Host.RunFrames(3);
        Assert.All(right, body => Assert.True(body.IsAwake, $"{body.GameObject.Name} in the blast sleeps on"));
        AssertAsleep(left, "left heap far from the blast");
    }

    /// <summary>The items dropped one above the other at <paramref name="at"/>; their bodies, lowest first.</summary>
    private static List<Rigidbody2D> Heap(SandboxScene sandbox, Vector2 at)
    {
        var bodies = new List<Rigidbody2D>();
        foreach (var item in HeapItems)
        {
            var spawned = sandbox.SpawnFromBar(item, at + new Vector2(0, bodies.Count * 1.2f)) ?? throw new InvalidOperationException($"no {item}: {sandbox.Toast}");
            bodies.AddRange(spawned.GetComponentsInChildren<Rigidbody2D>());
        }
        return bodies;
    }

    private static void AssertAsleep(List<Rigidbody2D> heap, string what) =>
        Assert.True(heap.TrueForAll(b => b.IsSleeping), $"{what}: awake {string.Join(", ", heap.Where(b => b.IsAwake).Select(b => b.GameObject.Name))}");
}
