/*
 * Paints the pictures of the build parts from plain shapes in code. Each look pairs a size with a
 * callback that draws on a canvas in the same units, with the origin at the bottom left and y
 * pointing up; later shapes cover earlier ones, so call order is layering. BuildContent uses some
 * of the looks as item bar icons, and BuildPartTemplates.Part turns a look into a sprite and,
 * unless given another collider, a box collider of the look's size. Resizing a look can therefore
 * change physics as well as the picture.
 */
using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>The looks of the build parts: beams and panels of wood, steel and stone, the wheel, the powered parts and their lamps, the charge.</summary>
internal static class BuildLooks
{
    /// <summary>
    /// Stands above the looks because static fields initialise in textual order: below them, their
    /// constructors would receive a zero size. It also sets the beam's collider and its end snap
    /// points, at 2 / 2 - 0.04 = 0.96 from the centre.
    /// </summary>
    public static readonly Vector2 BeamSize = new(2f, 0.24f);
    public static readonly Vector2 PanelSize = new(1f, 1f);
    /// <summary>
    /// Shared by the wheel's picture and its circle collider, so what is seen and what rolls keep
    /// the same radius.
    /// </summary>
    public const float WheelRadius = 0.42f;

    private static readonly Color Wood = new(0.72f, 0.5f, 0.28f);
    private static readonly Color WoodDark = new(0.52f, 0.34f, 0.17f);
    private static readonly Color Steel = new(0.66f, 0.69f, 0.73f);
    private static readonly Color SteelDark = new(0.38f, 0.4f, 0.45f);
    private static readonly Color Rivet = new(0.27f, 0.28f, 0.31f);
    private static readonly Color Stone = new(0.6f, 0.58f, 0.55f);
    private static readonly Color StoneDark = new(0.42f, 0.4f, 0.38f);
    private static readonly Color Rubber = new(0.13f, 0.13f, 0.15f);
    private static readonly Color Rim = new(0.75f, 0.76f, 0.8f);
    private static readonly Color Housing = new(0.3f, 0.45f, 0.6f);
    private static readonly Color HousingDark = new(0.19f, 0.28f, 0.38f);
    private static readonly Color Blade = new(0.85f, 0.86f, 0.9f);
    private static readonly Color Nozzle = new(0.25f, 0.25f, 0.28f);
    private static readonly Color Flame = new(1f, 0.62f, 0.15f, 0.95f);
    private static readonly Color FlameCore = new(1f, 0.93f, 0.55f);
    private static readonly Color Gold = new(0.92f, 0.74f, 0.25f);
    private static readonly Color BalloonRed = new(0.9f, 0.2f, 0.24f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);
    private static readonly Color String = new(0.9f, 0.9f, 0.88f);
    /// <summary>
    /// The alpha of 0.45 keeps the jar see-through.
    /// </summary>
    private static readonly Color Glass = new(0.75f, 0.9f, 1f, 0.45f);
    private static readonly Color DoorWood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color Charge = new(0.8f, 0.16f, 0.13f);
    private static readonly Color Fuse = new(0.2f, 0.18f, 0.16f);
    private static readonly Color Marker = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Lamp = Color.White;

    public static readonly ItemLook WoodBeam = new(BeamSize, c =>
    {
        c.Rect(0, 0, BeamSize.X, BeamSize.Y, WoodDark).Rect(0.02f, 0.02f, BeamSize.X - 0.04f, BeamSize.Y - 0.04f, Wood);
        for (var x = 0.15f; x < BeamSize.X; x += 0.45f) c.Line(x, 0.08f, x + 0.3f, 0.1f, 0.012f, WoodDark);
    });

    public static readonly ItemLook SteelBeam = new(BeamSize, c =>
    {
        c.Rect(0, 0, BeamSize.X, BeamSize.Y, SteelDark).Rect(0.02f, 0.05f, BeamSize.X - 0.04f, BeamSize.Y - 0.1f, Steel);
        // Rivets run from 0.12 to 1.87 in steps of 0.25, eight in all, on the beam's centre line.
        for (var x = 0.12f; x < BeamSize.X; x += 0.25f) c.Circle(x, BeamSize.Y / 2, 0.025f, Rivet);
    });

    public static readonly ItemLook StoneBeam = new(BeamSize, c =>
    {
        c.Rect(0, 0, BeamSize.X, BeamSize.Y, StoneDark);
        // Five blocks start at 0.02, 0.42, 0.82, 1.22 and 1.62. Each is 0.36 wide, so the dark
        // base shows through as 0.04 joints and the last block ends at 1.98, level with the left
        // margin.
        for (var x = 0.02f; x < BeamSize.X - 0.05f; x += 0.4f) c.Rect(x, 0.025f, 0.36f, BeamSize.Y - 0.05f, Stone);
    });

