namespace Game.Titans;

/// <summary>
/// The titans' tuning against our bodies. The titan skills' stated forces assume heavier bodies than our 10 kg
/// ragdoll: every stated push goes through <see cref="Scale"/>, which keeps the ratios between them, and no titan part
/// or projectile moves faster than <see cref="MaxSpeed"/>.
/// </summary>
public static class TitanForces
{
    /// <summary>
    /// Factor from a stated force to the push applied for one physics step: the slash storm's 1000 throws a 0.3 kg
    /// blade at about 13 units a second, and the pull's 80000 throws a ragdoll at its speed cap.
    /// </summary>
    public const float Scale = 0.2f;

    /// <summary>Fastest a titan limb or titan projectile moves, units per second: nothing tunnels through a limb or the ground.</summary>
    public const float MaxSpeed = 50f;

    /// <summary>A stated force in our units.</summary>
    public static float Scaled(float statedForce) => statedForce * Scale;
}
