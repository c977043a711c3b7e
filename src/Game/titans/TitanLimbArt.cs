using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan family's colours: its armour plates with their dark and light shades, the trim and the glowing lights.</summary>
internal sealed record TitanPalette(Color Plate, Color PlateDark, Color PlateLight, Color Trim, Color Light);

/// <summary>A family's own picture of one look (a <see cref="RagdollSprites.Look"/> name).</summary>
internal readonly record struct OwnLook(string Look, Action<LimbCanvas> Paint);

/// <summary>
/// One picture being painted inside its outline margin: boxes and points are given in fractions of the picture
/// (0 to 1 across, 0 at the bottom), so one drawing fits every limb size.
/// </summary>
internal readonly struct LimbCanvas
{
    public LimbCanvas(TexturePainter painter, TitanPalette colors, float margin = TitanPaint.OutlinePixels)
    {
        Painter = painter;
        Colors = colors;
        Margin = margin;
        W = painter.Target.Width - 2 * margin;
        H = painter.Target.Height - 2 * margin;
    }

    public TexturePainter Painter { get; }

    public TitanPalette Colors { get; }

    /// <summary>Pixels left free round the drawing (for the outline).</summary>
    public float Margin { get; }

    /// <summary>Width and height of the drawing area, pixels.</summary>
    public float W { get; }

    public float H { get; }

    public RectF Box(float x, float y, float width, float height) => new(Margin + x * W, Margin + y * H, width * W, height * H);

    public Vector2 At(float x, float y) => new(Margin + x * W, Margin + y * H);
}

/// <summary>
/// The limb pictures every titan family shares, painted like the ragdolls (shaded from the upper left, outlined): an
/// armoured body in the family's <see cref="TitanPalette"/>, where a family paints its own picture of the looks that make
/// it itself (a lens head, chainsaw forearms) and takes the shared armour for the rest; and the item-bar icon of a titan
/// standing, with the family's details painted over it.
/// </summary>
/// <example>
/// <code>
/// static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), LensHead)];
/// public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Camera", Palette, Own);
/// </code>
/// </example>
internal static class TitanLimbArt
{
    /// <summary>The picture of <paramref name="limb"/>: the family's own for its look, else the shared armour.</summary>
    public static Sprite Paint(LimbPlan limb, string family, TitanPalette palette, OwnLook[]? own = null)
    {
        var canvas = new LimbCanvas(TitanPaint.Create(limb.Size.X, limb.Size.Y, family + " " + limb.Name), palette);
        if (Array.Find(own ?? [], o => o.Look == limb.Look).Paint is { } paint) paint(canvas);
        else Armour(limb.Look, canvas);
        return TitanPaint.Finish(canvas.Painter);
    }