    public static readonly ItemLook WoodPanel = new(PanelSize, c =>
    {
        c.Rect(0, 0, 1, 1, WoodDark);
        // Four boards start at 0.03, 0.27, 0.51 and 0.75; the next would start at 0.99, past the
        // bound. The 0.24 step leaves gaps of 0.04 between boards 0.2 high.
        for (var y = 0.03f; y < 0.95f; y += 0.24f) c.Rect(0.03f, y, 0.94f, 0.2f, Wood);
        c.Line(0.1f, 0.1f, 0.9f, 0.9f, 0.05f, WoodDark);
    });

    public static readonly ItemLook SteelPanel = new(PanelSize, c =>
    {
        c.Rect(0, 0, 1, 1, SteelDark).Rect(0.05f, 0.05f, 0.9f, 0.9f, Steel);
        foreach (var (x, y) in new[] { (0.12f, 0.12f), (0.88f, 0.12f), (0.12f, 0.88f), (0.88f, 0.88f) }) c.Circle(x, y, 0.035f, Rivet);
    });

    public static readonly ItemLook StonePanel = new(PanelSize, c =>
    {
        c.Rect(0, 0, 1, 1, StoneDark);
        // Rows are 0.245 apart and stones 0.21 high, so joints are 0.035. Odd rows start 0.24
        // further left, half the 0.48 step, which staggers the upright joints. The width is capped
        // so that a stone ends by 0.98: one starting at 0.74 is cut to 0.24.
        for (var row = 0; row < 4; row++)
            for (var x = row % 2 == 0 ? 0.02f : -0.22f; x < 1; x += 0.48f)
                c.Rect(MathF.Max(x, 0.02f), 0.02f + row * 0.245f, MathF.Min(0.44f, 0.98f - MathF.Max(x, 0.02f)), 0.21f, Stone);
    });

    public static readonly ItemLook Wheel = new(new Vector2(2 * WheelRadius), c =>
    {
        var r = WheelRadius;
        c.Circle(r, r, r, Rubber).Circle(r, r, r * 0.62f, Rim).Circle(r, r, r * 0.18f, SteelDark);
        for (var i = 0; i < 5; i++)
        {
            // Five spokes lie 72 degrees apart, the first pointing right. They reach 0.55 of the
            // radius, short of the rim disc's 0.62, so they never touch the tyre.
            var a = i * MathF.Tau / 5;
            c.Line(r, r, r + 0.55f * r * MathF.Cos(a), r + 0.55f * r * MathF.Sin(a), 0.035f, SteelDark);
        }
    });

    /// <summary>The propeller's hub and mast; its blades turn above it.</summary>
    public static readonly ItemLook PropellerHub = new(new Vector2(0.5f, 0.5f), c => c
        .Round(0.05f, 0, 0.4f, 0.3f, 0.06f, Housing)
        .Rect(0.21f, 0.28f, 0.08f, 0.2f, HousingDark));

    /// <summary>
    /// The hub disc sits at the exact middle of the picture, (0.7, 0.08), so both blades are
    /// equally long.
    /// </summary>
    public static readonly ItemLook PropellerBlades = new(new Vector2(1.4f, 0.16f), c => c
        .Round(0, 0.04f, 1.4f, 0.08f, 0.04f, Blade)
        .Circle(0.7f, 0.08f, 0.08f, HousingDark));

    /// <summary>The thruster: a housing with its nozzle on the left, so it pushes to the right.</summary>
    public static readonly ItemLook Thruster = new(new Vector2(1f, 0.44f), c => c
        .Poly(Nozzle, 0, 0.02f, 0.22f, 0.1f, 0.22f, 0.34f, 0, 0.42f)
        .Round(0.2f, 0.04f, 0.8f, 0.36f, 0.12f, Housing)
        .Rect(0.35f, 0.04f, 0.06f, 0.36f, HousingDark));

    /// <summary>
    /// The tip is at x = 0 and the wide end at 0.7, so the flame points left, the way the nozzle
    /// faces. Poly takes its colour first and then x, y pairs.
    /// </summary>
    public static readonly ItemLook ThrusterFlame = new(new Vector2(0.7f, 0.3f), c => c
        .Poly(Flame, 0.7f, 0, 0, 0.15f, 0.7f, 0.3f)
        .Poly(FlameCore, 0.7f, 0.08f, 0.3f, 0.15f, 0.7f, 0.22f));

    public static readonly ItemLook Stabilizer = new(new Vector2(0.6f, 0.6f), c => c
        .Round(0, 0, 0.6f, 0.6f, 0.08f, HousingDark)
        .Ring(0.3f, 0.3f, 0.22f, 0.03f, Gold)
        .Line(0.08f, 0.3f, 0.52f, 0.3f, 0.03f, Gold)
        .Circle(0.3f, 0.3f, 0.06f, Gold));

