/*
 * Runs four gadgets, the Tesla coil, vacuum head, hover crate and vacuum cone, in a simulated
 * scene and judges them by what they do to the bodies around them. Each test spawns its gadget
 * through SelfActingItems, adds ragdolls, boxes or a sword, and steps the host before measuring.
 * The cone is covered in stages: the pull formula at single points, then loose boxes, then sword
 * pieces held in its mouth. Sword tests register the melee content themselves when the runtime
 * does not have it yet.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;

namespace Game.Tests.Items;

public sealed class GadgetTests
{
    [Fact]
    public void TheTeslaCoilStrikesLimbsOfBothRagdollsInRangeAtRandomAndNeverOneOutOfRange()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var coil = SelfActingItems.Spawn(GadgetContent.TeslaCoil, Vector2.Zero).GetComponent<TeslaCoil>()!;
        // Two ragdolls stand in range on opposite sides of the coil and the third, at 9, stands
        // out of range, so the struck points can show both the spread and the limit.
        RagdollScene.Spawn(-2.5f);
        RagdollScene.Spawn(2.5f);
        RagdollScene.Spawn(9);
        var spell = coil.spell!;
        var origin = spell.StartObject!.Transform;

        var struck = new List<Vector2>();
        var last = Vector3.Zero;
        var casting = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            scene.Host.RunFrame();
            var aim = spell.Direction * spell.MaxDistance;
            casting += spell.IsCasting ? 1 : 0;
            // A strike is recognised by a changed aim while the spell is casting. Frames that
            // repeat the aim belong to the same bolt, so two strikes in a row with exactly the
            // same aim would count as one.
            if (!spell.IsCasting || aim == last) continue;
            last = aim;
            // The aim is relative to the spell's start object, so adding that position gives the
            // struck point in the world.
            struck.Add(origin.Position.ToVector2() + new Vector2(aim.X, aim.Y));
        }

        Assert.InRange(struck.Count, 14, 20); // a strike every 0.5 s, its bolt shown
        Assert.InRange(casting, 500, 600);
        // A limb whose collider reaches into the circle of 5 around the coil, never the ragdoll at 9.
        Assert.All(struck, p => Assert.InRange(Vector2.Distance(p, coil.Transform.Position.ToVector2()), 0, coil.range + 0.8f));
        Assert.Contains(struck, p => p.X < 0);
        Assert.Contains(struck, p => p.X > 0);
    }

    [Fact]
    public void TheVacuumHeadPullsALightAndAHeavyBodyInAtTheSameSpeed()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground(-5);
        var head = SelfActingItems.Spawn(GadgetContent.VacuumHead, Vector2.Zero);
        // A static head stays where it is, which keeps the direction towards the mouth fixed while
        // the boxes move.
        head.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var zone = head.GetComponentInChildren<VacumHead>()!;
        var light = Box(zone.Transform.Position.ToVector2() + new Vector2(0.9f, 0.3f), 0.5f);
        var heavy = Box(zone.Transform.Position.ToVector2() + new Vector2(1.2f, -0.3f), 60);

        scene.Host.RunSeconds(0.1f);

        // The expected speed is HeadSuction over one fixed step, with no mass in it, so masses of
        // 0.5 and 60 must give the same result.
        var expected = GadgetTemplates.HeadSuction * Time.FixedDeltaTime;
        Assert.Equal(expected, light.Velocity.Length(), 2);
        Assert.Equal(expected, heavy.Velocity.Length(), 2);
        Assert.True(light.Velocity.X < 0 && heavy.Velocity.X < 0, "both come in towards the mouth");
    }

    [Fact]
    public void TheHoverCrateLiftsOffRisesThreeUnitsHoversThenFallsBackAfterSevenSeconds()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var crate = SelfActingItems.Spawn(GadgetContent.HoverCrate, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        // The crate first settles on the ground, and this height is the reference for the rest.
        // Later readings come at 4.1 s, after the rise, at 4.9 s, still hovering, and at 9.9 s,
        // when it is back down.
        scene.Host.RunSeconds(0.9f);
        var resting = crate.Position.Y;

        scene.Host.RunSeconds(3.2f);
        var risen = crate.Position.Y;
        Assert.InRange(risen - resting, 2.7f, 3.2f);
        scene.Host.RunSeconds(0.8f);
        Assert.Equal(risen, crate.Position.Y, 1);

        scene.Host.RunSeconds(5);
        Assert.Equal(resting, crate.Position.Y, 1);
    }

    [Theory]
    [InlineData(1, 180f, 3f, false, 0f)] // straight behind
    [InlineData(2, 46f, 4f, false, 0f)] // 46 degrees off the axis
    [InlineData(3, 44f, 4f, true, -1f)] // 44 degrees off the axis: pulled, a little less than at the nozzle
    [InlineData(4, 0f, 0.01f, true, 1f)] // just past the nozzle: the whole force
    [InlineData(5, 0f, 20f, true, 0f)] // at the reach: nothing
    [InlineData(6, 0f, 10f, true, 0.5f)] // halfway out: half
    public void TheVacuumConePullsOnlyInsideItsConeWithAForceFallingFromTheNozzleToItsReach(int variant, float degrees, float distance, bool inCone, float share)
    {
        _ = variant;
        using var scene = new ItemsScene();
        var cone = SelfActingItems.Spawn(GadgetContent.VacuumCone, Vector2.Zero).GetComponent<VacumAttack>()!;
        var nozzle = cone.point!.Position.ToVector2();
        // The first three lie on rays from the cone itself, the rest out along its axis past the nozzle.
        var at = variant <= 3 ? Mathf.Rotate(Vector2.UnitX, degrees) * distance : nozzle + new Vector2(distance, 0);

        // Points outside the cone are checked only for being outside; the pull is measured just
        // for those within it.
        Assert.Equal(inCone, cone.InCone(at));
        if (!inCone) return;
        var pull = cone.Pull(at);
        // At full reach the pull is zero and has no direction, so that case is let through before
        // the dot product is tested.
        Assert.True(pull == Vector2.Zero || Vector2.Dot(pull, nozzle - at) > 0, "the pull points at the nozzle");
        // The share is 1 - distance / 20 from the nozzle, so 10 units out leaves half. A negative
        // share marks the row placed on a ray from the cone itself, where only a range from half
        // to the whole force is checked.
        if (share >= 0) Assert.Equal(cone.gravityForce * share, pull.Length(), 1);
        else Assert.InRange(pull.Length(), 0.5f * cone.gravityForce, cone.gravityForce);
    }

    [Fact]
    public void TheVacuumConeDrawsALooseBoxAheadOfItIntoItsMouthAndLeavesOneBehindIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground(-0.6f);
        SelfActingItems.Spawn(GadgetContent.VacuumCone, Vector2.Zero);
        var ahead = Box(new Vector2(6, -0.4f), 1, weighs: true);
        // Mirrors the first box on the far side of the cone, where it must stay at -4 while the
        // one ahead is drawn from 6 to below 4.
        var behind = Box(new Vector2(-4, -0.4f), 1, weighs: true);

        scene.Host.RunSeconds(2);

        Assert.True(ahead.Position.X < 4, "drawn in towards the mouth");
        Assert.Equal(-4, behind.Position.X, 1);
    }

    [Fact]
    public void TheSlicedPiecesOfASwordThatReachTheConesMouthAreHeldAtItsCentre()
    {
        using var scene = new ItemsScene();
        var cone = SelfActingItems.Spawn(GadgetContent.VacuumCone, Vector2.Zero).GetComponent<VacumAttack>()!;
        // Held static so that the mouth stays in place and the pieces can be compared with
        // pointCenter exactly.
        cone.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        if (!Runtime.Current.Templates.Contains(MeleeContent.Sword)) MeleeContent.Register(Runtime.Current);
        var sword = Runtime.Current.Templates.Instantiate(MeleeContent.Sword, cone.point!.Position, Quaternion.Identity)!;
        scene.Host.RunFrame();

        // The sword was spawned at the mouth, so its pieces start there and every one of them has
        // to end up in Captured.
        var pieces = SpriteSlicer.Explode(sword, 2, 0);
        scene.Host.RunFrames(10);

        Assert.NotEmpty(pieces);
        Assert.Equal(pieces.Count, cone.Captured.Count);
        Assert.All(pieces, p =>
        {
            // As triggers the held pieces no longer collide, so they can all share the one centre
            // point without pushing each other away.
            Assert.True(p.GetComponent<Collider2D>()!.IsTrigger);
            Assert.Equal(cone.pointCenter!.Position, p.Transform.Position);
        });
    }

    [Fact]
    public void ASwordDroppedInTheConeBreaksAtItsFirstKnockAndThePiecesThatReachTheMouthAreHeld()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground(-0.6f);
        var cone = SelfActingItems.Spawn(GadgetContent.VacuumCone, Vector2.Zero).GetComponent<VacumAttack>()!;
        if (!Runtime.Current.Templates.Contains(MeleeContent.Sword)) MeleeContent.Register(Runtime.Current);
        var sword = Runtime.Current.Templates.Instantiate(MeleeContent.Sword, new Vector3(3, 0.4f, 0), Quaternion.Identity)!;
        scene.Host.RunFrames(2);
        // Two frames in the cone are enough for it to set the sword's break threshold to
        // BrittleBreak, which is why the short fall that follows breaks it.
        Assert.Equal(VacumAttack.BrittleBreak, sword.GetComponent<MeleeAttackBody>()!.breakImplus);

        Assert.True(scene.Host.RunUntil(() => !sword, 120), "the brittle sword breaks when it lands");
        scene.Host.RunSeconds(3);

        // Needed before the check below, because Assert.All passes on an empty collection. Pieces
        // that miss the mouth are allowed here, so no exact count is expected.
        Assert.NotEmpty(cone.Captured);
        Assert.All(cone.Captured, p => Assert.Equal(cone.pointCenter!.Position, p.Position));
    }

    /// <summary>A loose box; weightless unless <paramref name="weighs"/>.</summary>
    private static Rigidbody2D Box(Vector2 at, float mass, bool weighs = false)
    {
        var body = ItemsScene.Body<Marker>(at, new Vector2(0.3f, 0.3f), mass).GetComponent<Rigidbody2D>()!;
        body.GravityScale = weighs ? 1 : 0;
        return body;
    }

    private sealed class Marker : Component;
}