    /// <summary>The shared armour of every look.</summary>
    public static void Armour(string look, LimbCanvas c)
    {
        var p = c.Colors;
        var painter = c.Painter;
        switch (look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillCircle(c.At(0.5f, 0.5f), 0.5f * c.W, p.Plate)
                    .FillRoundedRect(c.Box(0.1f, 0.4f, 0.8f, 0.22f), 0.1f * c.H, p.PlateDark)
                    .FillRoundedRect(c.Box(0.16f, 0.46f, 0.68f, 0.09f), 0.04f * c.H, p.Light)
                    .FillRect(c.Box(0.44f, 0.7f, 0.12f, 0.3f), p.Trim)
                    .FillRoundedRect(c.Box(0.3f, 0.1f, 0.4f, 0.14f), 0.05f * c.H, p.PlateDark);
                break;
            case nameof(RagdollSprites.Look.Chest):
                painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.2f, p.Plate)
                    .FillRoundedRect(c.Box(0.1f, 0.12f, 0.8f, 0.6f), c.W * 0.1f, p.PlateLight)
                    .FillRect(c.Box(0.1f, 0.38f, 0.8f, 0.06f), p.PlateDark)
                    .FillCircle(c.At(0.5f, 0.56f), 0.1f * c.W, p.Light)
                    .FillRect(c.Box(0, 0.84f, 1, 0.07f), p.Trim);
                break;
            case nameof(RagdollSprites.Look.Waist):
                painter.FillRoundedRect(c.Box(0.05f, 0, 0.9f, 1), c.W * 0.1f, p.PlateDark);
                for (var i = 0; i < 3; i++) painter.FillRoundedRect(c.Box(0.1f, 0.1f + i * 0.3f, 0.8f, 0.2f), 0.05f * c.H, p.Plate);
                break;
            case nameof(RagdollSprites.Look.Hips):
                painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.15f, p.Plate)
                    .FillRect(c.Box(0, 0.66f, 1, 0.2f), p.Trim)
                    .FillRoundedRect(c.Box(0.38f, 0.1f, 0.24f, 0.5f), c.W * 0.05f, p.PlateDark);
                break;
            case nameof(RagdollSprites.Look.UpperArm):
            case nameof(RagdollSprites.Look.Thigh):
                painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.42f, p.Plate)
                    .FillRoundedRect(c.Box(0, 0.7f, 1, 0.3f), c.W * 0.42f, p.PlateDark)
                    .FillRect(c.Box(0.12f, 0.34f, 0.76f, 0.06f), p.Trim);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.4f, p.Plate)
                    .FillRoundedRect(c.Box(0.08f, 0, 0.84f, 0.28f), c.W * 0.3f, p.PlateDark)
                    .FillCircle(c.At(0.5f, 0.14f), 0.18f * c.W, p.Light);
                break;
            default:
                painter.FillRoundedRect(c.Box(0.04f, 0.16f, 0.92f, 0.84f), c.W * 0.35f, p.Plate)
                    .FillRoundedRect(c.Box(0, 0, 1, 0.22f), 0.06f * c.H, p.PlateDark)
                    .FillRect(c.Box(0, 0.2f, 1, 0.05f), p.Trim);
                break;
        }
    }

    /// <summary>
    /// The item-bar icon on a transparent square of <paramref name="size"/> pixels, drawn on a 16 × 16 grid: the titan's
    /// legs, trunk and arms, then <paramref name="body"/> (the family's details on them), the round head, then
    /// <paramref name="head"/> (its face). Shaded and outlined like the limbs.
    /// </summary>
    public static Texture2D Icon(int size, string family, TitanPalette palette, Action<LimbCanvas>? body = null, Action<LimbCanvas>? head = null)
    {
        var c = new LimbCanvas(TexturePainter.Create(size, size, family + " titan icon"), palette, margin: 0);
        var p = palette;
        c.Painter.FillRoundedRect(c.Box(5.8f / 16, 0.6f / 16, 1.8f / 16, 5.4f / 16), c.W * 0.05f, p.Plate)
            .FillRoundedRect(c.Box(8.4f / 16, 0.6f / 16, 1.8f / 16, 5.4f / 16), c.W * 0.05f, p.Plate)
            .FillRoundedRect(c.Box(3.6f / 16, 5.8f / 16, 1.6f / 16, 4.8f / 16), c.W * 0.04f, p.Plate)
            .FillRoundedRect(c.Box(10.8f / 16, 5.8f / 16, 1.6f / 16, 4.8f / 16), c.W * 0.04f, p.Plate)
            .FillRoundedRect(c.Box(5.2f / 16, 5.6f / 16, 5.6f / 16, 5.4f / 16), c.W * 0.075f, p.Plate)
            .FillRect(c.Box(5.2f / 16, 10.2f / 16, 5.6f / 16, 0.7f / 16), p.Trim);
        body?.Invoke(c);
        c.Painter.FillCircle(c.At(0.5f, 13f / 16), 2.2f / 16 * c.W, p.Plate);
        head?.Invoke(c);
        c.Painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return c.Painter.Target;
    }
}
