using System.Numerics;
using Engine;
using static Game.Items.MachineLooks;

namespace Game.Items;

/// <summary>
/// The looks of the trap rooms: a tiled room open at the top (floor, two walls, a back wall) with the rig it carries
/// across its top (acid pipes, a laser track, gun mounts), the acid pool, the skewer's frame and arms, and the bamboo
/// flyer and its pick-up. Rooms stand on the middle of their bottom edge.
/// </summary>
internal static class RoomLooks
{
    public static readonly Vector2 RoomSize = new(7f, 4.5f);

    /// <summary>Thickness of a room's floor and walls.</summary>
    public const float Wall = 0.3f;

    public static readonly Color Acid = new(0.45f, 0.95f, 0.2f);
    public static readonly Color LaserRed = new(1f, 0.15f, 0.1f);
    public static readonly Color MutantGreen = new(0.4f, 1f, 0.5f);
    private static readonly Color Bamboo = new(0.55f, 0.75f, 0.3f);
    private static readonly Color BambooJoint = new(0.4f, 0.55f, 0.2f);

    /// <summary>A room of <paramref name="back"/> tiles edged in <paramref name="frame"/>, with <paramref name="rig"/> over its top.</summary>
    private static ItemLook Room(Color back, Color grout, Color frame, Action<ItemCanvas> rig) => Standing(RoomSize, c =>
    {
        var (w, h) = (RoomSize.X, RoomSize.Y);
        c.Rect(Wall, Wall, w - 2 * Wall, h - Wall, back);
        for (var y = Wall + 0.5f; y < h; y += 0.5f) c.Rect(Wall, y, w - 2 * Wall, 0.03f, grout);
        for (var x = Wall + 0.5f; x < w - Wall; x += 0.5f) c.Rect(x, Wall, 0.03f, h - Wall, grout);
        c.Rect(0f, 0f, w, Wall, frame).Rect(0f, 0f, Wall, h, frame).Rect(w - Wall, 0f, Wall, h, frame);
        for (var x = 0.3f; x < w - 0.3f; x += 0.6f) c.Poly(Hazard, x, 0.04f, x + 0.25f, 0.04f, x + 0.4f, 0.26f, x + 0.15f, 0.26f);
        rig(c);
    });

    public static readonly ItemLook AcidRoom = Room(new Color(0.72f, 0.78f, 0.74f), new Color(0.6f, 0.66f, 0.62f), Metal, c =>
    {
        c.Rect(0.1f, 4.1f, 6.8f, 0.22f, Chrome).Rect(0.1f, 4.1f, 6.8f, 0.05f, Metal);
        for (var x = 0.8f; x < 6.5f; x += 0.9f) c.Poly(Metal, x - 0.1f, 4.1f, x + 0.1f, 4.1f, x + 0.05f, 3.95f, x - 0.05f, 3.95f);
        for (var x = 0.6f; x < 6.5f; x += 1.3f) c.Round(x, 0.3f, 0.5f, 0.12f, 0.06f, Acid.WithAlpha(0.6f));
    });

    public static readonly ItemLook LaserRoom = Room(new Color(0.22f, 0.24f, 0.3f), new Color(0.3f, 0.33f, 0.4f), Metal, c => c
        .Rect(0.1f, 4.15f, 6.8f, 0.16f, Chrome).Rect(0.1f, 4.2f, 6.8f, 0.04f, Dark));

    public static readonly ItemLook MutantRoom = Room(new Color(0.25f, 0.35f, 0.3f), new Color(0.3f, 0.45f, 0.38f), Metal, c => c
        .Rect(0.1f, 4.15f, 6.8f, 0.2f, Metal).Circle(2.3f, 4.2f, 0.25f, Dark).Circle(4.7f, 4.2f, 0.25f, Dark));

    /// <summary>The emitter that glides on the laser track (its beam leaves its bottom).</summary>
    public static readonly ItemLook LaserEmitter = new(new Vector2(0.5f, 0.4f), c => c
        .Round(0f, 0.1f, 0.5f, 0.3f, 0.08f, Metal).Rect(0.18f, 0f, 0.14f, 0.12f, Dark).Circle(0.25f, 0.26f, 0.07f, LaserRed));

