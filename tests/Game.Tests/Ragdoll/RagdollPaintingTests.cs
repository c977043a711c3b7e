/*
 * Applies burns, ice, acid and a bullet through the limbs' own entry points, such as AffectHot and
 * AxitAttack, so that the painter, the joints, the limb states and the ragdoll's life are tested
 * together. Painting shows at once, while joints break only as the host runs. The tests also
 * separate looks from health: a limb can lose its joint and stay intact while its neighbour is
 * hurt.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

/// <summary>Burns, ice, acid and wounds on the limbs of a standing ragdoll, with the ragdoll's own limb effects.</summary>
public sealed class RagdollPaintingTests : StandingRagdollTest
{
    private static Color32[] Pixels(BodyPath limb) => limb.GetComponent<SpriteRenderer>()!.Sprite!.Texture.GetPixels();

    private static int Count(Color32[] pixels, Func<Color32, bool> match) => Array.FindAll(pixels, p => match(p)).Length;

    /// <summary>
    /// Exact matches after conversion to Color32, so blended shades would not count.
    /// </summary>
    private static int InColours(Color32[] pixels, Color[] colours) => Count(pixels, p => Array.Exists(colours, c => (Color32)c == p));

    private static bool HasEffect(BodyPath limb, string name) => limb.Transform.Find(name) != null;

    [Fact]
    public void ABurnScattersFireOverTheLimbAndBreaksItsJointWithoutTouchingItsHealth()
    {
        var arm = ragdoll.Limb("leftHand");
        var joint = arm.GetComponent<HingeJoint2D>()!;
        var before = Pixels(arm);
        var visible = Count(before, p => p.A != 0);

        arm.AffectHot();

        var burning = Pixels(arm);
        Assert.InRange(InColours(burning, arm.textureHandle!.fireColors), visible / 3, visible * 2 / 3);
        Assert.Equal(visible, Count(burning, p => p.A != 0));
        Assert.True(HasEffect(arm, LimbEffectContent.Fire));
        // The joint holds at 44 s and is gone by 51 s, which brackets the end of the burn.
        host.RunSeconds(44);
        Assert.True(joint);

        host.RunSeconds(7);
        Assert.False(joint);
        Assert.IsType<BodyFullPathState>(arm.currentState);
        // The burnt arm keeps its full health; the broken joint hurts the upper arm it hung from
        // instead.
        Assert.Equal(100, arm.currentState.curentHealth);
        Assert.IsType<BodyPathHurtState>(ragdoll.Limb("leftArm").currentState);
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void BurningTheHeadKillsTheRagdollAtOnce()
    {
        ragdoll.Limb("head").AffectHot();

        // Checked with no frame run in between, so the death happens inside the call.
        Assert.False(ragdoll.isAlive);
    }

    [Fact]
    public void IcePalesTheLegAndLocksItsKneeWhileItsHealthStays()
    {
        var leg = ragdoll.Limb("leftLeg");
        var knee = leg.GetComponent<HingeJoint2D>()!;
        var before = Pixels(leg);

        leg.AffectIce();

        var frozen = Pixels(leg);
        // The shade depends on each pixel's former colour, so the expected value is worked out
        // pixel by pixel; transparent pixels must stay as they were.
        for (var i = 0; i < before.Length; i++)
            Assert.Equal(before[i].A == 0 ? before[i] : new Color32(LimbSurface.IceShade(before[i]), 255, 255, 255), frozen[i]);
        Assert.Equal(knee.Limits.Min, knee.Limits.Max);
        Assert.True(HasEffect(leg, LimbEffectContent.Ice));
        Assert.IsType<BodyFullPathState>(leg.currentState);
        Assert.Equal(100, leg.currentState.curentHealth);
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void AcidMakesTheLegLimpAtOnceAndBreaksItsKneeAfterTwentyFiveSeconds()
    {
        var leg = ragdoll.Limb("leftLeg");
        var knee = leg.GetComponent<HingeJoint2D>()!;
        var visible = Count(Pixels(leg), p => p.A != 0);

        leg.AxitAttack();
        // Gives the removal of the Balance component a frame to take effect.
        host.RunFrame();

        Assert.Null(leg.GetComponent<Balance>());
        Assert.InRange(InColours(Pixels(leg), leg.textureHandle!.axitColor), visible / 3, visible * 2 / 3);
        Assert.True(HasEffect(leg, LimbEffectContent.Acid));
        // With the frame above, the knee is checked at about 24.8 s and 25.2 s, on either side of
        // the break at 25 s.
        host.RunSeconds(24.8f);
        Assert.True(knee);
        host.RunSeconds(0.4f);
        Assert.False(knee);
        Assert.IsType<BodyFullPathState>(leg.currentState);
        Assert.IsType<BodyPathHurtState>(ragdoll.Limb("ThighLeft").currentState);
    }

    [Fact]
    public void ABulletHitLeavesAHoleWhereItLanded()
    {
        var chest = ragdoll.Limb("chest");
        var point = chest.Transform.Position + new Vector3(0.05f, 0.05f, 0);
        var renderer = chest.GetComponent<SpriteRenderer>()!;
        // The pixel is found before the shot, from the same point that the bullet will hit.
        Assert.True(LimbSurface.TryPixelOf(renderer, point.ToVector2(), out var x, out var y));

        chest.currentState.TakeDamageToBodyPath(new Bullet { damage = 5 }, HitData.Bullet(point, Vector3.UnitX));

        // The sprite is read again from the renderer, since painting leaves the shared sprite
        // alone and shows a copy.
        Assert.Equal(0, renderer.Sprite!.Texture.GetPixel(x, y).A);
        // Five damage from 100 leaves 95, so the hole comes without a change of state.
        Assert.Equal(95, chest.currentState.curentHealth);
    }
}
