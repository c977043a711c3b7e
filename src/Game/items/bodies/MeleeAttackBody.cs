using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// A melee weapon's body (sword, stake, shaver, chainsaw, machine saw). A blast breaks a part of a build or of a weapon
/// (a body with a parent) twenty times as easily. Its pieces are melee bodies again with half the threshold and, when
/// the body carries a blade, blades of the matching kind with its blow.
/// </summary>
public class MeleeAttackBody : ObjectBodyBase
{
    /// <summary>How much harder a blast strikes a body that has a parent.</summary>
    public const float PartStrength = 20f;

    /// <summary>Pieces shorter across than this (world units) are thrown away; default 0.5.</summary>
    public float destroyThreshold = 0.5f;

    /// <summary>Mass of the body's rigid body, kg, copied from it by the template: a body made for a blast gets it.</summary>
    public float mass;

    /// <summary>
    /// A blast: the body (made with <see cref="mass"/> when it has none) is pushed, and it explodes when the push,
    /// twenty times as strong for a body with a parent, exceeds <see cref="ObjectBodyBase.breakImplus"/>.
    /// </summary>
    public override void ExploisionToBody(Vector2 force)
    {
        rigid ??= GetComponent<Rigidbody2D>();
        if (!rigid.Exists())
        {
            rigid = GameObject.AddComponent<Rigidbody2D>();
            rigid.Mass = mass;
        }
        rigid.AddForce(force);
        var strength = force.Length() * (Transform.Parent != null ? PartStrength : 1);
        if (strength > breakImplus) SliceObject(breakImplus);
    }

    /// <summary>
    /// A piece smaller than <see cref="destroyThreshold"/> goes at once and one without a body stays plain; any other
    /// gets drag 1 and full gravity, a melee body with half the threshold, and the matching blade: a sword for a sword,
    /// a stake for a stake or a chainsaw, an axe for an axe, a plain blade for a plain blade.
    /// </summary>
    public override void AddComponentToChild(GameObject piece)
    {
        if (DiscardSmallerThan(piece, destroyThreshold) || !piece.TryGetComponent<Rigidbody2D>(out var body)) return;
        body.LinearDrag = 1;
        body.AngularDrag = 1;
        body.GravityScale = 1;
        var part = piece.AddComponent<MeleeAttackBody>();
        part.breakImplus = breakImplus / 2;
        part.breakSound = breakSound;
        part.destroyThreshold = destroyThreshold;
        part.mass = body.Mass;
        if (TryGetComponent<MeleeAttack>(out var blade) && MatchingBlade(piece, blade) is { } copy) CopyBlow(blade, copy);
    }

    /// <summary>
    /// Adds to <paramref name="collidersInContact"/>, depth first, every collider overlapping <paramref name="col"/>'s
    /// bounding box that carries a melee body, has <paramref name="col"/>'s parent and is not listed yet, then the ones
    /// overlapping it in turn: every melee part joined to <paramref name="col"/> through a chain of touching parts.
    /// </summary>
    public void CheckCollisions(List<Collider2D> collidersInContact, Collider2D col)
    {
        var bounds = col.Bounds;
        foreach (var other in Physics2D.OverlapBoxAll(bounds.Center, bounds.Size, 0))
        {
            if (other == col || other.Transform.Parent != col.Transform.Parent || collidersInContact.Contains(other)) continue;
            if (!other.TryGetComponent<MeleeAttackBody>(out _)) continue;
            collidersInContact.Add(other);
            CheckCollisions(collidersInContact, other);
        }
    }

    /// <summary>Gives <paramref name="to"/> the damage and the threshold of <paramref name="from"/>.</summary>
    internal static void CopyBlow(MeleeAttack from, MeleeAttack to)
    {
        to.damage = from.damage;
        to.implusDamage = from.implusDamage;
    }

    private static MeleeAttack? MatchingBlade(GameObject piece, MeleeAttack blade) => blade.GetType() switch
    {
        var t when t == typeof(Sword) => piece.AddComponent<Sword>(),
        var t when t == typeof(StableWood) || t == typeof(ChainSaw) => piece.AddComponent<StableWood>(),
        var t when t == typeof(MeleeAttack) => piece.AddComponent<MeleeAttack>(),
        var t when t == typeof(Axe) => piece.AddComponent<Axe>(),
        _ => null,
    };
}
