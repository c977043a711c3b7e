using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the robots, drawn facing right: the walking robot's parts (its legs swing on their own) and the turret.</summary>
internal static class RobotLooks
{
    private static readonly Color Hull = new(0.62f, 0.66f, 0.72f);
    private static readonly Color HullDark = new(0.38f, 0.41f, 0.47f);
    private static readonly Color Trim = new(0.95f, 0.62f, 0.12f);
    private static readonly Color Dark = new(0.13f, 0.14f, 0.16f);
    private static readonly Color Visor = new(0.95f, 0.18f, 0.14f);
    private static readonly Color VisorGlow = new(1f, 0.6f, 0.5f);
    private static readonly Color Olive = new(0.36f, 0.42f, 0.26f);
    private static readonly Color OliveDark = new(0.24f, 0.28f, 0.17f);

    /// <summary>The walking robot's body: a boxy hull with a red visor at its front (right) and an orange stripe.</summary>
    public static readonly ItemLook Torso = new(new Vector2(1f, 0.9f), c => c
        .Round(0.05f, 0f, 0.9f, 0.72f, 0.1f, Hull)
        .Round(0.2f, 0.62f, 0.62f, 0.28f, 0.1f, HullDark)
        .Round(0.52f, 0.68f, 0.34f, 0.13f, 0.05f, Visor)
        .Rect(0.6f, 0.74f, 0.2f, 0.03f, VisorGlow)
        .Rect(0.05f, 0.3f, 0.9f, 0.08f, Trim)
        .Rect(0.15f, 0.08f, 0.3f, 0.14f, HullDark)
        .Circle(0.7f, 0.16f, 0.06f, Dark));

    /// <summary>A leg from the hip (its origin, at the top) down to the foot.</summary>
    public static readonly ItemLook Leg = new(new Vector2(0.34f, 0.86f), c => c
        .Round(0.07f, 0.1f, 0.2f, 0.76f, 0.08f, HullDark)
        .Circle(0.17f, 0.45f, 0.09f, Dark)
        .Round(0f, 0f, 0.34f, 0.14f, 0.05f, Dark)) { Origin = new Vector2(0.17f, 0.8f) };

    /// <summary>An arm gun, from its mount (its origin, on the left) to the muzzle.</summary>
    public static readonly ItemLook ArmGun = new(new Vector2(0.56f, 0.18f), 0.09f, c => c
        .Round(0f, 0f, 0.26f, 0.18f, 0.05f, HullDark)
        .Rect(0.22f, 0.06f, 0.34f, 0.06f, Dark)
        .Rect(0.46f, 0.05f, 0.1f, 0.08f, Dark)) { Origin = new Vector2(0.06f, 0.09f) };

    /// <summary>The rocket pod on the robot's back, its mouth to the right.</summary>
    public static readonly ItemLook RocketPod = new(new Vector2(0.72f, 0.26f), c => c
        .Round(0f, 0f, 0.72f, 0.26f, 0.08f, Olive)
        .Rect(0.62f, 0.03f, 0.1f, 0.2f, Dark)
        .Rect(0.1f, 0.09f, 0.4f, 0.04f, OliveDark));

    /// <summary>The whole walking robot, for its icon.</summary>
    public static readonly ItemLook WalkingRobot = new(new Vector2(1.3f, 2.1f), c => c
        .Draw(Leg, 0.25f, 0f).Draw(Leg, 0.55f, 0f)
        .Draw(RocketPod, 0.1f, 1.72f)
        .Draw(Torso, 0.15f, 0.86f)
        .Draw(ArmGun, 0.7f, 1.05f).Draw(ArmGun, 0.7f, 1.25f));

    /// <summary>The turret robot: tracked plinth, dome and twin barrels; its origin at the middle of its box.</summary>
    public static readonly ItemLook Turret = new(new Vector2(1.4f, 0.9f), c => c
        .Round(0.05f, 0f, 0.9f, 0.26f, 0.12f, Dark)
        .Circle(0.2f, 0.13f, 0.07f, HullDark).Circle(0.5f, 0.13f, 0.07f, HullDark).Circle(0.8f, 0.13f, 0.07f, HullDark)
        .Rect(0.75f, 0.5f, 0.65f, 0.07f, Dark)
        .Rect(0.75f, 0.66f, 0.65f, 0.07f, Dark)
        .Round(0.15f, 0.22f, 0.7f, 0.62f, 0.26f, Olive)
        .Rect(0.15f, 0.4f, 0.7f, 0.06f, Trim)
        .Round(0.55f, 0.6f, 0.22f, 0.1f, 0.04f, Visor)
        .Rect(0.35f, 0.25f, 0.3f, 0.08f, OliveDark));
}
