using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The crossbow: each shot fires its bolt (removed 2 s later) and hides the bolt drawn on the stock for
/// <see cref="RangedWeapon.shootDuration"/> − 0.1 s; a new shot starts a new reload without stopping a running one.
/// </summary>
public class Crossbow : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a shot bolt lives.</summary>
    public const float BoltLife = 2f;

    /// <summary>The bolt drawn on the crossbow.</summary>
    public GameObject? bulletVisible;

    public override void SingleShoot()
    {
        if (!FireBuildGroup()) ShootByBuild();
    }

    public override void ShootByBuild()
    {
        StartRoutine(Reload());
        CreatBulletArrow(bulletVisible, BoltLife);
    }

    public override void Shoot()
    {
        ActiveShooting();
        ShootByBuild();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Hides the drawn bolt for <see cref="RangedWeapon.shootDuration"/> − 0.1 s.</summary>
    public IEnumerator Reload()
    {
        if (!bulletVisible.Exists()) yield break;
        bulletVisible.SetActive(false);
        yield return new WaitForSeconds(shootDuration - RPG.ReloadLead);
        if (bulletVisible.Exists()) bulletVisible.SetActive(true);
    }
}
