using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The TV titan V3's flying hands: three pairs, 0.2 s apart, each hand thrown from 10 units outside a docking point
/// (5 above, level with and 5 below it, turned 120, 90 and 60 degrees; the left ones mirrored) towards it. A hand that
/// docks shows its hand gun there; <see cref="DisableAttack"/> hides the six guns. A missing docking point skips that
/// side's hands.
/// </summary>
public class AttackByGunTvV3 : Component
{
    /// <summary>Pairs of hands and the seconds between two.</summary>
    public const int Pairs = 3;

    public const float PairSeconds = 0.2f;

    /// <summary>How far outside its docking point a hand starts, how far apart the pairs start in height, and the turn between two pairs.</summary>
    public const float StartOut = 10, PairHeight = 5, PairTurn = 30;

    /// <summary>The stated push that throws a hand.</summary>
    public const float ThrowForce = 800;

    /// <summary>Template of a flying hand: a body with a <see cref="GunTvV3"/>.</summary>
    public GameObject? GunHand;

    /// <summary>The left and the right docking point.</summary>
    public Transform? posTarget, posTarget2;

    /// <summary>The hand guns at the docking points, hidden until a hand docks.</summary>
    public GameObject?[] gunLeft = [], gunRight = [];

    /// <summary>Plays as each pair is thrown.</summary>
    public AudioClip? throwSound;

    /// <summary>Launches the three pairs.</summary>
    public void SetGunInHand() => StartRoutine(Hands());

    private IEnumerator Hands()
    {
        for (var i = -1; i <= 1; i++)
        {
            StartRoutine(SpawnGunHand(i * PairHeight, -i * PairTurn, i + 1));
            yield return new WaitForSeconds(PairSeconds);
        }
    }

    /// <summary>One pair, 0.2 s after it is launched: a mirrored hand left of the left point and a hand right of the right one.</summary>
    public IEnumerator SpawnGunHand(float valuePosY, float rotationZ, int index)
    {
        yield return new WaitForSeconds(PairSeconds);
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(throwSound, Transform.Position);
        Throw(posTarget, -StartOut, valuePosY, rotationZ, Gun(gunLeft, index), mirrored: true);
        Throw(posTarget2, StartOut, valuePosY, rotationZ, Gun(gunRight, index), mirrored: false);
    }

    /// <summary>Hides the six hand guns.</summary>
    public void DisableAttack()
    {
        foreach (var gun in gunLeft.Concat(gunRight))
            if (gun.Exists()) gun.SetActive(false);
    }

    private void Throw(Transform? dock, float outX, float belowY, float rotationZ, GameObject? gun, bool mirrored)
    {
        if (dock == null || !dock.GameObject || !GunHand.Exists()) return;
        var at = new Vector3(dock.Position.X + outX, dock.Position.Y - belowY, 0);
        var angle = rotationZ + 90;
        var hand = Instantiate(GunHand, at, Euler.FromAngle(mirrored ? -angle : angle));
        if (mirrored) hand.Transform.LocalScale *= new Vector3(-1, 1, 1);
        var away = (at - dock.Position).ToVector2();
        if (hand.GetComponent<Rigidbody2D>() is { } body && away.LengthSquared() > 0)
            body.AddForce(-Vector2.Normalize(away) * TitanForces.Scaled(ThrowForce));
        if (hand.GetComponent<GunTvV3>() is { } flying)
        {
            flying.posTarget = dock;
            flying.gunobj = gun;
        }
    }

    private static GameObject? Gun(GameObject?[] guns, int index) => index < guns.Length ? guns[index] : null;
}

/// <summary>A flying hand: once within <see cref="DockDistance"/> of its docking point it shows its hand gun there and goes.</summary>
public class GunTvV3 : Component, IUpdatable
{
    /// <summary>How near its docking point a hand docks, units.</summary>
    public const float DockDistance = 1;

    /// <summary>The docking point.</summary>
    public Transform? posTarget;

    /// <summary>The hand gun it shows when it docks.</summary>
    public GameObject? gunobj;

    /// <summary>Sets the docking point and the gun.</summary>
    public void SetPosTarget(Transform pos, GameObject gun)
    {
        posTarget = pos;
        gunobj = gun;
    }

    public void Update()
    {
        if (posTarget == null || !posTarget.GameObject) return;
        if (Vector3.Distance(Transform.Position, posTarget.Position) >= DockDistance) return;
        gunobj?.SetActive(true);
        Destroy(GameObject);
    }
}

/// <summary>
/// A hand gun: the charged ray gun, which starts charging by itself each time it is shown. Its first two shots charge
/// the next one, its third ends the charging; <see cref="count"/> is never reset, so a gun fires three shots the first
/// time it shows and one every later time. Every shot clears the item bar's selection.
/// </summary>
public class GunAttack : GunTitan
{
    /// <summary>Shots that charged another, at most <see cref="ChainedShots"/>.</summary>
    public const int ChainedShots = 2;

    public int count;

    protected override void OnEnable()
    {
        CreateImgBullet();
        isShoting = true;
    }

    public override void ActiveShooting()
    {
        if (count < ChainedShots) count++;
        else isShoting = false;
        ItemBarController.InstanceIfAny?.ClearSelected();
    }
}

/// <summary>The TV titan V3's bullet: the titan bullet sparing the limbs tagged "TitanTv3", back to its own pool.</summary>
public class BulletGunTv3 : BulletTitanGunman
{
    protected override string SparedTag => TitanTvV3.FamilyTag;
}

/// <summary>The TV titan V3's empty ultimate: held by the skill switch, called by nothing.</summary>
public class AttackByUltTvV3 : Component;
