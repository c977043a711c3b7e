using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The looks of the machines: the guillotine, the press, the washing machine and the jet engine, each frame drawn
/// apart from its moving part, an icon of both together, and the guide's pointing hand. Machines stand on the middle
/// of their bottom edge.
/// </summary>
internal static class MachineLooks
{
    /// <summary>Pixels per unit of the large drawings.</summary>
    public const float Detail = 100f;

    public static readonly Color Timber = new(0.55f, 0.36f, 0.2f);
    public static readonly Color DarkTimber = new(0.38f, 0.24f, 0.13f);
    public static readonly Color Chrome = new(0.66f, 0.68f, 0.72f);
    public static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    public static readonly Color Dark = new(0.13f, 0.12f, 0.13f);
    public static readonly Color ButtonRed = new(0.86f, 0.14f, 0.12f);
    public static readonly Color Hazard = new(0.95f, 0.78f, 0.15f);
    public static readonly Color Enamel = new(0.92f, 0.93f, 0.95f);
    public static readonly Color Glass = new(0.55f, 0.78f, 0.95f, 0.45f);
    public static readonly Color Flame = new(1f, 0.62f, 0.12f);

    /// <summary>A look standing on the middle of its bottom edge, drawn at <see cref="Detail"/>.</summary>
    public static ItemLook Standing(Vector2 size, Action<ItemCanvas> paint) => new(size, paint) { Origin = new Vector2(size.X / 2, 0), Detail = Detail };

    /// <summary>A round red button with a rim, centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Button(ItemCanvas c, float x, float y) => c.Circle(x, y, 0.16f, Dark).Circle(x, y, 0.12f, ButtonRed).Circle(x - 0.03f, y + 0.04f, 0.04f, new Color(1, 0.5f, 0.45f));

    // The guillotine: 3 wide, 4.4 tall; the blade drops between the posts.
    public static readonly Vector2 GuillotineSize = new(3f, 4.4f);

    public static readonly ItemLook GuillotineFrame = Standing(GuillotineSize, c =>
    {
        c.Rect(0f, 0f, 3f, 0.3f, DarkTimber).Rect(0.1f, 0.3f, 0.25f, 4.1f, Timber).Rect(2.65f, 0.3f, 0.25f, 4.1f, Timber)
            .Rect(0f, 4.1f, 3f, 0.3f, DarkTimber).Rect(0.35f, 0.3f, 2.3f, 0.85f, new Color(0.45f, 0.3f, 0.16f))
            .Circle(1.5f, 1.15f, 0.28f, Dark).Rect(0.2f, 3.6f, 0.05f, 0.5f, Chrome).Rect(2.75f, 3.6f, 0.05f, 0.5f, Chrome);
        Button(c, GuillotineButton.X, GuillotineButton.Y);
    });

    /// <summary>Where the buttons sit, from each look's bottom left: on the base, where a tap finds the machine.</summary>
    public static readonly Vector2 GuillotineButton = new(2.6f, 0.15f), PressButton = new(2.3f, 0.15f), WasherButton = new(2.1f, 2.3f);

    public static readonly ItemLook GuillotineBlade = new(new Vector2(2.2f, 0.8f), c => c
        .Rect(0f, 0.5f, 2.2f, 0.3f, Metal)
        .Poly(Chrome, 0f, 0.5f, 2.2f, 0.5f, 2.2f, 0.25f, 0f, 0f)
        .Line(0.02f, 0.02f, 2.18f, 0.27f, 0.03f, Enamel)) { Detail = Detail };

    public static readonly ItemLook GuillotineIcon = Standing(GuillotineSize, c => c.Draw(GuillotineFrame, 0, 0).Draw(GuillotineBlade, 0.4f, 3.2f));

    // The press: 2.6 wide, 4.2 tall; the plate lowers between the pillars.
    public static readonly Vector2 PressSize = new(2.6f, 4.2f);

    public static readonly ItemLook PressFrame = Standing(PressSize, c =>
    {
        c.Rect(0f, 0f, 2.6f, 0.3f, Metal).Rect(0.1f, 0.3f, 0.25f, 3.6f, Chrome).Rect(2.25f, 0.3f, 0.25f, 3.6f, Chrome)
            .Round(0f, 3.6f, 2.6f, 0.6f, 0.1f, Metal).Rect(1.1f, 3.1f, 0.4f, 0.5f, Dark);
        for (var x = 0.1f; x < 2.5f; x += 0.4f) c.Poly(Hazard, x, 0.05f, x + 0.2f, 0.05f, x + 0.35f, 0.25f, x + 0.15f, 0.25f);
        Button(c, PressButton.X, PressButton.Y);
    });

    public static readonly ItemLook PressPlate = new(new Vector2(1.9f, 0.35f), c => c
        .Rect(0f, 0f, 1.9f, 0.35f, Metal).Rect(0f, 0f, 1.9f, 0.08f, Chrome).Rect(0.85f, 0.2f, 0.2f, 0.15f, Dark)) { Detail = Detail };

