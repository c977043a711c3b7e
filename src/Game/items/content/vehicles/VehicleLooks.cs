using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the car, the truck, the catapult and the magnet; vehicles and the catapult face left, their front at −x.</summary>
internal static class VehicleLooks
{
    private static readonly Color CarRed = new(0.86f, 0.2f, 0.16f);
    private static readonly Color DarkRed = new(0.6f, 0.12f, 0.1f);
    private static readonly Color Glass = new(0.62f, 0.84f, 0.95f);
    private static readonly Color Chrome = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Lamp = new(1f, 0.92f, 0.5f);
    private static readonly Color TruckBlue = new(0.2f, 0.42f, 0.75f);
    private static readonly Color DarkBlue = new(0.13f, 0.26f, 0.5f);
    private static readonly Color Bed = new(0.42f, 0.44f, 0.48f);
    private static readonly Color Tyre = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Wood = new(0.6f, 0.4f, 0.22f);
    private static readonly Color DarkWood = new(0.42f, 0.27f, 0.14f);
    private static readonly Color Rope = new(0.85f, 0.76f, 0.55f);
    private static readonly Color MagnetRed = new(0.85f, 0.14f, 0.14f);
    private static readonly Color Pole = new(0.82f, 0.84f, 0.88f);

    /// <summary>The car's body, bonnet to the left: the outline its collider follows.</summary>
    public static readonly Vector2[] CarOutline = [new(0f, 0.12f), new(2.4f, 0.12f), new(2.4f, 0.62f), new(1.85f, 1.02f), new(0.95f, 1.02f), new(0.55f, 0.62f), new(0f, 0.55f)];

    public static readonly ItemLook Car = new(new Vector2(2.4f, 1.05f), c => c
        .Poly(CarRed, 0f, 0.12f, 2.4f, 0.12f, 2.4f, 0.62f, 1.85f, 1.02f, 0.95f, 1.02f, 0.55f, 0.62f, 0f, 0.55f)
        .Poly(Glass, 0.72f, 0.62f, 1.3f, 0.62f, 1.3f, 0.92f, 1f, 0.92f)
        .Poly(Glass, 1.4f, 0.62f, 2.05f, 0.62f, 1.8f, 0.92f, 1.4f, 0.92f)
        .Rect(0f, 0.12f, 2.4f, 0.1f, DarkRed)
        .Rect(1.33f, 0.22f, 0.03f, 0.7f, DarkRed)
        .Rect(0f, 0.4f, 0.1f, 0.1f, Lamp)
        .Rect(2.3f, 0.42f, 0.1f, 0.1f, new Color(0.9f, 0.3f, 0.2f))
        .Rect(0.55f, 0.5f, 0.12f, 0.03f, Chrome)
        .Rect(1.55f, 0.5f, 0.12f, 0.03f, Chrome));

    /// <summary>The truck's cab (left, high) and flat bed (right), each the outline of one collider.</summary>
    public static readonly RectF TruckCab = new(0f, 0.2f, 1.1f, 1.15f), TruckBed = new(1.1f, 0.2f, 2f, 0.45f);

    public static readonly ItemLook Truck = new(new Vector2(3.1f, 1.35f), c => c
        .Rect(1.05f, 0.2f, 2.05f, 0.45f, Bed)
        .Rect(1.05f, 0.55f, 2.05f, 0.1f, new Color(0.3f, 0.31f, 0.34f))
        .Rect(3.0f, 0.55f, 0.1f, 0.3f, Bed)
        .Poly(TruckBlue, 0f, 0.2f, 1.1f, 0.2f, 1.1f, 1.35f, 0.45f, 1.35f, 0.1f, 0.85f, 0f, 0.8f)
        .Poly(Glass, 0.2f, 0.85f, 0.5f, 0.85f, 0.5f, 1.22f, 0.42f, 1.22f)
        .Rect(0.6f, 0.85f, 0.4f, 0.37f, Glass)
        .Rect(0f, 0.2f, 1.1f, 0.1f, DarkBlue)
        .Rect(0f, 0.5f, 0.08f, 0.12f, Lamp)
        .Rect(0.85f, 0.6f, 0.15f, 0.03f, Chrome));

    /// <summary>A car or truck wheel.</summary>
    public static ItemLook Wheel(float radius) => CannonLooks.Wheel(radius, Tyre, Chrome);

