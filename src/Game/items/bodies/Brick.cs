using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The brick: every bullet or knock stronger than <see cref="MaterialBase.implusDamage"/> takes its strength (whole
/// numbers) from <see cref="MaterialBase.healPoint"/> and throws <see cref="hitEffect"/> from the hit; at 0 the brick
/// splits along the hit. Blasts leave it whole.
/// </summary>
public class Brick : MaterialBase
{
    /// <summary>The effect of a hit, turned along the hit's direction.</summary>
    public GameObject? hitEffect;

    /// <summary>{3D force, 2D hit point, 3D direction}: the force's length is the strength.</summary>
    public override void Shoot(object[] args)
    {
        if (args is not [Vector3 force, Vector2 point, Vector3 direction]) return;
        Hit((int)force.Length(), point.ToVector3(), direction);
    }

    protected override void ContactBegin(Collision2D collision)
    {
        var normal = collision.Contacts[0].Normal;
        Hit((int)BodyPath.ComputeTotalImpulse(collision).Length(), BrokenPieces.ContactCentre(collision).ToVector3(), normal.ToVector3());
    }

    private void Hit(int strength, Vector3 point, Vector3 direction)
    {
        if (strength <= implusDamage) return;
        healPoint -= strength;
        if (hitEffect.Exists()) Instantiate(hitEffect, point, Euler.FromAngle(Mathf.AngleOf(direction.ToVector2())));
        if (healPoint <= 0) SliceObject(point, direction);
    }
}
