/*
 * Exercises swords, a stretching staff, a saw, a punching arm and a spring glove, all created from
 * registered templates. The constructor registers those templates with the runtime that the scene
 * field has just set up, and Place then creates items by name. Touch tests press, move and lift
 * fingers at world points converted to screen points, running frames between steps so the grab
 * logic can respond. Other tests call a handler directly or just let time pass, then read bodies,
 * joints and recorded hits.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;
using Game.Tools;

namespace Game.Tests.Items;

/// <summary>The hand-held melee items in a shell scene with no gravity, driven by real touches.</summary>
public sealed class HandHeldMeleeTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the current runtime exists by the
    /// time the templates are registered. xUnit creates a new instance for each test case, so no
    /// scene is shared between them.
    /// </summary>
    private readonly ShellScene scene = new();

    public HandHeldMeleeTests()
    {
        ItemsContent.Register(Runtime.Current);
        MeleeContent.Register(Runtime.Current);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AHeldBladeTurnsTowardASecondFingerKeepsSwingingWhenTheFirstLiftsAndIsLetGoWithTheSecond()
    {
        var sword = Place(MeleeContent.Sword, Vector2.Zero).GetComponent<MeleeAttackWeaponController>()!;
        var first = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunSeconds(0.3f);
        var second = scene.Touches.Down(scene.Screen(new Vector2(0, 4)));
        scene.Host.RunFrames(3);
        Assert.True(sword.isCuting);
        Assert.True(scene.Grab.keepHoldObject);
        // The blade points from the first finger to the second: straight up at (0, 4) is 90
        // degrees, and (-4, 0) below is 180.
        Assert.Equal(90, sword.rb!.Rotation, 0);

        // The second finger alone now keeps the hold, and the blade must go on following it; only
        // lifting that finger too ends the hold.
        scene.Touches.Up(first);
        scene.Touches.Move(second, scene.Screen(new Vector2(-4, 0)));
        scene.Host.RunFrames(4);
        Assert.Same(sword.rb, scene.Grab.holdingObject);
        // DeltaAngle folds whole turns away, so a body that has wound up to 540 degrees still
        // compares as 180.
        Assert.Equal(180, Mathf.DeltaAngle(0, sword.rb.Rotation), 0);

        scene.Touches.Up(second);
        scene.Host.RunFrame();
        Assert.Null(scene.Grab.holdingObject);
        Assert.False(sword.isCuting);
        Assert.Equal(RigidbodyConstraints2D.None, sword.rb.Constraints);
    }

    [Fact]
    public void ABladeSweptByTheSecondFingerThroughALimbCutsIt()
    {
        var sword = Place(MeleeContent.Sword, Vector2.Zero).GetComponent<Sword>()!;
        // The limb sits at 45 degrees below the horizontal, about 1.27 units from the sword's
        // origin, inside the arc swept below.
        var (_, state) = ItemsScene.Limb(new Vector2(0.9f, -0.9f));
        var first = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunSeconds(0.3f);
        var second = scene.Touches.Down(scene.Screen(new Vector2(0, 3)));
        scene.Host.RunFrames(3);

        for (var step = 1; step <= 8; step++)
        {
            // Sweeps clockwise from 90 to -90 degrees in eight steps of 22.5. Step 6 gives 90 -
            // 135 = -45 degrees, right through the limb.
            var angle = MathF.PI / 2 - step * MathF.PI / 8;
            scene.Touches.Move(second, scene.Screen(3 * new Vector2(MathF.Cos(angle), MathF.Sin(angle))));
            scene.Host.RunFrame();
        }

        // Single also proves that the whole sweep counts as one hit, though the blade stays near
        // the limb for several steps.
        var (source, _) = Assert.Single(state.Hits);
        Assert.Same(sword, source);
        scene.Touches.Up(second);
        scene.Touches.Up(first);
    }

    [Fact]
    public void ATapKicksABladeUpWithTwoHundredTimesItsMass()
    {
        var sword = Place(MeleeContent.Sword, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();

        scene.Tap(Vector2.Zero);

        // A force of 200 times the mass acting for one fixed step adds 200 times the step length
        // to the speed, whatever the mass. The 10 percent margin absorbs small solver effects.
        Assert.InRange(sword.Velocity.Y, 0.9f * 200 * Time.FixedDeltaTime, 1.1f * 200 * Time.FixedDeltaTime);
    }

    [Fact]
    public void ATapOnABladeInABuildGroupAlsoFiresTheGroupsGuns()
    {
        var group = new GameObject(RangedWeapon.BuildGroupName).AddComponent<IgnorCollisionItemBuilding>();
        var gun = ItemsScene.Gun<Pistol>(new Vector2(0, 3));
        // Keeping the world position leaves the gun three units above the sword after it joins the
        // group.
        gun.Transform.SetParent(group.Transform, worldPositionStays: true);
        var sword = Place(MeleeContent.Sword, Vector2.Zero).GetComponent<MeleeAttackWeaponController>()!;
        sword.Transform.SetParent(group.Transform, worldPositionStays: true);
        scene.Host.RunFrame();

        sword.OnClick(Vector2.Zero);
        scene.Host.RunFrame();

        // The only gun in the group is the pistol, so one bullet means the sword's tap was passed
        // on exactly once.
        Assert.Equal(1, ItemsScene.BulletCount());
    }

    /// <summary>
    /// The stretch is the finger distance divided by 2.7, held between 0.5 and 2. So 5.4 gives 2,
    /// 1.35 gives 0.5, 8 stops at 2 and 0.5 stops at 0.5.
    /// </summary>
    [Theory]
    [InlineData(5.4f, 2f)]
    [InlineData(8f, 2f)]
    [InlineData(2.7f, 1f)]
    [InlineData(1.35f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    public void TheGoldenStaffStretchesWithTheFingersAndItsBladeIsLightUntilFreed(float apart, float stretch)
    {
        var staff = Place(MeleeContent.GoldenStaff, Vector2.Zero).GetComponent<GoldenStick>()!;
        var first = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunSeconds(0.1f);
        var second = scene.Touches.Down(scene.Screen(new Vector2(apart, 0)));
        scene.Host.RunFrames(2);

        Assert.Equal(stretch, staff.Transform.LocalScale.X, 3);
        // While stretched, the blade hits with a third of its free impulse; letting go restores
        // both the full impulse and a scale of 1.
        Assert.Equal(staff.stretchImpulse, staff.childAttack!.implusDamage);
        Assert.Equal(staff.freeImpulse, 3 * staff.stretchImpulse, 4);

        scene.Touches.Up(second);
        scene.Touches.Up(first);
        scene.Host.RunFrame();
        Assert.Equal(1, staff.Transform.LocalScale.X);
        Assert.Equal(staff.freeImpulse, staff.childAttack.implusDamage);
    }

    [Fact]
    public void TheSawOnAStandTurnsItsBladeKeepsItsRotationWhileHeldAndStaysPutOnceReleased()
    {
        var saw = Place(MeleeContent.StandSaw, Vector2.Zero).GetComponent<SawDraging>()!;
        var blade = saw.rotateModule!;
        var finger = scene.Touches.Down(scene.Screen(new Vector2(0, -0.2f)));
        scene.Host.RunFrame();
        // A held saw can be moved but not rotated; once released it is frozen completely, which is
        // what later holds it against the ball.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, saw.rb!.Constraints);
        scene.Touches.Up(finger);
        scene.Host.RunFrame();
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, saw.rb.Constraints);
        var turned = blade.Angle2D;
        scene.Host.RunSeconds(1);
        // DeltaAngle folds its result to within half a turn, so this comparison only works while
        // rotateSpeed stays under 180 degrees per second.
        Assert.Equal(saw.rotateSpeed, Mathf.DeltaAngle(turned, blade.Angle2D), 1);

        // A heavy ball thrown from the left must lose more than half its speed while the frozen
        // saw does not move at all.
        var ball = ShellFixtures.Place(ShellFixtures.Ball, new Vector2(-3, 0)).GetComponent<Rigidbody2D>()!;
        ball.Mass = 20;
        ball.Velocity = new Vector2(10, 0);
        scene.Host.RunSeconds(1);

        Assert.True(ball.Velocity.X < 5);
        Assert.Equal(Vector2.Zero, saw.rb.Position);
    }

    [Fact]
    public void TheShellArmPunchesEveryThreeSecondsSkippingOneDueWhileItReturnsAndComesHomeToItsShell()
    {
        var shell = Place(MeleeContent.ShellArm, Vector2.Zero).GetComponent<ShellArmCtrl>()!;
        var body = shell.GetComponent<Rigidbody2D>()!;
        // Placed just past half the arm's travel, so a punch that counts as out also reaches the
        // limb.
        var (_, state) = ItemsScene.Limb(new Vector2(shell.speed / 2 + 0.3f, 0));
        scene.Host.RunFrame();
        var rest = shell.arm!.LocalPosition;
        var strikes = new List<float>();
        var wasOut = false;
        for (var frame = 1; frame <= 60 * 10; frame++)
        {
            scene.Host.RunFrame();
            // The arm counts as out beyond half its travel, and a strike is logged only on the
            // frame it crosses that line. Dividing by 60 turns frames into seconds.
            var isOut = shell.arm.LocalPosition.X > rest.X + shell.speed / 2;
            if (isOut && !wasOut) strikes.Add(frame / 60f);
            if (isOut) Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
            wasOut = isOut;
        }

        // Punches fall due at about 3, 6 and 9 seconds. The one at 6 comes while the arm is still
        // returning and is skipped, leaving two strikes about six seconds apart.
        Assert.Equal(2, strikes.Count);
        Assert.InRange(strikes[0], 3f, 3.3f);
        Assert.InRange(strikes[1] - strikes[0], 5.9f, 6.1f);
        Assert.NotEmpty(state.Hits);
        // The arm is still returning from its second strike when the shell moves. Reaching its
        // rest position in local space shows that it follows the shell, not a fixed point in the
        // world.
        body.Position = new Vector2(-4, 2);
        scene.Host.RunSeconds(3.5f);
        Assert.Equal(rest.X, shell.arm.LocalPosition.X, 2);
        Assert.Equal(rest.Y, shell.arm.LocalPosition.Y, 2);
    }

    [Fact]
    public void TheSpringGlovePunchesOutOnceToFullLengthPushingWhatIsInItsWayAndDrawsItsSpringAfter()
    {
        var glove = Place(MeleeContent.SpringGlove, Vector2.Zero).GetComponent<SpringGlove>()!;
        var (limb, _) = ItemsScene.Limb(new Vector2(1.5f, 0));
        scene.Host.RunSeconds(1);
        Assert.False(glove.isTest);
        Assert.Equal(SpringGlove.MaxLength, glove.dis!.Distance);
        Assert.True(limb.Transform.Position.X > 1.6f, $"the limb stayed at {limb.Transform.Position}");

        // Two more seconds at the same length show that the glove neither draws back nor punches
        // again.
        scene.Host.RunSeconds(2);
        Assert.Equal(SpringGlove.MaxLength, glove.dis.Distance);
        // Exact equality requires the spring's ends to be set after physics has moved both bodies
        // in that frame; drawing earlier would leave them a step behind.
        Assert.Equal(glove.slasherRb!.Position, glove.r!.WorldPoint(1));
        Assert.Equal(glove.rb!.Position, glove.r.WorldPoint(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSpringGlovesHeadKnocksWhatItStrikesAwayFromIt(bool knocks)
    {
        var glove = Place(MeleeContent.SpringGlove, Vector2.Zero).GetComponent<SpringGlove>()!;
        // Without the hit component only the glove's physical push remains, which gives the speed
        // to compare against.
        if (!knocks) EngineObject.Destroy(glove.slasherRb!.GetComponent<SpringGroveHitDetaction>());
        var box = ItemsScene.Body<Knocked>(new Vector2(1.6f, 0), new Vector2(0.3f, 0.3f));

        scene.Host.RunSeconds(0.6f);

        var speed = box.GetComponent<Rigidbody2D>()!.Velocity.X;
        var knock = HandHeldTemplates.GloveKnock * Runtime.Current.Time.FixedDeltaTime;
        // The limits of 80 and 50 percent leave a gap, so a plain push cannot pass for a knock.
        if (knocks) Assert.True(speed > knock * 0.8f, $"knocked to {speed}");
        else Assert.True(speed < knock * 0.5f, $"pushed to {speed}");
    }

    /// <summary>
    /// Adds nothing to the base behaviour, so the box's motion comes from the glove alone.
    /// </summary>
    private sealed class Knocked : BaseMonoBehivor;

    private static GameObject Place(string name, Vector2 at) => Runtime.Current.Templates.Instantiate(name, at.ToVector3(), Quaternion.Identity)!;
}
