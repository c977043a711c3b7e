using Engine;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>The dripping blood of a bleeding limb: a slow trickle of dark red drops that fall in world space and end on the map's solids.</summary>
internal static class BloodDrip
{
    private const float DropsPerSecond = 8f;

    private static readonly Color Blood = new(0.55f, 0.03f, 0.04f);

    private static readonly Color BloodDark = new(0.35f, 0.01f, 0.02f);

    /// <summary>An inactive child of <paramref name="limb"/> that drips once it is switched on.</summary>
    public static GameObject Create(Transform limb)
    {
        var drip = new GameObject("drip", limb);
        var drops = drip.AddComponent<ParticleSystem>();
        drops.Main.StartLifetime = MinMaxCurve.Between(0.5f, 0.9f);
        drops.Main.StartSpeed = MinMaxCurve.Between(0.2f, 0.7f);
        drops.Main.StartSize = MinMaxCurve.Between(0.03f, 0.06f);
        drops.Main.StartColor = MinMaxGradient.Between(Blood, BloodDark);
        drops.Main.GravityModifier = 1f;
        drops.Main.SimulationSpace = ParticleSimulationSpace.World;
        drops.Emission.RateOverTime = DropsPerSecond;
        drops.Shape.Radius = 0.03f;
        drops.Shape.Angle = 15f;
        MapBuilder.EndParticlesOnSolids(drops);
        drops.Render.SortingOrder = 20;
        drip.SetActive(false);
        return drip;
    }
}