    /// <summary>A mutant gun from its pivot, its muzzle along +x.</summary>
    public static readonly ItemLook MutantGun = new(new Vector2(0.9f, 0.36f), c => c
        .Circle(0.18f, 0.18f, 0.18f, Metal).Round(0.1f, 0.08f, 0.7f, 0.2f, 0.06f, Chrome)
        .Rect(0.75f, 0.05f, 0.15f, 0.26f, Dark).Circle(0.5f, 0.18f, 0.06f, MutantGreen)) { Origin = new Vector2(0.18f, 0.18f) };

    public static readonly Vector2 PoolSize = new(4f, 1.4f);

    public static readonly ItemLook AcidPoolTub = Standing(PoolSize, c => c
        .Rect(0.2f, 0.2f, 3.6f, 1.2f, new Color(0.2f, 0.24f, 0.22f))
        .Rect(0f, 0f, 4f, 0.2f, Metal).Rect(0f, 0f, 0.2f, 1.4f, Metal).Rect(3.8f, 0f, 0.2f, 1.4f, Metal));

    /// <summary>The acid, drawn over what lies in it.</summary>
    public static readonly ItemLook AcidPoolLiquid = new(new Vector2(3.6f, 1f), c =>
    {
        c.Rect(0f, 0f, 3.6f, 0.85f, Acid.WithAlpha(0.55f)).Rect(0f, 0.85f, 3.6f, 0.15f, new Color(0.75f, 1f, 0.5f, 0.75f));
        for (var x = 0.3f; x < 3.4f; x += 0.7f) c.Circle(x, 0.35f + (x % 0.3f), 0.07f, new Color(0.85f, 1f, 0.65f, 0.7f));
    }) { Detail = Detail };

    public static readonly ItemLook AcidPoolIcon = Standing(PoolSize, c => c.Draw(AcidPoolTub, 0, 0).Draw(AcidPoolLiquid, 0.2f, 0.2f));

    public static readonly Vector2 SkewerSize = new(5f, 2.2f);

    public static readonly ItemLook SkewerFrame = Standing(SkewerSize, c => c
        .Rect(0f, 0f, 5f, 0.25f, Metal)
        .Round(0f, 0.25f, 0.6f, 1.9f, 0.08f, Chrome).Round(4.4f, 0.25f, 0.6f, 1.9f, 0.08f, Chrome)
        .Rect(0.45f, 0.8f, 0.15f, 0.6f, Dark).Rect(4.4f, 0.8f, 0.15f, 0.6f, Dark));

    /// <summary>A skewer's arm, its spikes pointing along +x (the left arm) or −x (the right arm).</summary>
    public static ItemLook SkewerArm(bool pointingRight) => new(new Vector2(1.5f, 0.5f), c =>
    {
        float X(float x) => pointingRight ? x : 1.5f - x;
        c.Rect(pointingRight ? 0f : 0.6f, 0.18f, 0.9f, 0.14f, Metal);
        for (var y = 0.02f; y < 0.5f; y += 0.16f) c.Poly(Chrome, X(0.9f), y, X(1.5f), y + 0.06f, X(0.9f), y + 0.12f);
    });

    public static readonly ItemLook SkewerIcon = Standing(SkewerSize, c => c
        .Draw(SkewerFrame, 0, 0).Draw(SkewerArm(pointingRight: true), 0.4f, 0.85f).Draw(SkewerArm(pointingRight: false), 3.1f, 0.85f));

    /// <summary>The bamboo flyer: a rotor on a bamboo stick, hung from its lower end.</summary>
    public static readonly ItemLook BambooFlyer = new(new Vector2(0.9f, 0.6f), c => c
        .Round(0f, 0.48f, 0.9f, 0.1f, 0.05f, Bamboo).Rect(0.4f, 0f, 0.1f, 0.52f, Bamboo)
        .Rect(0.39f, 0.2f, 0.12f, 0.04f, BambooJoint).Circle(0.45f, 0.53f, 0.07f, BambooJoint)) { Origin = new Vector2(0.45f, 0) };

    /// <summary>The pick-up: a bamboo shoot with a leaf.</summary>
    public static readonly ItemLook BambooPickup = new(new Vector2(0.5f, 0.5f), c => c
        .Round(0.18f, 0f, 0.14f, 0.5f, 0.06f, Bamboo).Rect(0.17f, 0.16f, 0.16f, 0.04f, BambooJoint).Rect(0.17f, 0.34f, 0.16f, 0.04f, BambooJoint)
        .Poly(new Color(0.3f, 0.7f, 0.25f), 0.3f, 0.36f, 0.5f, 0.48f, 0.36f, 0.3f));
}
