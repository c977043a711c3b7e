using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan's pull, which its skill switch offers and its chain never starts. <see cref="Init"/> picks the
/// nearest ragdoll, 1 s later shoots the marking projectile at it, 2 s later shows the line to it, and 1 s later makes
/// it pass through everything and throws it towards the pull object. Once it comes within 2 units the blast goes off
/// there and the ragdoll falls apart (1 s later, by its own reaction). A pull that has not arrived
/// <see cref="ArriveSeconds"/> after the throw ends the same way where the ragdoll is, and the remains, which pass
/// through everything, go <see cref="RemainsSeconds"/> later instead of falling for ever.
/// </summary>
public class AttackPull : Component, IUpdatable
{
    /// <summary>The stated push of the throw, before <see cref="TitanForces.Scale"/>.</summary>
    public const float PullForce = 80000f;

    /// <summary>Distance at which the pulled body has arrived.</summary>
    public const float ArriveDistance = 2f;

    /// <summary>Seconds after the throw in which the body must arrive.</summary>
    public const float ArriveSeconds = 3f;

    /// <summary>Seconds the pulled ragdoll's remains last after the blast.</summary>
    public const float RemainsSeconds = 5f;

    /// <summary>Seconds before the shot, from the shot to the line, and from the line to the throw.</summary>
    public const float AimSeconds = 1f, MarkSeconds = 2f, LineSeconds = 1f;

    /// <summary>The object's own line, two points.</summary>
    [NoCopy] public LineRenderer? lineRenderer;

    /// <summary>The pulled body (the aimed ragdoll's second trunk body).</summary>
    [NoCopy] public Rigidbody2D? pos;

    public GameObject? bulletPrefab;

    /// <summary>Speed of the projectile, units per second, times <see cref="bulletSpeedOffset"/>.</summary>
    public float bulletSpeed = 15;

    public float bulletSpeedOffset = 1;

    /// <summary>The line is shown and the pull runs.</summary>
    public bool isAttack;

    /// <summary>The blast made where the pulled body arrives.</summary>
    public GameObject? explosion;

    [NoCopy] private float thrownFor = -1;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer == null) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.Enabled = false;
    }

    /// <summary>Aims at the nearest ragdoll of the HUD's list and runs the pull; nothing without ragdolls.</summary>
    public void Init()
    {
        if (Nearest() is not { } target) return;
        pos = TitanTargets.AimBody(target);
        StartRoutine(Pull(target));
    }

    /// <summary>Runs the pull at <paramref name="target"/>; <see cref="pos"/> must be set already.</summary>
    public void Attack(RagdollController target) => StartRoutine(Pull(target));

    /// <summary>Shoots the marking projectile from the pull object towards <see cref="pos"/>, its up axis along the way.</summary>
    public void Shoot(RagdollController target)
    {
        if (!bulletPrefab.Exists() || !pos.Exists()) return;
        var from = Transform.Position.ToVector2();
        var way = pos.Position - from;
        var direction = way.Length() > TitanAction.ZeroDirection ? Vector2.Normalize(way) : Vector2.UnitY;
        var bullet = Instantiate(bulletPrefab, Transform.Position, Euler.FromAngle(Mathf.AngleOf(direction) - 90f));
        bullet.GetComponent<BulletTItanChainSaw>()?.SetCharacter(target);
        if (bullet.GetComponent<Rigidbody2D>() is { } body) body.Velocity = direction * bulletSpeed * bulletSpeedOffset;
    }

    /// <summary>The throw: the ragdoll passes through everything and is pushed once towards the pull object.</summary>
    public void MoveObj()
    {
        if (!pos.Exists()) return;
        pos.GetComponentInParent<BeingAttackedByTitanSpeaker>()?.GetAllTrigget();
        var way = Transform.Position.ToVector2() - pos.Position;
        if (way.Length() > TitanAction.ZeroDirection) pos.AddForce(Vector2.Normalize(way) * TitanForces.Scaled(PullForce));
        thrownFor = 0;
    }

    public void Update()
    {
        if (!isAttack) return;
        if (!pos.Exists())
        {
            EndPull();
            return;
        }
        if (thrownFor >= 0) thrownFor += Time.DeltaTime;
        var at = pos.Position.ToVector3();
        if (Vector2.Distance(Transform.Position.ToVector2(), at.ToVector2()) < ArriveDistance || thrownFor > ArriveSeconds)
        {
            if (explosion.Exists()) Instantiate(explosion, at, Quaternion.Identity);
            if (pos.GetComponentInParent<BeingAttackedByTitanSpeaker>() is { } body)
            {
                body.StartRoutine(body.GetAllBodyPath());
                Destroy(body.GameObject, RemainsSeconds);
            }
            EndPull();
            return;
        }
        lineRenderer?.SetPosition(0, Transform.Position);
        lineRenderer?.SetPosition(1, at);
    }

    /// <summary>
    /// The first ragdoll of the list, measured to its head, against every ragdoll measured to its own position: the
    /// strictly nearest wins.
    /// </summary>
    private RagdollController? Nearest()
    {
        var ragdolls = Game.Shell.UIController.Instance?.currentCharacter;
        if (ragdolls == null || ragdolls.Count == 0) return null;
        var here = Transform.Position;
        var target = ragdolls[0];
        var best = target.Exists() && target.ragdollHead.Exists() ? Vector3.Distance(here, target.ragdollHead.Transform.Position) : float.PositiveInfinity;
        foreach (var ragdoll in ragdolls)
        {
            if (!ragdoll.Exists()) continue;
            var d = Vector3.Distance(here, ragdoll.Transform.Position);
            if (d < best)
            {
                best = d;
                target = ragdoll;
            }
        }
        return target.Exists() ? target : null;
    }

    private IEnumerator Pull(RagdollController target)
    {
        yield return new WaitForSeconds(AimSeconds);
        Shoot(target);
        yield return new WaitForSeconds(MarkSeconds);
        isAttack = true;
        if (lineRenderer != null) lineRenderer.Enabled = true;
        yield return new WaitForSeconds(LineSeconds);
        MoveObj();
    }

    private void EndPull()
    {
        if (lineRenderer != null) lineRenderer.Enabled = false;
        isAttack = false;
        pos = null;
        thrownFor = -1;
    }
}
