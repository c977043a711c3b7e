using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The bow: before each shot the string draws back and springs to rest with the arrow, taking
/// 1 / (10 × <see cref="RangedWeapon.shootDuration"/>) s (0.2 s at the default interval; the fire-rate multiplier
/// changes nothing), then the arrow flies and is removed 5 s later. While it fires automatically it holds an arrow
/// drawn between shots; at rest the string is straight and no arrow shows.
/// </summary>
public class Bow : RangedWeapon, ISingleClickAction, ILateUpdatable
{
    /// <summary>Seconds a shot arrow lives.</summary>
    public const float ArrowLife = 5f;

    /// <summary>Release progress per second for each second of interval.</summary>
    public const float ReleaseRate = 10f;

    /// <summary>The string (three points).</summary>
    public LineRenderer? lineRenderer;

    /// <summary>The string's ends.</summary>
    public Transform? top, bottom;

    /// <summary>The drawn string's middle, where the nocked arrow rests.</summary>
    public Transform? stretch;

    /// <summary>The string's middle at release.</summary>
    public Transform? coincide;

    /// <summary>The arrow drawn on the bow.</summary>
    public GameObject? visibleArrow;

    public BowState state = BowState.coincide;

    /// <summary>A draw-and-release routine is running.</summary>
    public bool processing;

    /// <summary>Seconds a release takes: 1 / (10 × <paramref name="shootDuration"/>).</summary>
    public static float ReleaseSeconds(float shootDuration) => 1f / (ReleaseRate * shootDuration);

    public override void SingleShoot()
    {
        if (FireBuildGroup()) return;
        ShootByBuild();
    }

    public override void ShootByBuild()
    {
        state = BowState.shot;
        StartRoutine(SingleShootProcess());
    }

    public override void Shoot()
    {
        state = BowState.shot;
        StartRoutine(ShootProcess());
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Automatic fire's release: once the string is home, fire is switched on and the arrow flies.</summary>
    public IEnumerator ShootProcess() => Release(automatic: true);

    /// <summary>A tap's or a build volley's release: firing shows as on while the string moves.</summary>
    public IEnumerator SingleShootProcess() => Release(automatic: false);

    private IEnumerator Release(bool automatic)
    {
        processing = true;
        if (!automatic) isShoting = true;
        var t = 0f;
        if (!visibleArrow.Exists() || !lineRenderer.Exists() || stretch == null || coincide == null || top == null || bottom == null)
        {
            processing = false;
            if (!automatic) isShoting = false;
            yield break;
        }
        visibleArrow.SetActive(true);
        while (t < 1)
        {
            yield return WaitForEndOfFrame.Instance;
            t += Time.DeltaTime * shootDuration * ReleaseRate;
            var at = stretch.Position + (coincide.Position - stretch.Position) * Mathf.Clamp01(t);
            visibleArrow.Transform.Position = at;
            SetString(top.Position, at, bottom.Position);
        }
        if (automatic) ActiveShooting();
        CreatBulletArrow(visibleArrow, ArrowLife);
        processing = false;
        if (!automatic) isShoting = false;
    }

    /// <summary>After every frame's steps: an arrow held drawn while firing, the string moving while releasing, straight and empty at rest.</summary>
    public void LateUpdate()
    {
        if (isShoting && !processing)
        {
            state = BowState.strectch;
            if (visibleArrow.Exists() && stretch != null)
            {
                visibleArrow.SetActive(true);
                visibleArrow.Transform.Position = stretch.Position;
            }
            if (top != null && stretch != null && bottom != null) SetString(top.Position, stretch.Position, bottom.Position);
        }
        else if (isShoting)
        {
            state = BowState.shot;
        }
        else
        {
            state = BowState.coincide;
            if (top != null && bottom != null) SetString(top.Position, bottom.Position, bottom.Position);
            if (visibleArrow.Exists() && !processing) visibleArrow.SetActive(false);
        }
    }

    private void SetString(Vector3 a, Vector3 b, Vector3 c)
    {
        if (!lineRenderer.Exists()) return;
        lineRenderer.PositionCount = 3;
        lineRenderer.SetPosition(0, a);
        lineRenderer.SetPosition(1, b);
        lineRenderer.SetPosition(2, c);
    }
}