    /// <summary>Shown on a stabiliser while it is on: an upright arrow.</summary>
    public static readonly ItemLook StabilizerCheck = new(new Vector2(0.2f, 0.3f), c => c
        .Poly(On, 0.1f, 0.3f, 0.2f, 0.16f, 0, 0.16f)
        .Rect(0.07f, 0, 0.06f, 0.17f, On));

    /// <summary>
    /// The corner radius of 0.38 is half the body's width of 0.76, which makes top and bottom full
    /// half circles. The string and knot are painted first, so the body, starting at 0.44, hides
    /// their upper ends.
    /// </summary>
    public static readonly ItemLook Balloon = new(new Vector2(0.8f, 1.3f), c => c
        .Line(0.4f, 0, 0.42f, 0.45f, 0.015f, String)
        .Poly(BalloonRed, 0.36f, 0.4f, 0.44f, 0.4f, 0.4f, 0.47f)
        .Round(0.02f, 0.44f, 0.76f, 0.86f, 0.38f, BalloonRed)
        .Circle(0.24f, 1.06f, 0.08f, Shine));

    public static readonly ItemLook Blender = new(new Vector2(0.8f, 0.9f), c => c
        .Rect(0.1f, 0, 0.6f, 0.22f, HousingDark)
        .Round(0.05f, 0.2f, 0.7f, 0.7f, 0.08f, Glass)
        .Line(0.05f, 0.9f, 0.75f, 0.9f, 0.03f, SteelDark));

    public static readonly ItemLook BlenderBlades = new(new Vector2(0.56f, 0.56f), c => c
        .Line(0.02f, 0.28f, 0.54f, 0.28f, 0.05f, Blade)
        .Line(0.28f, 0.02f, 0.28f, 0.54f, 0.05f, Blade)
        .Circle(0.28f, 0.28f, 0.06f, SteelDark));

    public static readonly ItemLook PistonCylinder = new(new Vector2(0.5f, 1f), c => c
        .Round(0, 0, 0.5f, 1f, 0.06f, SteelDark)
        .Rect(0.06f, 0.06f, 0.38f, 0.88f, Steel));

    /// <summary>
    /// The head starts at 0.94, below the rod's end at 0.96, so no gap shows between them.
    /// </summary>
    public static readonly ItemLook PistonRod = new(new Vector2(0.4f, 1.1f), c => c
        .Rect(0.14f, 0, 0.12f, 0.96f, Rim)
        .Round(0, 0.94f, 0.4f, 0.16f, 0.04f, SteelDark));

    public static readonly ItemLook DoorFrame = new(new Vector2(0.24f, 1.8f), c => c
        .Rect(0, 0, 0.24f, 1.8f, WoodDark)
        .Rect(0.05f, 0.05f, 0.14f, 1.7f, DoorWood));

    /// <summary>
    /// The knob covers heights 0.75 to 0.85, between the lower panel's top at 0.7 and the upper
    /// one's bottom at 0.86.
    /// </summary>
    public static readonly ItemLook DoorFlap = new(new Vector2(0.9f, 1.6f), c => c
        .Rect(0, 0, 0.9f, 1.6f, DoorWood)
        .Rect(0.08f, 0.1f, 0.74f, 0.6f, Wood)
        .Rect(0.08f, 0.86f, 0.74f, 0.6f, Wood)
        .Circle(0.75f, 0.8f, 0.05f, Gold));

    public static readonly ItemLook ChargeBlock = new(new Vector2(0.6f, 0.6f), c => c
        .Rect(0, 0, 0.6f, 0.6f, Fuse)
        .Rect(0.04f, 0.04f, 0.52f, 0.52f, Charge)
        .Rect(0.04f, 0.24f, 0.52f, 0.1f, Gold)
        .Line(0.3f, 0.56f, 0.42f, 0.6f, 0.02f, Fuse));

    /// <summary>A snap point's marker.</summary>
    public static readonly ItemLook SnapMarker = new(new Vector2(0.16f, 0.16f), c => c.Circle(0.08f, 0.08f, 0.08f, Marker).Circle(0.08f, 0.08f, 0.04f, MaterialLine.BestColor));

    /// <summary>The lamp of an on/off button, painted white so its tint shows red or green.</summary>
    public static readonly ItemLook PowerLamp = new(new Vector2(0.18f, 0.18f), c => c.Circle(0.09f, 0.09f, 0.09f, Rubber).Circle(0.09f, 0.09f, 0.065f, Lamp));

    /// <summary>
    /// A property rather than a copied field, so each use reads the power button's own colour and
    /// the arrow follows a change made there.
    /// </summary>
    private static Color On => PowerButton.On;
}
