using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>Drill titan V2's look on the shared titan painter: cobalt armour with black hazard trim and a miner's helmet whose lamp glows.</summary>
internal static class DrillV2Look
{
    internal static readonly TitanPalette Palette = new(new Color(0.3f, 0.45f, 0.7f), new Color(0.18f, 0.27f, 0.45f), new Color(0.5f, 0.64f, 0.86f),
        new Color(0.12f, 0.12f, 0.12f), new Color(1f, 0.95f, 0.6f));

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), LampHead)];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Drill V2", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Drill V2", Palette,
        head: c => c.Painter.FillRoundedRect(c.Box(5.6f / 16, 13.4f / 16, 4.8f / 16, 1.6f / 16), c.W * 0.04f, Palette.PlateDark)
            .FillCircle(c.At(0.5f, 14.2f / 16), 0.7f / 16 * c.W, Palette.Light));

    /// <summary>The new-style drill, <paramref name="width"/> × <paramref name="height"/> units, point up: a cobalt collar and a steel bit wound with a glowing spiral.</summary>
    public static Sprite Drill(float width, float height)
    {
        var painter = TitanPaint.Create(width, height, "Titan drill V2");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.1f, 0, w * 0.8f, h * 0.24f), w * 0.12f, Palette.Plate)
            .FillRect(new RectF(w * 0.1f, h * 0.1f, w * 0.8f, h * 0.04f), Palette.Trim)
            .FillPolygon([new(0, h * 0.2f), new(w, h * 0.2f), new(w / 2, h)], Palette.PlateLight);
        for (var i = 0; i < 4; i++)
        {
            var y = h * (0.2f + 0.16f * i);
            var half = w / 2 * (1 - 0.2f * i);
            painter.Line(new(w / 2 - half, y + h * 0.08f), new(w / 2 + half, y), Math.Max(1, w * 0.07f), Palette.Light);
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>A helmeted head: a dark visor, the helmet's brim and the lamp glowing on its front.</summary>
    private static void LampHead(LimbCanvas c)
    {
        var p = c.Colors;
        c.Painter.FillCircle(c.At(0.5f, 0.45f), 0.45f * c.W, p.Plate)
            .FillRoundedRect(c.Box(0.02f, 0.6f, 0.96f, 0.36f), c.W * 0.18f, p.PlateDark)
            .FillRect(c.Box(0, 0.58f, 1, 0.07f), p.Trim)
            .FillCircle(c.At(0.5f, 0.8f), 0.13f * c.W, p.Trim)
            .FillCircle(c.At(0.5f, 0.8f), 0.1f * c.W, p.Light)
            .FillRoundedRect(c.Box(0.2f, 0.3f, 0.6f, 0.14f), c.W * 0.05f, p.PlateDark);
    }
}
