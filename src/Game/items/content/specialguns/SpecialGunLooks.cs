/*
 * Defines the drawings and colours of the special guns and their projectiles as static fields,
 * built once when the class is initialised. A look pairs a canvas size with a callback that draws
 * shapes in look units from the bottom left, later shapes lying over earlier ones. Guns that
 * differ only in colour share a private builder, as do the glowing balls and the rockets.
 * SpecialGunsContent puts the gun looks on the item bar. Static initialisers run from top to
 * bottom, so the palette has to stay above the looks that use it.
 */
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the beam, stream, bow and launcher guns and of their projectiles, in the gun family's style.</summary>
internal static class SpecialGunLooks
{
    /// <summary>
    /// The palette must come first: a call such as BeamGun(Ice) reads its colour at once, and a
    /// colour declared further down would still hold its default value there.
    /// </summary>
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Metal = new(0.25f, 0.26f, 0.29f);
    private static readonly Color Steel = new(0.52f, 0.54f, 0.58f);
    private static readonly Color Shell = new(0.86f, 0.88f, 0.92f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.18f);
    private static readonly Color LightWood = new(0.74f, 0.52f, 0.3f);
    private static readonly Color Red = new(0.95f, 0.2f, 0.18f);
    /// <summary>
    /// Shared by the freeze gun, the frost sprayer, the gravity gun's ring, one rocket and the dots
    /// on two other guns, so a change here recolours them all; FreezeBeam is a separate colour and
    /// stays as it is.
    /// </summary>
    private static readonly Color Ice = new(0.55f, 0.9f, 1f);
    private static readonly Color Ember = new(1f, 0.5f, 0.12f);
    private static readonly Color Acid = new(0.45f, 0.9f, 0.2f);
    private static readonly Color Violet = new(0.7f, 0.35f, 1f);
    private static readonly Color Pink = new(1f, 0.45f, 0.75f);
    private static readonly Color Gold = new(0.98f, 0.8f, 0.3f);
    private static readonly Color Feather = new(0.9f, 0.25f, 0.2f);

    /// <summary>Colour of the laser's line.</summary>
    public static readonly Color LaserBeam = new(1f, 0.2f, 0.2f, 0.95f);

    /// <summary>Colours of the freeze and heat beams.</summary>
    public static readonly Color FreezeBeam = new(0.6f, 0.95f, 1f, 0.85f), HeatBeam = new(1f, 0.55f, 0.15f, 0.85f);

    /// <summary>Colour of the bow's string.</summary>
    public static readonly Color BowString = new(0.92f, 0.9f, 0.82f);

    /// <summary>
    /// Rect takes x, y, width and height. The number after the canvas size is the height of the
    /// barrel's centre line: here the barrel starts at 0.18 and is 0.08 high, so 0.18 + 0.04 =
    /// 0.22. Move both together when the barrel moves.
    /// </summary>
    public static readonly ItemLook Laser = new(new Vector2(0.9f, 0.32f), 0.22f, c => c
        .Poly(Dark, 0.14f, 0.16f, 0.27f, 0.16f, 0.23f, 0f, 0.11f, 0f)
        .Round(0.04f, 0.14f, 0.64f, 0.15f, 0.05f, Shell)
        .Rect(0.66f, 0.18f, 0.2f, 0.08f, Metal)
        .Rect(0.84f, 0.19f, 0.06f, 0.06f, Red)
        .Rect(0.12f, 0.2f, 0.46f, 0.03f, Red)
        .Circle(0.62f, 0.215f, 0.03f, Red));

    public static readonly ItemLook Freeze = BeamGun(Ice);

    public static readonly ItemLook Heat = BeamGun(Ember);

    /// <summary>
    /// Barrel, nozzle and ember all centre on 0.3, the height given after the size: 0.27 + 0.03 for
    /// the barrel and 0.25 + 0.05 for the nozzle. The nozzle ends at 1.12 + 0.08 = 1.2, the full
    /// canvas width, so a longer one needs a wider canvas.
    /// </summary>
    public static readonly ItemLook Flamethrower = new(new Vector2(1.2f, 0.42f), 0.3f, c => c
        .Poly(Dark, 0.3f, 0.22f, 0.4f, 0.22f, 0.36f, 0.04f, 0.27f, 0.04f)
        .Round(0.02f, 0.06f, 0.26f, 0.34f, 0.1f, Red)
        .Rect(0.06f, 0.33f, 0.18f, 0.03f, Shell)
        .Round(0.24f, 0.22f, 0.62f, 0.14f, 0.04f, Metal)
        .Rect(0.86f, 0.27f, 0.3f, 0.06f, Steel)
        .Rect(1.12f, 0.25f, 0.08f, 0.1f, Dark)
        .Circle(1.16f, 0.3f, 0.025f, Ember));

