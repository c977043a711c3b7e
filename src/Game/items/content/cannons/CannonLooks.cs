using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the cannons, the gun mount, their shells and rockets, the fuel can and the wheeled bomb; cannons point right along x.</summary>
internal static class CannonLooks
{
    private static readonly Color Olive = new(0.36f, 0.43f, 0.22f);
    private static readonly Color DarkOlive = new(0.24f, 0.29f, 0.14f);
    private static readonly Color Track = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Metal = new(0.3f, 0.31f, 0.34f);
    private static readonly Color Steel = new(0.58f, 0.6f, 0.64f);
    private static readonly Color Dark = new(0.1f, 0.1f, 0.12f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color DarkWood = new(0.4f, 0.25f, 0.13f);
    private static readonly Color Brass = new(0.9f, 0.7f, 0.3f);
    private static readonly Color Red = new(0.84f, 0.16f, 0.14f);
    private static readonly Color Gold = new(0.98f, 0.8f, 0.2f);
    private static readonly Color Paper = new(0.96f, 0.92f, 0.8f);
    private static readonly Color Can = new(0.78f, 0.12f, 0.1f);
    private static readonly Color Hazard = new(0.98f, 0.8f, 0.12f);

    /// <summary>The tank facing right: tracks, hull, turret and a long barrel.</summary>
    public static readonly ItemLook Tank = new(new Vector2(2.7f, 1.25f), c =>
    {
        c.Round(0.05f, 0f, 1.8f, 0.36f, 0.18f, Track);
        for (var i = 0; i < 5; i++) c.Circle(0.25f + i * 0.35f, 0.18f, 0.12f, Metal).Circle(0.25f + i * 0.35f, 0.18f, 0.04f, Dark);
        c.Poly(Olive, 0f, 0.32f, 1.9f, 0.32f, 1.8f, 0.62f, 0.12f, 0.62f)
            .Rect(0.12f, 0.56f, 1.68f, 0.05f, DarkOlive)
            .Rect(1.25f, 0.8f, 1.45f, 0.1f, DarkOlive)
            .Rect(2.5f, 0.77f, 0.2f, 0.16f, Metal)
            .Round(0.45f, 0.6f, 0.95f, 0.45f, 0.16f, Olive)
            .Round(0.7f, 1.02f, 0.3f, 0.12f, 0.05f, DarkOlive)
            .Circle(0.75f, 0.83f, 0.06f, DarkOlive);
    });

    /// <summary>The howitzer's stand: a wheeled carriage with a trail to the left.</summary>
    public static readonly ItemLook HowitzerStand = new(new Vector2(1.8f, 0.9f), c => c
        .Poly(DarkOlive, 0f, 0f, 0.2f, 0f, 1.05f, 0.5f, 0.95f, 0.62f)
        .Round(0.75f, 0.38f, 0.6f, 0.3f, 0.06f, Olive)
        .Circle(1.1f, 0.32f, 0.32f, Track)
        .Ring(1.1f, 0.32f, 0.22f, 0.04f, Metal)
        .Circle(1.1f, 0.32f, 0.07f, Metal)
        .Rect(1.1f, 0.58f, 0.5f, 0.3f, DarkOlive));

    /// <summary>The howitzer's barrel, muzzle to the right.</summary>
    public static readonly ItemLook HowitzerBarrel = new(new Vector2(1.6f, 0.28f), c => c
        .Round(0f, 0f, 0.45f, 0.28f, 0.06f, Olive)
        .Rect(0.4f, 0.05f, 1.1f, 0.18f, Olive)
        .Rect(1.45f, 0.02f, 0.15f, 0.24f, DarkOlive)
        .Rect(0.45f, 0.1f, 1f, 0.03f, DarkOlive));

    /// <summary>The whole howitzer, for the icon.</summary>
    public static readonly ItemLook Howitzer = new(new Vector2(2.3f, 1.05f), c => c.Draw(HowitzerBarrel, 0.7f, 0.72f).Draw(HowitzerStand, 0, 0));

    /// <summary>The firecracker launcher: a wooden crate carrying five red tubes that lean a little apart.</summary>
    public static readonly ItemLook Launcher = new(new Vector2(1.2f, 1.1f), c =>
    {
        for (var i = 0; i < LauncherTubes; i++)
        {
            var x = TubeX(i);
            c.Round(x - 0.07f, 0.45f, 0.14f, 0.6f, 0.03f, Red).Rect(x - 0.07f, 0.95f, 0.14f, 0.05f, Gold).Rect(x - 0.07f, 0.62f, 0.14f, 0.04f, Gold);
        }
        c.Round(0f, 0f, 1.2f, 0.55f, 0.05f, Wood).Rect(0f, 0.24f, 1.2f, 0.05f, DarkWood).Rect(0.08f, 0.04f, 0.06f, 0.47f, DarkWood).Rect(1.06f, 0.04f, 0.06f, 0.47f, DarkWood);
    });

    /// <summary>Tubes of the launcher.</summary>
    public const int LauncherTubes = 5;

    /// <summary>Centre of tube i of the launcher, units from the drawing's left.</summary>
    public static float TubeX(int i) => 0.2f + i * 0.2f;

    /// <summary>The gun mount: a round turret with two barrels to the right.</summary>
    public static readonly ItemLook Mount = new(new Vector2(1.5f, 0.8f), c => c
        .Rect(0.6f, 0.47f, 0.9f, 0.1f, Dark)
        .Rect(0.6f, 0.23f, 0.9f, 0.1f, Dark)
        .Rect(1.36f, 0.44f, 0.14f, 0.16f, Metal)
        .Rect(1.36f, 0.2f, 0.14f, 0.16f, Metal)
        .Circle(0.4f, 0.4f, 0.4f, Metal)
        .Ring(0.4f, 0.4f, 0.3f, 0.04f, Steel)
        .Circle(0.4f, 0.4f, 0.12f, Dark));

    /// <summary>The centre of the mount's turret, from the drawing's bottom left.</summary>
    public static readonly Vector2 MountHub = new(0.4f, 0.4f);

    /// <summary>The barrels' muzzles of the mount, from the drawing's bottom left.</summary>
    public static readonly Vector2[] MountMuzzles = [new(1.56f, 0.52f), new(1.56f, 0.28f)];

    public static readonly ItemLook TankShell = new(new Vector2(0.36f, 0.14f), c => c
        .Rect(0f, 0f, 0.2f, 0.14f, Brass)
        .Poly(Metal, 0.2f, 0f, 0.28f, 0f, 0.36f, 0.07f, 0.28f, 0.14f, 0.2f, 0.14f));

    public static readonly ItemLook HowitzerShell = new(new Vector2(0.44f, 0.18f), c => c
        .Rect(0f, 0f, 0.26f, 0.18f, DarkOlive)
        .Rect(0.08f, 0f, 0.04f, 0.18f, Gold)
        .Poly(Olive, 0.26f, 0f, 0.34f, 0f, 0.44f, 0.09f, 0.34f, 0.18f, 0.26f, 0.18f));

    /// <summary>A firecracker rocket pointing right: paper tube, gold cap and a stick.</summary>
    public static readonly ItemLook Rocket = new(new Vector2(0.5f, 0.1f), c => c
        .Rect(0f, 0.04f, 0.2f, 0.02f, DarkWood)
        .Rect(0.18f, 0f, 0.24f, 0.1f, Red)
        .Rect(0.26f, 0f, 0.03f, 0.1f, Paper)
        .Poly(Gold, 0.42f, 0f, 0.5f, 0.05f, 0.42f, 0.1f));

    public static readonly ItemLook FuelCan = new(new Vector2(0.5f, 0.62f), c => c
        .Round(0f, 0f, 0.5f, 0.52f, 0.05f, Can)
        .Poly(Can, 0.06f, 0.5f, 0.3f, 0.5f, 0.3f, 0.6f, 0.14f, 0.6f)
        .Round(0.32f, 0.5f, 0.12f, 0.12f, 0.03f, Metal)
        .Line(0.08f, 0.08f, 0.42f, 0.42f, 0.04f, new Color(0.62f, 0.08f, 0.07f))
        .Line(0.08f, 0.42f, 0.42f, 0.08f, 0.04f, new Color(0.62f, 0.08f, 0.07f))
        .Rect(0.12f, 0.2f, 0.26f, 0.1f, Hazard));

    /// <summary>The wheeled bomb's body, facing right: a black bomb with a fuse on a little cart.</summary>
    public static readonly ItemLook WheeledBomb = new(new Vector2(0.7f, 0.62f), c => c
        .Round(0f, 0f, 0.7f, 0.14f, 0.05f, Metal)
        .Circle(0.35f, 0.36f, 0.24f, Dark)
        .Circle(0.27f, 0.44f, 0.06f, new Color(0.35f, 0.35f, 0.4f))
        .Rect(0.5f, 0.5f, 0.08f, 0.06f, Metal)
        .Line(0.56f, 0.56f, 0.64f, 0.62f, 0.02f, Paper)
        .Rect(0.54f, 0.02f, 0.12f, 0.1f, Red));

    /// <summary>A small wheel with a hub, drawn spinning with its body.</summary>
    public static ItemLook Wheel(float radius, Color tyre, Color hub) => new(new Vector2(2 * radius), c => c
        .Circle(radius, radius, radius, tyre)
        .Circle(radius, radius, radius * 0.55f, hub)
        .Rect(radius * 0.9f, radius * 0.5f, radius * 0.2f, radius, Dark)
        .Circle(radius, radius, radius * 0.15f, Dark));

    /// <summary>The wheeled bomb's one wheel.</summary>
    public static readonly ItemLook BombWheel = Wheel(0.16f, Track, Steel);

    /// <summary>The icon of the wheeled bomb: body and wheel.</summary>
    public static readonly ItemLook WheeledBombIcon = new(new Vector2(0.7f, 0.82f), c => c.Draw(WheeledBomb, 0, 0.2f).Draw(BombWheel, 0.19f, 0f));
}
