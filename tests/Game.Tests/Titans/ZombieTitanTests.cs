/*
 * Runs the zombie titan in the automatic fight for 29 seconds and notes each change of step, so
 * that both the order of its chain and the time of its landing can be checked.
 */
using Engine;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The zombie titan from its template: its chain in the automatic fight.</summary>
public sealed class ZombieTitanTests : IDisposable
{
    private readonly TitanScene scene = new(fightOn: true);

    public ZombieTitanTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void InTheAutomaticFightAChainRisesRingsSweepsTheBeamAndLandsInAbout28Seconds()
    {
        var titan = scene.Titan<Zombie>(ZombieContent.TitanName);
        var ring = titan.controllAttack!.attackByTv!;
        var beam = titan.controllAttack._2!.titanCameraShoot!;
        var steps = new List<(string Step, float At)>();
        // The order of the checks settles which name wins when several hold: ring before beam,
        // beam before flying, and "down" when none does.
        string Step() => ring.isAttack ? "ring" : beam.Enabled ? "beam" : titan.windFly[0]!.ActiveSelf ? "flying" : "down";
        for (var frame = 0; frame < 60 * 29; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            if (steps.Count == 0 || steps[^1].Step != step) steps.Add((step, frame / 60f));
        }
        Assert.Equal(["flying", "ring", "flying", "beam", "flying", "down"], steps.Select(s => s.Step).Take(6));
        // The sixth step is the landing; its time is that of the first frame seen as "down".
        var landed = steps[5].At;
        Assert.InRange(landed, 27, 29);
    }
}