    /// <summary>
    /// SpecialGunsContent shows this look for its WaterGun entry, so that gun's tank is drawn in
    /// Acid green.
    /// </summary>
    public static readonly ItemLook AcidGun = StreamGun(Acid);

    public static readonly ItemLook FrostSprayer = StreamGun(Ice);

    /// <summary>
    /// The limbs mirror each other about y 0.6 (their joints lie at 0.25 and 0.95), and Origin is
    /// the middle of the 0.34 by 1.2 canvas. No string is drawn here, unlike on the crossbow.
    /// </summary>
    public static readonly ItemLook Bow = new(new Vector2(0.34f, 1.2f), 0.6f, c => c
        .Line(0.02f, 0.02f, 0.2f, 0.25f, 0.05f, Wood)
        .Line(0.2f, 0.25f, 0.3f, 0.6f, 0.06f, Wood)
        .Line(0.3f, 0.6f, 0.2f, 0.95f, 0.06f, Wood)
        .Line(0.2f, 0.95f, 0.02f, 1.18f, 0.05f, Wood)
        .Rect(0.23f, 0.52f, 0.1f, 0.16f, Dark)) { Origin = new Vector2(0.17f, 0.6f) };

    /// <summary>
    /// Points along +x, from the feathers at 0 to the tip at 0.8. The shaft centres on 0.04 + 0.01
    /// = 0.05, half the canvas height, which keeps the arrow symmetrical about its line of flight.
    /// </summary>
    public static readonly ItemLook Arrow = new(new Vector2(0.8f, 0.1f), c => c
        .Poly(Feather, 0f, 0.01f, 0.12f, 0.045f, 0.12f, 0.055f, 0f, 0.09f)
        .Rect(0.02f, 0.04f, 0.66f, 0.02f, LightWood)
        .Poly(Steel, 0.66f, 0.015f, 0.8f, 0.05f, 0.66f, 0.085f));

    /// <summary>
    /// The two string lines meet at (0.55, 0.32), behind the arms and at the height given after the
    /// size, so the string looks drawn back.
    /// </summary>
    public static readonly ItemLook Crossbow = new(new Vector2(0.95f, 0.6f), 0.32f, c => c
        .Poly(Wood, 0f, 0.14f, 0.2f, 0.24f, 0.9f, 0.27f, 0.9f, 0.37f, 0.2f, 0.38f, 0f, 0.3f)
        .Poly(Dark, 0.3f, 0.27f, 0.38f, 0.27f, 0.35f, 0.14f, 0.27f, 0.14f)
        .Line(0.72f, 0.02f, 0.82f, 0.32f, 0.05f, Metal)
        .Line(0.82f, 0.32f, 0.72f, 0.58f, 0.05f, Metal)
        .Line(0.72f, 0.02f, 0.55f, 0.32f, 0.015f, BowString.WithAlpha(1))
        .Line(0.55f, 0.32f, 0.72f, 0.58f, 0.015f, BowString.WithAlpha(1)));

    public static readonly ItemLook Bolt = new(new Vector2(0.5f, 0.07f), c => c
        .Poly(Dark, 0f, 0.005f, 0.08f, 0.03f, 0.08f, 0.04f, 0f, 0.065f)
        .Rect(0.02f, 0.025f, 0.38f, 0.02f, Metal)
        .Poly(Steel, 0.38f, 0.005f, 0.5f, 0.035f, 0.38f, 0.065f));

    /// <summary>
    /// Eight corners alternate between the canvas edge and points 0.04 from the centre (0.16, 0.16)
    /// on both axes, so the outline repeats every quarter turn.
    /// </summary>
    public static readonly ItemLook Star = new(new Vector2(0.32f, 0.32f), c => c
        .Poly(Steel, 0.16f, 0.32f, 0.2f, 0.2f, 0.32f, 0.16f, 0.2f, 0.12f, 0.16f, 0f, 0.12f, 0.12f, 0f, 0.16f, 0.12f, 0.2f)
        .Ring(0.16f, 0.16f, 0.04f, 0.015f, Dark));

