using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The rocket launcher: fires its rocket and shows the loaded rocket again 0.1 s before the next shot at 100 % fire rate.</summary>
public class RPG : RangedWeapon, ISingleClickAction
{
    /// <summary>How long before the next automatic shot the drawn rocket shows again, seconds.</summary>
    public const float ReloadLead = 0.1f;

    /// <summary>The rocket drawn in the tube while loaded.</summary>
    public GameObject? bulletVisible;

    /// <summary>The shot, then its timed routines start again with the reload; the push latch, whose routine stops with them, is cleared.</summary>
    public override void SingleShoot()
    {
        base.SingleShoot();
        StopAllRoutines();
        isForce = false;
        StartRoutine(Reload());
    }

    public override void Shoot()
    {
        ActiveShooting();
        SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Hides the drawn rocket for <see cref="RangedWeapon.shootDuration"/> − 0.1 s.</summary>
    public IEnumerator Reload()
    {
        if (!bulletVisible.Exists()) yield break;
        bulletVisible.SetActive(false);
        yield return new WaitForSeconds(shootDuration - ReloadLead);
        bulletVisible.SetActive(true);
    }
}
