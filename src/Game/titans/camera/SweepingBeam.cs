using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// What the titans' sweeping beams share: a beam of <see cref="radius"/> from <see cref="centerPoint"/> at
/// <see cref="angle"/> radians (0 points right, pi/2 straight down), turning at <see cref="speed"/> radians a second.
/// Along its ray, of unlimited length, it hurts at most one limb per <see cref="CooldownSeconds"/> (never one tagged
/// <see cref="nameTitan"/>), leaves a burn mark on whatever else it meets off the "Titan" layer and strikes creatures;
/// the line is drawn up to the first ground it meets. Each kind decides how its angle runs and when it ends.
/// </summary>
public abstract class SweepingBeam : TakeDamageBehavior
{
    /// <summary>Seconds between two limb hits.</summary>
    public const float CooldownSeconds = 0.1f;

    /// <summary>Where the beam starts; the beam's own object when unset.</summary>
    public Transform? centerPoint;

    /// <summary>Beam length; default 10.</summary>
    public float radius = 10;

    /// <summary>Turn rate, radians per second; default 0.5.</summary>
    public float speed = 0.5f;

    /// <summary>Current angle, radians.</summary>
    public float angle;

    public LineRenderer? lineRenderer;

    /// <summary>The burn mark made where the beam meets something that is not a limb.</summary>
    public GameObject? laserHit;

    /// <summary>Limbs carrying this tag (the beam's own titan's) are never hurt.</summary>
    public string nameTitan = "";

    /// <summary>The charge effect shown before the sweep.</summary>
    public GameObject? enengy;

    /// <summary>The limb-hit cooldown is running, and how long it has run.</summary>
    public bool isResetAttack;

    public float timeCheck;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    /// <summary>Angle 0, the line shown (<paramref name="isHide"/> true) or hidden, the cooldown cleared.</summary>
    public void ResetAngle(bool isHide)
    {
        angle = 0;
        if (lineRenderer.Exists()) lineRenderer.Enabled = isHide;
        isResetAttack = false;
        timeCheck = 0;
    }

    /// <summary>Shows or hides the charge effect.</summary>
    public void Test(bool isActive)
    {
        if (enengy.Exists()) enengy.SetActive(isActive);
    }

    /// <summary>The cooldown step: once it has run longer than <see cref="CooldownSeconds"/> the next limb may be hit.</summary>
    public void HandleAttackReset()
    {
        if (!isResetAttack) return;
        timeCheck += Time.DeltaTime;
        if (timeCheck <= CooldownSeconds) return;
        isResetAttack = false;
        timeCheck = 0;
    }

    /// <summary>The end of the beam at the present angle, at the beam object's depth.</summary>
    public Vector3 EndPoint()
    {
        var centre = Centre;
        return new Vector3(centre.X + MathF.Cos(angle) * radius, centre.Y - MathF.Sin(angle) * radius, Transform.Position.Z);
    }

    private Vector3 Centre => (centerPoint != null && centerPoint.GameObject ? centerPoint : Transform).Position;

    /// <summary>One frame of the beam at the present angle: the line drawn and everything on the ray struck.</summary>
    protected void Sweep()
    {
        var centre = Centre;
        var end = EndPoint();
        var drawnTo = Burn(centre.ToVector2(), (end - centre).ToVector2());
        if (!lineRenderer.Exists()) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, centre);
        lineRenderer.SetPosition(1, Vector3.Lerp(centre, end, drawnTo / radius));
    }

    /// <summary>What the ray from <paramref name="from"/> along <paramref name="direction"/> meets, in order; returns how far the line is drawn.</summary>
    private float Burn(Vector2 from, Vector2 direction)
    {
        Physics2D.RaycastAll(from, direction, hits);
        var drawn = radius;
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            if (collider == null || !collider || collider.GameObject == GameObject) continue;
            if (collider.CompareTag(Bullet.GroundTag)) drawn = MathF.Min(drawn, hit.Distance);
            var target = collider.GameObject;
            if (target.GetComponent<BodyPath>() is { } limb)
            {
                if (!target.CompareTag(nameTitan) && !isResetAttack)
                {
                    isResetAttack = true;
                    limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
                }
            }
            else if (target.Layer != TitanLayers.Titan && laserHit.Exists())
            {
                Instantiate(laserHit, hit.Point.ToVector3(), Quaternion.Identity);
            }
            if (target.GetComponent<AnimalBody>() is { } animal)
            {
                if (laserHit.Exists()) Instantiate(laserHit, hit.Point.ToVector3(), Quaternion.Identity);
                animal.AttackToBody(hit.Point, hit.Normal, 0);
            }
        }
        return drawn;
    }
}
