using Engine;

namespace Game.Titans;

/// <summary>
/// The flying-sword skill's switch: <see cref="Attack"/> shows every spawn point (each a <see cref="SpawnSwordAttack"/>,
/// which then releases its swords), <see cref="DisAttack"/> hides them all, which ends their swords.
/// </summary>
public class AttackByIreWZV2 : Component
{
    /// <summary>The spawn points, hidden while the skill is off.</summary>
    public Transform?[] positionsSpawnSword = [];

    /// <summary>Shows the spawn points in array order.</summary>
    public void Attack() => SetSpawnPoints(true);

    /// <summary>Hides every spawn point.</summary>
    public void DisAttack() => SetSpawnPoints(false);

    private void SetSpawnPoints(bool active)
    {
        foreach (var point in positionsSpawnSword)
            if (point != null && point.GameObject) point.GameObject.SetActive(active);
    }
}
