using Engine;

namespace Game.Items;

/// <summary>The cannons' effects: the bright burst of a firecracker rocket.</summary>
internal static class CannonEffects
{
    /// <summary>Builds the firework burst: coloured sparks thrown all round that fall, fade and remove the effect.</summary>
    public static GameObject FireworkBurst()
    {
        var go = new GameObject(CannonContent.FireworkBurstName);
        var sparks = ItemEffects.Burst(go, count: 60, lifetime: 1.1f, speed: MinMaxCurve.Between(2f, 5f), size: MinMaxCurve.Between(0.06f, 0.12f),
            MinMaxGradient.Between(new Color(1f, 0.3f, 0.35f), new Color(0.4f, 0.8f, 1f)));
        sparks.Main.GravityModifier = 0.4f;
        sparks.Shape.Shape = ParticleEmitterShape.Circle;
        sparks.Shape.Radius = 0.05f;
        return go;
    }
}
