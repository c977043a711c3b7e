using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

public partial class RangedWeapon
{
    /// <summary>Name part that marks a build group, the parent of a contraption's parts.</summary>
    public const string BuildGroupName = "GroupItem";

    /// <summary>One shot for a tap or a holding ragdoll; a gun in a build group fires the whole group's volley instead.</summary>
    public virtual void SingleShoot()
    {
        if (FireBuildGroup()) return;
        CreatBullet();
    }

    /// <summary>One shot on behalf of the build group.</summary>
    public virtual void ShootByBuild() => CreatBullet();

    /// <summary>Creates one projectile at the muzzle, with the shot's effects and the recoil.</summary>
    public virtual void CreatBullet()
    {
        if (!HasMuzzle) return;
        PlayShotEffects();
        var muzzle = shootPoint!;
        GameObject? copy = null;
        if (bulletPrefab)
        {
            var shot = Instantiate(bulletPrefab!, muzzle.Position, muzzle.Rotation);
            shot.Transform.LocalScale = new Vector3(bulletSizeOffset);
            shot.Setup(maxTarget, damage, bulletForce, controller, Transform);
            copy = shot.GameObject;
        }
        else if (bullet)
        {
            copy = Instantiate(bullet!, muzzle.Position, muzzle.Rotation);
            copy.Transform.LocalScale = new Vector3(bulletSizeOffset);
        }
        Launch(copy, Transform.LocalScale.X);
        Vibration();
    }

    /// <summary>
    /// The crossbow's shot: hides <paramref name="visibleArrow"/>, fires the projectile without set-up and removes it
    /// <paramref name="destroyTime"/> seconds later; a set-up projectile also gives the weapon a kick of (0, <see cref="vibration"/>).
    /// </summary>
    public void CreatBulletArrow(GameObject? visibleArrow, float destroyTime)
    {
        if (!HasMuzzle) return;
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        visibleArrow?.SetActive(false);
        var muzzle = shootPoint!;
        var source = bulletPrefab.Exists() ? bulletPrefab.GameObject : bullet;
        if (!source) return;
        var copy = Instantiate(source!, muzzle.Position, muzzle.Rotation);
        copy.Transform.LocalScale = new Vector3(bulletSizeOffset);
        Launch(copy, 1);
        if (bulletPrefab && rigid.Exists()) rigid.AddForceAtPosition(new Vector2(0, vibration), muzzle.Position.ToVector2());
        Destroy(copy, destroyTime);
    }

    /// <summary>Recoil: a force (-right.x, up.y) × <see cref="vibration"/> on the gun's body at the muzzle.</summary>
    public virtual void Vibration()
    {
        if (!rigid || !HasMuzzle) return;
        var right = Transform.Right;
        var up = Transform.Up;
        rigid!.AddForceAtPosition(new Vector2(-right.X * vibration, up.Y * vibration), shootPoint!.Position.ToVector2());
    }

    /// <summary>Automatic fire: switches it on, then one projectile.</summary>
    public virtual void Shoot()
    {
        ActiveShooting();
        CreatBullet();
    }

    /// <summary>Automatic fire is on: the rotation is held, the grab tool keeps the gun after the finger lifts, the item bar's choice is cleared.</summary>
    public virtual void ActiveShooting()
    {
        isFreeTransform = false;
        if (rigid.Exists()) SceneServices.Grab?.KeepHold(rigid);
        isShoting = true;
        SceneServices.Bar?.ClearSelected();
    }

    /// <summary>The grab tool took hold: in build mode the gun keeps its rotation.</summary>
    public virtual void BeginGrab(Vector2 pos)
    {
        if (PropertiesPanelController.buildingActive && rigid.Exists()) rigid.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>The grab tool let go: firing stops and the rotation is freed at once.</summary>
    public virtual void EndGrab(Vector2 pos)
    {
        isShoting = false;
        FreeTransform();
    }

    /// <summary>Cartridge, shot sound and muzzle effects of one shot.</summary>
    protected void PlayShotEffects()
    {
        cartouchFX?.Emit(1);
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        EmitMuzzleEffects();
    }

    /// <summary>Every set muzzle effect emits one particle.</summary>
    protected void EmitMuzzleEffects()
    {
        foreach (var effect in shootEffects)
            if (effect.Exists()) effect.Emit(1);
    }

    /// <summary>Gives a created projectile the muzzle's direction × speed × speed multiplier × <paramref name="scale"/>.</summary>
    protected void Launch(GameObject? projectile, float scale)
    {
        var body = projectile?.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Velocity = shootPoint!.Right.ToVector2() * (bulletSpeed * bulletSpeedOffset * scale);
    }

    /// <summary>A gun whose parent is a build group fires the group's volley; false for a free gun.</summary>
    protected bool FireBuildGroup()
    {
        var parent = Transform.Parent;
        if (parent == null || !parent.GameObject.Name.Contains(BuildGroupName, StringComparison.Ordinal)) return false;
        parent.GameObject.GetComponent<IgnorCollisionItemBuilding>()?.ActiveAllChild();
        return true;
    }

    /// <summary>The gun has a muzzle that still exists.</summary>
    protected bool HasMuzzle => shootPoint != null && shootPoint.GameObject;

    /// <summary>A tap fires one shot (<see cref="SingleShoot"/>), except in build mode.</summary>
    protected void FireOnTap()
    {
        if (!PropertiesPanelController.buildingActive) SingleShoot();
    }

    /// <summary>Sets the animator trigger "shoot" when the gun has an animator.</summary>
    protected void TriggerShootAnimation() => animator?.SetTrigger("shoot");
}
