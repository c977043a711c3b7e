/*
 * Tests two skills by themselves, with no titan in the scene: a delayed blast against a ragdoll's
 * chest, and saw hands thrown at a fixed body. The blast test follows health over time around the
 * call to Explosion. The saw test first throws the hands one by one through the static Throw to
 * check their paths, then runs the whole skill with Attack and counts colliders.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The clock's blast and the thrown saw hands, which later families reuse.</summary>
public sealed class TitanSharedSkillTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a blast that does nothing until Explosion is called; delayTime then holds the damage
    /// back for 0.2 s.
    /// </summary>
    private static ExplosionByClock Blast(Vector2 at)
    {
        var go = new GameObject("clock blast");
        go.Transform.Position = at.ToVector3();
        var blast = go.AddComponent<ExplosionByClock>();
        blast.delayTime = 0.2f;
        blast.maxRange = 3;
        blast.force = 100;
        return blast;
    }

    [Fact]
    public void AClockBlastWaitsForItsCallThenHurtsALimbInReachWithTheGivenDamageAndGoes()
    {
        var ragdoll = scene.Ragdoll(0);
        var chest = ragdoll.Limb(RagdollLimbs.Chest);
        // One unit from the chest, well inside the maxRange of 3.
        var blast = Blast(chest.Transform.Position.ToVector2() + new Vector2(1, 0));
        scene.Host.RunSeconds(1);
        Assert.True(blast, "no fuse of its own");
        Assert.Equal(100, chest.currentState.curentHealth);

        blast.Explosion(300);
        Assert.Equal(300, blast.damage);
        // At 0.1 s the delay of 0.2 s is still running and health is untouched. By 0.6 s the blast
        // has struck and destroyed itself.
        scene.Host.RunSeconds(0.1f);
        Assert.Equal(100, chest.currentState.curentHealth);
        scene.Host.RunSeconds(0.5f);
        Assert.False(blast);
        // The hit may destroy the chest, so its existence is tested before its health is read.
        Assert.True(!chest || chest.currentState.curentHealth < 100, "the chest took the blast");
    }

    [Fact]
    public void SawHandsCloseInOnTheTargetAlongOneAxisEachWaveAndNoneAreMadeWithoutATarget()
    {
        var target = ItemsScene.Body<HitMark>(new Vector2(0, 20)).GetComponent<Rigidbody2D>()!;
        // A static body cannot be pushed by the hands, so the start points worked out below stay
        // right.
        target.BodyType = RigidbodyType2D.Static;
        var template = new GameObject("hand");
        template.SetActive(false);
        template.AddComponent<CircleCollider2D>().IsTrigger = true;
        template.AddComponent<Rigidbody2D>().GravityScale = 0;
        template.GetComponent<Rigidbody2D>()!.Mass = 0.25f;
        var skill = new GameObject("hands").AddComponent<AttackWukongSaw>();
        skill.GunHand = template;
        skill.posTarget = target;
        template.SetActive(true);

        var before = EngineObject.FindObjectsByType<CircleCollider2D>().Count;
        // The hands are made in the flattened order of Waves, and the Zip below relies on the same
        // order to pair each hand with its rule.
        var hands = AttackWukongSaw.Waves.SelectMany(w => w).Select(h => AttackWukongSaw.Throw(template, target, h)!).ToList();
        scene.Host.RunSeconds(0.5f);
        foreach (var (hand, how) in hands.Zip(AttackWukongSaw.Waves.SelectMany(w => w)))
        {
            var start = new Vector2(0, 20) + how.Offset;
            var now = hand.Transform.Position.ToVector2();
            var (moved, stayed) = how.Horizontal ? (now.X - start.X, now.Y - start.Y) : (now.Y - start.Y, now.X - start.X);
            // The sign points from the hand to the target. For a horizontal offset of 5 it is -1,
            // so a hand that went from 5 to 3 has moved -2, and -2 * -1 = 2 passes the check.
            var towards = how.Horizontal ? -MathF.Sign(how.Offset.X) : -MathF.Sign(how.Offset.Y);
            Assert.True(moved * towards > 1, $"{how} closes in");
            Assert.Equal(0, stayed, 2);
            Assert.Equal(AttackWukongSaw.HandScale, hand.Transform.LocalScale.X);
        }
        Assert.Null(AttackWukongSaw.Throw(template, null, AttackWukongSaw.Waves[0][0]));

        skill.Attack();
        scene.Host.RunFrame();
        // The hands thrown above still count. The sums fit waves of two: four thrown by the test
        // plus two make 6, and the next wave makes 8.
        Assert.Equal(before + 6, EngineObject.FindObjectsByType<CircleCollider2D>().Count);
        scene.Host.RunSeconds(AttackWukongSaw.WaveSeconds);
        Assert.Equal(before + 8, EngineObject.FindObjectsByType<CircleCollider2D>().Count);
    }
}
