using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the themed weapons, the clown gift box and the toys of the Tools category.</summary>
internal static class ToyLooks
{
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Metal = new(0.3f, 0.31f, 0.35f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Spark = new(0.55f, 0.85f, 1f);
    private static readonly Color Coil = new(0.85f, 0.55f, 0.2f);
    private static readonly Color Rust = new(0.55f, 0.3f, 0.16f);
    private static readonly Color Grip = new(0.2f, 0.16f, 0.12f);
    private static readonly Color Claw = new(0.86f, 0.84f, 0.78f);
    private static readonly Color BoxPink = new(0.93f, 0.36f, 0.6f);
    private static readonly Color Ribbon = new(1f, 0.85f, 0.25f);
    private static readonly Color Dot = new(0.35f, 0.75f, 0.95f);
    private static readonly Color Cone = new(1f, 0.45f, 0.1f);
    private static readonly Color Reflector = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Frame = new(0.3f, 0.32f, 0.36f);
    private static readonly Color Mat = new(0.2f, 0.45f, 0.85f);
    private static readonly Color Water = new(0.3f, 0.6f, 0.95f, 0.55f);
    private static readonly Color Glass = new(0.8f, 0.92f, 1f, 0.35f);
    private static readonly Color Wood = new(0.66f, 0.46f, 0.25f);
    private static readonly Color DarkWood = new(0.45f, 0.3f, 0.15f);
    private static readonly Color BalloonRed = new(0.9f, 0.16f, 0.2f);
    private static readonly Color BalloonString = new(0.9f, 0.9f, 0.88f);

    /// <summary>The electric gun: a squat body with two copper coils ending in the muzzle and in the second emitter below it.</summary>
    public static readonly ItemLook ElectricGun = new(new Vector2(0.8f, 0.36f), 0.25f, c => c
        .Poly(Dark, 0.1f, 0.17f, 0.24f, 0.17f, 0.2f, 0f, 0.07f, 0f)
        .Round(0.02f, 0.14f, 0.46f, 0.2f, 0.05f, Metal)
        .Rect(0.46f, 0.22f, 0.28f, 0.06f, Coil)
        .Rect(0.46f, 0.13f, 0.22f, 0.05f, Coil)
        .Line(0.5f, 0.2f, 0.5f, 0.3f, 0.015f, Rust).Line(0.58f, 0.2f, 0.58f, 0.3f, 0.015f, Rust).Line(0.66f, 0.2f, 0.66f, 0.3f, 0.015f, Rust)
        .Circle(0.76f, 0.25f, 0.04f, Spark)
        .Circle(0.7f, 0.155f, 0.035f, Spark)
        .Rect(0.08f, 0.27f, 0.3f, 0.03f, Spark));

    /// <summary>Where the second ray starts, from the drawing's bottom left.</summary>
    public static readonly Vector2 ElectricGunSecondRay = new(0.74f, 0.155f);

    /// <summary>The claw the claw gun fires: three curved blades on a knuckle.</summary>
    public static readonly ItemLook ClawRound = new(new Vector2(0.42f, 0.22f), c => c
        .Round(0f, 0.06f, 0.14f, 0.1f, 0.04f, Rust)
        .Poly(Claw, 0.12f, 0.14f, 0.34f, 0.2f, 0.42f, 0.22f, 0.3f, 0.16f)
        .Poly(Claw, 0.12f, 0.1f, 0.36f, 0.12f, 0.42f, 0.11f, 0.36f, 0.08f)
        .Poly(Claw, 0.12f, 0.06f, 0.34f, 0.02f, 0.42f, 0f, 0.3f, 0.06f));

    public static readonly ItemLook ClawGun = new(new Vector2(0.9f, 0.34f), 0.24f, c => c
        .Poly(Grip, 0.1f, 0.17f, 0.24f, 0.17f, 0.19f, 0f, 0.06f, 0f)
        .Round(0.02f, 0.15f, 0.5f, 0.16f, 0.04f, Rust)
        .Rect(0.5f, 0.19f, 0.3f, 0.1f, Metal)
        .Rect(0.1f, 0.29f, 0.34f, 0.03f, new Color(0.3f, 0.5f, 0.25f))
        .Rect(0.82f, 0.17f, 0.08f, 0.14f, Dark));

    /// <summary>The machete: a long, wide blade that widens towards its tip.</summary>
    public static readonly ItemLook Machete = new(new Vector2(1.25f, 0.24f), c => c
        .Round(0f, 0.06f, 0.28f, 0.09f, 0.03f, Grip)
        .Circle(0.06f, 0.105f, 0.02f, Steel).Circle(0.18f, 0.105f, 0.02f, Steel)
        .Rect(0.27f, 0.04f, 0.04f, 0.14f, Metal)
        .Poly(Steel, 0.31f, 0.05f, 1.05f, 0.02f, 1.25f, 0.1f, 1.2f, 0.22f, 0.31f, 0.16f)
        .Line(0.33f, 0.05f, 1.1f, 0.03f, 0.015f, new Color(0.92f, 0.93f, 0.95f))) { IconTilt = 35, Origin = new(0.14f, 0.11f) };

    /// <summary>The machete's blade, in look units.</summary>
    public static readonly RectF MacheteBlade = new(0.31f, 0.03f, 0.94f, 0.17f);

    /// <summary>The clown gift box: a pink box with a ribbon and dots, its lid open on the right where the glove comes out.</summary>
    public static readonly ItemLook GiftBox = new(new Vector2(0.6f, 0.6f), c => c
        .Rect(0f, 0f, 0.6f, 0.6f, BoxPink)
        .Rect(0.26f, 0f, 0.08f, 0.6f, Ribbon)
        .Rect(0f, 0.26f, 0.6f, 0.08f, Ribbon)
        .Circle(0.12f, 0.12f, 0.04f, Dot).Circle(0.48f, 0.48f, 0.04f, Dot).Circle(0.12f, 0.48f, 0.04f, Dot).Circle(0.48f, 0.12f, 0.04f, Dot)
        .Rect(0.56f, 0f, 0.04f, 0.6f, new Color(0.7f, 0.2f, 0.4f)));

    /// <summary>The icon of the clown gift box: the box with its glove out.</summary>
    public static readonly ItemLook GiftBoxIcon = new(new Vector2(1.2f, 0.6f), c =>
    {
        for (var i = 0; i < 4; i++) c.Line(0.6f + i * 0.06f, 0.2f, 0.63f + i * 0.06f, 0.4f, 0.02f, Steel);
        c.Draw(GiftBox, 0, 0).Draw(HandHeldLooks.BoxingGlove, 0.84f, 0.14f);
    });

    /// <summary>A red balloon with its knot and a string hanging from it.</summary>
    public static readonly ItemLook Balloon = new(new Vector2(0.5f, 0.95f), c => c
        .Line(0.25f, 0.35f, 0.22f, 0.15f, 0.008f, BalloonString)
        .Line(0.22f, 0.15f, 0.27f, 0f, 0.008f, BalloonString)
        .Poly(BalloonRed, 0.21f, 0.33f, 0.29f, 0.33f, 0.25f, 0.39f)
        .Circle(0.25f, 0.67f, 0.25f, BalloonRed)
        .Circle(0.17f, 0.77f, 0.05f, new Color(1f, 0.6f, 0.62f)))
    {
        Origin = new Vector2(0.25f, 0.67f),
    };

    /// <summary>The roly-poly toy: a round-bottomed clown figure, weighted low.</summary>
    public static readonly ItemLook RolyPoly = new(new Vector2(0.7f, 0.9f), c => c
        .Circle(0.35f, 0.3f, 0.3f, new Color(0.9f, 0.2f, 0.2f))
        .Circle(0.35f, 0.3f, 0.18f, new Color(1f, 0.9f, 0.85f))
        .Circle(0.35f, 0.67f, 0.19f, new Color(1f, 0.85f, 0.72f))
        .Circle(0.28f, 0.7f, 0.025f, Dark).Circle(0.42f, 0.7f, 0.025f, Dark)
        .Circle(0.35f, 0.64f, 0.035f, new Color(0.95f, 0.2f, 0.2f))
        .Poly(Ribbon, 0.22f, 0.8f, 0.48f, 0.8f, 0.35f, 0.9f));

    /// <summary>The traffic pin: a striped cone on a base.</summary>
    public static readonly ItemLook TrafficPin = new(new Vector2(0.5f, 0.8f), c => c
        .Rect(0f, 0f, 0.5f, 0.08f, Dark)
        .Poly(Cone, 0.06f, 0.08f, 0.44f, 0.08f, 0.3f, 0.72f, 0.2f, 0.72f)
        .Poly(Reflector, 0.1f, 0.24f, 0.4f, 0.24f, 0.37f, 0.34f, 0.13f, 0.34f)
        .Poly(Reflector, 0.15f, 0.46f, 0.35f, 0.46f, 0.33f, 0.54f, 0.17f, 0.54f));

    /// <summary>The pin's lamp on its tip, shown while the pin is on.</summary>
    public static readonly ItemLook PinLight = new(new Vector2(0.36f, 0.36f), c => c
        .Circle(0.18f, 0.18f, 0.18f, new Color(1f, 0.8f, 0.2f, 0.35f))
        .Circle(0.18f, 0.18f, 0.09f, new Color(1f, 0.95f, 0.5f)));

    /// <summary>The trampoline: a blue mat on a frame with two legs.</summary>
    public static readonly ItemLook Trampoline = new(new Vector2(2.2f, 0.6f), c => c
        .Rect(0.15f, 0f, 0.1f, 0.5f, Frame).Rect(1.95f, 0f, 0.1f, 0.5f, Frame)
        .Round(0f, 0.44f, 2.2f, 0.16f, 0.06f, Frame)
        .Rect(0.1f, 0.48f, 2f, 0.1f, Mat)
        .Line(0.3f, 0.2f, 0.6f, 0.47f, 0.03f, Steel).Line(1.9f, 0.2f, 1.6f, 0.47f, 0.03f, Steel));

    /// <summary>The football: white with dark patches.</summary>
    public static readonly ItemLook Football = new(new Vector2(0.44f, 0.44f), c => c
        .Circle(0.22f, 0.22f, 0.22f, new Color(0.97f, 0.97f, 0.97f))
        .Circle(0.22f, 0.22f, 0.07f, Dark)
        .Circle(0.22f, 0.4f, 0.05f, Dark).Circle(0.05f, 0.28f, 0.04f, Dark).Circle(0.39f, 0.28f, 0.04f, Dark)
        .Circle(0.11f, 0.06f, 0.04f, Dark).Circle(0.33f, 0.06f, 0.04f, Dark));

    /// <summary>The water tank's inside (in look units): where the water is.</summary>
    public static readonly RectF TankWater = new(0.1f, 0.1f, 2.8f, 1.5f);

    /// <summary>The water tank: a glass box with a metal rim, two thirds full.</summary>
    public static readonly ItemLook WaterTank = new(new Vector2(3f, 2f), c => c
        .Rect(0f, 0f, 3f, 2f, Glass)
        .Rect(TankWater.X, TankWater.Y, TankWater.Width, TankWater.Height, Water)
        .Rect(0.1f, 1.55f, 2.8f, 0.05f, new Color(0.7f, 0.85f, 1f, 0.7f))
        .Rect(0f, 0f, 0.1f, 2f, Frame).Rect(2.9f, 0f, 0.1f, 2f, Frame).Rect(0f, 0f, 3f, 0.1f, Frame));

    /// <summary>The character drop: a wooden crate with a figure stencilled on its side.</summary>
    public static readonly ItemLook Crate = new(new Vector2(1f, 1f), c => c
        .Rect(0f, 0f, 1f, 1f, Wood)
        .Rect(0f, 0f, 1f, 0.1f, DarkWood).Rect(0f, 0.9f, 1f, 0.1f, DarkWood)
        .Rect(0f, 0f, 0.1f, 1f, DarkWood).Rect(0.9f, 0f, 0.1f, 1f, DarkWood)
        .Line(0.12f, 0.12f, 0.88f, 0.88f, 0.06f, DarkWood)
        .Circle(0.5f, 0.7f, 0.08f, Dark)
        .Rect(0.47f, 0.36f, 0.06f, 0.26f, Dark)
        .Line(0.5f, 0.38f, 0.38f, 0.2f, 0.05f, Dark).Line(0.5f, 0.38f, 0.62f, 0.2f, 0.05f, Dark)
        .Line(0.5f, 0.56f, 0.36f, 0.46f, 0.05f, Dark).Line(0.5f, 0.56f, 0.64f, 0.46f, 0.05f, Dark));

    /// <summary>A wheel of sparks: the discharge particles' colours.</summary>
    public static readonly (Color From, Color To) SparkColors = (new Color(0.7f, 0.95f, 1f), new Color(0.3f, 0.55f, 1f));

    /// <summary>The splash's colours.</summary>
    public static readonly (Color From, Color To) SplashColors = (new Color(0.75f, 0.9f, 1f, 0.9f), new Color(0.3f, 0.6f, 0.95f, 0.8f));
}
