using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// Base of breakable item bodies (blades, wooden items, the ice sword, the axe). A knock, a shot, a blade or a laser
/// stronger than <see cref="breakImplus"/> cuts the body in two along its line; a blast stronger than it explodes the
/// body into 5 to 14 pieces. Pieces leave their parent, are set up by <see cref="AddComponentToChild"/> (some become
/// bodies and weapons again) and go 10 to 29 s later; a build group whose part was cut is split again.
/// </summary>
public abstract class ObjectBodyBase : BaseMonoBehivor, ICollisionHandler
{
    /// <summary>Fewest and most random cuts of an explosion.</summary>
    public const int FewestCuts = 5, MostCuts = 14;

    /// <summary>Pieces of wooden and ice bodies shorter across than this (world units) are thrown away.</summary>
    public const float SmallestPiece = 0.2f;

    /// <summary>The body breaks when a knock, a shot, a blast or a blade exceeds it; default 400.</summary>
    public float breakImplus = 400f;

    /// <summary>Played when a knock breaks the body.</summary>
    public AudioClip? breakSound;

    /// <summary>Raised after a cut.</summary>
    public Action? OnExpolision;

    /// <summary>The body's own rigid body, looked up on first need.</summary>
    public Rigidbody2D? rigid;

    public void OnCollisionEnter2D(Collision2D collision) => ContactBegin(collision);

    /// <summary>A knock harder than <see cref="breakImplus"/> plays <see cref="breakSound"/> and cuts the body along the contact normal through the middle of the contact.</summary>
    protected virtual void ContactBegin(Collision2D collision)
    {
        if (BodyPath.ComputeTotalImpulse(collision).Length() <= breakImplus) return;
        if (breakSound != null) SoundPlayer.Instance?.PlayFXSound(breakSound);
        SliceObject(BrokenPieces.ContactCentre(collision).ToVector3(), collision.Contacts[0].Normal.ToVector3());
    }

    /// <summary>A blade or a laser: cuts the body along <paramref name="direction"/> through <paramref name="pos"/> when <paramref name="damage"/> exceeds <see cref="breakImplus"/>.</summary>
    public virtual void AttackToBody(Vector2 pos, Vector2 direction, int damage)
    {
        if (damage > breakImplus) SliceObject(pos.ToVector3(), direction.ToVector3());
    }

    /// <summary>A blast's push: explodes the body when the push is longer than <see cref="breakImplus"/>.</summary>
    public virtual void ExploisionToBody(Vector2 force)
    {
        if (force.Length() > breakImplus) SliceObject(breakImplus);
    }

    /// <summary>A blow that always explodes the body, after pushing it with <paramref name="force"/> at <paramref name="pos"/>.</summary>
    public virtual void ExploisionToBodyAtPosition(Vector2 pos, Vector2 force)
    {
        rigid ??= GetComponent<Rigidbody2D>();
        if (rigid.Exists()) rigid.AddForceAtPosition(force, pos);
        SliceObject(breakImplus);
    }

    /// <summary>A bullet (its push and the reverse of its flight): cuts the body along the flight when the push is longer than <see cref="breakImplus"/>.</summary>
    public virtual void ShootToBody(Vector2 pos, Vector2 force, Vector2 direction)
    {
        if (force.Length() > breakImplus) SliceObject(pos.ToVector3(), direction.ToVector3());
    }

    /// <summary>Explodes the body with 5 to 14 random cuts and the push <paramref name="force"/>.</summary>
    public virtual void SliceObject(float force)
    {
        if (IsDestroying) return;
        Explode(GameObject, force);
    }

    /// <summary>Explodes every sprite of the body and of its children as <see cref="SliceObject(float)"/> does, then removes the body's object.</summary>
    public virtual void SliceChildObject(float force)
    {
        if (IsDestroying) return;
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>()) Explode(sprite.GameObject, force);
        Destroy(GameObject);
    }

    /// <summary>
    /// Cuts the body along the line through <paramref name="pos"/> in <paramref name="direction"/>: its child
    /// colliders fall off, the pieces are set up, the build group it belongs to is split again and
    /// <see cref="OnExpolision"/> is raised. A line that misses the sprite leaves it whole.
    /// </summary>
    public virtual void SliceObject(Vector3 pos, Vector3 direction)
    {
        if (IsDestroying) return;
        FreeBody(GameObject);
        foreach (var part in GetComponentsInChildren<Collider2D>())
        {
            if (part.GameObject == GameObject || part.Transform.Parent == null) continue;
            var loose = part.GameObject;
            BrokenPieces.Loosen(loose);
            if (!loose.TryGetComponent<Rigidbody2D>(out _)) loose.AddComponent<Rigidbody2D>();
            BrokenPieces.Expire(loose, BrokenPieces.Lifetime());
        }
        var (start, end) = BrokenPieces.CutLine(pos, direction);
        foreach (var piece in BrokenPieces.Cut(GameObject, start, end)) Settle(piece);
        Transform.Parent?.GameObject.GetComponent<IgnorCollisionItemBuilding>()?.CheckCollisions();
        SafeEvent.Raise(OnExpolision, nameof(OnExpolision));
    }

    /// <summary>Sets a new piece up; the base leaves it plain.</summary>
    public virtual void AddComponentToChild(GameObject piece) { }

    /// <summary>Discards a piece whose collider's bounding box is shorter across than <paramref name="size"/>; true when it did.</summary>
    protected static bool DiscardSmallerThan(GameObject piece, float size)
    {
        if (piece.GetComponent<Collider2D>() is not { } c || c.Bounds.Size.Length() >= size) return false;
        BrokenPieces.Discard(piece);
        return true;
    }

    private void Explode(GameObject target, float force)
    {
        FreeBody(target);
        var cuts = Runtime.Current.Random.Range(FewestCuts, MostCuts);
        foreach (var piece in BrokenPieces.Explode(target, cuts, force)) Settle(piece);
    }

    /// <summary>The object's body loses its constraints; an object without one gets one, so its pieces fall.</summary>
    private void FreeBody(GameObject target)
    {
        var body = target == GameObject ? rigid ??= GetComponent<Rigidbody2D>() : target.GetComponent<Rigidbody2D>();
        if (body.Exists()) body.Constraints = RigidbodyConstraints2D.None;
        else target.AddComponent<Rigidbody2D>();
    }

    private void Settle(GameObject piece)
    {
        if (!piece) return;
        BrokenPieces.Loosen(piece);
        AddComponentToChild(piece);
        BrokenPieces.Expire(piece, BrokenPieces.Lifetime());
    }
}
