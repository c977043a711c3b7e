using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the Tools category's gadgets: the tesla coil, the vacuum head and its impeller, the vacuum cone and its fan, and the hover crate and its propeller.</summary>
internal static class GadgetLooks
{
    private static readonly Color Base = new(0.2f, 0.21f, 0.24f);
    private static readonly Color Copper = new(0.82f, 0.46f, 0.2f);
    private static readonly Color CopperDark = new(0.55f, 0.28f, 0.12f);
    private static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    private static readonly Color SteelDark = new(0.45f, 0.48f, 0.53f);
    private static readonly Color Spark = new(0.7f, 0.85f, 1f);
    private static readonly Color Paint = new(0.2f, 0.5f, 0.8f);
    private static readonly Color PaintDark = new(0.13f, 0.32f, 0.55f);
    private static readonly Color Mouth = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Wood = new(0.72f, 0.52f, 0.3f);
    private static readonly Color WoodDark = new(0.5f, 0.34f, 0.18f);
    private static readonly Color Rotor = new(0.25f, 0.25f, 0.28f);

    /// <summary>Glow drawn round the tesla coil (a copy of its sprite, tinted).</summary>
    public static readonly Color CoilGlow = new(0.55f, 0.7f, 1f, 0.35f);

    /// <summary>The tesla coil: plate, wound column and the ring at its top; its origin at the middle of its box.</summary>
    public static readonly ItemLook TeslaCoil = new(new Vector2(0.8f, 1.9f), c =>
    {
        c.Round(0f, 0f, 0.8f, 0.2f, 0.05f, Base).Rect(0.1f, 0.18f, 0.6f, 0.08f, SteelDark);
        c.Round(0.27f, 0.24f, 0.26f, 1.28f, 0.06f, CopperDark);
        for (var y = 0.3f; y < 1.5f; y += 0.07f) c.Line(0.28f, y, 0.52f, y + 0.03f, 0.025f, Copper);
        c.Rect(0.36f, 1.5f, 0.08f, 0.14f, SteelDark);
        c.Round(0.05f, 1.6f, 0.7f, 0.28f, 0.14f, Steel).Round(0.15f, 1.68f, 0.5f, 0.1f, 0.05f, SteelDark).Circle(0.4f, 1.74f, 0.04f, Spark);
    });

    /// <summary>Height of the coil's ring above the middle of its box.</summary>
    public static readonly Vector2 CoilTop = new(0.4f, 1.74f);

    /// <summary>The vacuum head: a canister on wheels at the back and a flared nozzle in front, the hose gap between them.</summary>
    public static readonly ItemLook VacuumHead = new(new Vector2(1.9f, 0.9f), c => c
        .Round(0f, 0.12f, 0.8f, 0.72f, 0.16f, Paint)
        .Rect(0.08f, 0.62f, 0.64f, 0.06f, PaintDark)
        .Round(0.25f, 0.84f, 0.3f, 0.06f, 0.03f, Base)
        .Circle(0.18f, 0.1f, 0.1f, Base).Circle(0.62f, 0.1f, 0.1f, Base)
        .Rect(0.8f, 0.3f, 0.3f, 0.06f, SteelDark)
        .Round(1.08f, 0.22f, 0.5f, 0.46f, 0.08f, Paint)
        .Poly(PaintDark, 1.56f, 0.26f, 1.9f, 0.06f, 1.9f, 0.84f, 1.56f, 0.64f)
        .Poly(Mouth, 1.62f, 0.3f, 1.86f, 0.16f, 1.86f, 0.74f, 1.62f, 0.6f));

    /// <summary>Where the head's hose starts (the canister's top) and ends (the back of the nozzle), and the suction point in its mouth.</summary>
    public static readonly Vector2 HoseStart = new(0.6f, 0.86f), HoseEnd = new(1.12f, 0.62f), SuctionPoint = new(1.74f, 0.45f);

    /// <summary>The impeller spinning in the head's mouth, a bar seen face-on.</summary>
    public static readonly ItemLook Impeller = new(new Vector2(0.5f, 0.08f), c => c
        .Round(0f, 0f, 0.5f, 0.08f, 0.04f, Rotor).Circle(0.25f, 0.04f, 0.05f, Steel));

    /// <summary>The vacuum cone: a motor housing at the back and a funnel widening to its mouth on the right.</summary>
    public static readonly ItemLook VacuumCone = new(new Vector2(1.8f, 1.1f), c => c
        .Round(0f, 0.25f, 0.6f, 0.6f, 0.12f, SteelDark)
        .Rect(0.08f, 0.35f, 0.44f, 0.05f, Base).Rect(0.08f, 0.7f, 0.44f, 0.05f, Base)
        .Poly(Paint, 0.55f, 0.3f, 1.8f, 0f, 1.8f, 1.1f, 0.55f, 0.8f)
        .Poly(PaintDark, 0.55f, 0.3f, 1.8f, 0f, 1.8f, 0.12f, 0.55f, 0.38f)
        .Poly(Mouth, 1.66f, 0.12f, 1.8f, 0.08f, 1.8f, 1.02f, 1.66f, 0.98f));

    /// <summary>Where the cone's fan turns (the housing's middle), where it holds what it caught (inside the funnel) and its nozzle (the mouth).</summary>
    public static readonly Vector2 ConeFan = new(0.3f, 0.55f), ConeCentre = new(1.1f, 0.55f), ConeNozzle = new(1.8f, 0.55f);

    /// <summary>The cone's fan, seen face-on through the housing: three blades about a hub.</summary>
    public static readonly ItemLook Fan = new(new Vector2(0.44f, 0.44f), c =>
    {
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI * 2 / 3;
            c.Line(0.22f, 0.22f, 0.22f + 0.2f * MathF.Cos(a), 0.22f + 0.2f * MathF.Sin(a), 0.08f, Rotor);
        }
        c.Circle(0.22f, 0.22f, 0.06f, Steel);
    });

    /// <summary>The hover crate: a wooden crate with a motor box on top.</summary>
    public static readonly ItemLook HoverCrate = new(new Vector2(0.8f, 0.95f), c => c
        .Round(0f, 0f, 0.8f, 0.8f, 0.04f, Wood)
        .Line(0.04f, 0.04f, 0.76f, 0.76f, 0.06f, WoodDark).Line(0.04f, 0.76f, 0.76f, 0.04f, 0.06f, WoodDark)
        .Rect(0f, 0f, 0.8f, 0.06f, WoodDark).Rect(0f, 0.74f, 0.8f, 0.06f, WoodDark)
        .Round(0.28f, 0.8f, 0.24f, 0.15f, 0.04f, Base));

    /// <summary>The crate's propeller, seen from the side; it spins about its vertical axis.</summary>
    public static readonly ItemLook Propeller = new(new Vector2(0.9f, 0.08f), c => c
        .Round(0f, 0.01f, 0.9f, 0.06f, 0.03f, Rotor).Circle(0.45f, 0.04f, 0.05f, Steel));

    /// <summary>The crate with its propeller, for its icon.</summary>
    public static readonly ItemLook HoverCrateIcon = new(new Vector2(0.9f, 1.05f), c => c.Draw(HoverCrate, 0.05f, 0).Draw(Propeller, 0, 0.97f));
}
