using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A pooled drill of the drill swarm. Armed by <see cref="SetActiveAttack"/>, it bores up along its up axis at
/// <see cref="speed"/> until it is above the swarm's centre, then sinks back at a fifth of that speed and, once below
/// where it was armed, goes back to <see cref="PollingDrillTitan"/> (which sends a copy of another pool home).
/// It hurts limbs not tagged <see cref="nameTag"/>: a collision as a blow, a trigger entry as a saw's cut through
/// its <see cref="DrillBore"/>. Every titan limb it hits multiplies its damage by <see cref="TitanHitFactor"/>
/// (saturating at <see cref="MaxDamage"/>), and each arming starts again from the template's damage.
/// </summary>
public class ChildDrillAttack : TakeDamageBehavior, IUpdatable, ITriggerHandler, ICollisionHandler
{
    /// <summary>The drill titans' family tag, which the drills spare by default.</summary>
    public const string DrillTag = "TitanDrill";

    /// <summary>Factor of the damage at each titan-limb hit.</summary>
    public const int TitanHitFactor = 5;

    /// <summary>Highest damage a drill reaches however many titans it hits.</summary>
    public const int MaxDamage = 1_000_000;

    /// <summary>Part of <see cref="speed"/> kept while sinking.</summary>
    public const float SinkFactor = 0.2f;

    /// <summary>Speed along its up axis while boring up, units per second; default 5.</summary>
    public float speed = 5;

    /// <summary>The drill moves.</summary>
    public bool isAttack;

    /// <summary>The swarm's centre: the drill turns back once above its y.</summary>
    public Vector2 targetPos;

    /// <summary>Where the drill was armed: it leaves once back below this y.</summary>
    public Vector2 currentPos;

    /// <summary>The drill is sinking.</summary>
    public bool isSwitch;

    /// <summary>Tag of the body parts it spares.</summary>
    public string nameTag = DrillTag;

    [NoCopy] private int templateDamage;

    [NoCopy] private DrillBore? bore;

    protected override void Awake()
    {
        templateDamage = damage;
        bore = GetComponent<DrillBore>();
    }

    /// <summary>Arms (or stops) the drill: it heads for <paramref name="currentPos"/>'s height from where it stands, with its template damage.</summary>
    public void SetActiveAttack(bool isAttack, Vector2 currentPos)
    {
        this.isAttack = isAttack;
        targetPos = currentPos;
        this.currentPos = Transform.Position.ToVector2();
        isSwitch = false;
        damage = templateDamage;
    }

    public void Update()
    {
        if (!isAttack) return;
        var angle = Transform.Angle2D + (isSwitch ? -90 : 90);
        var step = Time.DeltaTime * speed * (isSwitch ? SinkFactor : 1);
        Transform.Position += new Vector3(MathF.Cos(angle * Mathf.Deg2Rad), MathF.Sin(angle * Mathf.Deg2Rad), 0) * step;
        var y = Transform.Position.Y;
        if (!isSwitch)
        {
            if (y > targetPos.Y) isSwitch = true;
        }
        else if (y < currentPos.Y)
        {
            isAttack = isSwitch = false;
            if (PollingDrillTitan.instance is { } pool) pool.ReturnObjectToPool(GameObject);
            else PooledLife.SendHome(GameObject);
        }
    }

    /// <summary>A blow: the limb reads the collision (melee kind).</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Struck(collision.Collider) is { } limb) limb.currentState.TakeDamageToBodyPath(this, [collision]);
    }

    /// <summary>A cut: the limb reads {hit point, right axis} from the drill's bore (saw kind).</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Struck(other) is not { } limb) return;
        var source = bore.Exists() ? bore : null;
        if (source == null) return;
        source.damage = damage;
        var point = GetHitPoint(other, Transform.Position.ToVector2(), Transform.Forward.ToVector2());
        limb.currentState.TakeDamageToBodyPath(source, [point, Transform.Right]);
    }

    /// <summary>The point of <paramref name="col"/> closest to <paramref name="pos"/> − 50 × <paramref name="direction"/>, z 0.</summary>
    public static Vector3 GetHitPoint(Collider2D col, Vector2 pos, Vector2 direction) => Items.Bullet.GetHitPoint(col, pos, direction);

    /// <summary><paramref name="damage"/> after one more titan hit: times <see cref="TitanHitFactor"/>, at most <see cref="MaxDamage"/>.</summary>
    public static int AfterTitanHit(int damage) => (int)Math.Clamp((long)damage * TitanHitFactor, -MaxDamage, MaxDamage);

    /// <summary>The limb a hit on <paramref name="other"/> strikes, after the titan rule; null for spared parts and non-limbs.</summary>
    private BodyPath? Struck(Collider2D other)
    {
        if (other.GetComponent<BodyPath>() is not { } limb || other.CompareTag(nameTag)) return null;
        if (other.GetComponentInParent<TitanAction>() != null) damage = AfterTitanHit(damage);
        return limb;
    }
}

/// <summary>
/// The cutting edge of a drill: the source a drill's trigger hits hand to a limb, so the limb reads them as a saw's
/// {hit point, right axis}. It carries the drill's damage of the moment and does nothing by itself.
/// </summary>
public class DrillBore : TakeDamageBehavior;
