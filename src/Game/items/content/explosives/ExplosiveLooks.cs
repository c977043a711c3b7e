/*
 * Draws the explosives as vector shapes: a look pairs a size in world units with a callback that
 * paints onto a canvas, measured from the lower left corner with y upward. Later shapes cover
 * earlier ones, so the order of the calls in a chain is part of the picture. ExplosivesContent
 * uses the looks as bar icons, while ExplosiveTemplates also derives colliders and the places of
 * smoke, gas and flame from their sizes, so resizing a look changes physics too. Static fields
 * initialise from top to bottom: keep the colours above the looks, and Drone above DroneIcon,
 * which reads its Size at once.
 */
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the explosives of the item bar, drawn upright or pointing right along x.</summary>
internal static class ExplosiveLooks
{
    /// <summary>
    /// Channels run from 0 to 1. The palette is shared, so a new tint here shows on the grenade,
    /// the air bomb and the drone's slung charge alike.
    /// </summary>
    private static readonly Color Olive = new(0.33f, 0.4f, 0.2f);
    private static readonly Color DarkOlive = new(0.22f, 0.27f, 0.13f);
    private static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    private static readonly Color Steel = new(0.62f, 0.64f, 0.68f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    /// <summary>
    /// The fourth number is alpha: at 0.9 a little of the background shows through the glass.
    /// </summary>
    private static readonly Color Bottle = new(0.36f, 0.5f, 0.28f, 0.9f);
    private static readonly Color Petrol = new(0.95f, 0.55f, 0.15f);
    private static readonly Color Rag = new(0.86f, 0.8f, 0.66f);
    private static readonly Color Toxic = new(0.42f, 0.7f, 0.18f);
    /// <summary>
    /// Marks the bands of the air bomb, gas bomb, acid grenade and drone charge, so it has to stand
    /// out against Olive, Toxic and Acid.
    /// </summary>
    private static readonly Color Hazard = new(0.98f, 0.82f, 0.15f);
    private static readonly Color RocketRed = new(0.85f, 0.18f, 0.15f);
    private static readonly Color Paper = new(0.95f, 0.93f, 0.88f);
    private static readonly Color BananaYellow = new(0.98f, 0.85f, 0.25f);
    /// <summary>
    /// Sets the bunch's two outer bananas apart from the yellow one between them.
    /// </summary>
    private static readonly Color BananaShade = new(0.85f, 0.68f, 0.16f);
    private static readonly Color Stalk = new(0.4f, 0.3f, 0.15f);
    private static readonly Color Spark = new(1f, 0.6f, 0.15f);
    private static readonly Color BombBlack = new(0.16f, 0.16f, 0.19f);
    private static readonly Color Shine = new(0.5f, 0.52f, 0.58f);
    /// <summary>
    /// A colour only; the Fuse in ExplosiveTemplates is a time in seconds.
    /// </summary>
    private static readonly Color Fuse = new(0.78f, 0.66f, 0.45f);
    private static readonly Color Acid = new(0.55f, 0.9f, 0.2f);
    /// <summary>
    /// Forms the acid grenade's shell, which stays visible as a rim 0.03 wide at the sides of the
    /// Acid fill.
    /// </summary>
    private static readonly Color AcidDark = new(0.28f, 0.5f, 0.1f);
    private static readonly Color DroneGrey = new(0.32f, 0.34f, 0.38f);
    private static readonly Color DroneDark = new(0.18f, 0.19f, 0.22f);

    /// <summary>
    /// The neck starts at y 0.28, below the body's top at 0.16 + 0.15 = 0.31, so no gap opens
    /// between them. The two grooves stop 0.01 to 0.02 short of the body's edge. The template
    /// scales the size by 0.92 for the collider, which gives about 0.276 by 0.386.
    /// </summary>
    public static readonly ItemLook Grenade = new(new Vector2(0.3f, 0.42f), c => c
        .Circle(0.15f, 0.16f, 0.15f, Olive)
        .Line(0.02f, 0.16f, 0.28f, 0.16f, 0.012f, DarkOlive)
        .Line(0.15f, 0.02f, 0.15f, 0.3f, 0.012f, DarkOlive)
        .Rect(0.1f, 0.28f, 0.1f, 0.07f, Metal)
        .Poly(Steel, 0.19f, 0.34f, 0.28f, 0.3f, 0.27f, 0.12f, 0.24f, 0.12f, 0.25f, 0.29f, 0.18f, 0.31f)
        .Ring(0.07f, 0.36f, 0.04f, 0.012f, Steel));

    /// <summary>
    /// The body's corner radius of 0.1 is half its height, so its ends are half circles and only x
    /// 0.24 to 0.6 has the full height. The nose therefore begins at 0.6, and both bands lie within
    /// that stretch; further out their corners would stick out of the hull.
    /// </summary>
    public static readonly ItemLook AirBomb = new(new Vector2(0.84f, 0.3f), c => c
        .Poly(DarkOlive, 0f, 0.02f, 0.16f, 0.1f, 0.16f, 0.2f, 0f, 0.28f)
        .Rect(0.1f, 0.13f, 0.12f, 0.04f, Dark)
        .Round(0.14f, 0.05f, 0.56f, 0.2f, 0.1f, Olive)
        .Poly(Olive, 0.6f, 0.05f, 0.76f, 0.09f, 0.84f, 0.15f, 0.76f, 0.21f, 0.6f, 0.25f)
        .Rect(0.32f, 0.05f, 0.04f, 0.2f, Hazard)
        .Rect(0.42f, 0.05f, 0.04f, 0.2f, Hazard));

    /// <summary>
    /// The petrol is painted over the glass, 0.02 in from its sides and bottom, and ends at y 0.18
    /// of 0.3, so the bottle looks partly filled. The rag comes last to cover the neck's open end
    /// at 0.41, and its tip at 0.52 sets the look's height.
    /// </summary>
    public static readonly ItemLook FireBomb = new(new Vector2(0.24f, 0.52f), c => c
        .Round(0.02f, 0f, 0.2f, 0.3f, 0.06f, Bottle)
        .Round(0.04f, 0.02f, 0.16f, 0.16f, 0.04f, Petrol)
        .Rect(0.085f, 0.28f, 0.07f, 0.13f, Bottle)
        .Poly(Rag, 0.07f, 0.38f, 0.17f, 0.38f, 0.2f, 0.52f, 0.13f, 0.46f, 0.06f, 0.5f));

    /// <summary>
    /// The dot sits at the band's middle, 0.14 + 0.04 = 0.18, and its diameter of 0.07 just fits
    /// the band's 0.08. The template places the gas centre half the height above the origin, at
    /// 0.23, so a new height moves the cloud as well.
    /// </summary>
    public static readonly ItemLook GasBomb = new(new Vector2(0.3f, 0.46f), c => c
        .Round(0.02f, 0f, 0.26f, 0.38f, 0.05f, Toxic)
        .Rect(0.02f, 0.14f, 0.26f, 0.08f, Hazard)
        .Circle(0.15f, 0.18f, 0.035f, Dark)
        .Rect(0.09f, 0.37f, 0.12f, 0.05f, Metal)
        .Rect(0.13f, 0.41f, 0.04f, 0.05f, Dark));

    /// <summary>A smoke canister with a band and cap in <paramref name="band"/>.</summary>
    public static ItemLook SmokeBomb(Color band) => new(new Vector2(0.26f, 0.44f), c => c
        .Round(0.02f, 0f, 0.22f, 0.36f, 0.04f, Metal)
        .Rect(0.02f, 0.22f, 0.22f, 0.07f, band)
        .Rect(0.02f, 0.06f, 0.22f, 0.03f, band)
        .Rect(0.07f, 0.35f, 0.12f, 0.05f, band)
        .Ring(0.13f, 0.42f, 0.025f, 0.01f, Steel));

    /// <summary>The smoke bomb's looks with their smoke colours: look i smokes in colour i.</summary>
    public static readonly (Color Band, Color Smoke)[] SmokeColours =
    [
        (new Color(0.92f, 0.92f, 0.92f), new Color(0.86f, 0.86f, 0.86f, 0.55f)),
        (new Color(0.9f, 0.22f, 0.18f), new Color(0.92f, 0.35f, 0.3f, 0.5f)),
        (new Color(0.25f, 0.45f, 0.95f), new Color(0.4f, 0.55f, 0.98f, 0.5f)),
    ];

    /// <summary>
    /// The nose must point right: the template takes the tail as half the width to the left, at
    /// -0.45, and hangs the flame and the exhaust area there. The body is painted over the front of
    /// the fins, the nose over the body's rounded end, and the dark nozzle last so that it shows on
    /// top of both fins and body.
    /// </summary>
    public static readonly ItemLook CountdownRocket = new(new Vector2(0.9f, 0.3f), c => c
        .Poly(RocketRed, 0f, 0f, 0.16f, 0.08f, 0.16f, 0.22f, 0f, 0.3f)
        .Round(0.1f, 0.08f, 0.62f, 0.14f, 0.03f, Paper)
        .Rect(0.22f, 0.08f, 0.06f, 0.14f, RocketRed)
        .Rect(0.36f, 0.08f, 0.06f, 0.14f, RocketRed)
        .Rect(0.5f, 0.08f, 0.06f, 0.14f, RocketRed)
        .Poly(RocketRed, 0.7f, 0.08f, 0.9f, 0.15f, 0.7f, 0.22f)
        .Rect(0.04f, 0.135f, 0.08f, 0.03f, Dark));

    /// <summary>A bunch of three bananas tied at the stalk, a lit fuse on top.</summary>
    public static readonly ItemLook BananaBunch = new(new Vector2(0.5f, 0.46f), c => c
        .Poly(BananaShade, 0.2f, 0.34f, 0.02f, 0.2f, 0.05f, 0.06f, 0.12f, 0.16f, 0.24f, 0.28f)
        .Poly(BananaYellow, 0.22f, 0.34f, 0.16f, 0.14f, 0.22f, 0f, 0.26f, 0.12f, 0.28f, 0.3f)
        .Poly(BananaShade, 0.26f, 0.34f, 0.38f, 0.18f, 0.48f, 0.06f, 0.45f, 0.2f, 0.3f, 0.34f)
        .Rect(0.2f, 0.31f, 0.1f, 0.06f, Stalk)
        .Line(0.25f, 0.37f, 0.3f, 0.43f, 0.015f, Fuse)
        .Circle(0.31f, 0.44f, 0.02f, Spark));

    /// <summary>One small banana, its tip glowing.</summary>
    public static readonly ItemLook Banana = new(new Vector2(0.3f, 0.12f), c => c
        .Poly(BananaYellow, 0f, 0.08f, 0.08f, 0.02f, 0.2f, 0f, 0.28f, 0.04f, 0.2f, 0.05f, 0.08f, 0.09f)
        .Rect(0f, 0.07f, 0.03f, 0.03f, Stalk)
        .Circle(0.28f, 0.04f, 0.015f, Spark));

    /// <summary>A round black bomb with its fuse.</summary>
    public static readonly ItemLook Bomb = new(new Vector2(0.42f, 0.5f), c => c
        .Circle(0.21f, 0.2f, 0.2f, BombBlack)
        .Circle(0.14f, 0.27f, 0.05f, Shine)
        .Rect(0.16f, 0.36f, 0.1f, 0.06f, Metal)
        .Line(0.21f, 0.42f, 0.28f, 0.48f, 0.015f, Fuse)
        .Circle(0.29f, 0.48f, 0.02f, Spark));

    /// <summary>A canister of green acid with a hazard band and a pin.</summary>
    public static readonly ItemLook AcidGrenade = new(new Vector2(0.28f, 0.44f), c => c
        .Round(0.02f, 0f, 0.24f, 0.34f, 0.07f, AcidDark)
        .Round(0.05f, 0.04f, 0.18f, 0.24f, 0.05f, Acid)
        .Rect(0.02f, 0.14f, 0.24f, 0.05f, Hazard)
        .Rect(0.09f, 0.33f, 0.1f, 0.06f, Metal)
        .Ring(0.2f, 0.41f, 0.03f, 0.01f, Steel));

    /// <summary>The drone's body: a hull with two rotor arms and a charge slung under it (rotors and light are its own parts).</summary>
    public static readonly ItemLook Drone = new(new Vector2(0.8f, 0.3f), c => c
        .Rect(0.02f, 0.22f, 0.76f, 0.04f, DroneDark)
        .Rect(0.06f, 0.18f, 0.04f, 0.1f, DroneDark)
        .Rect(0.7f, 0.18f, 0.04f, 0.1f, DroneDark)
        .Round(0.22f, 0.08f, 0.36f, 0.17f, 0.06f, DroneGrey)
        .Round(0.3f, 0f, 0.2f, 0.1f, 0.04f, Olive)
        .Rect(0.33f, 0.04f, 0.14f, 0.02f, Hazard));

    /// <summary>One rotor's blades, seen edge on.</summary>
    public static readonly ItemLook Rotor = new(new Vector2(0.3f, 0.03f), c => c.Round(0f, 0f, 0.3f, 0.03f, 0.015f, Dark));

    /// <summary>The drone's light; it blinks red while it warns.</summary>
    public static readonly ItemLook DroneLight = new(new Vector2(0.06f, 0.06f), c => c.Circle(0.03f, 0.03f, 0.03f, Color.White));

    /// <summary>The look of the drone on the item bar: its body with both rotors.</summary>
    public static readonly ItemLook DroneIcon = new(Drone.Size + new Vector2(0, 0.04f), c => c
        .Draw(Drone, 0, 0)
        .Draw(Rotor, -0.07f, 0.28f)
        .Draw(Rotor, 0.57f, 0.28f));
}
