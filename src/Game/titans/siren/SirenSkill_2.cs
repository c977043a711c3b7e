using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The sweep of a camera beam as a skill (the siren's second attack, and later the zombie's): the charge effect shows
/// for <see cref="ChargeSeconds"/>, then the beam sweeps from angle 0 and is hidden and switched off after
/// <see cref="SweepSeconds"/> (it ends its half turn itself after about 6.3 s). Callers may wait for the routine.
/// </summary>
public class SirenSkill_2 : Component
{
    /// <summary>Seconds of charge before the sweep, and of the sweep.</summary>
    public const float ChargeSeconds = 2, SweepSeconds = 7;

    public TitanCameraShoot? titanCameraShoot;

    /// <summary>The charge, the sweep and the beam put away: 9 s.</summary>
    public IEnumerator ActionAttack2() => CameraBeamSkill.ChargeAndSweep(titanCameraShoot, ChargeSeconds, SweepSeconds);
}

/// <summary>The charge-then-sweep routine of the beam skills.</summary>
public static class CameraBeamSkill
{
    /// <summary>Shows the charge for <paramref name="charge"/> s, sweeps for <paramref name="sweep"/> s, then hides and disables the beam and its charge.</summary>
    public static IEnumerator ChargeAndSweep(TitanCameraShoot? beam, float charge, float sweep)
    {
        beam?.Test(true);
        yield return new WaitForSeconds(charge);
        Begin(beam);
        yield return new WaitForSeconds(sweep);
        End(beam);
    }

    /// <summary>The beam switched on from angle 0 with its line shown.</summary>
    public static void Begin(TitanCameraShoot? beam)
    {
        if (!beam.Exists()) return;
        beam.Enabled = true;
        beam.ResetAngle(true);
    }

    /// <summary>The line hidden, the beam switched off, the charge hidden.</summary>
    public static void End(TitanCameraShoot? beam)
    {
        if (!beam.Exists()) return;
        beam.ResetAngle(false);
        beam.Enabled = false;
        beam.Test(false);
    }
}
