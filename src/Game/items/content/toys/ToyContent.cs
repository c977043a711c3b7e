using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the small items of the item bar's Tools category, the balloon, and their entries. The game's setup calls
/// <see cref="Register"/> once, after <see cref="ItemsContent"/>.
/// </summary>
public static class ToyContent
{
    /// <summary>The template's name: the build parts' flying "Balloon" is another item.</summary>
    public const string Balloon = "BouncyBalloon";

    /// <summary>The balloon's mass as made, kg (each copy starts up to 0.2 lighter or 0.3 heavier).</summary>
    public const float BalloonMass = 1f;

    /// <summary>A balloon is mostly air: it drifts down slowly and bounces.</summary>
    public const float BalloonGravity = 0.3f, BalloonDrag = 1.5f;

    private static readonly PhysicsMaterial2D Rubber = new("balloon rubber", friction: 0.3f, bounciness: 0.6f);

    private static readonly Color Red = new(0.9f, 0.16f, 0.2f);
    private static readonly Color Highlight = new(1f, 0.6f, 0.62f);
    private static readonly Color String = new(0.9f, 0.9f, 0.88f);

    /// <summary>A red balloon with its knot and a string hanging from it.</summary>
    private static readonly ItemLook BalloonLook = new(new Vector2(0.5f, 0.95f), c => c
        .Line(0.25f, 0.35f, 0.22f, 0.15f, 0.008f, String)
        .Line(0.22f, 0.15f, 0.27f, 0f, 0.008f, String)
        .Poly(Red, 0.21f, 0.33f, 0.29f, 0.33f, 0.25f, 0.39f)
        .Circle(0.25f, 0.67f, 0.25f, Red)
        .Circle(0.17f, 0.77f, 0.05f, Highlight))
    {
        Origin = new Vector2(0.25f, 0.67f),
    };

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(Balloon, BuildBalloon);
        ItemsContent.AddEntry(Balloon, "Bouncy balloon", itemCategories.Tools, BalloonLook);
    }

    private static GameObject BuildBalloon()
    {
        var go = new GameObject(Balloon);
        ProjectileTemplates.Sprite(go, BalloonLook);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = BalloonMass;
        body.GravityScale = BalloonGravity;
        body.LinearDrag = BalloonDrag;
        var skin = go.AddComponent<CircleCollider2D>();
        skin.Radius = 0.24f;
        skin.SharedMaterial = Rubber;
        go.AddComponent<Tools.ItemObject>();
        go.AddComponent<Ballon>().rigid = body;
        return go;
    }
}
