using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The car robot's car form, on the car's root: a vehicle on wheels with its own buttons (the 30-salvo volley, the
/// transformation back, the black-hole shot). The transformation sinks it into a black hole below the view while a
/// spawner's hole 4 above it brings the robot: at 2 s the sky hole opens and the car loses its colliders and wheel
/// joints, at 3 s the car and its hole are gone.
/// </summary>
public class CarOptimus : TitanSecondForm
{
    /// <summary>Seconds of the grow-in.</summary>
    public const float GrowSeconds = 5;

    /// <summary>Seconds from the start of the transformation to the sky hole, and from it to the car's removal.</summary>
    public const float SkyHoleDelay = 2, RemovalDelay = 1;

    /// <summary>Where the sky hole opens above the car.</summary>
    public static readonly Vector2 SkyHoleOffset = new(0, 4);

    /// <summary>The car's skill switch.</summary>
    public CarControllerAttack? controllerAttack;

    /// <summary>The black hole above the car that brings the robot (it carries a <see cref="TestIntanceTitan"/>).</summary>
    public GameObject? blackHoldIntanTitan;

    /// <summary>The wheels, each with a wheel joint, a collider and a body.</summary>
    public Transform?[] cars = [];

    public void SetGravityStand() => FormBodies.SetGravity(Transform, 0);

    public IEnumerator ScaleByTime() => new FormGrowth(Transform, GrowSeconds).Run();

    public void StartScale() => StartRoutine(ScaleByTime());

    protected override void Volley() => controllerAttack?.CarAttack();

    protected override IEnumerator SwitchBack()
    {
        OpenBlackHoleBelow(Transform.Position.X);
        yield return new WaitForSeconds(SkyHoleDelay);
        BlackHoles.Open(blackHoldIntanTitan, Transform.Position.ToVector2() + SkyHoleOffset);
        foreach (var collider in GameObject.GetComponents<Collider2D>()) Destroy(collider);
        foreach (var wheel in cars)
        {
            if (wheel == null || !wheel.GameObject) continue;
            if (wheel.GameObject.GetComponent<WheelJoint2D>() is { } joint) Destroy(joint);
            if (wheel.GameObject.GetComponent<Collider2D>() is { } collider) Destroy(collider);
        }
        yield return new WaitForSeconds(RemovalDelay);
        if (blackHoldIns.Exists()) Destroy(blackHoldIns);
        Destroy(GameObject);
    }
}

/// <summary>The car's skill switch: the volley and the black-hole shot.</summary>
public class CarControllerAttack : Component
{
    public CarAttackByMissle? attackByMissle;

    public CarTranformBody? tranformBody;

    /// <summary>The 30-salvo volley.</summary>
    public void CarAttack() => attackByMissle?.Init();

    /// <summary>The black-hole shot.</summary>
    public void CarTranform() => tranformBody?.Init();
}

/// <summary>
/// On the sky hole of the robot's transformation: a second after it opens it creates the car at <see cref="posSpawn"/>,
/// throws it along its side axis (left when unrotated) and closes 2 s later.
/// </summary>
public class InstanceCar : Component
{
    /// <summary>Seconds from the hole's opening to the car, and from the car to the hole's end.</summary>
    public const float SpawnDelay = 1, LifeAfterSpawn = 2;

    /// <summary>The stated throw, before the force scale.</summary>
    public const float Throw = 1000;

    /// <summary>The form to create.</summary>
    public GameObject? titanOptimus;

    /// <summary>Where it is created.</summary>
    public Transform? posSpawn;

    protected override void Start() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        yield return new WaitForSeconds(SpawnDelay);
        if (titanOptimus.Exists())
        {
            var at = posSpawn != null && posSpawn.GameObject ? posSpawn.Position : Transform.Position;
            var form = Instantiate(titanOptimus, at, Quaternion.Identity);
            form.GetComponent<Rigidbody2D>()?.AddForce(-TestIntanceTitan.SideAxis(Transform) * TitanForces.Scaled(Throw));
        }
        Destroy(GameObject, LifeAfterSpawn);
    }
}

/// <summary>
/// The robot's transformation into the car (<see cref="Init"/>, once): a black hole opens below the view at the robot;
/// 2 s later the robot's colliders turn into triggers and it sinks through the ground; at 3.5 s a sky hole opens above
/// the view's centre of that moment (it brings the car), and the hole below and the robot are gone.
/// </summary>
public class SwitchTranformOptimus : Component
{
    /// <summary>Seconds from the start to the fall through the ground, and to the robot's removal.</summary>
    public const float FallDelay = 2, RemovalDelay = 3.5f;

    /// <summary>Height of the sky hole over the view's centre.</summary>
    public const float SkyHoleHeight = 4.2f;

    /// <summary>The robot body that marks where the transformation happens.</summary>
    public Rigidbody2D? posSpawnVfx;

    /// <summary>The robot's root, carrying its <see cref="ControllOptimus"/>.</summary>
    public Transform? controllOptimus;

    /// <summary>The black hole that opens below the robot.</summary>
    public GameObject? blackHold;

    /// <summary>The black hole that opens in the sky and brings the car (it carries an <see cref="InstanceCar"/>).</summary>
    public GameObject? blackHoldIntanTitan;

    /// <summary>The black hole below the robot, while it exists.</summary>
    [NoCopy] public GameObject? blackHoldIns;

    /// <summary>Played when the transformation begins.</summary>
    public AudioClip? transformSound;

    /// <summary>The transformation has begun; it cannot be called off.</summary>
    [NoCopy] public bool isTransforming;

    /// <summary>Starts the transformation and hides the robot's buttons for good; a second call while it runs is ignored.</summary>
    public void Init()
    {
        if (isTransforming) return;
        isTransforming = true;
        controllOptimus?.GameObject.GetComponent<TitanOptimus>()?.SetActiveBtn(false);
        Shell.SoundPlayer.Instance?.OnSoundTitanGunmanAttack(transformSound, Transform.Position);
        StartRoutine(Transformation());
    }

    /// <summary>The transformation's button handler.</summary>
    public void BtnAction2() => Init();

    private IEnumerator Transformation()
    {
        var x = posSpawnVfx.Exists() ? posSpawnVfx.Position.X : Transform.Position.X;
        blackHoldIns = BlackHoles.Open(blackHold, BlackHoles.BelowView(x));
        yield return new WaitForSeconds(FallDelay);
        var root = controllOptimus != null && controllOptimus.GameObject ? controllOptimus : null;
        root?.GameObject.GetComponent<ControllOptimus>()?.AllColliderTrigger();
        yield return new WaitForSeconds(RemovalDelay - FallDelay);
        BlackHoles.Open(blackHoldIntanTitan, BlackHoles.ViewCentre + new Vector2(0, SkyHoleHeight));
        if (blackHoldIns.Exists()) Destroy(blackHoldIns);
        if (root != null) Destroy(root.GameObject);
    }
}