    public static readonly ItemLook Plasma = new(new Vector2(1f, 0.4f), 0.25f, c => c
        .Poly(Dark, 0.16f, 0.18f, 0.29f, 0.18f, 0.25f, 0f, 0.13f, 0f)
        .Round(0.04f, 0.14f, 0.7f, 0.2f, 0.06f, Metal)
        .Ring(0.5f, 0.24f, 0.09f, 0.025f, Violet)
        .Rect(0.72f, 0.19f, 0.22f, 0.12f, Dark)
        .Circle(0.95f, 0.25f, 0.04f, Violet));

    public static readonly ItemLook PlasmaBall = Glow(0.2f, Violet, Color.White);

    /// <summary>
    /// The round head spans x 0.63 to 0.89, covering the body's end at 0.66 and meeting the muzzle
    /// block that starts at 0.86, so no gap shows between them.
    /// </summary>
    public static readonly ItemLook Gravity = new(new Vector2(1f, 0.4f), 0.25f, c => c
        .Poly(Dark, 0.16f, 0.18f, 0.29f, 0.18f, 0.25f, 0f, 0.13f, 0f)
        .Round(0.04f, 0.14f, 0.62f, 0.22f, 0.08f, Shell)
        .Circle(0.76f, 0.25f, 0.13f, Metal)
        .Ring(0.76f, 0.25f, 0.09f, 0.025f, Ice)
        .Rect(0.86f, 0.21f, 0.12f, 0.08f, Dark));

    /// <summary>
    /// The fill has an alpha of only 0.25 so that what lies behind shows through; the stronger rim
    /// and the small highlight make the shape readable.
    /// </summary>
    public static readonly ItemLook Bubble = new(new Vector2(0.36f, 0.36f), c => c
        .Circle(0.18f, 0.18f, 0.17f, new Color(0.6f, 0.9f, 1f, 0.25f))
        .Ring(0.18f, 0.18f, 0.17f, 0.02f, new Color(0.7f, 0.95f, 1f, 0.8f))
        .Circle(0.12f, 0.25f, 0.035f, new Color(1f, 1f, 1f, 0.8f)));

    /// <summary>The bubble that carries a trapped ragdoll: large enough to hold it.</summary>
    public static readonly ItemLook TrapBubble = new(new Vector2(2.6f, 2.6f), c => c
        .Circle(1.3f, 1.3f, 1.28f, new Color(0.6f, 0.9f, 1f, 0.18f))
        .Ring(1.3f, 1.3f, 1.28f, 0.05f, new Color(0.7f, 0.95f, 1f, 0.7f))
        .Circle(0.85f, 1.8f, 0.18f, new Color(1f, 1f, 1f, 0.5f))) { Detail = 80 };

    public static readonly ItemLook LightBallGun = new(new Vector2(0.95f, 0.4f), 0.26f, c => c
        .Poly(Dark, 0.16f, 0.18f, 0.29f, 0.18f, 0.25f, 0f, 0.13f, 0f)
        .Round(0.04f, 0.15f, 0.66f, 0.2f, 0.08f, Pink)
        .Circle(0.28f, 0.3f, 0.05f, Gold).Circle(0.42f, 0.3f, 0.05f, Ice).Circle(0.56f, 0.3f, 0.05f, Acid)
        .Rect(0.7f, 0.19f, 0.24f, 0.14f, Metal));

    /// <summary>The light ball: white, so its random colour tints it; and its soft glow.</summary>
    public static readonly ItemLook LightBall = Glow(0.14f, Color.White, Color.White);

    /// <summary>
    /// Two discs of low alpha stand in for a gradient: the rim has 0.12, and where both overlap,
    /// ordinary blending gives 1 - 0.88 × 0.82, about 0.28.
    /// </summary>
    public static readonly ItemLook LightBallGlow = new(new Vector2(0.6f, 0.6f), c => c
        .Circle(0.3f, 0.3f, 0.3f, new Color(1, 1, 1, 0.12f))
        .Circle(0.3f, 0.3f, 0.22f, new Color(1, 1, 1, 0.18f)));

    /// <summary>
    /// The gold bands repeat the body's y 0.14 and height 0.22, so they must change along with it.
    /// </summary>
    public static readonly ItemLook FireworkGun = new(new Vector2(1.1f, 0.42f), 0.27f, c => c
        .Poly(Dark, 0.2f, 0.18f, 0.33f, 0.18f, 0.29f, 0f, 0.17f, 0f)
        .Round(0.02f, 0.14f, 1.04f, 0.22f, 0.1f, Red)
        .Rect(0.2f, 0.14f, 0.06f, 0.22f, Gold).Rect(0.5f, 0.14f, 0.06f, 0.22f, Gold).Rect(0.8f, 0.14f, 0.06f, 0.22f, Gold));

