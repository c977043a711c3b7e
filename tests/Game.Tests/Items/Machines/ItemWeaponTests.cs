/*
 * Tests four weapons that act on limbs or on contact: the turning gun mount, the fuel can, the
 * wheeled bomb and the blaster bolt. Each test places one in the controlled scene, adds a limb,
 * wall or shot beside it, and runs the host long enough for aiming, driving or a blast to happen.
 * Limbs report their hits through a recorded state object. The scene starts without gravity, so
 * the tests that need weight or grip set Physics2D.Gravity themselves.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The gun mount, the fuel can, the wheeled bomb and the blaster's bolt against recording limbs.</summary>
public sealed class ItemWeaponTests : IDisposable
{
    private readonly ControlledItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheMountLocksOnTheFirstLimbInReachTurnsToItAndFiresBothBarrelsEveryHalfSecondUntilTheLimbIsGone()
    {
        var mount = ControlledItemsScene.Place(CannonContent.GunMount, Vector2.Zero).GetComponent<m45>()!;
        var (limb, state) = ItemsScene.Limb(new Vector2(8, 6));
        // A static limb is not knocked away by the bullets, so the angle to it stays the same for
        // the whole run.
        limb.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        // Rounds can vanish between frames, so they are gathered as they appear. The set counts a
        // round once even when several frames find it.
        var rounds = new HashSet<Bullet>();

        for (var frame = 0; frame < 100; frame++)
        {
            scene.Host.RunFrame();
            rounds.UnionWith(EngineObject.FindObjectsByType<Bullet>());
        }

        Assert.True(mount.LockedOn);
        // A limb 8 across and 6 up lies at atan2(6, 8), about 36.9 degrees.
        Assert.Equal(MathF.Atan2(6, 8) * Mathf.Rad2Deg, mount.Angle, 0.5f);
        Assert.Equal(mount.Angle, mount.rb!.Rotation, 0.5f);
        // Six rounds are three volleys from two barrels, half a second apart, within 100 frames.
        Assert.Equal(6, rounds.Count);
        Assert.NotEmpty(state.Hits);

        EngineObject.Destroy(limb.GameObject);
        // Long enough for the lock to be dropped and for rounds still in flight to disappear.
        scene.Host.RunSeconds(1.5f);
        Assert.False(mount.LockedOn);
        Assert.Null(mount.targetPath);
        Assert.Empty(EngineObject.FindObjectsByType<Bullet>());
    }

    [Fact]
    public void AMountKeepsItsTurnWhileHeldAndStaysWhereItIsPutWhenLetGo()
    {
        // With gravity on, a mount that was not fully frozen would fall after release, so the
        // check that it stays put has a meaning.
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var mount = ControlledItemsScene.Place(CannonContent.GunMount, Vector2.Zero);
        var body = mount.GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();

        var finger = scene.Shell.Touches.Down(scene.Shell.Screen(Vector2.Zero));
        scene.Host.RunFrame();
        // While held, only its rotation is frozen, which lets the finger move it. Letting go
        // freezes its position as well.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
        scene.Shell.Touches.Move(finger, scene.Shell.Screen(new Vector2(2, 1)));
        scene.Host.RunSeconds(0.6f);
        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrame();
        var put = body.Position;
        scene.Host.RunSeconds(1);

        Assert.Equal(RigidbodyConstraints2D.FreezeAll, body.Constraints);
        Assert.True(Vector2.Distance(put, body.Position) < 0.01f, $"{put} → {body.Position}");
        Assert.Equal(0, body.Rotation, 1);
    }

    [Fact]
    public void AFuelCanNeverBlowsByItselfButFireSetsItOffOnceShowingItsBlastTwice()
    {
        var can = ControlledItemsScene.Place(CannonContent.FuelCan, Vector2.Zero).GetComponent<PetrogasBody>()!;
        var (_, state) = ItemsScene.Limb(new Vector2(2, 0));
        scene.Host.RunSeconds(5);
        Assert.True(can.isAlive);

        // The second call comes after the can has gone off and must add nothing: the two effects
        // counted below belong to one blast, and the limb records one hit.
        can.Active();
        scene.Host.RunFrame();
        can.Active();
        scene.Host.RunFrame();

        Assert.Equal(2, EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name == ExplosiveEffects.FireBlastName));
        scene.Host.RunSeconds(0.5f);
        // The variable still holds a reference. The engine object converts to false once it has
        // been destroyed, which is what is tested here.
        Assert.False(can);
        Assert.Single(state.Hits);
    }

    [Fact]
    public void ABulletSetsAFuelCanOff()
    {
        var can = ControlledItemsScene.Place(CannonContent.FuelCan, Vector2.Zero).GetComponent<PetrogasBody>()!;
        scene.Host.RunFrame();
        ItemsScene.Fire(new Vector2(-2, 0), solid: true);
        scene.Host.RunSeconds(0.5f);
        Assert.False(can.isAlive);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    public void TheWheeledBombFacesTheLimbsSideAndDrivesTowardsIt(float limbX, float side)
    {
        var ground = ItemsScene.Ground(-0.5f);
        // Gravity presses the wheels onto the ground, which they need in order to drive.
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var bomb = ControlledItemsScene.Place(CannonContent.WheeledBomb, new Vector2(0, 0)).GetComponent<RoboBomb>()!;
        var (limb, _) = ItemsScene.Limb(new Vector2(limbX, 0.8f));
        limb.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        _ = ground;

        scene.Host.RunSeconds(1.5f);

        Assert.Equal(side, bomb.direction);
        Assert.Equal(new Vector3(side, 1, 1), bomb.Transform.LocalScale);
        // Multiplying by the side lets one check serve both directions: at x = -0.7 with side -1
        // the product is 0.7, which passes.
        Assert.True(bomb.Transform.Position.X * side > 0.5f, $"the bomb is at {bomb.Transform.Position.X}");
    }

    [Fact]
    public void WithItsLimbStraightOverheadTheBombKeepsItsLastSideAndItsDepth()
    {
        var bomb = ControlledItemsScene.Place(CannonContent.WheeledBomb, Vector2.Zero).GetComponent<RoboBomb>()!;
        var (limb, _) = ItemsScene.Limb(new Vector2(-3, 1));
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(-1, bomb.Transform.LocalScale.X);

        // Moves both the body and its transform, so that physics and scene agree on the limb's
        // place at once. Sharing the bomb's X leaves no side to turn to.
        limb.GetComponent<Rigidbody2D>()!.Position = new Vector2(bomb.Transform.Position.X, 2);
        limb.Transform.Position = new Vector3(bomb.Transform.Position.X, 2, 0);
        scene.Host.RunFrames(2);

        Assert.Equal(0, bomb.direction);
        // The direction is 0 here, but the scale keeps the earlier -1. A scale of 0 would flatten
        // the bomb to nothing.
        Assert.Equal(new Vector3(-1, 1, 1), bomb.Transform.LocalScale);
    }

    [Fact]
    public void TheBombsTintShiftsOverTwoSecondsOfDrivingAndItsFuseEndsInItsBlast()
    {
        var bomb = ControlledItemsScene.Place(CannonContent.WheeledBomb, Vector2.Zero).GetComponent<RoboBomb>()!;
        ItemsScene.Limb(new Vector2(3, 0));
        scene.Host.RunSeconds(1);
        // One of the two seconds has passed, so the tint should be halfway between its two
        // colours.
        var halfway = Color.Lerp(bomb.startColor, bomb.endColor, 0.5f);
        Assert.Equal(halfway.G, bomb.r!.Color.G, 0.03f);
        scene.Host.RunSeconds(1.1f);
        Assert.Equal(bomb.endColor.G, bomb.r.Color.G, 0.001f);

        // 2.1 s have already run, so this ends 0.4 s after the fuse time, when the bomb must be
        // gone.
        scene.Host.RunSeconds(CannonProjectiles.WheeledBombFuse - 1.7f);
        Assert.False(bomb);
    }

    /// <summary>
    /// Pairs what stands in the bolt's way with whether it counts as a hit. The names other than
    /// Limb are also used as the wall's tag.
    /// </summary>
    public static TheoryData<string, bool> BoltTargets => new()
    {
        { "Ground", false },
        { "Weapon", false },
        { "Limb", true },
    };

    [Theory]
    [MemberData(nameof(BoltTargets))]
    public void ABlasterBoltPassesOverGroundAndWeaponsAndBurstsWhereItComesToRest(string target, bool hits)
    {
        var wall = target == "Limb" ? ItemsScene.Limb(new Vector2(2, 0)).Limb.GetComponent<Collider2D>()! : ItemsScene.Wall(new Vector2(2, 0), new Vector2(0.5f, 2));
        if (target != "Limb") wall.GameObject.Tag = target;
        var bolt = ItemsScene.Fire<BlasterBullet>(new Vector2(0, 0), speed: 10, solid: true);

        scene.Host.RunSeconds(0.5f);

        Assert.False(bolt);
        // The count goes down with a hit: 1 is left after passing a wall and 0 after a limb. The
        // field can still be read although the bolt is destroyed.
        Assert.Equal(hits ? 0 : 1, bolt.targetHitCount);
        Assert.True(ItemsScene.HitEffectCount() >= 1);
    }
}
