/*
 * Holds the painted pictures of the guns and their projectiles, together with the measurements the
 * gun templates build on. Each look gives its size in world units, the height of its barrel or
 * flight axis, and a drawing whose x runs right towards the muzzle and y up from the bottom edge.
 * Shapes are painted in order, so a later one covers an earlier one. The templates take the
 * collider from the size, the shoot point and flash from the muzzle, and the cartridge's place
 * from the barrel height, so changing these numbers changes how a gun behaves as well as how it
 * looks.
 */
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the gun family and of their projectiles.</summary>
internal static class GunLooks
{
    /// <summary>
    /// The palette stands above the looks because static fields initialise in textual order, so the
    /// colours are set before any drawing can read them.
    /// </summary>
    private static readonly Color Metal = new(0.25f, 0.26f, 0.29f);
    private static readonly Color Steel = new(0.52f, 0.54f, 0.58f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.18f);
    private static readonly Color Olive = new(0.34f, 0.39f, 0.22f);
    /// <summary>
    /// Shared by the blaster, its bolt and the sniper's lens, so a new tint changes all three.
    /// </summary>
    private static readonly Color Glow = new(0.35f, 0.85f, 1f);
    /// <summary>
    /// The pale casing of the blaster, not a cartridge colour.
    /// </summary>
    private static readonly Color Shell = new(0.86f, 0.88f, 0.92f);
    private static readonly Color Brass = new(0.93f, 0.72f, 0.28f);
    private static readonly Color Hot = new(1f, 0.95f, 0.7f);
    /// <summary>
    /// Shared by the loaded and the launched rocket, which keeps the two alike.
    /// </summary>
    private static readonly Color Warhead = new(0.72f, 0.16f, 0.12f);
    private static readonly Color Toy = new(0.9f, 0.56f, 0.15f);

    /// <summary>
    /// With this size the collider is 0.475 × 0.285, and the cartridge leaves at 0.235 − 0.3 / 2 =
    /// 0.085 above the gun's origin.
    /// </summary>
    public static readonly ItemLook Pistol = new(new Vector2(0.5f, 0.3f), 0.235f, c => c
        .Poly(Dark, 0.06f, 0.17f, 0.19f, 0.17f, 0.16f, 0f, 0.03f, 0f)
        .Poly(Wood, 0.08f, 0.14f, 0.165f, 0.14f, 0.14f, 0.02f, 0.05f, 0.02f)
        .Ring(0.22f, 0.13f, 0.04f, 0.012f, Dark)
        .Rect(0.06f, 0.15f, 0.34f, 0.05f, Dark)
        .Round(0.02f, 0.18f, 0.46f, 0.1f, 0.02f, Metal)
        .Rect(0.05f, 0.25f, 0.4f, 0.015f, Steel));

    /// <summary>
    /// The barrel spans y 0.22 to 0.27, so its middle is the 0.245 given as barrel height; move
    /// both together or shots leave beside the barrel.
    /// </summary>
    public static readonly ItemLook Rifle = new(new Vector2(1.1f, 0.36f), 0.245f, c => c
        .Poly(Wood, 0f, 0.1f, 0.28f, 0.17f, 0.28f, 0.28f, 0f, 0.27f)
        .Poly(Dark, 0.42f, 0.17f, 0.52f, 0.17f, 0.57f, 0f, 0.47f, 0f)
        .Poly(Dark, 0.3f, 0.17f, 0.38f, 0.17f, 0.34f, 0.04f, 0.27f, 0.04f)
        .Rect(0.64f, 0.22f, 0.46f, 0.05f, Dark)
        .Round(0.26f, 0.16f, 0.4f, 0.14f, 0.02f, Metal)
        .Round(0.62f, 0.18f, 0.3f, 0.1f, 0.03f, Olive)
        .Rect(0.38f, 0.3f, 0.14f, 0.04f, Dark));

    /// <summary>
    /// The scope's posts are painted before its tube, which starts at 0.28 and hides their tops at
    /// 0.3.
    /// </summary>
    public static readonly ItemLook Sniper = new(new Vector2(1.5f, 0.36f), 0.22f, c => c
        .Poly(Olive, 0f, 0.06f, 0.34f, 0.14f, 0.34f, 0.26f, 0.02f, 0.24f)
        .Poly(Dark, 0.36f, 0.15f, 0.44f, 0.15f, 0.4f, 0.02f, 0.33f, 0.02f)
        .Rect(0.7f, 0.2f, 0.72f, 0.04f, Dark)
        .Rect(1.4f, 0.18f, 0.1f, 0.08f, Metal)
        .Round(0.32f, 0.14f, 0.42f, 0.12f, 0.02f, Metal)
        .Rect(0.46f, 0.26f, 0.03f, 0.04f, Dark)
        .Rect(0.62f, 0.26f, 0.03f, 0.04f, Dark)
        .Round(0.38f, 0.28f, 0.36f, 0.07f, 0.03f, Dark)
        .Circle(0.73f, 0.315f, 0.03f, Glow));

