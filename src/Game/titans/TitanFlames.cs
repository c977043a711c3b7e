using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>The jet and rocket flames of flying titans: looping particle flames, shown for the flight.</summary>
internal static class TitanFlames
{
    /// <summary>A flame pointing down from <paramref name="at"/> under <paramref name="parent"/> (sorting order <paramref name="order"/>), hidden.</summary>
    public static ParticleSystem Jet(Transform parent, Vector3 at, int order)
    {
        var flame = ItemEffects.Emitter("jet flame", parent, at);
        flame.Render.SortingOrder = order;
        flame.Main.Loop = true;
        flame.Main.PlayOnAwake = true;
        flame.Main.MaxParticles = 60;
        flame.Main.StartLifetime = MinMaxCurve.Between(0.15f, 0.3f);
        flame.Main.StartSpeed = MinMaxCurve.Between(5f, 8f);
        flame.Main.StartSize = MinMaxCurve.Between(0.25f, 0.45f);
        flame.Main.StartColor = MinMaxGradient.Between(new Color(1f, 0.92f, 0.5f), new Color(1f, 0.45f, 0.1f));
        flame.Emission.RateOverTime = 160;
        flame.Shape.Shape = ParticleEmitterShape.Cone;
        flame.Shape.Radius = 0.08f;
        flame.Shape.Angle = 10;
        flame.Shape.Rotation = 180;
        flame.OverLifetime.Color = ItemEffects.FadeOut;
        flame.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.2f));
        flame.GameObject.SetActive(false);
        return flame;
    }
}
