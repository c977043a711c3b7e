using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Testing;

/// <summary>A headless engine with no mode on, and builders for the bodies, guns, bullets and explosives of item tests.</summary>
public sealed class ItemsScene : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public void Dispose() => Host.Dispose();

    /// <summary>A copy of the item template <paramref name="name"/> at <paramref name="at"/>, registering the item content first when it is not yet.</summary>
    public static GameObject Spawn(string name, Vector2 at, Quaternion? rotation = null)
    {
        var runtime = Runtime.Current;
        if (!runtime.Templates.Contains(name))
        {
            ItemsContent.Register(runtime);
            SpecialGunsContent.Register(runtime);
            ExplosivesContent.Register(runtime);
            MeleeContent.Register(runtime);
            MaterialContent.Register(runtime);
            ToyContent.Register(runtime);
        }
        return runtime.Templates.Instantiate(name, at.ToVector3(), rotation ?? Quaternion.Identity)!;
    }

    /// <summary>A static box tagged "Ground" whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider2D Ground(float top = 0, float width = 60, float centreX = 0)
    {
        var ground = PhysicsScene.Ground(top, width, centreX);
        ground.GameObject.Tag = Bullet.GroundTag;
        return ground;
    }

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static BoxCollider2D Wall(Vector2 centre, Vector2 size, string name = "Wall") => PhysicsScene.StaticBox(centre, size, name);

    /// <summary>A weightless dynamic box carrying <typeparamref name="T"/>.</summary>
    public static T Body<T>(Vector2 centre, Vector2? size = null, float mass = 1) where T : Component, new()
    {
        var box = Wall(centre, size ?? Vector2.One, typeof(T).Name);
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = 0;
        return box.GameObject.AddComponent<T>();
    }

    /// <summary>A dormant bullet prototype: a small weightless body with a circle collider and a hit effect marked <see cref="HitMark"/>.</summary>
    public static T BulletPrototype<T>(bool solid = false, float lifeTime = 10) where T : Bullet, new() =>
        Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("TestBullet");
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0;
            body.Mass = 0.01f;
            body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = 0.05f;
            circle.IsTrigger = !solid;
            var bullet = go.AddComponent<T>();
            bullet.useCollision = solid;
            bullet.lifeTime = lifeTime;
            bullet.bulletHit = HitEffectPrototype();
            return go;
        }).GetComponent<T>()!;

    /// <summary>A bullet of <see cref="BulletPrototype{T}"/> fired from <paramref name="from"/> along +x at <paramref name="speed"/>.</summary>
    public static Bullet Fire(Vector2 from, float speed = 20, bool solid = false, int targets = 1, float lifeTime = 10) =>
        Fire<Bullet>(from, speed, solid, targets, lifeTime);

    /// <summary>A bullet of class <typeparamref name="T"/> fired from <paramref name="from"/> along +x at <paramref name="speed"/>.</summary>
    public static T Fire<T>(Vector2 from, float speed = 20, bool solid = false, int targets = 1, float lifeTime = 10) where T : Bullet, new()
    {
        var proto = BulletPrototype<T>(solid, lifeTime);
        var bullet = EngineObject.Instantiate(proto, from.ToVector3(), Quaternion.Identity);
        bullet.Setup(targets, 10, 100, null, null);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(speed, 0);
        return bullet;
    }

    public static GameObject HitEffectPrototype() =>
        Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("TestHit");
            go.AddComponent<HitMark>();
            return go;
        });

    /// <summary>A gun of type <typeparamref name="T"/> at <paramref name="at"/> with a body, a muzzle 0.5 ahead and a test bullet.</summary>
    public static T Gun<T>(Vector2 at, float bulletLifeTime = 10) where T : RangedWeapon, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at.ToVector3();
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.2f);
        var muzzle = new GameObject("shootPoint", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var gun = go.AddComponent<T>();
        gun.id = typeof(T).Name;
        gun.shootPoint = muzzle.Transform;
        gun.bulletPrefab = BulletPrototype<Bullet>(lifeTime: bulletLifeTime);
        return gun;
    }

    /// <summary>A grab tool holding <paramref name="body"/>.</summary>
    public static InteractorController Hold(Rigidbody2D body)
    {
        var grab = new GameObject("Interactor").AddComponent<InteractorController>();
        grab.holdingObject = body;
        return grab;
    }

    /// <summary>Live bullets in the scene.</summary>
    public static int BulletCount() => EngineObject.FindObjectsByType<Bullet>().Count;

    /// <summary>Live hit effects in the scene.</summary>
    public static int HitEffectCount() => EngineObject.FindObjectsByType<HitMark>().Count;

    /// <summary>A limb whose state records every hit it takes.</summary>
    public static (BodyPath Limb, RecordingState State) Limb(Vector2 centre, Transform? parent = null)
    {
        var limb = Body<BodyPath>(centre, new Vector2(0.4f, 1f));
        if (parent != null) limb.Transform.SetParent(parent, worldPositionStays: true);
        var state = new RecordingState();
        limb.currentState = state;
        return (limb, state);
    }
}

/// <summary>Marks a test hit effect.</summary>
public sealed class HitMark : Component;

/// <summary>A limb state that only records the hits it is given.</summary>
public sealed class RecordingState : BodyPathState
{
    public List<(TakeDamageBehavior? Source, object?[]? Data)> Hits { get; } = [];

    public override void TakeDamageToBodyPath(TakeDamageBehavior? source, object?[]? data) => Hits.Add((source, data));
}
