using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The gunman's firework skill: <see cref="Init"/> starts 5 volleys 2 s apart (the first at once; the routine ends
/// 2 s after the last). A volley launches <see cref="numExplosions"/> rocket pairs, one from each launch point, aimed
/// at random points 1 unit below the skill, up to 5 units to its left and to its right, with the jet flames lit.
/// </summary>
public class AttackByFireWork : Component
{
    /// <summary>Volleys, and seconds between two.</summary>
    public const int Volleys = 5;

    public const float VolleySeconds = 2f;

    /// <summary>How far to each side the rockets aim, and how far below the skill.</summary>
    public const float Spread = 5f, Drop = 1f;

    /// <summary>The rocket, carrying a <see cref="FireWorkFly"/>.</summary>
    public GameObject? explosionPrefab;

    /// <summary>Rocket pairs per volley; default 10.</summary>
    public int numExplosions = 10;

    /// <summary>Left and right launch points.</summary>
    public Transform? posSpawn1, posSpawn2;

    /// <summary>Flames shown at every launch.</summary>
    public VfxShootTitanGun? vfxShootTitanGun;

    public AudioClip? attackSound;

    public void Init()
    {
        StartRoutine(Volley());
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(attackSound, Transform.Position);
    }

    private IEnumerator Volley()
    {
        var random = Runtime.Current.Random;
        for (var volley = 0; volley < Volleys; volley++)
        {
            for (var i = 0; i < numExplosions; i++)
            {
                var skill = Transform.Position;
                Launch(posSpawn1, new Vector2(random.Range(skill.X - Spread, skill.X), skill.Y - Drop));
                Launch(posSpawn2, new Vector2(random.Range(skill.X, skill.X + Spread), skill.Y - Drop));
                vfxShootTitanGun?.ActiveVfx();
            }
            yield return new WaitForSeconds(VolleySeconds);
        }
    }

    private void Launch(Transform? from, Vector2 goal)
    {
        if (!explosionPrefab.Exists() || from == null || !from.GameObject) return;
        var rocket = Instantiate(explosionPrefab, from.Position, Quaternion.Identity);
        rocket.GetComponent<FireWorkFly>()?.SetTarget(goal);
    }
}

/// <summary>
/// A firework rocket: each frame it turns its nose towards <see cref="posTarget"/> and flies along it at
/// <see cref="speed"/>; a second after it starts it bursts into two bomblets thrown apart and is gone.
/// </summary>
/// <remarks>The stated speed (100) and turn rate (10) would carry the rocket out of sight before it turned; ours are tuned to arc it over and down in its second.</remarks>
public class FireWorkFly : Component, IUpdatable
{
    /// <summary>Seconds to the burst, bomblets per burst, and how far to each side they appear.</summary>
    public const float BurstSeconds = 1f, BombletSpread = 2f;

    public const int Bomblets = 2;

    /// <summary>The point it steers to.</summary>
    public Vector2 posTarget;

    /// <summary>The burst effect.</summary>
    public GameObject? particle;

    /// <summary>The bomblet, with a body and a <see cref="BoomOfFireWork"/>.</summary>
    public GameObject? boom;

    /// <summary>Flight speed, units per second.</summary>
    public float speed = 12;

    /// <summary>Turn rate per unit of the angle's sine, degrees per second.</summary>
    public float rotateSpeed = 360;

    /// <summary>The bomblets' throw, as a stated force (through <see cref="TitanForces.Scale"/>).</summary>
    public float maxForce, minForce;

    [NoCopy] public Rigidbody2D? rb;

    public void SetTarget(Vector2 target) => posTarget = target;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        StartRoutine(Burst());
    }

    public void Update()
    {
        if (!rb.Exists()) return;
        var offset = posTarget - Transform.Position.ToVector2();
        var length = offset.Length();
        var d = length > 0.00001f ? offset / length : Vector2.Zero;
        var u = Transform.Up.ToVector2();
        rb.AngularVelocity = -(d.X * u.Y - d.Y * u.X) * rotateSpeed;
        rb.Velocity = u * speed;
    }

    private IEnumerator Burst()
    {
        yield return new WaitForSeconds(BurstSeconds);
        var at = Transform.Position;
        if (particle.Exists()) Instantiate(particle, at, Quaternion.Identity);
        var random = Runtime.Current.Random;
        for (var i = 0; i < Bomblets && boom.Exists(); i++)
        {
            var bomb = Instantiate(boom, new Vector3(at.X + random.Range(-BombletSpread, BombletSpread), at.Y + 0.5f, 0), Quaternion.Identity);
            var r = random.Range(-1f, 1f);
            var f = TitanForces.Scaled(random.Range(minForce, maxForce));
            bomb.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(r * f, 0.5f * f));
            if (bomb.GetComponent<Explosives>() is { } charge) charge.delayTime = random.Range(1f, 3f);
        }
        Destroy(GameObject);
    }
}

/// <summary>
/// A firework bomblet: its own fuse of <see cref="time"/> s from its start (it does not count itself in the live-item
/// table and ignores <see cref="Explosives.delayTime"/>); every contact with something not tagged "TitanGunman" lights
/// another such fuse, and it blows once. Its blast spares the gunman's limbs.
/// </summary>
public class BoomOfFireWork : Explosives, ICollisionHandler, ITriggerHandler
{
    /// <summary>Fuse, seconds; default 1.2.</summary>
    public float time = 1.2f;

    /// <summary>Lights its own fuse.</summary>
    protected override void Start() => StartRoutine(IEStart());

    /// <summary>The fuse: <see cref="time"/> s, then the blast.</summary>
    public override IEnumerator IEStart()
    {
        yield return new WaitForSeconds(time);
        yield return DOExplosivesActive();
    }

    public void OnCollisionEnter2D(Collision2D collision) => Refuse(collision.Collider);

    public void OnTriggerEnter2D(Collider2D other) => Refuse(other);

    /// <summary>The titan blast, sparing the gunman.</summary>
    public override IEnumerator AttackToObject(Collider2D[] cols, float force) => TitanBlast.Sweep(this, cols, force, TitanGunman.FamilyTag);

    private void Refuse(Collider2D other)
    {
        if (other.CompareTag(TitanGunman.FamilyTag)) return;
        StartRoutine(IEStart());
    }
}

/// <summary>A firework that scatters <see cref="numExplosions"/> copies of <see cref="explosionPrefab"/> within 2 units when <see cref="Explode"/> is called; nothing in the game calls it.</summary>
public class BulletFireWork : Component
{
    public GameObject? explosionPrefab;

    public int numExplosions = 10;

    public void Explode()
    {
        var random = Runtime.Current.Random;
        for (var i = 0; i < numExplosions && explosionPrefab.Exists(); i++)
            Instantiate(explosionPrefab, Transform.Position + InUnitBall(random) * 2, Quaternion.Identity);
        Destroy(GameObject);
    }

    private static Vector3 InUnitBall(RandomService random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1) return p;
        }
    }
}
