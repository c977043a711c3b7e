using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The machine gun: its animator's bool "shot" is on while it fires automatically and for 0.1 s after each tapped shot.</summary>
public class MachineGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Animator bool of the firing loop.</summary>
    public const string ShotParameter = "shot";

    /// <summary>Length of a tapped shot's animation pulse, seconds.</summary>
    public const float PulseSeconds = 0.1f;

    /// <summary>Plays the firing loop through the bool "shot".</summary>
    public Animator? anim;

    public override void SingleShoot()
    {
        if (FireBuildGroup()) return;
        StartRoutine(SingleShot());
    }

    public override void ShootByBuild() => StartRoutine(SingleShot());

    public override void Shoot()
    {
        ActiveShooting();
        anim?.SetBool(ShotParameter, true);
        CreatBullet();
    }

    public override void StopShoot()
    {
        anim?.SetBool(ShotParameter, false);
        if (rigid.Exists()) rigid.Constraints = RigidbodyConstraints2D.None;
        else if (ParentBody is { } parentBody) parentBody.Constraints = RigidbodyConstraints2D.None;
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>One bullet with a 0.1 s animation pulse; the body's constraints are cleared after it.</summary>
    public IEnumerator SingleShot()
    {
        anim?.SetBool(ShotParameter, true);
        CreatBullet();
        yield return new WaitForSeconds(PulseSeconds);
        anim?.SetBool(ShotParameter, false);
        if (rigid.Exists()) rigid.Constraints = RigidbodyConstraints2D.None;
    }
}
