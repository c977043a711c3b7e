using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Guards;

/// <summary>
/// The same seed and the same touches give the same world: a sandbox fight of ragdolls, guns and a rocket, played
/// twice in one process, ends with the same bodies, speeds and limb health. Anything in game logic that reads the real
/// clock or an unseeded random breaks it.
/// </summary>
public sealed class DeterminismTests
{
    private const int Frames = 600;

    [Fact]
    public void TheSameSeedAndTouchesGiveTheSameWorldAfter600Frames()
    {
        var first = PlayFight(seed: 7);
        var second = PlayFight(seed: 7);

        Assert.True(first.HurtLimbs > 0, "the fight hurt no limb, so it proves nothing");
        Assert.Equal(first, second);
    }

    private static (ulong Hash, int Bodies, int HurtLimbs) PlayFight(int seed)
    {
        using var sandbox = new SandboxScene(seed: seed);
        var start = Time.FrameCount;
        var air = sandbox.OpenAir;
        Spawn(sandbox, RagdollTemplate.Name, air + new Vector2(-3, 0));
        Spawn(sandbox, RagdollTemplate.Name, air + new Vector2(3.5f, 0));
        var pistol = Spawn(sandbox, ItemsContent.Pistol, air + new Vector2(-1.5f, 1));
        var rifle = Spawn(sandbox, ItemsContent.Rifle, air + new Vector2(1.5f, 1));
        Spawn(sandbox, ItemsContent.Rocket, air + new Vector2(6, 0.5f));
        Spawn(sandbox, ItemsContent.RocketLauncher, air + new Vector2(0, 2.5f));
        sandbox.Host.RunSeconds(1);
        for (var volley = 0; volley < 3; volley++)
        {
            sandbox.Tap(pistol.GetComponent<Rigidbody2D>()!.Position);
            sandbox.Tap(rifle.GetComponent<Rigidbody2D>()!.Position);
        }
        sandbox.Host.RunFrames(start + Frames - Time.FrameCount);

        var hurt = EngineObject.FindObjectsByType<BodyPath>().Count(l => l.currentState.curentHealth < 100);
        return (WorldHash.Of(), EngineObject.FindObjectsByType<Rigidbody2D>().Count, hurt);
    }

    private static GameObject Spawn(SandboxScene sandbox, string template, Vector2 at) =>
        sandbox.SpawnFromBar(template, at) ?? throw new InvalidOperationException($"The bar spawned no {template}: {sandbox.Toast}");
}
