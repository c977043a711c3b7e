using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// An eye laser of the trash-can character: a beam of <see cref="radius"/> from <see cref="centerPoint"/> that sweeps
/// at <see cref="speed"/> radians a second, a left sweep from its start angle up to pi, a right one down to 0 (0 points
/// right, pi/2 down); past its end the laser hides itself. The beam is drawn up to the ground it meets. Along the beam's ray it hurts limbs not tagged
/// <see cref="nameTitan"/> as a laser (one per 0.1 s), burns what is not a limb or a titan, and strikes creatures.
/// </summary>
public class TobbleLazer : TakeDamageBehavior, IUpdatable
{
    /// <summary>Seconds between two limb hits.</summary>
    public const float CooldownSeconds = 0.1f;

    /// <summary>Where the beam starts.</summary>
    public Transform? centerPoint;

    /// <summary>Beam length; default 10.</summary>
    public float radius = 10;

    /// <summary>Turn rate, radians per second; default 0.5.</summary>
    public float speed = 0.5f;

    /// <summary>Current angle, radians.</summary>
    public float angle;

    public LineRenderer? lineRenderer;

    /// <summary>The burn mark.</summary>
    public GameObject? laserHit;

    /// <summary>Limbs carrying this tag are never hurt.</summary>
    public string nameTitan = "";

    /// <summary>The charge effect.</summary>
    public GameObject? enengy;

    /// <summary>Start angles of a left and a right sweep, degrees.</summary>
    public float startAngelLEft, startAngelRight;

    /// <summary>The limb-hit cooldown is running, and how long it has run.</summary>
    public bool isResetAttack;

    public float timeCheck;

    /// <summary>Sweep direction.</summary>
    public bool isLeft;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    protected override void OnEnable() => ResetAngle(true);

    /// <summary>Sets the side and the angle to that side's start.</summary>
    public void SetDirAttack(bool left)
    {
        isLeft = left;
        angle = (left ? startAngelLEft : startAngelRight) * Mathf.Deg2Rad;
    }

    /// <summary>Angle 0, the beam shown or hidden, the cooldown cleared.</summary>
    public void ResetAngle(bool isHide)
    {
        angle = 0;
        if (lineRenderer.Exists()) lineRenderer.Enabled = isHide;
        isResetAttack = false;
        timeCheck = 0;
    }

    /// <summary>Shows or hides the charge effect.</summary>
    public void Test(bool isActive) => enengy?.SetActive(isActive);

    /// <summary>The cooldown step alone.</summary>
    public void HandleAttackReset()
    {
        if (!isResetAttack) return;
        timeCheck += Time.DeltaTime;
        if (timeCheck <= CooldownSeconds) return;
        isResetAttack = false;
        timeCheck = 0;
    }

    public void Update()
    {
        HandleAttackReset();
        angle += (isLeft ? speed : -speed) * Time.DeltaTime;
        if (isLeft ? angle > MathF.PI : angle < 0)
        {
            GameObject.SetActive(false);
            return;
        }
        var centre = (centerPoint ?? Transform).Position;
        var end = new Vector3(centre.X + MathF.Cos(angle) * radius, centre.Y - MathF.Sin(angle) * radius, Transform.Position.Z);
        var drawnTo = Burn(centre.ToVector2(), (end - centre).ToVector2(), radius);
        if (lineRenderer.Exists())
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, centre);
            lineRenderer.SetPosition(1, Vector3.Lerp(centre, end, drawnTo / radius));
        }
    }

    /// <summary>What the ray from the centre along the beam meets, in order; returns how far the beam is drawn (to the ground it meets first).</summary>
    private float Burn(Vector2 from, Vector2 direction, float length)
    {
        Physics2D.RaycastAll(from, direction, hits);
        var drawn = length;
        foreach (var hit in hits)
        {
            if (hit.Collider != null && hit.Collider.CompareTag(Bullet.GroundTag)) drawn = MathF.Min(drawn, hit.Distance);
            var collider = hit.Collider;
            if (collider == null || !collider || collider.GameObject == GameObject) continue;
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
