using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>The clock titan's two gravity wells: shown and, 0.5 s later, pulling (each from a wait of 0.8 s between explosions).</summary>
public class AttackByBlackHold : Component
{
    public const float StartSeconds = 0.5f;

    public BlackHoldCtrl? blackHolde, blackHolde2;

    public void Init()
    {
        foreach (var well in (ReadOnlySpan<BlackHoldCtrl?>)[blackHolde, blackHolde2])
        {
            if (!well.Exists()) continue;
            well.GameObject.SetActive(true);
            StartRoutine(Open(well));
        }
    }

    public void DisActive()
    {
        foreach (var well in (ReadOnlySpan<BlackHoldCtrl?>)[blackHolde, blackHolde2])
        {
            if (!well.Exists()) continue;
            well.SetAttackFalse();
            well.GameObject.SetActive(false);
        }
    }

    private static IEnumerator Open(BlackHoldCtrl well)
    {
        yield return new WaitForSeconds(StartSeconds);
        well.timeTarget = BlackHoldCtrl.FirstWait;
        well.isAttack = true;
    }
}

/// <summary>
/// One gravity well. Every frame while it pulls, every collider within <see cref="gravityRadius"/> whose own body is
/// not part of a clock titan is pulled towards it, with <see cref="gravityForce"/> at the centre falling to 0 at the
/// edge (once per collider); while anything is in reach, explosions go off near it, the wait between two falling from
/// 0.8 s by 0.1 s each time to 0.1 s.
/// </summary>
public class BlackHoldCtrl : Component, IUpdatable
{
    /// <summary>The first wait between explosions, the step it falls by and the shortest.</summary>
    public const float FirstWait = 0.8f, WaitStep = 0.1f, ShortestWait = 0.1f;

    public GameObject? boomExplosion;

    public bool isAttack;

    public float gravityRadius = 20;

    public float gravityForce = 10;

    public float timeCd;

    public float timeTarget = FirstWait;

    public void SetAttackFalse() => isAttack = false;

    /// <summary>A random float in [−0.5, 0.5].</summary>
    public static float RandomX() => Runtime.Current.Random.Range(-0.5f, 0.5f);

    /// <summary>A random whole number from −2 to 2.</summary>
    public static int RandomY() => Runtime.Current.Random.Range(-2, 2);

    public void Update()
    {
        if (!isAttack) return;
        var centre = Transform.Position.ToVector2();
        var found = Physics2D.OverlapCircleAll(centre, gravityRadius, Physics2D.AllLayers);
        foreach (var collider in found)
        {
            if (!collider || collider.GetComponent<Rigidbody2D>() is not { } body) continue;
            if (body.GetComponentInParent<TitanClock>() != null) continue;
            var offset = centre - collider.Transform.Position.ToVector2();
            var distance = offset.Length();
            var direction = distance < 0.00001f ? Vector2.Zero : offset / distance;
            var factor = gravityRadius == 0 ? 0 : Mathf.Clamp01(1 - distance / gravityRadius);
            body.AddForce(direction * gravityForce * factor);
        }
        if (found.Length == 0) return;
        timeCd += Time.DeltaTime;
        if (timeCd <= timeTarget) return;
        if (boomExplosion.Exists())
            Instantiate(boomExplosion, new Vector3(centre.X + RandomX(), centre.Y + RandomY(), 0), Quaternion.Identity);
        timeCd = 0;
        if (timeTarget > ShortestWait + 0.001f) timeTarget = MathF.Max(ShortestWait, timeTarget - WaitStep);
    }
}
