using Game.Shell;

namespace Game.Titans;

/// <summary>Drill titan V2's meteor rain, from <see cref="PoolingBulletDrillV2"/>: about ten meteors a second while attack 2 holds.</summary>
public class DrillV2AttackSkill2 : MeteorRain
{
    protected override ObjectPool? Pool => PoolingBulletDrillV2.instance;

    /// <summary>Starts the rain.</summary>
    public void Attack() => StartTestCoroutine();

    /// <summary>Stops the rain.</summary>
    public void DisAttack() => StopTestCoroutine();
}
