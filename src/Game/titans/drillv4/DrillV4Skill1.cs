using System.Collections;

namespace Game.Titans;

/// <summary>
/// Drill titan V4's gun hands: the four-side hand throw of the camered saw titan (<see cref="AttackWukongSaw"/>) with
/// gun hands, whose guns fire as they fly. Without a target no hands come; the step still holds its time.
/// </summary>
public class DrillV4Skill1 : AttackWukongSaw
{
    /// <summary>The two waves of hands.</summary>
    public IEnumerator SpawnGunHand() => Hands();
}
