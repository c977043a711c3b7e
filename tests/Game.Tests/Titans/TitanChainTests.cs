/*
 * Steps a chainsaw titan through its timed action chain in a simulated scene and checks its state
 * at chosen moments. xUnit builds a new instance of the class for each test, so each gets its own
 * TitanScene and disposes it afterwards. The chain tests start an action through a button method,
 * ActiveAllAction, AttackByCount or the automatic switch, advance scene.Host, then read flags such
 * as isAction1 and action. Waits add up from the start of the chain, so changing one shifts the
 * later checks. The clamping test advances no time and checks a template builder instead.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The action chain on the chainsaw titan: the automatic fight read at each step, one chain at a time, death, the landing and the frozen world.</summary>
public sealed class TitanChainTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    private static bool RingRuns(TitanChainSaw titan) => titan.controll!.attackByChainSaw!.isAttack;

    /// <summary>Seconds from a button press to the slash storm (0.6 s pause, 4 s rise) and to its end (5 s more).</summary>
    private const float ToStorm = 4.6f, ToEndOfStorm = 9.6f;

    [Fact]
    public void TheAutomaticFightSwitchedOnDuringAButtonsChainGoesOnToTheRing()
    {
        var titan = scene.ChainSaw();
        titan.ActionBtn1();
        // Six seconds falls inside the storm (4.6 to 9.6 s), so the switch flips mid-chain. The
        // next wait of 3.7 s ends at 9.7 s, just after the storm, where ring or landing is
        // decided.
        scene.Host.RunSeconds(6);
        scene.Switch.IsActive = true;
        scene.Host.RunSeconds(ToEndOfStorm - 6 + 0.1f);
        Assert.True(RingRuns(titan));
    }

    [Fact]
    public void TheAutomaticFightSwitchedOffDuringItsChainLandsAfterTheStormAndStaysIdle()
    {
        scene.Switch.IsActive = true;
        var titan = scene.ChainSaw();
        scene.Host.RunSeconds(6);
        Assert.True(titan.isAction1);
        scene.Switch.IsActive = false;
        scene.Host.RunSeconds(ToEndOfStorm - 6 + 0.1f);
        Assert.False(RingRuns(titan));

        Assert.True(scene.RunUntilIdle(titan, 3));
        Assert.Equal(FlyAttack.LandedHeight, titan.flyAttack!.Transform.Position.Y);
        Assert.True(titan.btnClickAction!.GameObject.ActiveSelf && titan.btnClickAction2!.GameObject.ActiveSelf);
        Assert.False(titan.isAction1);
        // A further second shows that no new chain starts once the titan has landed.
        scene.Host.RunSeconds(1);
        Assert.Null(titan.action);
    }

    [Fact]
    public void AChainStartedOverARunningOneReplacesItSoOnlyOneStormStrikes()
    {
        var titan = scene.ChainSaw();
        scene.Ragdoll(30);
        titan.ActionBtn1();
        scene.Host.RunSeconds(1);
        titan.ActiveAllAction();
        // Counted from the second start. The replaced chain would have reached its storm 3.6 s
        // into this wait, so if it still ran, a second AnimMasterYi could turn up here.
        scene.Host.RunSeconds(ToStorm + AttackByMasterYi.CloneDelay + 0.1f);
        Assert.Single(EngineObject.FindObjectsByType<AnimMasterYi>());
    }

    [Fact]
    public void LosingTheHeadJointKillsTheTitanItsButtonsStayHiddenAfterTheLandingAndItLeavesTheListOnce()
    {
        var titan = scene.ChainSaw();
        var other = scene.StandInTitan<TitanAction>(10);
        var changes = new List<bool>();
        TitanScene.Hud.UpdateTitanCount += (t, present) => { if (t == titan) changes.Add(present); };
        titan.ActionBtn2();
        scene.Host.RunSeconds(6);

        EngineObject.Destroy(titan.hingeHead);
        scene.Host.RunFrames(2);
        Assert.True(titan.isDeath);
        Assert.Equal([other], TitanScene.Hud.currentTitan);
        Assert.True(scene.RunUntilIdle(titan, 25));
        Assert.False(titan.btnClickAction!.GameObject.ActiveSelf || titan.btnClickAction2!.GameObject.ActiveSelf);

        EngineObject.Destroy(titan.GameObject);
        scene.Host.RunFrame();
        // Two notices of absence are expected over death and destruction together, while the HUD
        // list has lost the titan already at its death.
        Assert.Equal([false, false], changes);
        Assert.Equal([other], TitanScene.Hud.currentTitan);
    }

    [Fact]
    public void AttackThreeLeavesEditModesFreezeInPlace()
    {
        var titan = scene.ChainSaw();
        using var editMode = Physics2D.Hold("edit mode");
        titan.AttackByCount(3);
        Assert.True(titan.isAttack);
        scene.Host.RunSeconds(6.5f);
        // The test's own hold is still open here, so IsHeld staying true after the attack shows
        // that the attack gave up no hold but its own.
        Assert.False(titan.isAttack);
        Assert.True(Physics2D.IsHeld);
    }

    [Fact]
    public void AnAttackCountAboveTheFamilysAttacksIsClampedWhenTheTemplateIsBuilt()
    {
        using var log = new LogCapture();
        var plan = TitanHumanoid.Plan(1, 1);
        // OneAttackTitan overrides ActionAttack1 alone, so asking for three attacks must come out
        // as one, with a logged problem naming the rejected value.
        var builder = new TitanTemplateBuilder<OneAttackTitan>("probe", "ProbeFamily", plan, _ => Sprite.FromTexture(new Texture2D(2, 2)),
            TitanRoles.Humanoid(Vector2.Zero), body_material.human, null);
        var root = builder.Finish(amountAttack: 3);

        Assert.Equal(1, builder.Titan.amountAttack);
        Assert.Contains(log.Problems, p => p.Message.Contains("amountAttack 3", StringComparison.Ordinal));
        Assert.All(root.GetComponentsInChildren<BodyPath>(), limb => Assert.Equal((TitanLayers.Titan, "ProbeFamily"), (limb.GameObject.Layer, limb.Tag)));
        Assert.Same(builder.Body(TitanHumanoid.UpperBody), builder.Titan.startPosition);
        Assert.Equal(4, builder.Titan.balances.Length);
    }

    private sealed class OneAttackTitan : TitanAction
    {
        public override IEnumerator ActionAttack1()
        {
            yield return null;
        }
    }
}