    /// <summary>
    /// The barrel starts at x 0.5, under the casing that ends at 0.56, so no gap shows between
    /// them.
    /// </summary>
    public static readonly ItemLook Blaster = new(new Vector2(0.72f, 0.34f), 0.245f, c => c
        .Poly(Dark, 0.12f, 0.17f, 0.25f, 0.17f, 0.21f, 0f, 0.09f, 0f)
        .Round(0.5f, 0.2f, 0.22f, 0.09f, 0.04f, Metal)
        .Round(0.04f, 0.16f, 0.52f, 0.17f, 0.07f, Shell)
        .Rect(0.12f, 0.23f, 0.34f, 0.03f, Glow)
        .Circle(0.6f, 0.245f, 0.03f, Glow)
        .Circle(0.68f, 0.245f, 0.025f, Glow));

    /// <summary>
    /// Two barrels lie one above the other, meeting at y 0.185; the single height 0.205 runs
    /// through the upper one, and the pellets leave there.
    /// </summary>
    public static readonly ItemLook Shotgun = new(new Vector2(1.1f, 0.3f), 0.205f, c => c
        .Poly(Wood, 0f, 0.04f, 0.3f, 0.13f, 0.3f, 0.24f, 0f, 0.22f)
        .Ring(0.38f, 0.11f, 0.035f, 0.012f, Dark)
        .Rect(0.5f, 0.185f, 0.6f, 0.045f, Dark)
        .Rect(0.5f, 0.145f, 0.6f, 0.04f, Metal)
        .Round(0.28f, 0.13f, 0.25f, 0.13f, 0.02f, Metal)
        .Round(0.62f, 0.11f, 0.24f, 0.065f, 0.025f, Wood));

    /// <summary>
    /// The drum reaches up to y 0.25 and the receiver, painted later from 0.2, covers its top, so
    /// it seems to hang below.
    /// </summary>
    public static readonly ItemLook MachineGun = new(new Vector2(1.3f, 0.46f), 0.3f, c => c
        .Poly(Dark, 0f, 0.16f, 0.26f, 0.22f, 0.26f, 0.36f, 0f, 0.35f)
        .Poly(Dark, 0.28f, 0.2f, 0.36f, 0.2f, 0.32f, 0.06f, 0.25f, 0.06f)
        .Circle(0.52f, 0.13f, 0.12f, Metal)
        .Ring(0.52f, 0.13f, 0.08f, 0.015f, Steel)
        .Rect(0.74f, 0.275f, 0.56f, 0.05f, Dark)
        .Round(0.74f, 0.235f, 0.38f, 0.13f, 0.03f, Metal)
        .Circle(0.8f, 0.3f, 0.018f, Dark).Circle(0.88f, 0.3f, 0.018f, Dark).Circle(0.96f, 0.3f, 0.018f, Dark).Circle(1.04f, 0.3f, 0.018f, Dark)
        .Round(0.24f, 0.2f, 0.52f, 0.18f, 0.03f, Olive)
        .Line(0.36f, 0.38f, 0.56f, 0.38f, 0.03f, Dark)
        .Line(0.38f, 0.36f, 0.38f, 0.43f, 0.025f, Dark)
        .Line(0.54f, 0.36f, 0.54f, 0.43f, 0.025f, Dark));

    /// <summary>
    /// The tube ends at x 1.22, short of the 1.3 width, which leaves room for the loaded rocket to
    /// stick out; that sprite is sorted behind the gun, so the tube hides its tail.
    /// </summary>
    public static readonly ItemLook RocketLauncher = new(new Vector2(1.3f, 0.36f), 0.22f, c => c
        .Poly(Dark, 0.4f, 0.16f, 0.48f, 0.16f, 0.45f, 0f, 0.37f, 0f)
        .Poly(Dark, 0.7f, 0.16f, 0.77f, 0.16f, 0.76f, 0.03f, 0.69f, 0.03f)
        .Round(0f, 0.15f, 1.22f, 0.14f, 0.05f, Olive)
        .Poly(Dark, 0f, 0.11f, 0.09f, 0.15f, 0.09f, 0.29f, 0f, 0.33f)
        .Rect(1.12f, 0.14f, 0.07f, 0.16f, Dark)
        .Rect(0.55f, 0.29f, 0.1f, 0.06f, Dark));

