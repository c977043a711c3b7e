using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The car robot's gun attack: <see cref="SetGunInHand"/> throws a gun at the first hand from 10 to its left and, a
/// second later, one at the second hand from 10 to the first hand's right (each docks and switches on that hand's
/// charged gun, <see cref="GunShoot"/>), and at once starts the volley: 10 salvos, one missile from every launcher of
/// <see cref="posSpawns"/> at ragdolls and at titans. <see cref="DisActiveGun"/> hides the hands' guns.
/// </summary>
public class AttackByGunOptimus : HomingVolley
{
    /// <summary>How far beside the first hand the guns start, and the second gun's delay.</summary>
    public const float GunStartOffset = 10, SecondGunDelay = 1;

    /// <summary>The stated throw of a flying gun, before the force scale.</summary>
    public const float GunThrow = 800;

    /// <summary>The flying gun, carrying a body and a <see cref="GunOptimus"/>.</summary>
    public GameObject? GunHand;

    /// <summary>The robot's first and second hand; each hand's child at index 1 is its charged gun.</summary>
    public Rigidbody2D? posTarget, posTarget2;

    /// <summary>The launchers of the fanned-out ragdoll and titan missiles.</summary>
    public Transform?[] posSpawns = [];

    public override int Salvos => 10;

    protected override Transform?[] Launchers => posSpawns;

    /// <summary>Starts the flying guns and the volley.</summary>
    public void SetGunInHand()
    {
        if (posTarget.Exists()) Throw(posTarget, -GunStartOffset, mirrored: true);
        Invoke(nameof(SecondGun), SecondGunDelay);
        Init();
    }

    /// <summary>The second gun, from 10 to the right of the first hand (the second hand's own gun without a first hand).</summary>
    public void SecondGun()
    {
        if (!posTarget2.Exists()) return;
        var from = posTarget.Exists() ? posTarget : posTarget2;
        Throw(posTarget2, GunStartOffset, mirrored: false, from);
    }

    /// <summary>Hides the guns of both hands.</summary>
    public void DisActiveGun()
    {
        foreach (var hand in (ReadOnlySpan<Rigidbody2D?>)[posTarget, posTarget2])
            if (HandGun(hand) is { } gun) gun.SetActive(false);
    }

    /// <summary>The charged gun of <paramref name="hand"/> (its child at index 1), or null.</summary>
    public static GameObject? HandGun(Rigidbody2D? hand) =>
        hand.Exists() && hand.Transform.ChildCount > 1 ? hand.Transform.GetChild(1).GameObject : null;

    /// <summary>A flying gun from <paramref name="offset"/> beside <paramref name="from"/> (the hand itself by default) at <paramref name="hand"/>, its picture mirrored for the gun from the left.</summary>
    private void Throw(Rigidbody2D hand, float offset, bool mirrored, Rigidbody2D? from = null)
    {
        if (!GunHand.Exists()) return;
        var start = (from ?? hand).Position + new Vector2(offset, 0);
        var gun = Instantiate(GunHand, start.ToVector3(), Quaternion.Identity);
        if (mirrored)
            foreach (var picture in gun.GetComponentsInChildren<SpriteRenderer>()) picture.FlipX = !picture.FlipX;
        var away = start - hand.Position;
        if (gun.GetComponent<Rigidbody2D>() is { } body && away.Length() > 0.00001f)
            body.AddForce(-Vector2.Normalize(away) * TitanForces.Scaled(GunThrow));
        if (gun.GetComponent<GunOptimus>() is { } flying) flying.SetPosTarget(hand);
    }
}

/// <summary>
/// A gun flying to a hand: every frame it turns its flight towards the hand at the speed it was thrown with (the hand
/// moves while it flies), and within 1 unit of the hand it pushes the hand away from itself, switches on the hand's
/// charged gun and goes. A gun that never docks goes after its <see cref="ProjectileLife"/> (or at the map's edge).
/// </summary>
public class GunOptimus : Component, IUpdatable
{
    /// <summary>Distance within which the gun docks.</summary>
    public const float DockDistance = 1;

    /// <summary>The stated push on the hand, before the force scale.</summary>
    public const float DockPush = 100;

    /// <summary>The hand it flies to.</summary>
    public Rigidbody2D? posTarget;

    public void SetPosTarget(Rigidbody2D pos) => posTarget = pos;

    public void Update()
    {
        if (!posTarget.Exists()) return;
        var hand = posTarget.Position.ToVector3();
        var offset = Transform.Position - hand;
        var away = offset.ToVector2();
        if (offset.Length() >= DockDistance)
        {
            if (GetComponent<Rigidbody2D>() is { } body && away.Length() > 0.00001f) body.Velocity = -Vector2.Normalize(away) * body.Velocity.Length();
            return;
        }
        if (away.Length() > 0.00001f) posTarget.AddForce(Vector2.Normalize(away) * TitanForces.Scaled(DockPush));
        AttackByGunOptimus.HandGun(posTarget)?.SetActive(true);
        posTarget = null;
        Destroy(GameObject);
    }
}

/// <summary>The charged gun in a car robot's hand: each time it is shown it charges and fires one shot (see <see cref="GunTitan"/>).</summary>
public class GunShoot : GunTitan
{
    protected override void OnEnable() => ActiveAttack();
}
