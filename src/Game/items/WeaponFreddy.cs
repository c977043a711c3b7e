using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The claw gun: each shot fires its claw and a second, unaimed copy of it that flies for 2 s; the claw drawn on the
/// gun (<see cref="bulletVisible"/>) hides with the shot and shows again just before the gun may fire again.
/// </summary>
public class WeaponFreddy : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds the flying copy lives.</summary>
    public const float CopySeconds = 2f;

    /// <summary>How long before the next shot the loaded claw shows again, seconds.</summary>
    public const float ShowAhead = 0.1f;

    /// <summary>The loaded claw drawn on the gun.</summary>
    public GameObject? bulletVisible;

    public void OnClick(Vector2 pos) => FireOnTap();

    public override void SingleShoot()
    {
        base.SingleShoot();
        FireCopy();
    }

    public override void Shoot()
    {
        ActiveShooting();
        FireCopy();
    }

    /// <summary>Hides the loaded claw and shows it again after the shot interval less <see cref="ShowAhead"/>.</summary>
    public IEnumerator Reload()
    {
        if (!bulletVisible.Exists()) yield break;
        bulletVisible.SetActive(false);
        yield return new WaitForSeconds(shootDuration - ShowAhead);
        if (bulletVisible.Exists()) bulletVisible.SetActive(true);
    }

    private void FireCopy()
    {
        StartRoutine(Reload());
        CreatBulletArrow(bulletVisible, CopySeconds);
    }
}
