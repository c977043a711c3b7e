using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// The particle effects of the nature powers, painted with <see cref="NatureLooks"/>: fire and ice bursts and loops,
/// the lightning's sparks, the shock wave's ring, the portals' swirl and flash, and the held effects of the gravity
/// well, the wind and the tornado.
/// </summary>
internal static class NatureEffects
{
    private static readonly MinMaxGradient FireColours = MinMaxGradient.Between(new Color(1f, 0.9f, 0.45f), new Color(1f, 0.45f, 0.08f));
    private static readonly MinMaxGradient FrostColours = MinMaxGradient.Between(new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.78f, 1f));

    /// <summary>Flame tongues licking upwards from the object; a burst (<paramref name="loop"/> false) or a steady flame.</summary>
    public static ParticleSystem Flames(GameObject go, bool loop)
    {
        var ps = Particles(go, NatureLooks.FlameTongue, FireColours, loop, rate: loop ? 90 : 110, lifetime: 0.55f, max: 90);
        ps.Main.StartSpeed = MinMaxCurve.Between(1.2f, loop ? 3f : 4.5f);
        ps.Main.StartSize = MinMaxCurve.Between(0.45f, 0.9f);
        ps.Main.GravityModifier = -0.35f;
        ps.Shape.Shape = ParticleEmitterShape.Cone;
        ps.Shape.Radius = 0.25f;
        ps.Shape.Angle = loop ? 20 : 40;
        ps.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.25f));
        ps.OverLifetime.Color = Fade(new Color(1f, 0.3f, 0.05f));
        var embers = Particles(new GameObject("embers", go.Transform), NatureLooks.Spark, FireColours, loop, rate: loop ? 14 : 25, lifetime: 0.9f, max: 30);
        embers.Main.StartSpeed = MinMaxCurve.Between(0.8f, 2.5f);
        embers.Main.StartSize = MinMaxCurve.Between(0.06f, 0.12f);
        embers.Main.GravityModifier = -0.15f;
        embers.Shape.Angle = 35;
        return ps;
    }

    /// <summary>Crystals and frost flying out from the object in every direction; a burst or a steady cold breath.</summary>
    public static ParticleSystem Frost(GameObject go, bool loop)
    {
        var ps = Particles(go, NatureLooks.Crystal, FrostColours, loop, rate: loop ? 40 : 60, lifetime: 0.7f, max: 60);
        ps.Main.StartSpeed = MinMaxCurve.Between(0.8f, 2.8f);
        ps.Main.StartSize = MinMaxCurve.Between(0.12f, 0.3f);
        ps.Main.StartRotation = MinMaxCurve.Between(0, 360);
        ps.Main.GravityModifier = 0.1f;
        ps.Shape.Shape = ParticleEmitterShape.Point;
        ps.OverLifetime.RotationSpeed = MinMaxCurve.Between(-180, 180);
        ps.OverLifetime.Color = Fade(new Color(0.7f, 0.9f, 1f));
        var mist = Particles(new GameObject("mist", go.Transform), NatureLooks.Puff, MinMaxGradient.Between(new Color(0.85f, 0.95f, 1f, 0.5f), new Color(0.7f, 0.85f, 1f, 0.3f)),
            loop, rate: loop ? 12 : 20, lifetime: 0.9f, max: 20);
        mist.Main.StartSpeed = MinMaxCurve.Between(0.3f, 1f);
        mist.Main.StartSize = MinMaxCurve.Between(0.5f, 0.9f);
        mist.Shape.Shape = ParticleEmitterShape.Point;
        mist.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.6f, 1, 1.6f));
        return ps;
    }

    /// <summary>The strike's sparks and glow at the object, gone after about 0.7 s (they remove the whole effect).</summary>
    public static ParticleSystem StrikeSparks(GameObject go)
    {
        var sparks = ItemEffects.Burst(go, count: 30, lifetime: 0.7f, MinMaxCurve.Between(2f, 7f), MinMaxCurve.Between(0.06f, 0.14f),
            MinMaxGradient.Between(new Color(1f, 1f, 0.8f), new Color(0.6f, 0.8f, 1f)));
        sparks.Render.Sprite = NatureLooks.Spark;
        sparks.Main.GravityModifier = 0.6f;
        var glow = ItemEffects.Burst(new GameObject("glow", go.Transform), count: 2, lifetime: 0.35f, 0f, 1.6f,
            new Color(0.85f, 0.9f, 1f, 0.8f));
        glow.Render.Sprite = NatureLooks.Puff;
        glow.Main.StopAction = ParticleStopAction.None;
        return sparks;
    }

    /// <summary>A ring that races out to <paramref name="radius"/> and fades, over dust thrown outwards; the ring removes the effect.</summary>
    public static ParticleSystem ShockRing(GameObject go, float radius)
    {
        var ring = ItemEffects.Burst(go, count: 1, lifetime: 0.45f, 0f, 2 * radius, Color.White);
        ring.Main.StartLifetime = 0.45f;
        ring.Render.Sprite = NatureLooks.Ring;
        ring.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.05f, 1, 1));
        var dust = ItemEffects.Burst(new GameObject("dust", go.Transform), count: 36, lifetime: 0.6f, MinMaxCurve.Between(6f, 14f),
            MinMaxCurve.Between(0.3f, 0.7f), MinMaxGradient.Between(new Color(0.9f, 0.88f, 0.8f, 0.7f), new Color(0.7f, 0.66f, 0.6f, 0.5f)));
        dust.Render.Sprite = NatureLooks.Puff;
        dust.Main.StopAction = ParticleStopAction.None;
        return ring;
    }

    /// <summary>Sparks of <paramref name="colour"/> drawn in from a ring round the portal, turning with it.</summary>
    public static ParticleSystem PortalSwirl(GameObject go, Color colour)
    {
        var ps = Particles(go, NatureLooks.Spark, MinMaxGradient.Between(colour, Color.Lerp(colour, Color.White, 0.5f)), loop: true, rate: 30, lifetime: 0.6f, max: 30);
        ps.Main.SimulationSpace = ParticleSimulationSpace.Local;
        ps.Main.StartSpeed = -1.8f;
        ps.Main.StartSize = MinMaxCurve.Between(0.08f, 0.16f);
        ps.Shape.Shape = ParticleEmitterShape.Circle;
        ps.Shape.Radius = 1.2f;
        ps.Shape.RadiusThickness = 0;
        return ps;
    }

    /// <summary>The teleport flash: a bright puff and a ring of green sparks, played by its hide component; it stays for its pool.</summary>
    public static ParticleSystem PortalFlash(GameObject go)
    {
        var ps = Particles(go, NatureLooks.Puff, new Color(0.8f, 1f, 0.85f, 0.9f), loop: false, rate: 0, lifetime: 0.4f, max: 2);
        ps.Main.PlayOnAwake = false;
        ps.Main.StopAction = ParticleStopAction.None;
        ps.Main.StartSpeed = 0f;
        ps.Main.StartSize = 2f;
        ps.Main.Duration = 0.4f;
        ps.Shape.Shape = ParticleEmitterShape.Point;
        ps.Emission.AddBurst(new ParticleBurst(0, 1));
        ps.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.4f, 1, 1.2f));
        var sparks = Particles(new GameObject("sparks", go.Transform), NatureLooks.Spark,
            MinMaxGradient.Between(NatureLooks.EntryColour, Color.White), loop: false, rate: 0, lifetime: 0.4f, max: 16);
        sparks.Main.PlayOnAwake = false;
        sparks.Main.StopAction = ParticleStopAction.None;
        sparks.Main.StartSpeed = MinMaxCurve.Between(2f, 4f);
        sparks.Main.StartSize = MinMaxCurve.Between(0.08f, 0.15f);
        sparks.Main.Duration = 0.4f;
        sparks.Shape.Shape = ParticleEmitterShape.Point;
        sparks.Emission.AddBurst(new ParticleBurst(0, 16));
        return ps;
    }

    /// <summary>The gravity well: violet motes drawn in from a ring of <paramref name="radius"/> to a bright core; off until held.</summary>
    public static ParticleSystem GravityWell(GameObject go, float radius)
    {
        const float lifetime = 0.8f;
        var ps = Particles(go, NatureLooks.Spark, MinMaxGradient.Between(new Color(0.75f, 0.55f, 1f), new Color(0.45f, 0.3f, 1f)), loop: true, rate: 90, lifetime, max: 90);
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = lifetime;
        ps.Main.StartSpeed = -radius / lifetime;
        ps.Main.StartSize = MinMaxCurve.Between(0.1f, 0.22f);
        ps.Main.SimulationSpace = ParticleSimulationSpace.Local;
        ps.Shape.Shape = ParticleEmitterShape.Circle;
        ps.Shape.Radius = radius;
        ps.Shape.RadiusThickness = 0.1f;
        ps.OverLifetime.Color = MinMaxGradient.FromGradient(new Gradient([new(Color.White, 0), new(Color.White, 1)], [new(0, 0), new(1, 0.3f), new(0.6f, 1)]));
        var core = Particles(new GameObject("core", go.Transform), NatureLooks.Puff, new Color(0.7f, 0.5f, 1f, 0.6f), loop: true, rate: 12, lifetime: 0.5f, max: 10);
        core.Main.PlayOnAwake = false;
        core.Main.StartSpeed = 0f;
        core.Main.StartSize = MinMaxCurve.Between(0.8f, 1.4f);
        core.Main.SimulationSpace = ParticleSimulationSpace.Local;
        core.Shape.Shape = ParticleEmitterShape.Point;
        return ps;
    }

    /// <summary>The wind: wisps of air blowing out from the finger in every direction, spreading as they go; off until held.</summary>
    public static ParticleSystem WindGust(GameObject go, float reach)
    {
        const float lifetime = 0.7f;
        var ps = Particles(go, NatureLooks.Puff, new Color(0.95f, 0.98f, 1f, 0.55f), loop: true, rate: 80, lifetime, max: 80);
        ps.Main.PlayOnAwake = false;
        ps.Main.StartSpeed = MinMaxCurve.Between(reach / lifetime * 0.6f, reach / lifetime);
        ps.Main.StartSize = MinMaxCurve.Between(0.25f, 0.5f);
        ps.Shape.Shape = ParticleEmitterShape.Circle;
        ps.Shape.Radius = 0.6f;
        ps.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.5f, 1, 2.2f));
        return ps;
    }

    /// <summary>The tornado's funnel: dust whirled up from a narrow foot into a wide top about five units up; off until held.</summary>
    public static ParticleSystem Funnel(GameObject go)
    {
        var ps = Particles(go, NatureLooks.Puff, MinMaxGradient.Between(new Color(0.72f, 0.7f, 0.66f, 0.55f), new Color(0.5f, 0.48f, 0.45f, 0.45f)),
            loop: true, rate: 110, lifetime: 1f, max: 130);
        ps.Main.PlayOnAwake = false;
        ps.Main.SimulationSpace = ParticleSimulationSpace.Local;
        ps.Main.StartSpeed = MinMaxCurve.Between(4.5f, 5.5f);
        ps.Main.StartSize = MinMaxCurve.Between(0.2f, 0.35f);
        ps.Main.StartRotation = MinMaxCurve.Between(0, 360);
        ps.Shape.Shape = ParticleEmitterShape.Cone;
        ps.Shape.Radius = 0.12f;
        ps.Shape.Angle = 13;
        ps.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0.5f, 1, 3f));
        ps.OverLifetime.RotationSpeed = MinMaxCurve.Between(200, 400);
        ps.OverLifetime.Color = Fade(new Color(0.6f, 0.58f, 0.55f));
        var debris = Particles(new GameObject("debris", go.Transform), null, MinMaxGradient.Between(new Color(0.35f, 0.3f, 0.25f), new Color(0.5f, 0.45f, 0.35f)),
            loop: true, rate: 25, lifetime: 1f, max: 30);
        debris.Main.PlayOnAwake = false;
        debris.Main.SimulationSpace = ParticleSimulationSpace.Local;
        debris.Main.StartSpeed = MinMaxCurve.Between(3f, 5f);
        debris.Main.StartSize = MinMaxCurve.Between(0.06f, 0.12f);
        debris.Shape.Shape = ParticleEmitterShape.Cone;
        debris.Shape.Radius = 0.4f;
        debris.Shape.Angle = 30;
        debris.Render.Shape = ParticleRenderShape.Square;
        return ps;
    }

    /// <summary>Full colour at birth, half-way to <paramref name="end"/> at mid-life, transparent at the end.</summary>
    private static MinMaxGradient Fade(Color end) => MinMaxGradient.FromGradient(new Gradient(
        [new GradientColorKey(Color.White, 0), new GradientColorKey(end, 1)],
        [new GradientAlphaKey(1, 0), new GradientAlphaKey(0.8f, 0.5f), new GradientAlphaKey(0, 1)]));

    /// <summary>
    /// A particle system on <paramref name="go"/> in world space above items: looping at <paramref name="rate"/> from
    /// when it wakes, or a one-shot that emits for a quarter of its lifetime and then removes its object.
    /// </summary>
    private static ParticleSystem Particles(GameObject go, Sprite? sprite, MinMaxGradient colours, bool loop, float rate, float lifetime, int max)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = loop;
        ps.Main.PlayOnAwake = true;
        ps.Main.Duration = loop ? 1 : lifetime * 0.25f;
        ps.Main.MaxParticles = max;
        ps.Main.StartLifetime = MinMaxCurve.Between(lifetime * 0.6f, lifetime);
        ps.Main.StartColor = colours;
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Main.StopAction = loop ? ParticleStopAction.None : ParticleStopAction.Destroy;
        ps.Emission.RateOverTime = rate;
        ps.OverLifetime.Color ??= ItemEffects.FadeOut;
        ps.Render.Sprite = sprite;
        ps.Render.SortingOrder = ItemEffects.SortingOrder;
        return ps;
    }
}
