using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The plasma gun: while the second finger is down its ball grows at the muzzle from scale 1 to
/// <see cref="maxBulletSize"/> over one fire interval; a full charge fires and charging starts again, and lifting the
/// second finger fires the charge as it is. The charge changes the ball's size, never its damage. A tap (or a build
/// volley) fires 1 s later with the size of the last charge.
/// </summary>
public class PlasmaGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a tap waits before it fires.</summary>
    public const float TapDelay = 1f;

    /// <summary>The ball's scale at full charge; default 5.</summary>
    public float maxBulletSize = 5f;

    /// <summary>The charge image at the muzzle: a copy of the ball that cannot explode, made once.</summary>
    [NoCopy] public GameObject? newBullet;

    public override void SingleShoot()
    {
        if (!FireBuildGroup()) StartRoutine(WaitShoot());
    }

    public override void ShootByBuild() => StartRoutine(WaitShoot());

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Aims while held and firing or charging, fires at full charge, and otherwise grows the charge; a gun not aimed only counts down its release.</summary>
    public override void Update()
    {
        if (!AimFromFingers(out var origin, out var target, keepHorizontalScale: true))
        {
            CountDownRelease();
            return;
        }
        if (newBullet.Exists() && HasMuzzle) newBullet.Transform.Position = shootPoint!.Position;
        if (rigid.Exists())
        {
            rigid.Constraints = RigidbodyConstraints2D.FreezeRotation;
            rigid.Rotation = AimAngle(origin, target);
        }
        if (notDelay)
        {
            Shoot();
            return;
        }
        var interval = shootDuration / shootDuraionOffset;
        if (deltaShoot > interval)
        {
            Shoot();
            deltaShoot = 0;
            return;
        }
        if (newBullet.Exists() && !newBullet.ActiveSelf) newBullet.SetActive(true);
        ScaleBullet((maxBulletSize - 1) * Mathf.Clamp01(deltaShoot / interval) + 1);
        deltaShoot += Time.DeltaTime;
    }

    /// <summary>The charge sets the ball's size (replacing the panel's size setting) and the image's scale.</summary>
    public void ScaleBullet(float size)
    {
        bulletSizeOffset = size;
        if (newBullet.Exists()) newBullet.Transform.LocalScale = new Vector3(size);
    }

    /// <summary>The charge image: made once from the ball without its explosive, body and collider; shown again afterwards.</summary>
    public void CreateImgBullet()
    {
        if (newBullet.Exists())
        {
            newBullet.SetActive(true);
            return;
        }
        if (!bullet.Exists() || !HasMuzzle) return;
        newBullet = Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation);
        newBullet.Transform.LocalScale = new Vector3(bulletSizeOffset);
        Destroy(newBullet.GetComponent<BulletPlast>());
        Destroy(newBullet.GetComponent<Collider2D>());
        Destroy(newBullet.GetComponent<Rigidbody2D>());
    }

    public override void SecondPointDown(Vector2 pos)
    {
        if (!ISGrabbing) return;
        deltaShoot = 0;
        bulletSizeOffset = 1;
        secondHold = true;
        CreateImgBullet();
    }

    /// <summary>
    /// The charge is fired on release; firing stops and the aim holds for the release countdown. Only a second finger
    /// that was down fires: the hub tells of a second finger's lift again when the first lifts.
    /// </summary>
    public override void SecondPointUp(Vector2 pos)
    {
        if (!ISGrabbing || !secondHold) return;
        secondHold = false;
        Shoot();
        if (isShoting)
        {
            StopShoot();
            isShoting = false;
            dropDelta = ReleaseDelay;
        }
        if (!firstHold && rigid.Exists()) SceneServices.Grab?.UnHold(rigid);
    }

    /// <summary>Fires the ball at the charge's size with the gun's damage; the image goes out. No sound, no recoil.</summary>
    public override void CreatBullet()
    {
        if (!HasMuzzle) return;
        EmitMuzzleEffects();
        if (!bullet.Exists()) return;
        if (newBullet.Exists()) newBullet.SetActive(false);
        var ball = Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation);
        ball.Transform.LocalScale = new Vector3(bulletSizeOffset);
        if (ball.TryGetComponent<BulletPlast>(out var plast)) plast.damage = damage;
        Launch(ball, 1);
    }

    /// <summary>A tap's shot: 1 s later the ball flies with the size of the last charge.</summary>
    public IEnumerator WaitShoot()
    {
        yield return new WaitForSeconds(TapDelay);
        CreateImgBullet();
        CreatBullet();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (newBullet.Exists()) Destroy(newBullet);
    }
}
