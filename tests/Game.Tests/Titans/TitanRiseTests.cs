/*
 * Tests the rise that titans share, from the pure choice of attack to the movement and the stored
 * hint. The choice needs no scene, while the other tests open their own TitanScene and dispose of
 * it. RiseProbe plugs a given TitanRise into TitanAction and catches the position at the moment
 * the easing ends, before Stand replaces it with the goal.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The rise every family runs: the attack it chooses, its easing at 60 frames a second, the random goal, and the first-use hint.</summary>
public sealed class TitanRiseTests
{
    /// <summary>
    /// The rows fix an order of precedence. Automatic mode gives attack 1 whatever the flags are,
    /// then the lowest set flag wins, and no flag at all gives 1 for ThreeFlag but 2 for OneFlag. A
    /// third flag counts only when three are dispatched: with two, the same input falls back to 1.
    /// </summary>
    public static TheoryData<RisePattern, bool, bool, bool, bool, int, int> Choices => new()
    {
        // pattern, automatic, flag 1, flag 2, flag 3, flags dispatched, attack
        { RisePattern.ThreeFlag, true, false, true, true, 3, 1 },
        { RisePattern.ThreeFlag, false, false, false, false, 3, 1 },
        { RisePattern.ThreeFlag, false, true, true, false, 3, 1 },
        { RisePattern.ThreeFlag, false, false, true, true, 3, 2 },
        { RisePattern.ThreeFlag, false, false, false, true, 3, 3 },
        { RisePattern.ThreeFlag, false, false, false, true, 2, 1 },
        { RisePattern.OneFlag, true, false, false, false, 3, 1 },
        { RisePattern.OneFlag, false, true, false, false, 3, 1 },
        { RisePattern.OneFlag, false, false, false, false, 3, 2 },
        { RisePattern.Single, false, false, true, false, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheEndOfARiseChoosesItsAttackByPatternModeAndFlags(RisePattern pattern, bool automatic, bool f1, bool f2, bool f3, int flags, int attack) =>
        Assert.Equal(attack, TitanRise.Choose(pattern, automatic, f1, f2, f3, flags));

    /// <summary>
    /// The shares fit a step in which each frame covers elapsed seconds / divisor of the remaining
    /// way. For 1 s and 180 the 60 steps add up to 30.5 / 180 = 0.17, which leaves about 0.84 of
    /// the way, so about 0.16 is covered.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 1.0, 0.01)]
    [InlineData(1, 180, 0.15, 0.01)]
    [InlineData(4, 180, 0.93, 0.01)]
    public void AtSixtyFramesASecondTheEasingCoversItsShareOfTheWay(float seconds, float divisor, float share, float tolerance)
    {
        using var scene = new TitanScene();
        var probe = scene.StandInTitan<RiseProbe>(0);
        probe.Plan = new TitanRise(seconds, divisor, TitanRise.Above(new Vector2(0, 10))) { Pause = 0 };
        // Read before the rise starts, because the body moves away from this point.
        var start = probe.startPosition!.Position;

        probe.ActiveAllAction();
        // EasedTo stays null until Stand is called, so it also signals the end of the easing. The
        // longest case takes 4 s, or 240 frames, well inside the limit of 400.
        Assert.True(scene.Host.RunUntil(() => probe.EasedTo != null, 400));

        var covered = (probe.EasedTo!.Value.Y - start.Y) / 10;
        Assert.InRange(covered, share - tolerance, share + tolerance);
        // However little the easing covered, the titan ends exactly on its goal, and its height is
        // then frozen.
        Assert.Equal(start + new Vector2(0, 10), probe.currentPosition);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, probe.startPosition.Constraints);
    }

    /// <summary>
    /// From height 4 the goal lies between 4 and 6, but from 8 it lies between 6 and 8, so no
    /// higher than the start. From 0 both limits are 2, which leaves one possible height.
    /// </summary>
    [Theory]
    [InlineData(8f, 6f, 8f)]
    [InlineData(4f, 4f, 6f)]
    [InlineData(0f, 2f, 2f)]
    public void ARandomGoalStaysBetweenTheHeightLimitsAndATitanAboveThemIsSentLower(float height, float lowest, float highest)
    {
        using var scene = new TitanScene();
        var titan = scene.StandInTitan<TitanAction>(0);
        // The goal is drawn at random, so one draw would prove little. Starting from x 1, the
        // sideways range is 3 either way.
        for (var i = 0; i < 50; i++)
        {
            var goal = titan.GenerateRandomPosition(new Vector2(1, height));
            Assert.InRange(goal.X, -2, 4);
            Assert.InRange(goal.Y, lowest, highest);
        }
    }

    [Fact]
    public void TheHintShowsUntilTheFirstRiseOfItsKindAndStaysAwayAfterARestart()
    {
        // A unique folder keeps hints used in other runs out of this test.
        var folder = Path.Combine(Path.GetTempPath(), "titan-hint-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TitanScene(dataFolder: folder))
            {
                var titan = first.ChainSaw();
                var before = first.ChainSaw(8);
                Assert.True(titan.tutorials!.ActiveSelf);
                // Three titans tell the cases apart: the one that rises loses its hint, the one
                // already standing at 8 keeps it, and one spawned afterwards starts without it.
                titan.ActionBtn1();
                first.Host.RunFrame();
                Assert.False(titan.tutorials.ActiveSelf);
                Assert.True(before.tutorials!.ActiveSelf);
                Assert.False(first.ChainSaw(16).tutorials!.ActiveSelf);
            }
            // The first scene is disposed by now and only the data folder links the two, so the
            // used hint must have been stored there.
            using var relaunched = new TitanScene(dataFolder: folder);
            Assert.False(relaunched.ChainSaw().tutorials!.ActiveSelf);
        }
        finally
        {
            // Leaving the try block disposes of the relaunched scene first, so the folder is
            // deleted only after both scenes have closed.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A family that rises by a given rule and records where the easing ended, before the goal is taken over.</summary>
    private sealed class RiseProbe : TitanAction
    {
        public TitanRise Plan { get; set; } = new(1, 1, TitanRise.Above(Vector2.Zero));

        public Vector2? EasedTo { get; private set; }

        public override IEnumerator MoveTitan() => Rise(Plan);

        public override void Stand()
        {
            // Must come before base.Stand, which puts currentPosition on the goal and would hide
            // how far the easing got.
            EasedTo = currentPosition;
            base.Stand();
        }
    }
}
