using System.Collections;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Base of everything a blast may push (limbs, breakable bodies, creature bodies, damage sources): carries the push
/// latch that lets a body take at most one blast push per 2 s.
/// </summary>
public class BaseMonoBehivor : Component
{
    /// <summary>Seconds of game time the push latch stays set.</summary>
    public const float ForceLatchSeconds = 2f;

    /// <summary>The push latch: set by <see cref="SetForce"/>, cleared 2 s later.</summary>
    public bool isForce;

    /// <summary>Arms the push latch; a second call while it is set neither restarts nor extends it.</summary>
    public void SetForce()
    {
        if (isForce) return;
        isForce = true;
        StartRoutine(ClearForceLater());
    }

    public bool IsForce() => isForce;

    private IEnumerator ClearForceLater()
    {
        yield return new WaitForSeconds(ForceLatchSeconds);
        isForce = false;
    }
}
