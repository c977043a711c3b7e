using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Shell;
using Game.Titans;

namespace Game.Tests.Items;

public sealed class WallAndBounceTests
{
    [Theory]
    [InlineData(1f, false, 1)]
    [InlineData(1e6f, false, 0)]
    [InlineData(1f, true, 0)]
    public void A_limb_striking_a_damaging_wall_hard_enough_is_hurt_unless_it_is_a_titans(float threshold, bool titan, int hits)
    {
        using var scene = new ItemsScene();
        var wall = ItemsScene.Wall(new Vector2(0, -0.5f), new Vector2(10, 1)).GameObject.AddComponent<WallDamageBehavior>();
        wall.implusDamage = threshold;
        var owner = new GameObject("Owner");
        if (titan) owner.AddComponent<TitanAction>();
        var (limb, state) = ItemsScene.Limb(new Vector2(0, 2), owner.Transform);
        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -15);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(hits, state.Hits.Count);
        if (hits == 1)
        {
            Assert.Same(wall, state.Hits[0].Source);
            Assert.IsType<Collision2D>(state.Hits[0].Data![0]);
        }
    }

    [Fact]
    public void A_bouncing_bullet_leaves_a_body_at_sixty_units_per_second_and_is_not_destroyed_by_the_hit()
    {
        using var scene = new ItemsScene();
        var crate = ItemsScene.Body<Marker>(new Vector2(3, 0), mass: 50);
        var bullet = ItemsScene.Fire(Vector2.Zero, solid: true);
        bullet.useReflect = true;

        scene.Host.RunSeconds(0.3f);

        Assert.True(bullet);
        Assert.Equal(60, bullet.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0);
        Assert.True(crate.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
    }

    [Fact]
    public void The_arrow_shot_hides_the_drawn_arrow_and_removes_its_projectile_after_its_time()
    {
        using var scene = new ItemsScene();
        var bow = ItemsScene.Gun<Pistol>(Vector2.Zero);
        var drawn = new GameObject("Arrow", bow.Transform);
        scene.Host.RunFrame();

        bow.CreatBulletArrow(drawn, 0.5f);
        scene.Host.RunFrame();
        var arrow = EngineObject.FindFirstObjectByType<Bullet>()!;
        Assert.False(drawn.ActiveSelf);
        Assert.Equal(new Vector2(bow.bulletSpeed, 0), arrow.GetComponent<Rigidbody2D>()!.Velocity);
        scene.Host.RunSeconds(0.6f);

        Assert.False(arrow);
    }

    [Fact]
    public void Lifting_the_first_finger_while_firing_keeps_firing_from_where_it_was_towards_the_other_finger()
    {
        using var scene = new ItemsScene();
        var (gun, grab) = HeldPistolAimingAt(scene, new Vector2(5, 0));

        gun.FirstPointUp(new Vector2(0, 0));
        gun.firstPoint = new Vector2(0, 5);
        scene.Host.RunSeconds(1);

        Assert.True(gun.isShoting);
        Assert.Same(gun.rigid, grab.holdingObject);
        Assert.Equal(90, gun.rigid!.Rotation, 1);
        Assert.True(ItemsScene.BulletCount() >= 2);
    }

    [Fact]
    public void Lifting_the_second_finger_after_the_first_stops_firing_and_lets_the_gun_go_with_its_rotation_free()
    {
        using var scene = new ItemsScene();
        var (gun, grab) = HeldPistolAimingAt(scene, new Vector2(5, 5));
        gun.FirstPointUp(Vector2.Zero);
        scene.Host.RunFrames(2);
        Assert.True(gun.isShoting);

        gun.SecondPointUp(Vector2.Zero);

        Assert.False(gun.isShoting);
        Assert.Null(grab.holdingObject);
        Assert.True(gun.isFreeTransform);
        Assert.Equal(RigidbodyConstraints2D.None, gun.rigid!.Constraints);
    }

    /// <summary>A settled pistol held by the grab tool, both fingers down, aiming at <paramref name="secondPoint"/> for two frames.</summary>
    private static (Pistol Gun, InteractorController Grab) HeldPistolAimingAt(ItemsScene scene, Vector2 secondPoint)
    {
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);
        var grab = ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        gun.secondPoint = secondPoint;
        scene.Host.RunFrames(2);
        return (gun, grab);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_limb_striking_a_damaging_wall_with_exactly_its_threshold_impulse_is_hurt(bool justAbove, int hits)
    {
        using var scene = new ItemsScene();
        var wallObject = ItemsScene.Wall(new Vector2(0, -0.5f), new Vector2(10, 1)).GameObject;
        var threshold = wallObject.AddComponent<ThresholdFromImpulse>();
        threshold.wall = wallObject.AddComponent<WallDamageBehavior>();
        threshold.justAbove = justAbove;
        var (limb, state) = ItemsScene.Limb(new Vector2(0, 2));
        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -15);

        scene.Host.RunSeconds(0.1f);

        Assert.True(threshold.seen);
        Assert.Equal(hits, state.Hits.Count);
    }

    [Fact]
    public void A_bouncing_bullet_that_hits_ground_keeps_the_flight_the_contact_gives_it()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(3, 0), new Vector2(0.5f, 4), "Ground").GameObject.Tag = Bullet.GroundTag;
        var bullet = ItemsScene.Fire(Vector2.Zero, solid: true, targets: 5);
        bullet.useReflect = true;

        scene.Host.RunSeconds(0.3f);

        Assert.True(bullet);
        Assert.Equal(1, ItemsScene.HitEffectCount());
        Assert.NotEqual(Bullet.ReflectSpeed, bullet.GetComponent<Rigidbody2D>()!.Velocity.Length(), 1);
    }

    [Theory]
    [InlineData(true, "Zov Check True")]
    [InlineData(false, "Zov Check False")]
    public void A_second_finger_logs_whether_the_gun_is_held(bool held, string line)
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunFrame();
        if (held) ItemsScene.Hold(gun.rigid!);
        using var log = new LogCapture(withDebug: true);

        gun.SecondPointDown(Vector2.Zero);

        Assert.Contains(line, log.Lines);
        Assert.Equal(held, gun.secondHold);
    }

    private sealed class Marker : Component;

    /// <summary>Sets the wall's threshold to the impulse of the first contact it sees (or the next float above it), before the wall judges it.</summary>
    private sealed class ThresholdFromImpulse : Component, ICollisionHandler
    {
        public WallDamageBehavior? wall;
        public bool justAbove;
        public bool seen;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            if (seen) return;
            seen = true;
            var impulse = BodyPath.ComputeTotalImpulse(collision).Length();
            wall!.implusDamage = justAbove ? MathF.BitIncrement(impulse) : impulse;
        }
    }
}
