using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Base of material bodies (the brick): health that hits above a threshold wear down, and the hit operations bullets
/// (<see cref="Shoot"/>) and blasts (<see cref="Exploision"/>) call, which do nothing here. A worn-out body is cut in
/// two along the hit; its pieces stay plain and go after <see cref="PieceLife"/> seconds.
/// </summary>
public class MaterialBase : Component, ICollisionHandler
{
    /// <summary>Seconds the pieces of a cut material body stay.</summary>
    public const float PieceLife = 5f;

    /// <summary>Health of a whole body; default 100.</summary>
    public int maxHeathPoint = 100;

    /// <summary>Remaining health; default 100.</summary>
    public int healPoint = 100;

    /// <summary>Hits at or below it do no harm; default 10.</summary>
    public int implusDamage = 10;

    /// <summary>A bullet: {its push as a 3D force, the 2D hit point, the reverse of its flight as a 3D direction}.</summary>
    public virtual void Shoot(object[] args) { }

    /// <summary>A blast: {the 2D point it reached, its 2D push, the 2D direction from the body to the blast}.</summary>
    public virtual void Exploision(object[] args) { }

    public void OnCollisionEnter2D(Collision2D collision) => ContactBegin(collision);

    /// <summary>A contact began; the base does nothing.</summary>
    protected virtual void ContactBegin(Collision2D collision) { }

    /// <summary>Cuts the body in two along <paramref name="direction"/> through <paramref name="pos"/>; the pieces leave their parent and go after <see cref="PieceLife"/> s.</summary>
    public virtual void SliceObject(Vector3 pos, Vector3 direction)
    {
        if (IsDestroying) return;
        var (start, end) = BrokenPieces.CutLine(pos, direction);
        foreach (var piece in BrokenPieces.Cut(GameObject, start, end))
        {
            BrokenPieces.Loosen(piece);
            BrokenPieces.Expire(piece, PieceLife);
        }
    }
}
