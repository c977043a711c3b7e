using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The electric gun's discharge and the water's splash.</summary>
internal static class ToyEffects
{
    /// <summary>Seconds a discharge spark flies.</summary>
    private const float SparkSeconds = 0.2f;

    /// <summary>
    /// The discharge at the muzzle: a burst of blue sparks along the barrel that fly about <paramref name="reach"/>
    /// before they go out, so a player sees how far the shock goes; a spark that strikes something heats it as a flame
    /// does (<see cref="EletricPartical"/>).
    /// </summary>
    public static ParticleSystem Discharge(Transform gun, Vector3 at, float reach)
    {
        var sparks = ItemEffects.Emitter("discharge", gun, at);
        sparks.Main.MaxParticles = 30;
        sparks.Main.StartLifetime = MinMaxCurve.Between(SparkSeconds * 0.6f, SparkSeconds);
        sparks.Main.StartSpeed = MinMaxCurve.Between(reach / SparkSeconds * 0.6f, reach / SparkSeconds);
        sparks.Main.StartSize = MinMaxCurve.Between(0.08f, 0.16f);
        sparks.Main.StartColor = MinMaxGradient.Between(ToyLooks.SparkColors.From, ToyLooks.SparkColors.To);
        sparks.Emission.AddBurst(new ParticleBurst(0, 24));
        sparks.Shape.Shape = ParticleEmitterShape.Cone;
        sparks.Shape.Radius = 0.03f;
        sparks.Shape.Angle = 4;
        sparks.Shape.Rotation = -90;
        sparks.OverLifetime.Color = ItemEffects.FadeOut;
        sparks.Collision.Enabled = true;
        sparks.Collision.LifetimeLoss = 1;
        sparks.GameObject.AddComponent<EletricPartical>();
        return sparks;
    }

    /// <summary>The splash: drops thrown up and out that fall back, fade and remove the effect.</summary>
    public static GameObject Splash()
    {
        var go = new GameObject(ToyContent.SplashName);
        var drops = ItemEffects.Burst(go, count: 18, lifetime: 0.7f, speed: MinMaxCurve.Between(1.5f, 3.5f), size: MinMaxCurve.Between(0.05f, 0.11f),
            MinMaxGradient.Between(ToyLooks.SplashColors.From, ToyLooks.SplashColors.To));
        drops.Main.GravityModifier = 1f;
        drops.Shape.Shape = ParticleEmitterShape.Cone;
        drops.Shape.Angle = 35;
        drops.Shape.Radius = 0.1f;
        return go;
    }
}
