/*
 * Exercises a whole ragdoll on a ground: walking, balance, fight mode, target and weapon search,
 * clothing, scaling, teleport and death. Each test gets a fresh host, an automatic fight switch
 * and the ground from the constructor, then spawns its ragdolls through SpawnStarted. Behaviour
 * depends on the ragdoll's current state, which a test sets directly or through the switch. Tests
 * of motion or timing let the host run, while the search tests place heads or weapons by hand and
 * ask at once, before physics can move them.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Ragdoll;

public sealed class RagdollControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AutoAttackManager autoAttack;

    /// <summary>
    /// The switch is made before any ragdoll, so it already exists when one starts and looks at the
    /// fight mode.
    /// </summary>
    public RagdollControllerTests()
    {
        HitServices.Install();
        autoAttack = new GameObject("auto attack").AddComponent<AutoAttackManager>();
        RagdollScene.Ground();
    }

    public void Dispose()
    {
        host.Dispose();
    }

    /// <summary>
    /// Runs a frame so that the ragdoll has started before the test uses it. That frame advances
    /// the whole world, so ragdolls spawned earlier move on too.
    /// </summary>
    private RagdollController SpawnStarted(float x = 0)
    {
        var ragdoll = RagdollScene.Spawn(x);
        host.RunFrame();
        return ragdoll;
    }

    private static float Middle(RagdollController r) => r.Limb("upper body").Transform.Position.X;

    [Fact]
    public void AFightingRagdollWalksTowardsItsTargetAndAnIdleOneStays()
    {
        // Both get moveRight, so the state is the one difference: the flag alone does not move an
        // idle ragdoll.
        var walker = SpawnStarted(0);
        var idle = SpawnStarted(-10);
        walker.ChangeState(new TestWalkState());
        walker.moveRight = true;
        idle.moveRight = true;

        host.RunSeconds(3);

        Assert.True(Middle(walker) > 1.5f, $"walked to {Middle(walker)}");
        Assert.Equal(-10, Middle(idle), 0.2f);
        // The head must still be high, which rules out having covered the distance by falling
        // over.
        Assert.True(walker.ragdollHead!.Transform.Position.Y > 1.5f);
    }

    [Fact]
    public void FeetTakeTurnsEverySecondAndTheSwapFramePushesNothing()
    {
        var ragdoll = SpawnStarted();
        ragdoll.ChangeState(new TestWalkState());
        ragdoll.moveRight = true;
        var swaps = 0;
        var last = ragdoll.changeFoot;
        // At 60 frames a second, 185 frames last a little over three seconds: room for three
        // swaps, not for a fourth.
        for (var i = 0; i < 185; i++)
        {
            host.RunFrame();
            if (ragdoll.changeFoot == last) continue;
            swaps++;
            last = ragdoll.changeFoot;
            // Checked in the very frame in which the foot changed, where the push must be zero.
            Assert.Equal(0, ragdoll.delta);
        }
        Assert.Equal(3, swaps);
    }

    /// <summary>
    /// Each row turns on one of the three conditions, so each must stop the walk by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void EditModeBuildModeAndTheFingerStopTheWalk(bool edit, bool build, bool held)
    {
        var ragdoll = SpawnStarted();
        ragdoll.ChangeState(new TestWalkState());
        ragdoll.moveRight = true;
        PropertiesPanelController.propertieActive = edit;
        PropertiesPanelController.buildingActive = build;
        if (held) ragdoll.Limb("chest").BeginGrab(Vector2.Zero);
        // Longer than one foot's turn of a second, so the zeros do not merely come from a swap
        // frame.
        host.RunSeconds(1.5f);
        Assert.Equal(0, ragdoll.delta);
        Assert.Equal(0, ragdoll.jumpDelta);
    }

    /// <summary>
    /// Balance returns evenly over three seconds: a third of balanceForce after one second, the
    /// full value by 3.1 s.
    /// </summary>
    [Fact]
    public void AGrabMakesItLimpAndTheReleaseRampsItsBalanceBack()
    {
        var ragdoll = SpawnStarted();
        var legBalance = ragdoll.Limb("ThighLeft").GetComponent<Balance>()!;
        ragdoll.Limb("chest").BeginGrab(Vector2.Zero);
        Assert.True(ragdoll.isHolding);
        Assert.Equal(0, legBalance.currentBalanceForce);

        ragdoll.Limb("chest").EndGrab(Vector2.Zero);
        Assert.False(ragdoll.isHolding);
        host.RunSeconds(1);
        // Compared to one decimal place, since the ramp advances in frame steps.
        Assert.Equal(legBalance.balanceForce / 3, legBalance.currentBalanceForce, 1);
        host.RunSeconds(2.1f);
        Assert.Equal(legBalance.balanceForce, legBalance.currentBalanceForce);
    }

    [Fact]
    public void ADeadRagdollReleasedByTheFingerStaysLimp()
    {
        var ragdoll = SpawnStarted();
        ragdoll.Dead();
        ragdoll.RevoverBalance();
        // After a second a living ragdoll would have regained a third of its balance, so zero
        // shows that death blocks the recovery.
        host.RunSeconds(1);
        Assert.All(ragdoll.GetComponentsInChildren<Balance>(), b => Assert.Equal(0, b.currentBalanceForce));
    }

    [Fact]
    public void TheAutomaticFightSwitchMovesLivingRagdollsBetweenIdleAndFighting()
    {
        var ragdoll = SpawnStarted();
        var dead = SpawnStarted(5);
        dead.Dead();
        Assert.IsType<RagdollSanboxState>(ragdoll.currentState);

        autoAttack.AutoAttackChanged();
        Assert.IsType<RagdollAttackState>(ragdoll.currentState);
        // The dead ragdoll hears the same switch but keeps the idle state.
        Assert.IsType<RagdollSanboxState>(dead.currentState);

        autoAttack.AutoAttackChanged();
        Assert.IsType<RagdollSanboxState>(ragdoll.currentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TurningFightModeOffDropsAFoundWeaponAndHidesAnOwnOne(bool hasOwnWeapon)
    {
        var ragdoll = SpawnStarted();
        var own = new GameObject("own weapon", ragdoll.Transform);
        // Without this assignment the object is an ordinary child and must stay active; with it,
        // leaving fight mode hides it.
        if (hasOwnWeapon) ragdoll.weapon = own;
        autoAttack.AutoAttackChanged();
        // Picked up after fight mode is on, so that switching it off has a found weapon to drop.
        var found = new GameObject("found weapon").AddComponent<RagdollWeapone>();
        found.ApplyToRagdoll(ragdoll);

        autoAttack.AutoAttackChanged();

        Assert.False(found.hasPicked);
        Assert.Null(ragdoll.currentWeapone);
        Assert.IsType<RagdollSanboxState>(ragdoll.currentState);
        Assert.Equal(!hasOwnWeapon, own.ActiveSelf);
    }

    [Fact]
    public void ARagdollCreatedWhileFightModeIsOnFightsAtOnce()
    {
        // The flag is set without AutoAttackChanged, so the ragdoll has to read it for itself when
        // it starts.
        autoAttack.IsActive = true;
        Assert.IsType<RagdollAttackState>(SpawnStarted().currentState);
    }

    [Fact]
    public void ADestroyedRagdollNoLongerHearsTheSwitchAndLeavesTheHud()
    {
        var ragdoll = SpawnStarted();
        var hud = UIController.Instance!;
        Assert.Single(hud.currentCharacter);
        EngineObject.Destroy(ragdoll.GameObject);
        host.RunFrame();
        Assert.Empty(hud.currentCharacter);

        // The destroyed ragdoll's C# object can still be read, so an unchanged state object shows
        // that the switch no longer reaches it.
        var before = ragdoll.currentState;
        autoAttack.AutoAttackChanged();
        Assert.Same(before, ragdoll.currentState);
    }

    /// <summary>
    /// The range is exclusive: a head exactly 14 away is not seen, one at 13.99 is.
    /// </summary>
    [Theory]
    [InlineData(14f, false)]
    [InlineData(13.99f, true)]
    public void EnemiesAreSeenOnlyCloserThanTheAttackRange(float distance, bool seen)
    {
        var own = SpawnStarted();
        // Its root stays at 20, beyond the range, so being seen at 13.99 shows that the distance
        // is taken between the heads.
        var other = SpawnStarted(20);
        own.ragdollHead!.Transform.Position = new Vector3(0, 2, 0);
        other.ragdollHead!.Transform.Position = new Vector3(distance, 2, 0);
        Assert.Equal(seen ? other : null, own.GetEnemy());
    }

    [Fact]
    public void TheNearestHeadWinsWhateverTheRoots()
    {
        // Head distances are 9, 2 and 5, while the roots stand at -3, 30 and 4. The ragdoll with
        // the nearest head has the farthest root, so a search by roots would choose wrongly.
        var own = SpawnStarted();
        var far = SpawnStarted(-3);
        var near = SpawnStarted(30);
        var mid = SpawnStarted(4);
        own.ragdollHead!.Transform.Position = new Vector3(0, 2, 0);
        far.ragdollHead!.Transform.Position = new Vector3(9, 2, 0);
        near.ragdollHead!.Transform.Position = new Vector3(-2, 2, 0);
        mid.ragdollHead!.Transform.Position = new Vector3(5, 2, 0);
        Assert.Same(near, own.GetEnemy());
    }

    [Fact]
    public void MovingTowardsATargetSetsExactlyOneFlag()
    {
        var ragdoll = SpawnStarted();
        var target = new GameObject("target").Transform;
        // Level with the head counts as left, so a target at equal X still sets one flag rather
        // than none.
        target.Position = new Vector3(ragdoll.ragdollHead!.Transform.Position.X, 0, 0);
        ragdoll.MoveToTarget(target);
        Assert.True(ragdoll.moveLeft && !ragdoll.moveRight);
        target.Position += new Vector3(1, 0, 0);
        ragdoll.MoveToTarget(target);
        Assert.True(!ragdoll.moveLeft && ragdoll.moveRight);
        // No target clears both flags.
        ragdoll.MoveToTarget(null);
        Assert.False(ragdoll.moveLeft || ragdoll.moveRight);
    }

    [Fact]
    public void AnArmCutOffIsNoLongerValid()
    {
        var ragdoll = SpawnStarted();
        ragdoll.Limb("rightHand").DestroyHingeJoint();
        // The frame lets the joint's destruction take effect before the arms are asked about.
        host.RunFrame();
        Assert.False(ragdoll.RightHandValid());
        Assert.True(ragdoll.LeftHandValid());
        Assert.True(ragdoll.LeftLegValid());
    }

    [Fact]
    public void TheTeleportPutsEveryLimbAtTheTargetAtRest()
    {
        var ragdoll = SpawnStarted();
        // The positions are read without running a frame, so the teleport has to move the bodies
        // themselves. All limbs end on one point, with the Z of the target playing no part in the
        // 2D position.
        ragdoll.ResetAllChild(new Vector3(8, 3, 0));
        foreach (var body in ragdoll.GetComponentsInChildren<Rigidbody2D>())
        {
            Assert.Equal(new Vector2(8, 3), body.Position);
            Assert.Equal(Vector2.Zero, body.Velocity);
        }
    }

    [Fact]
    public void HidingTheTestCollidersTwiceTouchesThemOnce()
    {
        var ragdoll = SpawnStarted();
        var collider = ragdoll.Limb("chest").GetComponent<Collider2D>()!;
        ragdoll.testColliders.Add(collider);
        ragdoll.SetScalePart(1.5f, Color.Red, true);
        Assert.True(collider.IsTrigger);
        // Undone by hand as a probe: if the second call handled the colliders again, this would
        // turn back to true.
        collider.IsTrigger = false;
        ragdoll.SetScalePart(1.5f, Color.Red, true);
        Assert.False(collider.IsTrigger);
        // Passing false ends the hidden state, so the next call with true acts on the colliders
        // once more.
        ragdoll.SetScalePart(1, Color.White, false);
        ragdoll.SetScalePart(1.5f, Color.Red, true);
        Assert.True(collider.IsTrigger);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), ragdoll.Limb("head").Transform.LocalScale);
    }

    /// <summary>
    /// The percentage is cut to a whole number: 150.9 becomes 150 and gives a scale of 1.5.
    /// Rounding would give 1.51 and fail at three decimal places.
    /// </summary>
    [Fact]
    public void TheTestScalingSizesEveryLimbToTheWholePercentageAndTintsIt()
    {
        var ragdoll = SpawnStarted();

        ragdoll.SetScalePartTest(150.9f, Color.Red);

        Assert.All(ragdoll.GetComponentsInChildren<BodyPath>(), limb =>
        {
            Assert.Equal(1.5f, limb.Transform.LocalScale.X, 3);
            Assert.Equal(Color.Red, limb.GetComponent<SpriteRenderer>()!.Color);
        });
    }

    [Fact]
    public void ClothesGoOnIntactLimbsOnceOnly()
    {
        var ragdoll = SpawnStarted();
        var arm = ragdoll.Limb("leftHand");
        // Hurt before dressing, so this hand must stay bare while the intact right one takes the
        // lower hand sprite.
        arm.ChangeState(new BodyPathHurtState());
        var headSprite = Filled(new Color32(200, 30, 30));
        var handSprite = Filled(new Color32(30, 200, 30));
        var cloth = new GameObject("cloth").AddComponent<ClothingAttachController>();
        cloth.spriteDatas = [new ClothSpriteData { sprt_head = headSprite, sprt_lower_hand = handSprite }];

        ragdoll.ApplyCloth(cloth);

        Assert.True(ragdoll.clothApplied);
        Assert.Equal(headSprite.Texture.GetPixels(), Shown(ragdoll.Limb("head")));
        Assert.Equal(handSprite.Texture.GetPixels(), Shown(ragdoll.Limb("rightHand")));
        Assert.NotEqual(handSprite.Texture.GetPixels(), Shown(arm));

        var second = new GameObject("cloth 2").AddComponent<ClothingAttachController>();
        second.spriteDatas = [new ClothSpriteData { sprt_head = handSprite }];
        ragdoll.ApplyCloth(second);
        // clothApplied is already set, so the second outfit is ignored and the head keeps the
        // first sprite.
        Assert.Equal(headSprite.Texture.GetPixels(), Shown(ragdoll.Limb("head")));
    }

    /// <summary>A 4 × 4 sprite of one colour; a dressed limb shows its own copy of it.</summary>
    private static Sprite Filled(Color32 colour)
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(colour);
        return Sprite.FromTexture(texture);
    }

    /// <summary>
    /// Returns the pixels, because a dressed limb holds its own texture and comparing references
    /// would not match.
    /// </summary>
    private static Color32[] Shown(BodyPath limb) => limb.GetComponent<SpriteRenderer>()!.Sprite!.Texture.GetPixels();

    [Fact]
    public void TheWeaponSearchSkipsHeldOwnAndParentedWeaponsAndFarOnes()
    {
        var ragdoll = SpawnStarted();
        RagdollWeapone Weapon(float x)
        {
            var go = new GameObject("weapon");
            go.Transform.Position = new Vector3(x, 2, 0);
            return go.AddComponent<RagdollWeapone>();
        }
        // Three near weapons each break one rule: held, owned by a character, or parented to
        // something. The fourth breaks none of these but lies 20 away, out of reach.
        Weapon(1).hasPicked = true;
        Weapon(1.5f).isBelongCharacter = true;
        Weapon(2).Transform.SetParent(ragdoll.Transform);
        Weapon(20);
        Assert.Null(ragdoll.GetWeapone());
        var free = Weapon(5);
        // The free weapon at 5 wins although the excluded ones are nearer, so they must be dropped
        // before distances are compared.
        Assert.Same(free, ragdoll.GetWeapone());
    }

    [Fact]
    public void DyingDropsTheWeaponAndLeavesTheHud()
    {
        var ragdoll = SpawnStarted();
        var weapon = new GameObject("weapon").AddComponent<RagdollWeapone>();
        weapon.ApplyToRagdoll(ragdoll);
        Assert.Same(weapon, ragdoll.currentWeapone);

        ragdoll.Dead();

        Assert.False(weapon.hasPicked);
        Assert.Null(ragdoll.currentWeapone);
        Assert.False(ragdoll.isAlive);
        Assert.Empty(UIController.Instance!.currentCharacter);

        // The dead ragdoll has already left the HUD list; destroying it must not take the living
        // one's entry with it.
        var other = SpawnStarted(5);
        EngineObject.Destroy(ragdoll.GameObject);
        host.RunFrame();
        Assert.Equal([other], UIController.Instance!.currentCharacter);
    }
}

/// <summary>A behaviour other than idle that leaves the walking flags to the test.</summary>
internal sealed class TestWalkState : RagdollControllerState;