    /// <summary>The catapult's frame: a wooden cart with painted wheels and an upright post carrying the arm's pivot.</summary>
    public static readonly ItemLook CatapultFrame = new(new Vector2(1.8f, 1.05f), c => c
        .Rect(0f, 0.22f, 1.8f, 0.22f, Wood)
        .Rect(0f, 0.22f, 1.8f, 0.05f, DarkWood)
        .Poly(Wood, 0.55f, 0.44f, 0.8f, 0.44f, 0.72f, 1.05f, 0.63f, 1.05f)
        .Line(0.67f, 1f, 1.5f, 0.44f, 0.05f, DarkWood)
        .Circle(0.35f, 0.2f, 0.2f, DarkWood).Circle(0.35f, 0.2f, 0.07f, Wood)
        .Circle(1.45f, 0.2f, 0.2f, DarkWood).Circle(1.45f, 0.2f, 0.07f, Wood));

    /// <summary>Where the arm turns on the frame, from the frame drawing's bottom left.</summary>
    public static readonly Vector2 CatapultPivot = new(0.68f, 0.98f);

    /// <summary>The arm from its pivot (left end) to its cup (right end), wide enough to hold a football.</summary>
    public static readonly ItemLook CatapultArm = new(new Vector2(1.75f, 0.45f), c => c
        .Round(0f, 0.1f, 1.3f, 0.1f, 0.04f, DarkWood)
        .Poly(Wood, 1.1f, 0.1f, 1.75f, 0.1f, 1.75f, 0.45f, 1.67f, 0.45f, 1.65f, 0.2f, 1.2f, 0.2f, 1.18f, 0.45f, 1.1f, 0.45f)
        .Circle(0.05f, 0.15f, 0.05f, Rope)) { Origin = new Vector2(0.05f, 0.15f) };

    /// <summary>The arm's bar and the two walls of its cup, as the colliders follow them.</summary>
    public static readonly RectF[] CatapultArmParts = [new(0f, 0.1f, 1.75f, 0.1f), new(1.1f, 0.1f, 0.08f, 0.35f), new(1.67f, 0.1f, 0.08f, 0.35f)];

    /// <summary>The middle of the cup's floor, in the arm's drawing.</summary>
    public static readonly Vector2 CatapultCup = new(1.425f, 0.2f);

    /// <summary>The icon of the catapult: frame and raised arm.</summary>
    public static readonly ItemLook Catapult = new(new Vector2(2.2f, 1.45f), c => c.Draw(CatapultFrame, 0, 0).Draw(CatapultArm, CatapultPivot.X - 0.05f, CatapultPivot.Y - 0.15f));

    /// <summary>The magnet: a red horseshoe with steel poles, opening upwards.</summary>
    public static readonly ItemLook Magnet = new(new Vector2(1.1f, 1.1f), c => c
        .Poly(MagnetRed, HalfRing(0.55f, 0.55f, 0.25f, 0.55f))
        .Rect(0f, 0.55f, 0.3f, 0.3f, MagnetRed)
        .Rect(0.8f, 0.55f, 0.3f, 0.3f, MagnetRed)
        .Rect(0f, 0.85f, 0.3f, 0.25f, Pole)
        .Rect(0.8f, 0.85f, 0.3f, 0.25f, Pole)
        .Line(0.08f, 0.5f, 0.2f, 0.2f, 0.04f, new Color(1f, 0.5f, 0.45f)));

    /// <summary>The lower half of a ring about (<paramref name="x"/>, <paramref name="y"/>) between two radii, as (x, y) pairs.</summary>
    private static float[] HalfRing(float x, float y, float inner, float outer)
    {
        const int steps = 16;
        var xy = new float[4 * (steps + 1)];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI + i * MathF.PI / steps;
            xy[2 * i] = x + outer * MathF.Cos(a);
            xy[2 * i + 1] = y + outer * MathF.Sin(a);
            var b = 2 * MathF.PI - i * MathF.PI / steps;
            xy[2 * (steps + 1) + 2 * i] = x + inner * MathF.Cos(b);
            xy[2 * (steps + 1) + 2 * i + 1] = y + inner * MathF.Sin(b);
        }
        return xy;
    }
}
