/*
 * Runs the two speaker titans from their templates and follows their attack chain over time. The
 * first test samples the titan on each frame of the automatic fight and reduces what it sees to a
 * list of steps. The second starts the V2's chain by hand, waits for its laser lines to appear and
 * measures the closing, the widening and the removal from that moment.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The two speaker titans from their templates: the chain in the automatic fight, the ray guns and the V2's closing laser circle.</summary>
public sealed class SpeakerTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public SpeakerTitanTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void InTheAutomaticFightASpeakerRepeatsRiseWavesGunsAndLandingWithNoSecondAttack()
    {
        scene.Switch.IsActive = true;
        var titan = scene.Titan<TitanSpeaker>(SpeakerContent.TitanName);
        var fire = titan.activeFire!;
        // rock1 is asked about last, so "flying" means that it is active while neither waves nor
        // guns run. That separates the rise and the descent from the attacks between them.
        string Step() => fire.soundWave1!.ActiveSelf ? "waves" : titan.gunTitans.Any(g => g!.isShoting) ? "guns" : fire.rock1!.ActiveSelf ? "flying" : "down";
        var steps = new List<string>();
        var shots = 0;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
            // Keeps the largest number of shots alive at the same time, since a single frame may
            // show none.
            shots = Math.Max(shots, EngineObject.FindObjectsByType<BulletPlast>().Count);
        }
        // Five steps make one round, so ten entries prove that the chain repeats in the same
        // order.
        Assert.Equal(["flying", "waves", "guns", "flying", "down", "flying", "waves", "guns", "flying", "down"], steps.Take(10));
        Assert.True(shots >= 2, "both horns fired");
    }

    [Fact]
    public void TheV2LinesCloseOnTheLevelLineAtSixSecondsWidenAndGoAtTheLanding()
    {
        var titan = scene.Titan<TitanSpeakerV2>(SpeakerContent.V2Name);
        titan.ActiveAllAction();
        var circle = titan.controllAttackSpeakerV2!.laserTvV3!;
        // The lines come some time after the start, so the scene runs until the first exists, for
        // 540 frames at most. The times below count from here.
        Assert.True(scene.Host.RunUntil(() => circle.pos1!.ChildCount > 0, 60 * 9));
        var lines = circle.pos1!.Children.Concat(circle.pos2!.Children).Select(c => c.GameObject.GetComponent<LineAttackSpeakerV2>()!).ToList();
        Assert.Equal(6, lines.Count);
        var level = circle.Transform.Position.Y;

        scene.Host.RunSeconds(5.5f);
        // At 5.5 seconds at least one line is still more than a unit off the level; at 6.1 all of
        // them must lie on it to one decimal place.
        Assert.Contains(lines, l => MathF.Abs(l.posMove.Y - level) > 1);
        scene.Host.RunSeconds(0.6f);
        Assert.All(lines, l => Assert.Equal(level, l.posMove.Y, 1));
        Assert.All(lines, l => Assert.Equal((1f, 1f), (l.lineRenderer!.StartWidth, l.lineRenderer.EndWidth)));

        scene.Host.RunSeconds(4);
        Assert.Equal(0, circle.pos1.ChildCount + circle.pos2!.ChildCount);
        Assert.True(scene.RunUntilIdle(titan, 3));
        Assert.False(titan.activeFire!.rock1!.ActiveSelf);
    }
}
