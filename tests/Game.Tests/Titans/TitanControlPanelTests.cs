using System.Collections;
using System.Numerics;
using Engine;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The titan control panel's own rules on a bare panel: the attack cycle, the fly toggle with its delayed stand, and closing on death or removal.</summary>
public sealed class TitanControlPanelTests : IDisposable
{
    private readonly TitanScene scene = new();
    private readonly UiControllTitan panel;

    public TitanControlPanelTests()
    {
        panel = new GameObject("panel").AddComponent<UiControllTitan>();
        scene.Host.RunFrame();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithTwoAttacksThePressesRun1212AndAPressDuringAnAttackIsIgnored()
    {
        var titan = scene.StandInTitan<CountingTitan>(0);
        titan.amountAttack = 2;
        panel.SetTitanCtrl(titan);
        Assert.True(titan.isControl);

        // The second press of each pair arrives while the first one's attack is running. If it
        // counted, Started would hold more than four entries or break the 1, 2 order.
        for (var i = 0; i < 4; i++)
        {
            panel.OnClickAttack();
            panel.OnClickAttack();
            Assert.True(scene.Host.RunUntil(() => !titan.isAttack, 60));
        }

        Assert.Equal([1, 2, 1, 2], titan.Started);
    }

    [Fact]
    public void TheFlyToggleLiftsTheTitanAndASecondLaterHoldsItsHeightAgainstTheLift()
    {
        var titan = scene.StandInTitan<CountingTitan>(0);
        var body = titan.startPosition!;
        panel.SetTitanCtrl(titan);

        panel.OnClickFly();
        scene.Host.RunSeconds(0.5f);
        Assert.InRange(body.Position.Y - 3, 1.6f, 2.4f);
        // Brings the total to 1.1 s, just past the delayed stand, so the height read next is the
        // one that must hold.
        scene.Host.RunSeconds(0.6f);
        var held = body.Position.Y;
        scene.Host.RunSeconds(1);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, body.Constraints);
        Assert.Equal(held, body.Position.Y, 2);

        panel.OnClickFly();
        Assert.Equal(RigidbodyConstraints2D.None, body.Constraints);
    }

    [Fact]
    public void TheToggleSwitchedOffWithinASecondLetsGoAtOnceAndTheDelayedStandStillHoldsLater()
    {
        var titan = scene.StandInTitan<CountingTitan>(0);
        panel.SetTitanCtrl(titan);
        panel.OnClickFly();
        scene.Host.RunSeconds(0.3f);
        panel.OnClickFly();
        Assert.Equal(RigidbodyConstraints2D.None, titan.startPosition!.Constraints);
        // This is 1.1 s after the first press. The second press frees the body but does not cancel
        // the pending stand, which therefore still freezes the height.
        scene.Host.RunSeconds(0.8f);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionY, titan.startPosition.Constraints);
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("is removed")]
    public void ThePanelClosesWhenItsTitan(string how)
    {
        var titan = scene.StandInTitan<CountingTitan>(0);
        panel.SetTitanCtrl(titan);
        if (how == "dies") titan.TitanDead();
        else EngineObject.Destroy(titan.GameObject);
        scene.Host.RunFrames(2);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFlyingTitanLeftWithItsStickHeldFliesOnAtItsSpeedAndStopsAtTheEdgeOfTheMap()
    {
        var titan = scene.StandInTitan<CountingTitan>(MapArea.Current.XMax - 15);
        var body = titan.startPosition!;
        titan.direction = Vector2.UnitX;
        titan.isFly = true;
        var start = body.Position.X;
        scene.Host.RunSeconds(1);
        Assert.InRange(body.Position.X - start, 9.5f, 10.5f);
        // After one second at about 10 units per second some 5 of the 15 units remain, so two more
        // seconds would overshoot the edge if nothing stopped the titan.
        scene.Host.RunSeconds(2);
        Assert.Equal(MapArea.Current.XMax, body.Position.X, 2);
    }

    /// <summary>A titan family whose attacks only record their number and land at once.</summary>
    private sealed class CountingTitan : TitanAction
    {
        public List<int> Started { get; } = [];

        public override IEnumerator ActionAttack1() => Record(1);

        public override IEnumerator ActionAttack2() => Record(2);

        /// <summary>
        /// As an iterator, this adds the number when the coroutine first advances, not when the
        /// attack method is called. The 0.2 s wait keeps the attack open long enough for a second
        /// press to be refused.
        /// </summary>
        private IEnumerator Record(int attack)
        {
            Started.Add(attack);
            yield return new WaitForSeconds(0.2f);
            Land();
        }
    }
}
