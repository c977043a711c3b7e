using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The bee: it hovers weightless and, in its one state <see cref="BeeIdle"/>, glides to a free point near it every
/// <see cref="changePositionDuration"/> seconds, or, with a limb within <see cref="AnimalController.attackRange"/>,
/// glides to the limb every <see cref="AnimalController.attackDuration"/> seconds, stings it 0.5 s after arriving and
/// flies off. A killed bee falls, then breaks.
/// </summary>
public sealed class BeeController : AnimalController, IUpdatable
{
    /// <summary>Seconds of a glide; seconds between the "attack" trigger and the sting.</summary>
    public const float GlideSeconds = 0.8f, StingDelay = 0.5f;

    /// <summary>Radius of the test that a drawn point is free, world units.</summary>
    public const float FreePointRadius = 0.3f;

    /// <summary>Points drawn at most in search of a free one; when all are blocked the bee stays where it is.</summary>
    public const int MaxFreePointDraws = 16;

    public const string AttackTrigger = "attack";

    /// <summary>A glide is running.</summary>
    [NoCopy] public bool isBusy;

    /// <summary>Idle seconds between two wander glides; default 5.</summary>
    public float changePositionDuration = 5;

    /// <summary>The limb of the running attack.</summary>
    [NoCopy] public BodyPath? currentTarget;

    /// <summary>The running glide ends in a sting.</summary>
    [NoCopy] public bool isAttack;

    [NoCopy] private readonly List<Collider2D> found = [];

    public void Update() => currentState?.UpdateState(this);

    /// <summary>
    /// A point within half of <see cref="AnimalController.attackRange"/> of the bee on each axis whose circle of
    /// <see cref="FreePointRadius"/> touches no collider but the bee's own; null when <see cref="MaxFreePointDraws"/>
    /// draws found none.
    /// </summary>
    public Vector2? GetRandomPos()
    {
        var random = Runtime.Current.Random;
        var half = attackRange / 2;
        var at = Transform.Position.ToVector2();
        for (var draw = 0; draw < MaxFreePointDraws; draw++)
        {
            var point = at + new Vector2(random.Range(-half, half), random.Range(-half, half));
            if (IsFree(point)) return point;
        }
        return null;
    }

    /// <summary>Starts the attack on <paramref name="limb"/>: a glide to the point of its collider nearest the bee, ending in a sting.</summary>
    public void BeeAttack(BodyPath limb)
    {
        currentTarget = limb;
        isAttack = true;
        if (limb.Exists() && limb.TryGetComponent<Collider2D>(out var collider))
            MoveToPosition(collider.ClosestPoint(Transform.Position.ToVector2()));
    }

    /// <summary>Stops whatever the bee was doing and, unless a glide runs, glides to <paramref name="point"/>.</summary>
    public void MoveToPosition(Vector2 point)
    {
        StopAllRoutines();
        if (!isBusy) StartRoutine(Glide(point));
    }

    /// <summary>The bee falls, then dies as every creature does.</summary>
    public override void Dead()
    {
        if (rb.Exists()) rb.GravityScale = 1;
        base.Dead();
    }

    protected override void Start() => ChangeState(new BeeIdle(this));

    private IEnumerator Glide(Vector2 point)
    {
        isBusy = true;
        var elapsed = 0f;
        Transform.LocalScale = new Vector3(point.X < Transform.Position.X ? 1 : -1, 1, 1);
        while (elapsed < GlideSeconds && currentState is BeeIdle)
        {
            elapsed += Time.DeltaTime;
            var at = Transform.Position.ToVector2();
            rb?.MovePosition(at + MathF.Min(elapsed, 1) * (point - at));
            yield return null;
        }
        isBusy = false;
        if (!isAttack) yield break;
        if (m_animator.Exists()) m_animator.SetTrigger(AttackTrigger);
        yield return new WaitForSeconds(StingDelay);
        var away = GetRandomPos();
        isAttack = false;
        Sting();
        if (away is { } free) MoveToPosition(free);
    }

    /// <summary>The sting, when the attacked limb is still there: the bee on the limb, the limb bitten at its point nearest the bee.</summary>
    private void Sting()
    {
        if (!currentTarget.Exists() || !currentTarget.TryGetComponent<Collider2D>(out var collider)) return;
        var hit = collider.ClosestPoint(Transform.Position.ToVector2());
        var limbAt = currentTarget.Transform.Position;
        Transform.Position = limbAt;
        currentTarget.currentState.AnimalAttack(damage, hit, limbAt.ToVector2());
    }

    private bool IsFree(Vector2 point)
    {
        Physics2D.OverlapCircle(point, FreePointRadius, found);
        var free = true;
        foreach (var collider in found)
            if (collider.Exists() && collider.AttachedRigidbody != rb) free = false;
        found.Clear();
        return free;
    }
}