    /// <summary>The four rocket looks; each rocket shows one at random.</summary>
    public static readonly ItemLook[] Rockets = [Rocket(Red, Gold), Rocket(Ice, Violet), Rocket(Acid, Pink), Rocket(Gold, Red)];

    public static readonly ItemLook PaintGun = new(new Vector2(0.55f, 0.32f), 0.245f, c => c
        .Poly(Dark, 0.06f, 0.17f, 0.19f, 0.17f, 0.16f, 0f, 0.03f, 0f)
        .Round(0.02f, 0.18f, 0.5f, 0.11f, 0.04f, Pink)
        .Circle(0.18f, 0.29f, 0.035f, Acid).Circle(0.28f, 0.29f, 0.035f, Ice).Circle(0.38f, 0.29f, 0.035f, Gold)
        .Rect(0.48f, 0.21f, 0.07f, 0.07f, Dark));

    public static readonly ItemLook PaintRound = Glow(0.05f, new Color(0, 1, 1), Color.White);

    /// <summary>
    /// Draws the freeze and heat guns. The tinted canister comes before the body, which hides its
    /// lowest 0.03 (the body reaches up to 0.33, the canister starts at 0.3), so it looks sunk in.
    /// </summary>
    private static ItemLook BeamGun(Color glow) => new(new Vector2(0.95f, 0.4f), 0.24f, c => c
        .Poly(Dark, 0.16f, 0.18f, 0.29f, 0.18f, 0.25f, 0f, 0.13f, 0f)
        .Round(0.18f, 0.3f, 0.3f, 0.1f, 0.04f, glow)
        .Round(0.04f, 0.15f, 0.6f, 0.18f, 0.05f, Shell)
        .Rect(0.64f, 0.18f, 0.12f, 0.12f, Metal)
        .Ring(0.84f, 0.24f, 0.07f, 0.025f, glow)
        .Rect(0.12f, 0.21f, 0.42f, 0.03f, glow));

    /// <summary>
    /// Draws the acid and frost guns. The tank rests on the body, whose top is 0.13 + 0.15 = 0.28,
    /// exactly where the tank begins.
    /// </summary>
    private static ItemLook StreamGun(Color liquid) => new(new Vector2(0.95f, 0.46f), 0.22f, c => c
        .Poly(Dark, 0.18f, 0.16f, 0.31f, 0.16f, 0.27f, 0f, 0.15f, 0f)
        .Round(0.08f, 0.13f, 0.6f, 0.15f, 0.06f, Metal)
        .Round(0.2f, 0.28f, 0.3f, 0.17f, 0.08f, liquid)
        .Rect(0.25f, 0.4f, 0.2f, 0.02f, Shell)
        .Rect(0.66f, 0.19f, 0.29f, 0.05f, Steel));

    /// <summary>
    /// Draws a ball from its radius: a half-transparent halo filling the canvas, a body at three
    /// quarters of it and a core shifted up and left as a highlight. For radius 0.2 the canvas is
    /// 0.4 wide, the body's radius 0.15, and the core's 0.06 at (0.16, 0.24).
    /// </summary>
    private static ItemLook Glow(float radius, Color body, Color core) => new(new Vector2(radius * 2, radius * 2), c => c
        .Circle(radius, radius, radius, body with { A = 0.5f })
        .Circle(radius, radius, radius * 0.75f, body)
        .Circle(radius * 0.8f, radius * 1.2f, radius * 0.3f, core));

    /// <summary>
    /// The gold tail is the same on each rocket; only body and tip vary. The tip starts at 0.3,
    /// before the body ends at 0.33, so the overlap hides the joint.
    /// </summary>
    private static ItemLook Rocket(Color body, Color tip) => new(new Vector2(0.42f, 0.12f), c => c
        .Poly(Gold, 0f, 0.06f, 0.06f, 0.02f, 0.06f, 0.1f)
        .Round(0.05f, 0.025f, 0.28f, 0.07f, 0.02f, body)
        .Poly(tip, 0.3f, 0.015f, 0.42f, 0.06f, 0.3f, 0.105f));
}
