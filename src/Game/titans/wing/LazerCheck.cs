using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A wing gun's standing ray, a laser-kind source: while on it points from its parent's position through its own, and
/// every frame casts along that line without end. It hurts the nearest limb on the ray, at most one per 0.1 s (any
/// limb counts), lights a laser-hit effect where it meets anything that is neither a limb nor a titan part, and
/// strikes creatures. The beam is drawn to the first ground it meets, else to the farthest hit.
/// </summary>
public class LazerCheck : TakeDamageBehavior, IUpdatable
{
    /// <summary>Seconds between two limb hits.</summary>
    public const float CooldownSeconds = 0.1f;

    public LineRenderer? lineRenderer;

    /// <summary>The ray is on.</summary>
    public bool isLine;

    /// <summary>The hit cooldown runs, and how long it has run.</summary>
    public bool isResetAttack;

    public float timeCheck;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    /// <summary>The ray comes on.</summary>
    public void LazerCheckTarget()
    {
        if (lineRenderer.Exists()) lineRenderer.Enabled = true;
        isLine = true;
    }

    /// <summary>The ray goes off.</summary>
    public void HideLazer()
    {
        isLine = false;
        if (lineRenderer.Exists()) lineRenderer.Enabled = false;
    }

    public void Update()
    {
        if (!isLine) return;
        if (isResetAttack)
        {
            timeCheck += Time.DeltaTime;
            if (timeCheck > CooldownSeconds)
            {
                isResetAttack = false;
                timeCheck = 0;
            }
        }
        var from = Transform.Position.ToVector2();
        var origin = Transform.Parent is { } parent ? parent.Position.ToVector2() : from;
        var along = from - origin;
        var direction = along.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(along);
        Physics2D.RaycastAll(from, direction, hits);
        if (lineRenderer.Exists())
        {
            lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, from.ToVector3());
            if (hits.Count > 0) lineRenderer.SetPosition(1, DrawnEnd().ToVector3());
        }
        foreach (var hit in hits) Strike(hit);
    }

    private Vector2 DrawnEnd()
    {
        foreach (var hit in hits)
            if (hit.Collider.Exists() && hit.Collider.CompareTag(Bullet.GroundTag)) return hit.Point;
        return hits[^1].Point;
    }

    private void Strike(RaycastHit2D hit)
    {
        if (!hit.Collider.Exists() || hit.Collider.GameObject == GameObject) return;
        var target = hit.Collider.GameObject;
        if (target.GetComponent<BodyPath>() is { } limb)
        {
            if (isResetAttack) return;
            isResetAttack = true;
            limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
            return;
        }
        if (target.Layer != TitanLayers.Titan) PoolingEffectLaserHit.instance?.GetObjectFromPool(hit.Point.ToVector3(), Quaternion.Identity);
        if (target.GetComponent<AnimalBody>() is { } animal)
        {
            PoolingEffectLaserHit.instance?.GetObjectFromPool(hit.Point.ToVector3(), Quaternion.Identity);
            animal.AttackToBody(hit.Point, hit.Normal, 0);
        }
    }
}
