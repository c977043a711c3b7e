/*
 * Drives held weapons through a small fight scene: picking up, aiming, attacking, grip joints, and
 * the ways a weapon is let go. A test usually places a ragdoll and a weapon built by Make,
 * attaches it with ApplyToRagdoll, runs host frames so that start-up, physics and holding steps
 * happen, then reads joints, angles and fight states. Two tests leave the attaching to the weapon
 * itself, at its start or on contact. Frames have to run between an action and checks on its
 * physical result, while checks made with no frame between pin down what the call does on its own.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class HeldWeaponTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case gets its own scene and
    /// Dispose ends it; nothing carries over between cases.
    /// </summary>
    private readonly FightScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Armed and Grips return the object they are given, so they can be nested around the spawn
    /// call. An unknown kind throws, so a misspelt name in a test's data fails loudly.
    /// </summary>
    private static RagdollWeapone Make(string kind, Vector2 at) => kind switch
    {
        "one-hand blade" => FightScene.Weapon<RagdollSingleHandWeapone>(at),
        "two-hand blade" => Grips(FightScene.Weapon<RagdollDualHandWeapone>(at)),
        "one-hand gun" => Armed(FightScene.Weapon<RagdollRangedSingleHand>(at)),
        "two-hand gun" => Grips(Armed(FightScene.Weapon<RagdollRangedDualHandWeapone>(at))),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>Gives a gun kind its counting gun on the same object, with a muzzle 0.4 ahead.</summary>
    private static T Armed<T>(T held) where T : RagdollWeapone
    {
        // The counter goes on the weapon's own object because Gun looks it up there with
        // GetComponent.
        var gun = held.GameObject.AddComponent<ShotCounter>();
        var muzzle = new GameObject("shootPoint", held.Transform);
        // The offset is local, so the muzzle follows the weapon as it turns or is mirrored, and
        // the aiming check can measure from it.
        muzzle.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        gun.shootPoint = muzzle.Transform;
        // The two gun kinds keep their gun in differently named fields, so each pattern match
        // fills only the one that fits.
        if (held is RagdollRangedSingleHand one) one.currentRanged = gun;
        if (held is RagdollRangedDualHandWeapone two) two.currentWeapone = gun;
        return held;
    }

    /// <summary>Gives a two-hand kind its grip points, 0.2 either side of the centre and a little below it.</summary>
    private static T Grips<T>(T held) where T : RagdollWeapone
    {
        // The grips are children of the weapon, so their offsets turn with it; at zero rotation
        // the first lies on the right and the second on the left.
        var first = new GameObject("firstGrab", held.Transform).Transform;
        first.LocalPosition = new Vector3(0.2f, -0.06f, 0);
        var second = new GameObject("secondGrab", held.Transform).Transform;
        second.LocalPosition = new Vector3(-0.2f, -0.06f, 0);
        if (held is RagdollDualHandWeapone blade) (blade.firstGrab, blade.secondGrab) = (first, second);
        if (held is RagdollRangedDualHandWeapone gun) (gun.firstGrab, gun.secondGrab) = (first, second);
        return held;
    }

    /// <summary>
    /// Only a weapon that went through Armed has this component; for a blade the result would be
    /// null despite the non-null return type.
    /// </summary>
    private static ShotCounter Gun(RagdollWeapone held) => held.GetComponent<ShotCounter>()!;

    /// <summary>
    /// Each one-hand kind is tried twice, with one of the two arm balances missing each time, so
    /// either gap alone must be enough for refusal. A refusal must leave both sides unlinked: the
    /// weapon not picked, the ragdoll empty-handed.
    /// </summary>
    [Theory]
    [InlineData("one-hand blade", true)]
    [InlineData("one-hand blade", false)]
    [InlineData("one-hand gun", true)]
    [InlineData("one-hand gun", false)]
    public void AOneHandWeaponIsRefusedWithoutBothWeaponArmBalances(string kind, bool withoutUpper)
    {
        var ragdoll = scene.Ragdoll();
        if (withoutUpper) ragdoll.upperRigtHand = null;
        else ragdoll.lowerRightHand = null;
        var weapon = Make(kind, new Vector2(2, 1));
        weapon.ApplyToRagdoll(ragdoll);
        Assert.False(weapon.hasPicked);
        Assert.Null(ragdoll.currentWeapone);
    }

    /// <summary>
    /// The lift is how far release raises the weapon: a two-hand kind let go at height 1.2 must be
    /// at 3.2 straight afterwards, while a one-hand kind stays where it was.
    /// </summary>
    [Theory]
    [InlineData("one-hand blade", 0f)]
    [InlineData("two-hand blade", 2f)]
    [InlineData("one-hand gun", 0f)]
    [InlineData("two-hand gun", 2f)]
    public void AttachIgnoresTheHolderAndReleaseRestoresItIntoANewFight(string kind, float lift)
    {
        var ragdoll = scene.Ragdoll();
        var weapon = Make(kind, new Vector2(0.5f, 1.2f));
        var weaponCollider = weapon.GetComponent<Collider2D>()!;
        var chest = ragdoll.Limb("chest").GetComponent<Collider2D>()!;
        weapon.ApplyToRagdoll(ragdoll);
        Assert.True(weapon.hasPicked);
        Assert.Same(weapon, ragdoll.currentWeapone);
        // This also proves that the later false result is a change made by the release and not the
        // state from the start.
        Assert.True(Physics2D.GetIgnoreCollision(chest, weaponCollider));
        scene.Host.RunFrames(10);
        // Kept so that release can be shown to build a new attack state rather than reuse the
        // running one with another updater.
        var fightBefore = FightScene.Fight(ragdoll);
        // Read after the ten frames and right before release, with no frame between, so any
        // difference in position comes from the release and not from physics.
        var at = weapon.Transform.Position;

        weapon.RealseWeapone();

        Assert.False(weapon.hasPicked);
        Assert.Null(ragdoll.currentWeapone);
        Assert.False(Physics2D.GetIgnoreCollision(chest, weaponCollider));
        var fight = Assert.IsType<RagdollAttackState>(ragdoll.currentState);
        Assert.NotSame(fightBefore, fight);
        Assert.IsType<FreehandUpdater>(fight.attackUpdater);
        Assert.Equal(at.Y + lift, weapon.Transform.Position.Y, 3);
        Assert.Equal(at.X, weapon.Transform.Position.X, 3);
    }

    /// <summary>
    /// Three ways for the pair to be broken up: the holder dies, the holder's object is destroyed,
    /// or the weapon's object is destroyed. Both sides must forget each other whichever one goes.
    /// </summary>
    [Theory]
    [InlineData("dies")]
    [InlineData("goes")]
    [InlineData("weapon goes")]
    public void AWeaponLetsGoOfAHolderThatDiesOrGoesAndAGoneWeaponFreesItsHolder(string what)
    {
        var ragdoll = scene.Ragdoll();
        var weapon = Make("one-hand gun", new Vector2(0.5f, 1.2f));
        weapon.ApplyToRagdoll(ragdoll);
        scene.Host.RunFrame();
        var body = weapon.GetComponent<Rigidbody2D>()!;
        // A held weapon has no gravity. Checking this first gives the final check for a scale of 1
        // its meaning, since it must have been restored.
        Assert.Equal(0, body.GravityScale);

        if (what == "dies") ragdoll.Dead();
        else EngineObject.Destroy(what == "goes" ? ragdoll.GameObject : weapon.GameObject);
        // The destruction and the reactions to it get frames to run before anything is checked.
        scene.Host.RunFrames(2);

        // When the weapon itself is gone these lines still work, because the C# object and its
        // fields outlive the engine object.
        Assert.False(weapon.hasPicked);
        Assert.Null(weapon.currentController);
        if (what == "weapon goes")
        {
            Assert.Null(ragdoll.currentWeapone);
            Assert.IsType<FreehandUpdater>(Assert.IsType<RagdollAttackState>(ragdoll.currentState).attackUpdater);
        }
        else
        {
            // Gravity is checked only where the weapon survives its holder.
            Assert.Equal(1, body.GravityScale);
        }
    }

    /// <summary>
    /// The first Attack on a target records it without firing, the frames after it let the arm turn
    /// the gun, and the second Attack fires. Dropping the first call or the frames would leave the
    /// gun unaimed.
    /// </summary>
    [Fact]
    public void AOneHandGunsFirstAttackOnlyNamesTheTargetThenItAimsAndFires()
    {
        var ragdoll = scene.Ragdoll();
        // At x = -6 the target lies to the left, which forces the gun to turn round and mirror
        // itself.
        var target = scene.Ragdoll(-6);
        var gun = (RagdollRangedSingleHand)Make("one-hand gun", new Vector2(0.5f, 1.2f));
        gun.ApplyToRagdoll(ragdoll);
        scene.Host.RunFrame();

        gun.Attack(target);
        Assert.Empty(Gun(gun).Shots);
        scene.Host.RunFrames(20);
        Assert.True(gun.handLock);
        // Turned to point left, the gun would show upside down; a Y scale of -1 mirrors it upright
        // again.
        Assert.Equal(new Vector3(1, -1, 1), gun.Transform.LocalScale);
        // Measured from the muzzle to the head. Both vectors have length 1, so their dot product
        // is the cosine of the angle between them, and 0.95 allows about 18 degrees of error.
        var toTarget = Vector2.Normalize(target.ragdollHead!.Transform.Position.ToVector2() - Gun(gun).shootPoint!.Position.ToVector2());
        Assert.True(Vector2.Dot(gun.Transform.Right.ToVector2(), toTarget) > 0.95f, $"the gun points along {gun.Transform.Right}, the target lies along {toTarget}");

        gun.Attack(target);
        // Assert.Single returns the one shot it finds, so this line checks both the count and the
        // holder recorded with it.
        Assert.Same(ragdoll, Assert.Single(Gun(gun).Shots).Holder);
    }

    /// <summary>
    /// With direct control on, the stick's direction takes the place of a target: the gun turns to
    /// it during the frames, and the first Attack with that direction fires at once.
    /// </summary>
    [Fact]
    public void UnderDirectControlAOneHandGunAimsAlongTheStickAndFiresAlongIt()
    {
        var ragdoll = scene.Ragdoll();
        var gun = (RagdollRangedSingleHand)Make("one-hand gun", new Vector2(0.5f, 1.2f));
        gun.ApplyToRagdoll(ragdoll);
        ragdoll.isControll = true;
        ragdoll.SetDir(new Vector2(-1, 0));
        scene.Host.RunFrames(20);

        Assert.True(gun.handLock);
        Assert.True(gun.Transform.LocalScale.Y < 0);
        // Right has length 1, so an X below -0.95 means within about 18 degrees of straight left.
        Assert.True(gun.Transform.Right.X < -0.95f, $"the gun points along {gun.Transform.Right}");
        gun.Attack(ragdoll.dir);
        Assert.Single(Gun(gun).Shots);
    }

    /// <summary>
    /// No ApplyToRagdoll call is made here: the weapon attaches itself to debugRadoll when it
    /// starts, so that field and the sprite's layer must be set before the first frame.
    /// </summary>
    [Fact]
    public void TheSetUpFixtureArmsItsCharacterWhenItStartsAndPutsTheHandsAboveIt()
    {
        var ragdoll = scene.Ragdoll();
        var fixture = FightScene.Weapon<RagdollTwoHandGunWeapone>(new Vector2(0.3f, 1.2f));
        fixture.GameObject.AddComponent<SpriteRenderer>().SortingLayer = 2;
        fixture.debugRadoll = ragdoll;
        scene.Host.RunFrames(30);

        Assert.Same(fixture, ragdoll.currentWeapone);
        Assert.True(fixture.firstPoint!.IsConnected && fixture.SecondPoint!.IsConnected);
        Assert.True(GripGap(fixture.SecondPoint) < 0.05f, $"second grip {GripGap(fixture.SecondPoint)} from its hand");
        // The hand is drawn one layer above the weapon's layer 2, hence 3.
        Assert.Equal(3, ragdoll.firstHand!.GetComponent<SpriteRenderer>()!.SortingLayer);
    }

    /// <summary>
    /// A one-hand gun is dropped once the right hand is cut. A two-hand gun survives the loss of
    /// the left hand while it has no target, but is dropped when it has one to aim at.
    /// </summary>
    [Theory]
    [InlineData("one-hand gun", "rightHand", false, true)]
    [InlineData("two-hand gun", "leftHand", false, false)]
    [InlineData("two-hand gun", "leftHand", true, true)]
    public void CuttingAnArmTheGunNeedsDropsItAtTheNextHoldingStep(string kind, string arm, bool hasTarget, bool dropped)
    {
        var ragdoll = scene.Ragdoll();
        var weapon = Make(kind, new Vector2(0.5f, 1.2f));
        weapon.ApplyToRagdoll(ragdoll);
        if (hasTarget) weapon.currentTargetController = scene.Ragdoll(6);
        scene.Host.RunFrames(5);

        // The cut alone drops nothing; the weapon notices at its next holding step, so frames
        // follow before the check.
        ragdoll.Limb(arm).DestroyHingeJoint();
        scene.Host.RunFrames(2);

        Assert.Equal(!dropped, weapon.hasPicked);
    }

    /// <summary>
    /// The gun already touches the foot when the fight is switched on. A one-hand gun is then
    /// picked up from the lasting contact, while a two-hand gun stays loose under the same contact.
    /// </summary>
    [Theory]
    [InlineData("one-hand gun", true)]
    [InlineData("two-hand gun", false)]
    public void ALooseGunTouchedWhileTheFightIsOffWaitsForItsKindOfContact(string kind, bool equipsWhileTouching)
    {
        var ragdoll = scene.Ragdoll();
        // Gives the ragdoll time to settle, so the foot's position read next is still good when
        // the gun is put there.
        scene.Host.RunSeconds(1);
        var foot = ragdoll.Limb("rightLeg").Transform.Position;
        var weapon = Make(kind, new Vector2(foot.X, 0.1f));
        // A static body is not pushed away by the foot, so the contact lasts through both waits.
        weapon.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        scene.Host.RunSeconds(0.5f);
        Assert.False(weapon.hasPicked);

        scene.Switch.AutoAttackChanged();
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(equipsWhileTouching, weapon.hasPicked);
        if (equipsWhileTouching) Assert.IsType<RangedSingleHandUpdater>(Assert.IsType<RagdollAttackState>(ragdoll.currentState).attackUpdater);
    }

    /// <summary>
    /// For a target on the left the hands cross over, the first joint taking the second hand and
    /// the second joint the first. A target on the right must undo this on the same gun, with the
    /// grips still closed.
    /// </summary>
    [Fact]
    public void ATwoHandGunSwapsHandsAndTurnsOverForATargetOnTheLeftAndTheGripsHold()
    {
        var ragdoll = scene.Ragdoll();
        var gun = (RagdollRangedDualHandWeapone)Make("two-hand gun", new Vector2(0, 1.2f));
        gun.ApplyToRagdoll(ragdoll);
        gun.currentTargetController = scene.Ragdoll(-6);
        scene.Host.RunSeconds(1);

        Assert.True(gun.armLeft);
        Assert.Same(ragdoll.secondHand, gun.firstJoint!.ConnectedBody);
        Assert.Same(ragdoll.firstHand, gun.secondJoint!.ConnectedBody);
        Assert.True(gun.firstJoint.IsConnected && gun.secondJoint.IsConnected);
        Assert.True(GripGap(gun.firstJoint) < 0.05f, $"first grip {GripGap(gun.firstJoint)} from its hand");
        Assert.True(GripGap(gun.secondJoint) < 0.05f, $"second grip {GripGap(gun.secondJoint)} from its hand");
        // Looser than the one-hand check: below -0.9 allows about 26 degrees from straight left.
        Assert.True(gun.Transform.Right.X < -0.9f, $"the gun points along {gun.Transform.Right}");
        Assert.True(gun.Transform.LocalScale.Y < 0, "a gun pointing left shows upside down, so it looks upright");

        gun.currentTargetController = scene.Ragdoll(6);
        scene.Host.RunSeconds(1);
        Assert.False(gun.armLeft);
        Assert.Same(ragdoll.firstHand, gun.firstJoint.ConnectedBody);
        Assert.True(GripGap(gun.firstJoint) < 0.05f, $"first grip {GripGap(gun.firstJoint)} from its hand");
        Assert.True(gun.Transform.LocalScale.Y > 0);
    }

    /// <summary>
    /// One stroke must run from high to low and ignore further Attack calls until it is over.
    /// </summary>
    [Fact]
    public void ATwoHandBladeStrokesOnceAtATimeFromHighToLowAtATargetOnTheRight()
    {
        var ragdoll = scene.Ragdoll();
        var target = scene.Ragdoll(1.5f);
        var blade = (RagdollDualHandWeapone)Make("two-hand blade", new Vector2(0.3f, 1.2f));
        blade.ApplyToRagdoll(ragdoll);
        scene.Host.RunFrames(10);

        var body = blade.GetComponent<Rigidbody2D>()!;
        var angles = new List<float>();
        blade.Attack(target.ragdollHead!.Transform);
        // Attack is repeated after each of the first 25 frames. The checks show that a stroke
        // lasts at least 24 frames, so one restarted by the last call would still be running after
        // frame 40, and the check for its end would fail.
        for (var i = 0; i < 40; i++)
        {
            if (i < 25) Assert.True(blade.isOnAttack);
            scene.Host.RunFrame();
            angles.Add(body.Rotation);
            if (i < 25) blade.Attack(target.ragdollHead.Transform);
        }

        Assert.False(blade.isOnAttack);
        // The highest of the first ten angles is used, so the exact frame of the peak doesn't
        // matter.
        Assert.True(angles.Take(10).Max() > 100, $"the stroke began at {angles.Take(10).Max()}°");
        // DeltaAngle compares around the circle, so a body whose rotation has wound past a full
        // turn still counts as near LowAngle.
        Assert.InRange(Mathf.DeltaAngle(body.Rotation, RagdollDualHandWeapone.LowAngle), -15f, 15f);
    }

    /// <summary>
    /// The blade has to stay within 0.05 of the grip before and after the swing, which is made by
    /// moving the upper arm's target angle.
    /// </summary>
    [Fact]
    public void AOneHandBladeStaysAtTheGripAndSwingsTheArmOnceAtATime()
    {
        var ragdoll = scene.Ragdoll();
        var target = scene.Ragdoll(-1.5f);
        var blade = (RagdollSingleHandWeapone)Make("one-hand blade", new Vector2(0.5f, 1.2f));
        blade.ApplyToRagdoll(ragdoll);
        scene.Host.RunFrames(10);
        var grip = ragdoll.firstHandGrabTransform!;
        Assert.True(Vector2.Distance(grip.Position.ToVector2(), blade.Transform.Position.ToVector2()) < 0.05f);

        blade.Attack(target.ragdollHead!.Transform);
        var arm = ragdoll.upperRigtHand!;
        var raised = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            scene.Host.RunFrame();
            // The target angle is recorded, not the arm's real one, so physical lag can't blur the
            // direction of the swing.
            raised.Add(arm.targetRotation);
            blade.Attack(target.ragdollHead.Transform);
        }
        Assert.True(blade.isOnAttack);
        Assert.True(raised[0] > raised[^1], "a left swing lowers the arm's target angle as it rises");
        scene.Host.RunSeconds(1);

        Assert.False(blade.isOnAttack);
        // The target is on the left, so LeftSwing applies; the arm ends at its lower angle shifted
        // by AngleTurn.
        Assert.Equal(RagdollSingleHandWeapone.LeftSwing.LowerTo + WeaponArm.AngleTurn, arm.targetRotation, 1);
        Assert.True(Vector2.Distance(grip.Position.ToVector2(), blade.Transform.Position.ToVector2()) < 0.05f);
    }

    [Fact]
    public void SwitchingTheFightOffDropsEveryHeldWeaponAndTheRagdollsGoIdle()
    {
        // The switch toggles and starts off, so this call turns the fight on and the second one
        // turns it off.
        scene.Switch.AutoAttackChanged();
        var gunner = scene.Ragdoll(0);
        var swordsman = scene.Ragdoll(6);
        var gun = Make("two-hand gun", new Vector2(0, 1.2f));
        var blade = Make("one-hand blade", new Vector2(6.5f, 1.2f));
        gun.ApplyToRagdoll(gunner);
        blade.ApplyToRagdoll(swordsman);
        scene.Host.RunFrames(10);

        // No frame runs after this call, so the drops and the change to the idle state must happen
        // within it.
        scene.Switch.AutoAttackChanged();

        Assert.All([gun, blade], w => Assert.False(w.hasPicked));
        Assert.All([gunner, swordsman], r => Assert.IsType<RagdollSanboxState>(r.currentState));
        Assert.All([gunner, swordsman], r => Assert.Null(r.currentWeapone));
    }

    /// <summary>How far a grip joint's two anchors lie apart in the world.</summary>
    private static float GripGap(DistanceJoint2D joint)
    {
        // Each anchor is in its own body's local space. TransformPoint applies position, rotation
        // and scale, so the gap stays right for a mirrored weapon too.
        var onWeapon = joint.Transform.TransformPoint(joint.Anchor.ToVector3()).ToVector2();
        var onHand = joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor.ToVector3()).ToVector2();
        return Vector2.Distance(onWeapon, onHand);
    }
}
