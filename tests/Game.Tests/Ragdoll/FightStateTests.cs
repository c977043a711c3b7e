/*
 * Checks how ragdolls choose and carry out a fight: which updater a weapon brings, how an unarmed
 * ragdoll goes for a free weapon, when it falls back to bare hands, and how the stick steers its
 * swings. Tests place ragdolls and weapons in a FightScene, put one ragdoll into a state, run
 * frames and read its movement flags, state and arm forces. The state object returned by Fight is
 * often kept, because comparing it later shows whether the fight went on without a restart.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class FightStateTests : IDisposable
{
    private readonly FightScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Held weapon to expected updater; a null weapon means bare hands, a null updater means none.
    /// TestBladeHolder derives from a listed kind and still gets none, because only the exact class
    /// counts.
    /// </summary>
    public static TheoryData<Type?, Type?> WeaponKinds() => new()
    {
        { null, typeof(FreehandUpdater) },
        { typeof(RagdollSingleHandWeapone), typeof(SingleHandUpdater) },
        { typeof(RagdollDualHandWeapone), typeof(DuakHandUpdater) },
        { typeof(RagdollRangedSingleHand), typeof(RangedSingleHandUpdater) },
        { typeof(RagdollRangedDualHandWeapone), typeof(RagdollRangedDualHandUpdater) },
        { typeof(TestBladeHolder), null },
        { typeof(RagdollWeapone), null },
        { typeof(RagdollTwoHandGunWeapone), null },
    };

    [Theory]
    [MemberData(nameof(WeaponKinds))]
    public void TheUpdaterFollowsTheExactClassOfTheHeldWeapon(Type? weaponKind, Type? updaterKind)
    {
        var fighter = scene.Fighter(0);
        // The weapon has to be in hand before Fight, as the updater is chosen from it when the
        // fight starts.
        if (weaponKind != null) fighter.currentWeapone = new GameObject("weapon").AddComponent((RagdollWeapone)Activator.CreateInstance(weaponKind)!);
        Assert.Equal(updaterKind, FightScene.Fight(fighter).attackUpdater?.GetType());
    }

    [Fact]
    public void AFighterWithAnUnknownWeaponNeitherMovesNorStrikes()
    {
        var fighter = scene.Fighter(0);
        var weapon = new GameObject("weapon").AddComponent<RecordingWeapon>();
        fighter.currentWeapone = weapon;
        // One opponent close by and one far off, so neither striking nor walking lacks a reason.
        scene.Fighter(1);
        scene.Fighter(6);
        var state = FightScene.Fight(fighter);
        scene.Host.RunSeconds(3);
        Assert.Same(state, fighter.currentState);
        Assert.False(fighter.moveLeft || fighter.moveRight);
        Assert.Empty(weapon.Attacks);
    }

    [Fact]
    public void AFetcherWalksToTheNearestFreeWeaponAndWaitsAtItWithoutTakingIt()
    {
        var ragdoll = scene.Ragdoll(0);
        var far = FightScene.Weapon<RagdollWeapone>(new Vector2(6, 0.2f));
        var near = FightScene.Weapon<RagdollWeapone>(new Vector2(-4, 0.2f));
        ragdoll.ChangeState(new RagdollGetWeaponeState());
        scene.Host.RunFrame();
        // The weapons lie 6 units to the right and 4 to the left, so the nearer one draws it left.
        Assert.True(ragdoll.moveLeft && !ragdoll.moveRight);

        EngineObject.Destroy(near.GameObject);
        scene.Host.RunFrames(2);
        Assert.True(ragdoll.moveRight && !ragdoll.moveLeft);

        // Kinematic and a trigger, so the weapon neither falls nor pushes the ragdoll while it is
        // held beside the head.
        far.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        far.GetComponent<Collider2D>()!.IsTrigger = true;
        for (var i = 0; i < 3; i++)
        {
            // Placed anew each frame because the head keeps moving, which would otherwise change
            // the distance.
            far.Transform.Position = ragdoll.ragdollHead!.Transform.Position + new Vector3(0.35f, 0, 0);
            scene.Host.RunFrame();
        }
        Assert.False(ragdoll.moveLeft || ragdoll.moveRight);
        Assert.IsType<RagdollGetWeaponeState>(ragdoll.currentState);
        Assert.False(far.hasPicked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFetcherWithoutAWeaponLeftOrAnArmFightsBareHandedAtOnce(bool loseAnArm)
    {
        var ragdoll = scene.Ragdoll(0);
        var weapon = FightScene.Weapon<RagdollWeapone>(new Vector2(5, 0.2f));
        ragdoll.ChangeState(new RagdollGetWeaponeState());
        scene.Host.RunFrame();
        // Either loss is enough: with no weapon left there is nothing to fetch, and with a hand
        // gone the ragdoll no longer tries.
        if (loseAnArm) ragdoll.Limb("rightHand").DestroyHingeJoint();
        else EngineObject.Destroy(weapon.GameObject);
        scene.Host.RunFrames(2);

        var fighting = Assert.IsType<RagdollAttackState>(ragdoll.currentState);
        Assert.IsType<FreehandUpdater>(fighting.attackUpdater);
    }

    [Fact]
    public void AOneArmedBareHandFighterWithAWeaponInSightStaysFightingAndStrikes()
    {
        var ragdoll = scene.Ragdoll(0);
        ragdoll.Limb("leftHand").DestroyHingeJoint();
        FightScene.Weapon<RagdollWeapone>(new Vector2(-5, 0.2f));
        var head = ragdoll.ragdollHead!.Transform.Position;
        scene.Fighter(head.X + 1.5f, head.Y);
        var state = FightScene.Fight(ragdoll);
        var updater = (FreehandUpdater)state.attackUpdater!;

        scene.Host.RunSeconds(1.2f);

        Assert.Same(state, ragdoll.currentState);
        // An attackDuration other than 1 is the sign that a strike has taken place.
        Assert.NotEqual(1f, updater.attackDuration);
    }

    [Theory]
    [InlineData(1f, true, RagdollController.SwingForceRight, 0f)]
    [InlineData(-1f, true, 0f, RagdollController.SwingForceLeft)]
    [InlineData(0f, true, 0f, 0f)]
    [InlineData(1f, false, 0f, 0f)]
    public void UnderDirectControlBareHandsSwingAlongTheStickAndNeverFetch(float stickX, bool stickHeld, float leftArm, float rightArm)
    {
        var ragdoll = scene.Ragdoll(0);
        FightScene.Weapon<RagdollWeapone>(new Vector2(3, 0.2f));
        ragdoll.isControll = true;
        ragdoll.isControllAttack = stickHeld;
        // A centred stick points straight up instead of being zero, so that row tests a real
        // direction with no sideways part.
        ragdoll.SetDir(new Vector2(stickX, stickX == 0 ? 1 : 0));
        var state = FightScene.Fight(ragdoll);

        scene.Host.RunFrame();

        Assert.Same(state, ragdoll.currentState);
        // The arm opposite the stick's side swings: right drives the left arm, left drives the
        // right arm, and the other arm stays at 0.
        Assert.Equal(leftArm, ArmForce(ragdoll, "leftArm"));
        Assert.Equal(rightArm, ArmForce(ragdoll, "righArm"));
    }

    private static float ArmForce(RagdollController ragdoll, string arm) => ragdoll.Limb(arm).GetComponent<Balance>()!.currentBalanceForce;
}
