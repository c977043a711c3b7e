using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>The camered saw titan's saw launchers, switched on and off together.</summary>
public class AttackByCameredSaw : Component
{
    public GameObject?[] objSaws = [];

    public void Attack() => Show(true);

    public void DisAttack() => Show(false);

    private void Show(bool isActive)
    {
        foreach (var launcher in objSaws)
            if (launcher.Exists()) launcher.SetActive(isActive);
    }
}

/// <summary>
/// One saw launcher: whenever its object is switched on (and on <see cref="Attack"/>) it fires fans of
/// <see cref="numShots"/> saws, 0.2 s apart, over <see cref="spreadAngle"/> degrees about <see cref="firePoint"/>'s up
/// axis, at most <see cref="MaxFans"/> fans until it is switched off again.
/// </summary>
public class AttackBySawChild : Component
{
    /// <summary>Fans fired before the launcher must be switched off and on again, and the seconds between two.</summary>
    public const int MaxFans = 5;

    public const float FanSeconds = 0.2f;

    public GameObject? bulletPrefab;

    /// <summary>The muzzle; its up axis is the middle of the fan.</summary>
    public Transform? firePoint;

    public int numShots = 10;

    public float spreadAngle = 180;

    public float bulletSpeed = 20;

    /// <summary>Fans fired since the launcher was switched on.</summary>
    public int count;

    protected override void OnEnable() => Attack();

    protected override void OnDisable() => count = 0;

    /// <summary>Starts a fan sequence.</summary>
    public void Attack() => StartRoutine(Fans());

    /// <summary>The turn of saw <paramref name="i"/> from the fan's middle, degrees: evenly from −spread/2 to +spread/2.</summary>
    public static float FanAngle(int i, int numShots, float spreadAngle) => spreadAngle / (numShots - 1) * i - spreadAngle / 2;

    private IEnumerator Fans()
    {
        while (count < MaxFans)
        {
            Fan();
            count++;
            yield return new WaitForSeconds(FanSeconds);
        }
    }

    private void Fan()
    {
        if (!bulletPrefab.Exists() || firePoint == null || !firePoint.GameObject || numShots < 2) return;
        var up = firePoint.Up.ToVector2();
        for (var i = 0; i < numShots; i++)
        {
            var saw = Instantiate(bulletPrefab, firePoint.Position, firePoint.Rotation);
            var turn = FanAngle(i, numShots, spreadAngle) * Mathf.Deg2Rad;
            var direction = new Vector2(up.X * MathF.Cos(turn) - up.Y * MathF.Sin(turn), up.X * MathF.Sin(turn) + up.Y * MathF.Cos(turn));
            if (saw.GetComponent<Rigidbody2D>() is { } body) body.Velocity = direction * bulletSpeed;
        }
    }
}

/// <summary>
/// A saw the launchers throw: it goes 3 s after it is made. <see cref="MoveAttack"/> lifts it 10 units over 2 s (eased by
/// the power <see cref="speed"/>) and brings it back over 2 s, then removes it.
/// </summary>
public class SawChildAttack : Component
{
    public const float LifeSeconds = 3, RiseSeconds = 2, Rise = 10;

    public Vector3 targetPosition, originalPosition;

    /// <summary>Exponent of the rise's easing; 0 unless the template sets it.</summary>
    public float speed;

    protected override void Start() => Destroy(GameObject, LifeSeconds);

    public void MoveAttack() => StartRoutine(RiseAndReturn());

    private IEnumerator RiseAndReturn()
    {
        originalPosition = Transform.Position;
        targetPosition = originalPosition + new Vector3(0, Rise, 0);
        for (var t = 0f; t < RiseSeconds; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(originalPosition, targetPosition, Mathf.Clamp01(MathF.Pow(t / RiseSeconds, speed)));
            yield return null;
        }
        for (var t = 0f; t < RiseSeconds; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(targetPosition, originalPosition, Mathf.Clamp01(t / RiseSeconds));
            yield return null;
        }
        Transform.Position = originalPosition;
        Destroy(GameObject);
    }
}
