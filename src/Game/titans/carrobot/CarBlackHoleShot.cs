using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The car's black-hole shot, on a part of the car whose grandparent is the car's root: <see cref="Init"/> fires the
/// projectile ahead (left for a positive <see cref="distance"/>, right for a negative one); where it lands a destroying
/// black hole with a wall opens, and a spawner's hole beside it; a second later the wheels grow heavy and 3 s after
/// that the car is thrown at the hole.
/// </summary>
public class CarTranformBody : Component
{
    /// <summary>The stated push of the projectile and of the car's throw, before the force scale.</summary>
    public const float ShotPush = 500, CarThrow = 80000;

    /// <summary>Seconds from the hole's opening to the heavy wheels, and from those to the throw.</summary>
    public const float WheelsDelay = 1, ThrowDelay = 3;

    /// <summary>Mass of each wheel once the hole has opened.</summary>
    public const float HeavyWheel = 3;

    /// <summary>Which way the projectile flies: left when positive, right when negative, not at all at 0.</summary>
    public float distance = 1;

    /// <summary>The projectile, carrying a <see cref="BulletCar"/> and a body.</summary>
    public GameObject? bullet;

    /// <summary>The car's wheels.</summary>
    public Rigidbody2D?[] wheels = [];

    /// <summary>Fires the projectile.</summary>
    public void Init()
    {
        if (!bullet.Exists()) return;
        var shot = Instantiate(bullet, Transform.Position, Quaternion.Identity);
        if (shot.GetComponent<BulletCar>() is { } car) car.SetCarCtrl(this);
        if (distance != 0 && shot.GetComponent<Rigidbody2D>() is { } body) body.AddForce(new Vector2(-MathF.Sign(distance), 0) * TitanForces.Scaled(ShotPush));
    }

    /// <summary>The wait after the hole opened at <paramref name="target"/>: heavy wheels, then the car thrown at it.</summary>
    public IEnumerator WaitToHole(Vector3 target)
    {
        yield return new WaitForSeconds(WheelsDelay);
        foreach (var wheel in wheels)
            if (wheel.Exists()) wheel.Mass = HeavyWheel;
        yield return new WaitForSeconds(ThrowDelay);
        var way = (target - Transform.Position).ToVector2();
        var root = Transform.Parent?.Parent?.GameObject.GetComponent<Rigidbody2D>();
        if (root.Exists() && way.Length() >= 0.00001f) root.AddForce(Vector2.Normalize(way) * TitanForces.Scaled(CarThrow));
    }
}

/// <summary>
/// The black-hole shot's projectile: on a trigger of an object named "Ground", or 0.5 s after it appears
/// ("WaitDestroy"), it opens its black hole and the wall there, starts its car's wait and goes.
/// </summary>
public class BulletCar : Component, ITriggerHandler
{
    /// <summary>Seconds the projectile flies at most.</summary>
    public const float FlightSeconds = 0.5f;

    /// <summary>The black hole it opens, carrying a <see cref="BlackHoldInCar"/>.</summary>
    public GameObject? blackHold;

    /// <summary>The wall created at the same point.</summary>
    public GameObject? wall;

    /// <summary>The car part that fired it.</summary>
    public CarTranformBody? carTranform;

    [NoCopy] private bool landed;

    public void SetCarCtrl(CarTranformBody carTranform) => this.carTranform = carTranform;

    protected override void Start() => Invoke(nameof(WaitDestroy), FlightSeconds);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name == MapBuilder.GroundTag) SetUp();
    }

    /// <summary>The flight time is over.</summary>
    public void WaitDestroy() => SetUp();

    /// <summary>Opens the hole (and the spawner's beside it) with its wall here, starts the car's wait, and goes.</summary>
    public void SetUp()
    {
        if (landed) return;
        landed = true;
        var at = Transform.Position with { Z = 0 };
        if (blackHold.Exists())
        {
            var hole = Instantiate(blackHold, at, Quaternion.Identity);
            var inCar = hole.GetComponent<BlackHoldInCar>();
            inCar?.InstantiateBlackHole();
            if (wall.Exists()) inCar?.SetObj(Instantiate(wall, at, Quaternion.Identity));
        }
        if (carTranform.Exists()) carTranform.StartRoutine(carTranform.WaitToHole(at));
        Destroy(GameObject);
    }
}

/// <summary>
/// The black hole of the car's shot: it opens a second one (a spawner's) 10 to the right and 5 above itself, and owns
/// the wall beside it; both go with it when it closes (<see cref="DestroyBlackHold"/>, after <see cref="lifetime"/>).
/// </summary>
public class BlackHoldInCar : Component
{
    /// <summary>Where the second black hole opens from this one.</summary>
    public static readonly Vector2 SecondHoleOffset = new(10, 5);

    /// <summary>The second black hole.</summary>
    public GameObject? blackHoldInstanceOptimus;

    /// <summary>The wall that belongs to this black hole.</summary>
    public GameObject? objWall;

    /// <summary>Seconds until the hole closes with its wall; default 10.</summary>
    public float lifetime = 10;

    protected override void Start() => Invoke(nameof(DestroyBlackHold), lifetime);

    public void InstantiateBlackHole()
    {
        if (!blackHoldInstanceOptimus.Exists()) return;
        var at = Transform.Position.ToVector2() + SecondHoleOffset;
        Instantiate(blackHoldInstanceOptimus, at.ToVector3(), Quaternion.Identity);
    }

    public void SetObj(GameObject obj) => objWall = obj;

    /// <summary>Closes the hole; its wall goes with it.</summary>
    public void DestroyBlackHold() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        if (objWall.Exists()) Destroy(objWall);
    }
}
