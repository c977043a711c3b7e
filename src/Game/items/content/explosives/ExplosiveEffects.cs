using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The effects of the item-bar explosives: the gas cloud, the coloured smokes, the fire blast, the rocket's flame, the
/// acid blast and the banana bomb's burst.
/// </summary>
internal static class ExplosiveEffects
{
    public const string FireBlastName = "FireBlast";
    public const string AcidBlastName = "AcidBlast";
    public const string BananaBurstName = "BananaBurst";

    private static readonly Color GasColour = new(0.45f, 0.82f, 0.2f, 0.2f);

    /// <summary>A green cloud that keeps spreading about its centre, about as wide as the gas reaches.</summary>
    public static GameObject GasCloud(Transform parent, float reach)
    {
        const float lifetime = 3f;
        var gas = Looping("gas", parent, rate: 8, lifetime, MinMaxCurve.Between(0.3f, reach / lifetime), MinMaxCurve.Between(0.5f, 0.9f), GasColour);
        gas.Shape.Shape = ParticleEmitterShape.Circle;
        gas.Shape.Radius = 0.3f;
        gas.Main.GravityModifier = -0.02f;
        gas.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.6f, 1, 2f));
        return gas.GameObject;
    }

    /// <summary>A column of smoke of <paramref name="colour"/> rising from the canister's top.</summary>
    public static GameObject Smoke(Transform parent, Vector3 at, Color colour)
    {
        var smoke = Looping("smoke", parent, rate: 22, lifetime: 2.6f, MinMaxCurve.Between(0.6f, 1.6f), MinMaxCurve.Between(0.3f, 0.55f), colour);
        smoke.Transform.LocalPosition = at;
        smoke.Shape.Angle = 30;
        smoke.Main.GravityModifier = -0.08f;
        smoke.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.6f, 1, 3f));
        return smoke.GameObject;
    }

    /// <summary>Builds the fire bomb's blast: a wide burst of flame under dark smoke, gone when the smoke has faded.</summary>
    public static GameObject FireBlast()
    {
        var go = new GameObject(FireBlastName);
        var smoke = ItemEffects.Burst(go, count: 14, lifetime: 1.6f, MinMaxCurve.Between(0.4f, 1.5f), MinMaxCurve.Between(0.5f, 1f),
            MinMaxGradient.Between(new Color(0.2f, 0.18f, 0.16f, 0.8f), new Color(0.35f, 0.3f, 0.28f, 0.6f)));
        smoke.Main.GravityModifier = -0.2f;
        var fire = ItemEffects.Burst(new GameObject("flames", go.Transform), count: 60, lifetime: 0.9f, MinMaxCurve.Between(1.5f, 5f),
            MinMaxCurve.Between(0.25f, 0.55f), MinMaxGradient.Between(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.3f, 0.05f)));
        fire.Main.GravityModifier = -0.3f;
        fire.Main.StopAction = ParticleStopAction.None;
        fire.Render.SortingOrder = ItemEffects.SortingOrder + 1;
        return go;
    }

    /// <summary>
    /// Builds the acid grenade's blast: a green splash and a spray of acid drops that fall on what is near and burn the
    /// limbs they strike (<see cref="AxitParticle"/>); gone when the last drop has fallen.
    /// </summary>
    public static GameObject AcidBlast()
    {
        var go = new GameObject(AcidBlastName);
        var drops = ItemEffects.Scatter(go, count: 48, lifetime: 1.6f, MinMaxCurve.Between(2f, 6f), MinMaxCurve.Between(0.06f, 0.12f),
            MinMaxGradient.Between(new Color(0.6f, 0.95f, 0.2f), new Color(0.35f, 0.75f, 0.1f)), radius: 0.1f, gravity: 1);
        drops.Collision.Enabled = true;
        drops.Collision.LifetimeLoss = 1f;
        go.AddComponent<AxitParticle>();
        var splash = ItemEffects.Burst(new GameObject("splash", go.Transform), count: 16, lifetime: 0.8f, MinMaxCurve.Between(0.5f, 2f),
            MinMaxCurve.Between(0.4f, 0.8f), MinMaxGradient.Between(new Color(0.5f, 0.85f, 0.2f, 0.7f), new Color(0.3f, 0.6f, 0.12f, 0.5f)));
        splash.Main.StopAction = ParticleStopAction.None;
        splash.Main.GravityModifier = -0.1f;
        return go;
    }

    /// <summary>Builds the banana bomb's burst: a puff of peel bits and smoke, gone when it has settled.</summary>
    public static GameObject BananaBurst()
    {
        var go = new GameObject(BananaBurstName);
        ItemEffects.Scatter(go, count: 20, lifetime: 0.7f, MinMaxCurve.Between(1.5f, 4f), MinMaxCurve.Between(0.05f, 0.12f),
            MinMaxGradient.Between(new Color(0.98f, 0.85f, 0.25f), new Color(0.55f, 0.42f, 0.2f)), radius: 0.1f, gravity: 0.8f);
        return go;
    }

    /// <summary>The rocket's flame at <paramref name="at"/>, blowing back along −x; off until launch.</summary>
    public static GameObject RocketFlame(Transform parent, Vector3 at)
    {
        var flame = Looping("flame", parent, rate: 90, lifetime: 0.3f, MinMaxCurve.Between(2f, 3.5f), MinMaxCurve.Between(0.2f, 0.35f),
            MinMaxGradient.Between(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.45f, 0.1f)));
        flame.Transform.LocalPosition = at;
        flame.Shape.Angle = 12;
        flame.Shape.Rotation = 90;
        flame.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.2f));
        flame.GameObject.SetActive(false);
        return flame.GameObject;
    }

    /// <summary>A child emitter that plays while active at a steady rate, fading out over each particle's life.</summary>
    private static ParticleSystem Looping(string name, Transform parent, float rate, float lifetime, MinMaxCurve speed, MinMaxCurve size, MinMaxGradient colour)
    {
        var ps = ItemEffects.Emitter(name, parent, Vector3.Zero);
        ps.Main.Loop = true;
        ps.Main.PlayOnAwake = true;
        ps.Main.MaxParticles = (int)MathF.Ceiling(rate * lifetime) + 4;
        ps.Main.StartLifetime = MinMaxCurve.Between(lifetime * 0.7f, lifetime);
        ps.Main.StartSpeed = speed;
        ps.Main.StartSize = size;
        ps.Main.StartColor = colour;
        ps.Emission.RateOverTime = rate;
        ps.OverLifetime.Color = ItemEffects.FadeOut;
        return ps;
    }
}
