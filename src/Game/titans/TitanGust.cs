using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>A hidden, looping gust of particles blown downwards from a titan part while it flies (the drill titan's dust, the TV titan's wind).</summary>
internal static class TitanGust
{
    /// <summary>A hidden gust under <paramref name="parent"/> at <paramref name="at"/>, its particles between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static GameObject Down(string name, Transform parent, Vector3 at, Color from, Color to, MinMaxCurve speed, MinMaxCurve size, float spread)
    {
        var gust = ItemEffects.Emitter(name, parent, at);
        gust.Main.Loop = true;
        gust.Main.PlayOnAwake = true;
        gust.Main.MaxParticles = 50;
        gust.Main.StartLifetime = MinMaxCurve.Between(0.3f, 0.6f);
        gust.Main.StartSpeed = speed;
        gust.Main.StartSize = size;
        gust.Main.StartColor = MinMaxGradient.Between(from, to);
        gust.Emission.RateOverTime = 55;
        gust.Shape.Shape = ParticleEmitterShape.Cone;
        gust.Shape.Angle = spread;
        gust.Shape.Rotation = 180;
        gust.OverLifetime.Color = ItemEffects.FadeOut;
        gust.GameObject.SetActive(false);
        return gust.GameObject;
    }
}
