using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>The winged titan's ray skill: its wing guns start charging one after another, 0.1 s apart; each charge ends in a standing ray.</summary>
public class AttackByLazerWZV2 : Component
{
    /// <summary>Seconds between two guns' charges.</summary>
    public const float GunInterval = 0.1f;

    /// <summary>The wing guns in firing order.</summary>
    public WingAttack?[] wingAttack = [];

    public void Attack() => StartRoutine(WaitAttack());

    public IEnumerator WaitAttack()
    {
        foreach (var gun in wingAttack)
        {
            if (gun.Exists()) gun.ActiveAttack();
            yield return new WaitForSeconds(GunInterval);
        }
    }

    /// <summary>Every ray goes off.</summary>
    public void DisAttack()
    {
        foreach (var gun in wingAttack)
            if (gun.Exists()) gun.HideLaser();
    }
}

/// <summary>
/// A wing gun: the charged gun's charge (image 1 to 5, rays 5 to 20 over half a second), ending not in a ball but in its
/// standing ray (<see cref="lazerCheck"/>), which stays on until the skill hides it. <see cref="GunTitan.ActiveAttack"/>
/// starts one gun's charge. <see cref="GunTitan.CreatBullet"/> fires the
/// wing projectile (<see cref="BulletWingZero2"/>); nothing in the chain calls it.
/// </summary>
public class WingAttack : GunTitan
{
    /// <summary>The gun's ray.</summary>
    public LazerCheck? lazerCheck;

    public void HideLaser() => lazerCheck?.HideLazer();

    /// <summary>Does nothing.</summary>
    public void ShowLaser()
    {
    }

    /// <summary>The charge ends: the image hides, the ray comes on, the selection clears.</summary>
    protected override void Fire()
    {
        if (newBullet.Exists()) newBullet.SetActive(false);
        lazerCheck?.LazerCheckTarget();
        ActiveShooting();
    }

    protected override void Arm(GameObject shot)
    {
        if (shot.GetComponent<BulletWingZero2>() is not { } wing) return;
        wing.maxRayCount = maxRayCount;
        wing.damage = damage;
    }
}
