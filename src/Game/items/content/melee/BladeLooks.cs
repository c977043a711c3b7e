using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The looks of the blades, drawn pointing right along x with the grip on the left (each blade's origin), and the
/// boxes (in the same units, from the bottom left) of their cutting parts.
/// </summary>
internal static class BladeLooks
{
    /// <summary>Degrees the blades lie turned by in their icons.</summary>
    private const float Tilt = 45f;

    private static readonly Color SteelGrey = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Edge = new(0.9f, 0.92f, 0.95f);
    private static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    private static readonly Color Dark = new(0.13f, 0.12f, 0.13f);
    private static readonly Color Wood = new(0.56f, 0.36f, 0.19f);
    private static readonly Color PaleWood = new(0.78f, 0.6f, 0.38f);
    private static readonly Color Grip = new(0.25f, 0.16f, 0.1f);
    private static readonly Color Gold = new(0.95f, 0.76f, 0.22f);
    private static readonly Color Ice = new(0.62f, 0.88f, 1f);
    private static readonly Color IceEdge = new(0.88f, 0.97f, 1f);
    private static readonly Color SawOrange = new(0.95f, 0.5f, 0.12f);
    private static readonly Color MatchRed = new(0.82f, 0.16f, 0.12f);
    private static readonly Color Char = new(0.16f, 0.13f, 0.12f);

    public static readonly ItemLook Sword = SwordLike(SteelGrey, Edge, Gold);

    public static readonly ItemLook IceSword = SwordLike(Ice, IceEdge, new Color(0.35f, 0.6f, 0.9f));

    /// <summary>The sword's blade, in look units.</summary>
    public static readonly RectF SwordBlade = new(0.32f, 0.06f, 0.98f, 0.1f);

    public static readonly ItemLook Axe = new(new Vector2(1f, 0.46f), c => c
        .Round(0f, 0.17f, 0.86f, 0.08f, 0.03f, Wood)
        .Poly(SteelGrey, 0.68f, 0.14f, 0.84f, 0.14f, 0.92f, 0f, 1f, 0.05f, 1f, 0.41f, 0.92f, 0.46f, 0.84f, 0.3f, 0.68f, 0.3f)
        .Line(0.995f, 0.06f, 0.995f, 0.4f, 0.02f, Edge)
        .Rect(0.62f, 0.15f, 0.08f, 0.14f, Metal)) { IconTilt = Tilt, Origin = new(0.15f, 0.21f) };

    /// <summary>The axe's head, in look units.</summary>
    public static readonly RectF AxeHead = new(0.68f, 0f, 0.32f, 0.46f);

    public static readonly ItemLook PowerHammer = new(new Vector2(1f, 0.44f), c => c
        .Round(0f, 0.18f, 0.72f, 0.08f, 0.03f, Grip)
        .Rect(0.08f, 0.17f, 0.22f, 0.1f, Dark)
        .Round(0.66f, 0f, 0.34f, 0.44f, 0.05f, Metal)
        .Rect(0.7f, 0.04f, 0.26f, 0.05f, SteelGrey)
        .Rect(0.7f, 0.35f, 0.26f, 0.05f, SteelGrey)
        .Circle(0.83f, 0.22f, 0.06f, SawOrange)) { IconTilt = Tilt, Origin = new(0.19f, 0.22f) };

    /// <summary>The hammer's head, in look units.</summary>
    public static readonly RectF HammerHead = new(0.66f, 0f, 0.34f, 0.44f);

    public static readonly ItemLook Drill = new(new Vector2(0.95f, 0.4f), c => c
        .Poly(Dark, 0.12f, 0.02f, 0.26f, 0.02f, 0.3f, 0.2f, 0.18f, 0.2f)
        .Round(0.04f, 0.16f, 0.46f, 0.22f, 0.06f, SawOrange)
        .Rect(0.48f, 0.21f, 0.1f, 0.12f, Metal)
        .Poly(SteelGrey, 0.58f, 0.2f, 0.95f, 0.27f, 0.58f, 0.34f)
        .Line(0.64f, 0.22f, 0.7f, 0.32f, 0.015f, Metal)
        .Line(0.74f, 0.23f, 0.8f, 0.31f, 0.015f, Metal)
        .Line(0.84f, 0.25f, 0.88f, 0.29f, 0.015f, Metal)) { IconTilt = Tilt, Origin = new(0.2f, 0.12f) };

    /// <summary>The drill's bit, in look units.</summary>
    public static readonly RectF DrillBit = new(0.58f, 0.2f, 0.37f, 0.14f);

    public static readonly ItemLook BoltSpear = new(new Vector2(1.4f, 0.16f), c => c
        .Poly(MatchRed, 0f, 0f, 0.14f, 0.06f, 0.14f, 0.1f, 0f, 0.16f)
        .Rect(0.04f, 0.065f, 1.12f, 0.03f, Wood)
        .Poly(SteelGrey, 1.14f, 0.01f, 1.4f, 0.08f, 1.14f, 0.15f)
        .Line(1.16f, 0.08f, 1.38f, 0.08f, 0.01f, Edge)) { IconTilt = Tilt, Origin = new(0.35f, 0.08f) };

    /// <summary>The spear's head, in look units.</summary>
    public static readonly RectF SpearHead = new(1.14f, 0.01f, 0.26f, 0.14f);

    public static readonly ItemLook Stake = new(new Vector2(0.9f, 0.14f), c => c
        .Poly(PaleWood, 0f, 0f, 0.66f, 0f, 0.9f, 0.07f, 0.66f, 0.14f, 0f, 0.14f)
        .Line(0.06f, 0.05f, 0.5f, 0.05f, 0.01f, Wood)
        .Line(0.1f, 0.1f, 0.6f, 0.1f, 0.01f, Wood)) { IconTilt = Tilt, Origin = new(0.15f, 0.07f) };

    public static readonly ItemLook Shaver = new(new Vector2(0.5f, 0.16f), c => c
        .Round(0f, 0f, 0.24f, 0.1f, 0.04f, Dark)
        .Circle(0.22f, 0.05f, 0.025f, SteelGrey)
        .Poly(SteelGrey, 0.22f, 0.04f, 0.5f, 0.06f, 0.5f, 0.16f, 0.24f, 0.12f)
        .Line(0.26f, 0.05f, 0.5f, 0.07f, 0.012f, Edge)) { IconTilt = Tilt, Origin = new(0.12f, 0.05f) };

    /// <summary>The shaver's blade, in look units.</summary>
    public static readonly RectF ShaverBlade = new(0.22f, 0.04f, 0.28f, 0.12f);

    public static readonly ItemLook Chainsaw = new(new Vector2(1.35f, 0.42f), c => c
        .Ring(0.12f, 0.26f, 0.1f, 0.03f, Dark)
        .Round(0.14f, 0.08f, 0.44f, 0.3f, 0.06f, SawOrange)
        .Rect(0.26f, 0.26f, 0.18f, 0.06f, Dark)
        .Round(0.5f, 0.12f, 0.85f, 0.16f, 0.08f, Metal)
        .Round(0.53f, 0.15f, 0.79f, 0.1f, 0.05f, SteelGrey)
        .Line(0.58f, 0.12f, 1.28f, 0.12f, 0.02f, Dark)
        .Line(0.58f, 0.28f, 1.28f, 0.28f, 0.02f, Dark)) { IconTilt = Tilt, Origin = new(0.12f, 0.26f) };

    /// <summary>The chainsaw's bar, in look units, and the centre of the sprocket at its nose.</summary>
    public static readonly RectF ChainsawBar = new(0.5f, 0.1f, 0.85f, 0.2f);

    public static readonly Vector2 ChainsawNose = new(1.27f, 0.2f);

    /// <summary>The sprocket turning at the chainsaw's nose.</summary>
    public static readonly ItemLook Sprocket = Saw(0.07f, 8, SteelGrey, Metal);

    /// <summary>The machine saw's disc.</summary>
    public static readonly ItemLook SawDisc = Saw(0.5f, 18, SteelGrey, SawOrange);

    public static readonly ItemLook Needle = new(new Vector2(0.8f, 0.1f), c => c
        .Poly(SteelGrey, 0f, 0.02f, 0.64f, 0.03f, 0.8f, 0.05f, 0.64f, 0.07f, 0f, 0.08f)
        .Ring(0.07f, 0.05f, 0.025f, 0.008f, Dark)
        .Line(0.66f, 0.05f, 0.79f, 0.05f, 0.008f, Edge)) { IconTilt = Tilt, Origin = new(0.2f, 0.05f) };

    /// <summary>The needle's eye, where its springs are tied, in look units.</summary>
    public static readonly Vector2 NeedleEye = new(0.07f, 0.05f);

    public static readonly ItemLook Matchstick = MatchLook(MatchRed, PaleWood);

    public static readonly ItemLook BurntMatchstick = MatchLook(Char, new Color(0.4f, 0.3f, 0.22f));

    /// <summary>Where the match's flame sits, in look units.</summary>
    public static readonly Vector2 MatchHead = new(0.45f, 0.05f);

    /// <summary>A straight sword: grip, pommel and guard in <paramref name="guard"/>, a blade of <paramref name="blade"/> with an edge of <paramref name="edge"/>.</summary>
    private static ItemLook SwordLike(Color blade, Color edge, Color guard) => new(new Vector2(1.3f, 0.22f), c => c
        .Circle(0.03f, 0.11f, 0.03f, guard)
        .Rect(0.04f, 0.08f, 0.22f, 0.06f, Grip)
        .Round(0.25f, 0f, 0.07f, 0.22f, 0.02f, guard)
        .Poly(blade, 0.32f, 0.06f, 1.16f, 0.06f, 1.3f, 0.11f, 1.16f, 0.16f, 0.32f, 0.16f)
        .Line(0.34f, 0.11f, 1.2f, 0.11f, 0.012f, edge)) { IconTilt = Tilt, Origin = new(0.15f, 0.11f) };

    /// <summary>A toothed disc of <paramref name="radius"/> with <paramref name="teeth"/> teeth round a coloured hub.</summary>
    public static ItemLook Saw(float radius, int teeth, Color disc, Color hub) => new(new Vector2(radius * 2), c =>
    {
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var b = a + MathF.Tau / teeth * 0.6f;
            c.Poly(disc, radius, radius, radius + radius * MathF.Cos(a), radius + radius * MathF.Sin(a),
                radius + radius * 0.8f * MathF.Cos(b), radius + radius * 0.8f * MathF.Sin(b));
        }
        c.Circle(radius, radius, radius * 0.82f, disc).Circle(radius, radius, radius * 0.3f, hub).Circle(radius, radius, radius * 0.08f, Dark);
    });

    private static ItemLook MatchLook(Color head, Color stick) => new(new Vector2(0.5f, 0.1f), c => c
        .Round(0f, 0.03f, 0.44f, 0.04f, 0.02f, stick)
        .Round(0.38f, 0f, 0.12f, 0.1f, 0.05f, head)) { IconTilt = Tilt, Origin = new(0.1f, 0.05f) };
}
