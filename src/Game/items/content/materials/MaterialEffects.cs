using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The effects of the material blocks: the dust of a hit on stone, the chips of a hit on a brick and the fire of a burning plank.</summary>
internal static class MaterialEffects
{
    public const string StoneDustName = "StoneDust";

    /// <summary>Builds the dust of a hit on stone: a puff thrown back out of the wall (the effect faces the wall), gone when it has settled.</summary>
    public static GameObject StoneDust()
    {
        var go = new GameObject(StoneDustName);
        var dust = ItemEffects.Burst(go, count: 12, lifetime: 0.7f, MinMaxCurve.Between(0.8f, 2.5f), MinMaxCurve.Between(0.06f, 0.16f),
            MinMaxGradient.Between(new Color(0.62f, 0.6f, 0.57f), new Color(0.45f, 0.43f, 0.41f)));
        dust.Shape.Shape = ParticleEmitterShape.Cone;
        dust.Shape.Angle = 35;
        dust.Shape.Radius = 0.02f;
        dust.Shape.Rotation = 90;
        dust.Main.GravityModifier = 0.6f;
        return go;
    }

    /// <summary>Builds the chips of a hit on a brick: a spray of red grit falling away, gone when it has settled.</summary>
    public static GameObject BrickChips()
    {
        var go = new GameObject(MaterialTemplates.BrickChipsName);
        var chips = ItemEffects.Scatter(go, count: 10, lifetime: 0.6f, MinMaxCurve.Between(1f, 3f), MinMaxCurve.Between(0.03f, 0.07f),
            MinMaxGradient.Between(MaterialLooks.BrickChips.Light, MaterialLooks.BrickChips.Dark), radius: 0.03f, gravity: 1);
        chips.Render.Shape = ParticleRenderShape.Square;
        return go;
    }

    /// <summary>Flames along a plank <paramref name="length"/> long, off until it burns; what they touch catches fire.</summary>
    public static ParticleSystem PlankFire(Transform plank, float length)
    {
        var fire = ItemEffects.Flames("fire", plank, Vector3.Zero, rate: 70, MinMaxCurve.Between(0.18f, 0.38f));
        fire.Shape.Shape = ParticleEmitterShape.Box;
        fire.Shape.BoxSize = new Vector2(length * 0.9f, 0.05f);
        return fire;
    }
}