    /// <summary>
    /// The last two dark shapes form a small pistol on the casing, a sign of what it launches.
    /// </summary>
    public static readonly ItemLook BulletGun = new(new Vector2(0.8f, 0.36f), 0.24f, c => c
        .Poly(Dark, 0.12f, 0.15f, 0.25f, 0.15f, 0.21f, 0f, 0.09f, 0f)
        .Rect(0.6f, 0.18f, 0.2f, 0.12f, Metal)
        .Round(0.04f, 0.13f, 0.6f, 0.2f, 0.04f, Toy)
        .Rect(0.24f, 0.24f, 0.18f, 0.04f, Dark)
        .Poly(Dark, 0.25f, 0.24f, 0.29f, 0.24f, 0.28f, 0.17f, 0.24f, 0.17f));

    /// <summary>The gun launcher's flying gun: a pistol's size and barrel in toy orange, with fins and a jet flame behind it.</summary>
    public static readonly ItemLook FlyingGun = new(new Vector2(0.5f, 0.3f), 0.235f, c => c
        .Poly(Hot, 0f, 0.235f, 0.06f, 0.2f, 0.06f, 0.27f)
        .Poly(Warhead, 0.04f, 0.3f, 0.12f, 0.26f, 0.12f, 0.2f)
        .Poly(Dark, 0.12f, 0.17f, 0.25f, 0.17f, 0.22f, 0f, 0.09f, 0f)
        .Round(0.06f, 0.18f, 0.44f, 0.1f, 0.02f, Toy)
        .Rect(0.09f, 0.25f, 0.36f, 0.015f, Hot)
        .Poly(Warhead, 0.3f, 0.18f, 0.4f, 0.18f, 0.34f, 0.1f));

    /// <summary>The rocket drawn in the launcher's mouth while it is loaded.</summary>
    public static readonly ItemLook LoadedRocket = new(new Vector2(0.22f, 0.13f), 0.065f, c => c
        .Poly(Warhead, 0f, 0.01f, 0.12f, 0.01f, 0.22f, 0.065f, 0.12f, 0.12f, 0f, 0.12f));

    /// <summary>
    /// The axis is half the height, 0.05 / 2, and the hot tip is at the right, the leading end.
    /// </summary>
    public static readonly ItemLook Round = new(new Vector2(0.16f, 0.05f), 0.025f, c => c
        .Round(0f, 0f, 0.16f, 0.05f, 0.025f, Brass)
        .Round(0.09f, 0.008f, 0.07f, 0.034f, 0.017f, Hot));

    /// <summary>
    /// The long streak has alpha 0.6 and shows as a trail behind the opaque head.
    /// </summary>
    public static readonly ItemLook SniperRound = new(new Vector2(0.3f, 0.05f), 0.025f, c => c
        .Round(0f, 0.01f, 0.3f, 0.03f, 0.015f, new Color(1f, 0.85f, 0.45f, 0.6f))
        .Round(0.18f, 0f, 0.12f, 0.05f, 0.025f, Hot));

    public static readonly ItemLook Bolt = new(new Vector2(0.26f, 0.08f), 0.04f, c => c
        .Round(0f, 0f, 0.26f, 0.08f, 0.04f, Glow)
        .Round(0.04f, 0.02f, 0.2f, 0.04f, 0.02f, Color.White));

    /// <summary>
    /// Half this width, 0.4 / 2 = 0.2, is added to the launcher's muzzle so the rocket starts clear
    /// of it; a longer rocket moves the start further out.
    /// </summary>
    public static readonly ItemLook Rocket = new(new Vector2(0.4f, 0.14f), 0.07f, c => c
        .Poly(Dark, 0f, 0f, 0.08f, 0.035f, 0.08f, 0.105f, 0f, 0.14f)
        .Round(0.04f, 0.035f, 0.24f, 0.07f, 0.02f, Olive)
        .Poly(Warhead, 0.26f, 0.025f, 0.33f, 0.025f, 0.4f, 0.07f, 0.33f, 0.115f, 0.26f, 0.115f));

    /// <summary>
    /// The nose starts at 0.24, before the body ends at 0.26, so the overlap hides the joint.
    /// </summary>
    public static readonly ItemLook RobotRocket = new(new Vector2(0.34f, 0.12f), 0.06f, c => c
        .Poly(Dark, 0f, 0f, 0.07f, 0.03f, 0.07f, 0.09f, 0f, 0.12f)
        .Round(0.04f, 0.03f, 0.22f, 0.06f, 0.02f, Steel)
        .Poly(Toy, 0.24f, 0.02f, 0.34f, 0.06f, 0.24f, 0.1f));
}
