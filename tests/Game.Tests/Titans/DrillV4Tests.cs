/*
 * Runs the V4 missile skill on a bare object and notes whom its missiles aim at as they appear.
 * The targets are compared by transform, so the test shows which body was chosen and not whether a
 * missile hit it.
 */
using System.Numerics;
using Engine;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>Drill titan V4's skills: whom its missile volleys aim at.</summary>
public sealed class DrillV4Tests : IDisposable
{
    private readonly TitanScene scene = new();

    public DrillV4Tests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EachOfTenVolleysFiresTwoMissilesAtTheRagdollAndTwoAtOtherTitansButNeverAtADrillV4()
    {
        // Far enough that no missile reaches the ragdoll before the last volley, so every volley still finds it.
        var ragdoll = scene.Ragdoll(70);
        var others = new TitanAction[] { scene.StandInTitan<TitanGunman>(-8, TitanGunman.FamilyTag), scene.StandInTitan<TitanChainSaw>(-12, "TitanChainSaw") };
        var otherDrill = scene.StandInTitan<TitanDrillV4>(12, TitanDrillV4.FamilyTag);
        // The skill has no titan around it, so the family tag on its own object is what marks the
        // other V4 as one to spare.
        var go = new GameObject("volleys") { Tag = TitanDrillV4.FamilyTag };
        go.Transform.Position = new Vector3(0, 8, 0);
        var skill = go.AddComponent<DrillV4Skill2>();
        skill.missile = scene.Host.Runtime.Templates.Get(TitanGunContent.Missile);
        skill.posSpawns = [new GameObject("left", go.Transform).Transform, new GameObject("right", go.Transform).Transform];
        scene.Host.RunFrame();

        var aimed = new Dictionary<HomingMissile, Transform?>();
        skill.Init();
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // TryAdd keeps the target a missile had when it was first seen, whatever happens to it
            // later.
            foreach (var missile in EngineObject.FindObjectsByType<HomingMissile>()) aimed.TryAdd(missile, missile.target);
            scene.Host.RunFrame();
        }

        // Ten volleys of four missiles make 40. Half go to the ragdoll, and the other half to the
        // gunman and the chainsaw titan, in a split the test leaves open.
        Assert.Equal(40, aimed.Count);
        Assert.Equal(20, aimed.Values.Count(t => t == TitanTargets.AimBody(ragdoll)!.Transform));
        Assert.Equal(20, aimed.Values.Count(t => others.Any(o => o.startPosition!.Transform == t)));
        Assert.DoesNotContain(otherDrill.startPosition!.Transform, aimed.Values);
    }
}
