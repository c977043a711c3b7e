using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The winged gun robot's spaceship, its second form: it hovers (no gravity) with a 20-salvo missile volley and the
/// switch back, and flings ragdolls that touch it to the left. The switch back opens a black hole below the view at the
/// ship, lets the ship fall into it 1.5 s later, drops a new robot from above the view at 2 s (the ship's own collider
/// goes then) and removes the hole and the ship at 3 s.
/// </summary>
public class SpaceShipCtrl : TitanSecondForm
{
    public const float FallSeconds = 1.5f, RobotSeconds = 2, RemovalSeconds = 3, RobotAboveView = 10;

    public ControllAttackSpaceShip? controllerAttack;

    [NoCopy] public Rigidbody2D? rb;

    /// <summary>The point last chosen for a black hole; nothing reads it.</summary>
    [NoCopy] public Vector3 targetPosition;

    /// <summary>Template name of the robot that drops in (it carries <see cref="CheckGunInstance"/>).</summary>
    public string Space = "";

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb.Exists()) rb.GravityScale = 0;
    }

    /// <summary>The ship starts to fall.</summary>
    public void Wait()
    {
        if (rb.Exists()) rb.GravityScale = 1;
    }

    protected override void Volley() => controllerAttack?.SpaceAttack();

    protected override IEnumerator SwitchBack()
    {
        Invoke(nameof(Wait), FallSeconds);
        var view = Camera.Main is { } camera ? camera.Transform.Position : Vector3.Zero;
        targetPosition = new Vector3(view.X, view.Y - BlackHoles.BelowDepth, view.Z + 10);
        OpenBlackHoleBelow(Transform.Position.X);
        yield return new WaitForSeconds(RobotSeconds);
        var top = BlackHoles.ViewCentre.Y + RobotAboveView;
        Runtime.Current.Templates.Instantiate(Space, new Vector3(Transform.Position.X, top, 0), Quaternion.Identity);
        if (GetComponent<Collider2D>() is { } collider) Destroy(collider);
        yield return new WaitForSeconds(RemovalSeconds - RobotSeconds);
        if (blackHoldIns.Exists()) Destroy(blackHoldIns);
        Destroy(GameObject);
    }
}

/// <summary>The spaceship's skill switch: its volley.</summary>
public class ControllAttackSpaceShip : Component
{
    public SpaceShipAtack? attack;

    /// <summary>A 20-salvo volley.</summary>
    public void SpaceAttack() => attack?.Init();
}

/// <summary>A black-hole effect that removes itself 2.5 s after it appears.</summary>
public class HideBlackHold : Component
{
    public const float LifeSeconds = 2.5f;

    protected override void Start() => Destroy(GameObject, LifeSeconds);
}
