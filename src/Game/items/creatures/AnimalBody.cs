using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A creature's body: it counts the creature in the live-item table under <see cref="id"/> while it exists, and it is
/// the one entry through which weapons kill the creature (<see cref="AttackToBody"/>), breaking its sprites into
/// loose pieces that go 10 to 29 s later, or removing it at once with <see cref="destroyBody"/>.
/// </summary>
public class AnimalBody : BaseMonoBehivor
{
    /// <summary>Cuts that break one sprite of a killed creature.</summary>
    public const int SpriteCuts = 2;

    /// <summary>Seconds a killed creature's object stays after its sprites broke.</summary>
    public const float BrokenBodySeconds = 1f;

    /// <summary>The creature's body.</summary>
    public Rigidbody2D? rigid;

    /// <summary>A killed creature vanishes at once instead of breaking.</summary>
    public bool destroyBody;

    /// <summary>The item id: the creature's template name.</summary>
    public string id = "";

    [NoCopy] private bool counted;

    protected override void Start()
    {
        ItemBarController.AddItem(id, 1);
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) ItemBarController.AddItem(id, -1);
    }

    /// <summary>
    /// Kills the creature: its controller's <see cref="AnimalController.Dead"/>, then the object goes at once with
    /// <see cref="destroyBody"/>, or else every sprite becomes a body and is exploded with <paramref name="force"/>
    /// (the deepest first, so a sprite is never broken after the object above it), and the object goes 1 s later. Nothing without a live controller, so a second kill
    /// does nothing. <paramref name="position"/> and <paramref name="direction"/> are not used.
    /// </summary>
    public virtual void AttackToBody(Vector2 position, Vector2 direction, float force)
    {
        if (!TryGetComponent<AnimalController>(out var controller) || controller.IsDestroying) return;
        controller.Dead();
        if (destroyBody)
        {
            Destroy(GameObject);
            return;
        }
        var sprites = GetComponentsInChildren<SpriteRenderer>();
        for (var i = sprites.Count - 1; i >= 0; i--)
        {
            var part = sprites[i].GameObject;
            if (!part.TryGetComponent<Collider2D>(out _)) part.AddComponent<PolygonCollider2D>();
            if (!part.TryGetComponent<Rigidbody2D>(out _)) part.AddComponent<Rigidbody2D>();
            SliceObject(part, force);
        }
        if (!IsDestroying) Destroy(GameObject, BrokenBodySeconds);
    }

    /// <summary>Explodes <paramref name="obj"/> with two cuts and <paramref name="force"/>; its pieces leave the creature and go 10 to 29 s later.</summary>
    public virtual void SliceObject(GameObject obj, float force)
    {
        foreach (var piece in BrokenPieces.Explode(obj, SpriteCuts, force))
        {
            BrokenPieces.Loosen(piece);
            BrokenPieces.Expire(piece, BrokenPieces.Lifetime());
        }
    }
}
