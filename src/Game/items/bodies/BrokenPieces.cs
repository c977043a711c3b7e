using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Breaks objects through the sprite slicer and looks after the pieces: a piece leaves its parent, flies no faster
/// than <see cref="MaxSpeed"/> and goes after a lifetime of its own. At most <see cref="MaxLive"/> pieces live in a run
/// (shatters that set off more shatters stay bounded): past it a break removes the object and makes no pieces.
/// </summary>
internal static class BrokenPieces
{
    /// <summary>Most slicer pieces alive at once.</summary>
    public const int MaxLive = 300;

    /// <summary>Shortest and longest life of a piece of an item or creature body, whole seconds.</summary>
    public const int ShortestLife = 10, LongestLife = 29;

    /// <summary>Fastest a piece flies, m/s: a break's push never throws one through a wall, and a grabbed piece still follows the finger.</summary>
    public const float MaxSpeed = 20f;

    /// <summary>Explodes <paramref name="target"/> into pieces with <paramref name="cuts"/> random cuts and the push <paramref name="force"/>.</summary>
    public static List<GameObject> Explode(GameObject target, int cuts, float force) =>
        RemovedAtCap(target) ? [] : Capped(SpriteSlicer.Explode(target, cuts, force));

    /// <summary>Cuts <paramref name="target"/> in two along the world segment; none on a miss (the object stays whole).</summary>
    public static List<GameObject> Cut(GameObject target, Vector2 start, Vector2 end) =>
        RemovedAtCap(target) ? [] : Capped(SpriteSlicer.Cut(target, start, end));

    /// <summary>The cut line of a cut at <paramref name="pos"/> along <paramref name="direction"/>: from pos − 50 × the unit direction to pos + 50 × the direction.</summary>
    public static (Vector2 Start, Vector2 End) CutLine(Vector3 pos, Vector3 direction)
    {
        var p = pos.ToVector2();
        var d = direction.ToVector2();
        var unit = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        return (p - 50 * unit, p + 50 * d);
    }

    /// <summary>A piece of its own: out of its parent, and capped in speed when it has a body.</summary>
    public static void Loosen(GameObject piece)
    {
        piece.Transform.SetParent(null, worldPositionStays: true);
        if (piece.TryGetComponent<Rigidbody2D>(out var body)) body.MaxSpeed = MaxSpeed;
    }

    /// <summary>Destroys <paramref name="piece"/> after <paramref name="seconds"/>, unless it is going already.</summary>
    public static void Expire(GameObject piece, float seconds)
    {
        if (!piece.IsDestroying) EngineObject.Destroy(piece, seconds);
    }

    /// <summary>The middle of a contact's points: a flat knock is cut through the middle of the face it struck, not along its edge.</summary>
    public static Vector2 ContactCentre(Collision2D collision)
    {
        var sum = Vector2.Zero;
        var contacts = collision.Contacts;
        for (var i = 0; i < contacts.Count; i++) sum += contacts[i].Point;
        return sum / contacts.Count;
    }

    /// <summary>A random whole number of seconds from <see cref="ShortestLife"/> to <see cref="LongestLife"/>.</summary>
    public static int Lifetime() => Runtime.Current.Random.Range(ShortestLife, LongestLife);

    /// <summary>Takes <paramref name="piece"/> out of the world at once and destroys it.</summary>
    public static void Discard(GameObject piece)
    {
        piece.SetActive(false);
        EngineObject.Destroy(piece);
    }

    private static bool RemovedAtCap(GameObject target)
    {
        if (SlicedPiece.LiveCount < MaxLive) return false;
        Discard(target);
        return true;
    }

    /// <summary>The pieces that fit under the cap; the rest are discarded.</summary>
    private static List<GameObject> Capped(List<GameObject> pieces)
    {
        for (var over = SlicedPiece.LiveCount - MaxLive; over > 0 && pieces.Count > 0; over--)
        {
            Discard(pieces[^1]);
            pieces.RemoveAt(pieces.Count - 1);
        }
        return pieces;
    }
}