    public static readonly ItemLook PressIcon = Standing(PressSize, c => c.Draw(PressFrame, 0, 0).Draw(PressPlate, 0.35f, 2.6f));

    // The washing machine: 2.2 wide, 2.6 tall, open at the top; its drum turns inside.
    public static readonly Vector2 WasherSize = new(2.2f, 2.6f);

    /// <summary>Centre of the drum from the cabinet's bottom left, and its radius.</summary>
    public static readonly Vector2 DrumCentre = new(1.1f, 1.25f);
    public const float DrumRadius = 0.85f;

    public static readonly ItemLook WasherCabinet = Standing(WasherSize, c =>
    {
        c.Round(0f, 0f, 2.2f, 2.6f, 0.12f, Enamel).Rect(0f, 2.2f, 2.2f, 0.4f, new Color(0.8f, 0.82f, 0.86f))
            .Circle(DrumCentre.X, DrumCentre.Y, DrumRadius + 0.1f, Metal).Circle(DrumCentre.X, DrumCentre.Y, DrumRadius, new Color(0.2f, 0.24f, 0.3f))
            .Rect(0.25f, 2.3f, 0.8f, 0.18f, new Color(0.25f, 0.5f, 0.8f));
        Button(c, WasherButton.X, WasherButton.Y);
    });

    /// <summary>The drum's inside, drawn on its own so it can turn: ribs round a glass window.</summary>
    public static readonly ItemLook Drum = new(new Vector2(2 * DrumRadius, 2 * DrumRadius), c =>
    {
        c.Circle(DrumRadius, DrumRadius, DrumRadius, new Color(0.35f, 0.4f, 0.48f)).Circle(DrumRadius, DrumRadius, DrumRadius * 0.8f, new Color(0.25f, 0.3f, 0.38f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3;
            c.Line(DrumRadius + MathF.Cos(a) * 0.2f, DrumRadius + MathF.Sin(a) * 0.2f, DrumRadius + MathF.Cos(a) * 0.78f, DrumRadius + MathF.Sin(a) * 0.78f, 0.05f, Chrome);
        }
        c.Circle(DrumRadius, DrumRadius, 0.15f, Chrome);
    }) { Detail = Detail };

    /// <summary>The door's glass, drawn over what swirls inside.</summary>
    public static readonly ItemLook DrumGlass = new(new Vector2(2 * DrumRadius, 2 * DrumRadius), c => c
        .Ring(DrumRadius, DrumRadius, DrumRadius - 0.04f, 0.08f, Chrome)
        .Circle(DrumRadius - 0.35f, DrumRadius + 0.35f, 0.12f, new Color(1, 1, 1, 0.35f))) { Detail = Detail };

    public static readonly ItemLook WasherIcon = Standing(WasherSize, c => c.Draw(WasherCabinet, 0, 0).Draw(Drum, DrumCentre.X - DrumRadius, DrumCentre.Y - DrumRadius));

    // The jet engine: 1.6 long, its nozzle at the right, so it flies to the left.
    public static readonly ItemLook JetEngine = new(new Vector2(1.6f, 0.6f), c => c
        .Poly(Metal, 1.3f, 0.08f, 1.6f, 0f, 1.6f, 0.6f, 1.3f, 0.52f)
        .Round(0.1f, 0.05f, 1.25f, 0.5f, 0.22f, Chrome)
        .Rect(0.4f, 0.05f, 0.08f, 0.5f, Metal).Rect(0.8f, 0.05f, 0.08f, 0.5f, Metal)
        .Circle(0.15f, 0.3f, 0.24f, Dark).Circle(0.15f, 0.3f, 0.12f, Metal));

    /// <summary>The exhaust flame behind the nozzle, 1 long at full thrust (its origin on the nozzle).</summary>
    public static readonly ItemLook JetFlame = new(new Vector2(1f, 0.5f), c => c
        .Poly(Flame, 0f, 0f, 1f, 0.25f, 0f, 0.5f)
        .Poly(new Color(1, 0.92f, 0.55f), 0f, 0.12f, 0.6f, 0.25f, 0f, 0.38f)) { Origin = new Vector2(0, 0.25f) };

    public static readonly ItemLook JetEngineIcon = new(new Vector2(2.4f, 0.6f), c => c.Draw(JetFlame, 1.45f, 0.05f).Draw(JetEngine, 0, 0));

    /// <summary>The guide: a white glove pointing down at the machine's button.</summary>
    public static readonly ItemLook PointingHand = new(new Vector2(0.5f, 0.7f), c => c
        .Round(0.2f, 0f, 0.12f, 0.4f, 0.06f, Color.White)
        .Round(0.05f, 0.3f, 0.42f, 0.32f, 0.12f, Color.White)
        .Rect(0.08f, 0.58f, 0.36f, 0.12f, new Color(0.85f, 0.85f, 0.9f))) { Origin = new Vector2(0.26f, 0) };
}
