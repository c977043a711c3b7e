using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>The paint gun's round: marks a limb it hits with a paint disc and pushes it; it deals no damage and goes at its first hit.</summary>
public class PaintBullet : Bullet
{
    /// <summary>Diameter of the paint disc, pixels of the limb's picture.</summary>
    public const int PaintDiameter = 5;

    public Color paintColor = BodyPath.PaintColor;

    public override void HitTarget(Collider2D colider)
    {
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        var point = colider.ClosestPoint(position);
        if (colider.GameObject.TryGetComponent<BodyPath>(out var limb))
        {
            colider.AttachedRigidbody?.AddForceAtPosition(right * bulletForce, position);
            limb.TakePaint(point.ToVector3(), PaintDiameter, paintColor);
        }
        if (bulletHit.Exists())
        {
            var effect = Instantiate(bulletHit, point.ToVector3(), Euler.FromAngle(Mathf.AngleOf(-right)));
            Destroy(effect, HitEffectLife);
        }
        Destroy(GameObject);
    }
}
