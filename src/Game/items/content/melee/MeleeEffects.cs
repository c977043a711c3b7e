using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The effects of the melee weapons: the match's flame.</summary>
internal static class MeleeEffects
{
    /// <summary>A small licking flame at <paramref name="at"/>, off until the match is lit.</summary>
    public static ParticleSystem MatchFlame(Transform parent, Vector3 at)
    {
        var flame = ItemEffects.Emitter("flame", parent, at);
        flame.Main.Loop = true;
        flame.Main.PlayOnAwake = true;
        flame.Main.MaxParticles = 40;
        flame.Main.StartLifetime = MinMaxCurve.Between(0.25f, 0.45f);
        flame.Main.StartSpeed = MinMaxCurve.Between(0.4f, 0.9f);
        flame.Main.StartSize = MinMaxCurve.Between(0.08f, 0.16f);
        flame.Main.StartColor = MinMaxGradient.Between(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.1f));
        flame.Main.GravityModifier = -0.3f;
        flame.Emission.RateOverTime = 60;
        flame.Shape.Angle = 15;
        flame.OverLifetime.Color = ItemEffects.FadeOut;
        flame.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.3f));
        flame.GameObject.SetActive(false);
        return flame;
    }
}
