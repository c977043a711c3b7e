using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Base of every gun: a grabbable body with a muzzle that creates projectiles. Held with one finger and aimed with
/// a second it turns towards the second finger and fires every <see cref="shootDuration"/> / fire-rate seconds; a
/// tap (in the subclasses) fires once; a ragdoll fires it through <see cref="SingleShoot"/>. Defaults: interval
/// 0.5 s, bullet force 1000, bullet speed 20 units/s, one target per bullet.
/// </summary>
public partial class RangedWeapon : TakeDamageBehavior, IGrabableObject, IControllerWeapone, IRangedPropertiesControl, IUpdatable
{
    /// <summary>Seconds a gun that stopped firing stays frozen in its aim before its rotation is freed.</summary>
    public const float ReleaseDelay = 3f;

    /// <summary>The gun's own body; taken from its object at start when empty.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The muzzle: projectiles start at its position and rotation and fly along its right axis.</summary>
    public Transform? shootPoint;

    /// <summary>Seconds between automatic shots at 100 % fire rate; default 0.5.</summary>
    public float shootDuration = 0.5f;

    /// <summary>Push each bullet gives to what it hits; default 1000.</summary>
    public float bulletForce = 1000f;

    /// <summary>Bullet speed at 100 %, units per second; default 20.</summary>
    public float bulletSpeed = 20f;

    /// <summary>A plain projectile, fired without set-up when <see cref="bulletPrefab"/> is empty.</summary>
    public GameObject? bullet;

    /// <summary>The projectile, set up with this gun's damage, force and targets.</summary>
    public Bullet? bulletPrefab;

    /// <summary>Recoil force at every shot; default 0.</summary>
    public float vibration;

    /// <summary>Seconds since the last automatic shot; keeps growing while idle.</summary>
    public float deltaShoot;

    /// <summary>Target count handed to every bullet; default 1.</summary>
    public int maxTarget = 1;

    /// <summary>Muzzle effects; each emits one particle per shot.</summary>
    public ParticleSystem?[] shootEffects = [];

    /// <summary>Automatic fire is on.</summary>
    public bool isShoting;

    /// <summary>Bullet size multiplier (panel percentage / 100); default 1.</summary>
    public float bulletSizeOffset = 1f;

    /// <summary>Bullet speed multiplier (panel percentage / 100); default 1.</summary>
    public float bulletSpeedOffset = 1f;

    /// <summary>Fire-rate multiplier (panel percentage / 100); default 1; 0 never fires automatically.</summary>
    public float shootDuraionOffset = 1f;

    /// <summary>The ragdoll holding the gun, handed to every bullet; none when free.</summary>
    [NoCopy] public RagdollController? controller;

    /// <summary>Ejected cartridge; one particle per shot.</summary>
    public ParticleSystem? cartouchFX;

    /// <summary>Wall-clock time the gun started, for its lifetime report.</summary>
    public DateTime currentTime;

    /// <summary>Fire on every aimed frame instead of at the interval.</summary>
    public bool notDelay;

    /// <summary>The second finger is down on this gun.</summary>
    public bool secondHold;

    /// <summary>The first finger is down.</summary>
    public bool firstHold;

    /// <summary>The hub's first-finger world point, refreshed every frame.</summary>
    public Vector2 firstPoint;

    /// <summary>The hub's second-finger world point, refreshed every frame.</summary>
    public Vector2 secondPoint;

    /// <summary>Where the first finger was last: the origin of aiming once it has lifted.</summary>
    public Vector2 lastArmPoint;

    /// <summary>Seconds left before a gun that stopped firing gets its rotation back.</summary>
    public float dropDelta;

    /// <summary>The rotation is free (not held by aiming); default true.</summary>
    public bool isFreeTransform = true;

    /// <summary>Played at every shot.</summary>
    public AudioClip? shootSound;

    [NoCopy] private TouchEventManager? touchHub;
    [NoCopy] private bool counted;

    /// <summary>The animator on the gun's object, or none.</summary>
    public Animator? animator => GetComponent<Animator>();

    /// <summary>The automatic fire interval in seconds: <see cref="shootDuration"/> / fire-rate multiplier.</summary>
    public float GetCurrentFireDuration() => shootDuration / shootDuraionOffset;

    /// <summary>The ragdoll now holding the gun (or none).</summary>
    public void SetCurrentCharacter(RagdollController? currentCharacter) => controller = currentCharacter;

    public virtual void SetShootDuration(float time) => shootDuraionOffset = time / 100f;

    public virtual void SetBulletSpeed(float speed) => bulletSpeedOffset = speed / 100f;

    public virtual void SetBulletSize(float size) => bulletSizeOffset = size / 100f;

    public virtual float GetBulletFireRate() => shootDuraionOffset;

    public virtual float GetBulletSpeed() => bulletSpeedOffset;

    public virtual float GetBulletSize() => bulletSizeOffset;

    /// <summary>Set-up hook of the subclasses, run first when the gun starts.</summary>
    public virtual void Initialize() { }

    protected override void Start()
    {
        Initialize();
        rigid ??= GetComponent<Rigidbody2D>();
        touchHub = SceneServices.Hub;
        if (touchHub != null)
        {
            touchHub.FirstPointDown += FirstPointDown;
            touchHub.SecondPointDown += SecondPointDown;
            touchHub.SecondPointUp += SecondPointUp;
            touchHub.FirstPointUp += FirstPointUp;
        }
        currentTime = ItemLife.Started(id);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (touchHub.Exists())
        {
            touchHub.FirstPointDown -= FirstPointDown;
            touchHub.SecondPointDown -= SecondPointDown;
            touchHub.SecondPointUp -= SecondPointUp;
            touchHub.FirstPointUp -= FirstPointUp;
        }
        if (counted) ItemLife.Ended(id, currentTime);
    }
}
