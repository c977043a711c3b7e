using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Builds the camera titan: the ragdoll's body grown 2.3 times in white armour with a camera for a head, one attack
/// button and its hint, jet flames under both feet, the hammer of light (a gathering glow over the head and five light
/// sabers fanned below the chest) and the sweeping beam from its lens.
/// </summary>
internal static class CameraTitanTemplate
{
    /// <summary>The template's name, also the titan's object name and the key of its first-use hint.</summary>
    public const string Name = "TitanCamera";

    /// <summary>Lengths and masses of the titan against the ragdoll.</summary>
    public const float Scale = 2.3f, MassFactor = 3.5f;

    /// <summary>The sabers' angles from straight down, degrees, and their length.</summary>
    private static readonly float[] SaberAngles = [-50, -25, 0, 25, 50];

    private const float SaberLength = 16;

    private static readonly Vector2 ButtonOffset = new(1.6f, 1.5f);

    public static GameObject Build()
    {
        var b = new TitanTemplateBuilder<TiTanCamera>(Name, TiTanCamera.FamilyTag, TitanHumanoid.Plan(Scale, MassFactor), CameraArt.Paint,
            TitanRoles.Humanoid(ButtonOffset), body_material.steal, ChainSawSounds.Hit);
        var titan = b.Titan;
        titan.btnClickAction = b.Button("LIGHT", titan.ActiveAllAction);
        b.Hint("TAP TO ATTACK!");
        titan.activeFire = TitanSkillParts.FootFlames(b);
        titan.hammerCamera = Hammer(b);
        titan.titanCameraShoot = TitanSkillParts.Beam<TitanCameraShoot, TiTanCamera>(b, TitanHumanoid.Head, new Vector2(0, 0.05f), TiTanCamera.FamilyTag);
        return b.Finish(amountAttack: 2);
    }

    private static HammerCamera Hammer<T>(TitanTemplateBuilder<T> b) where T : TitanAction, new()
    {
        var hammer = b.Child(TitanHumanoid.Chest, "Hammer of light", Vector2.Zero).AddComponent<HammerCamera>();
        var order = TitanSkillParts.EffectOrder;
        hammer.beforeAttack = TitanSkillParts.Glow(b, TitanHumanoid.Head, "Gathering light", new Vector2(0, 0.9f), CameraArt.Glow(1.6f, "Camera gathering", CameraArt.Lens));
        hammer.holdLight = TitanSkillParts.Glow(b, TitanHumanoid.Head, "Held light", new Vector2(0, 1.6f), CameraArt.Glow(3f, "Camera held light", Color.White));
        var sabers = new List<LightCameraAttack?>();
        foreach (var degrees in SaberAngles)
        {
            var saber = b.Child(TitanHumanoid.Chest, $"Light saber {degrees}", new Vector2(0, -0.3f));
            var radians = degrees * Mathf.Deg2Rad;
            var end = new GameObject("end", saber.Transform);
            end.Transform.LocalPosition = new Vector3(MathF.Sin(radians) * SaberLength, -MathF.Cos(radians) * SaberLength, 0);
            var line = saber.AddComponent<LineRenderer>();
            line.StartWidth = 0.22f;
            line.EndWidth = 0.08f;
            line.StartColor = Color.White;
            line.EndColor = CameraArt.Lens;
            line.SortingOrder = order;
            var light = saber.AddComponent<LightCameraAttack>();
            light.vecEnd = end.Transform;
            light.line = line;
            saber.SetActive(false);
            sabers.Add(light);
        }
        hammer.lights = [.. sabers];
        return hammer;
    }
}
