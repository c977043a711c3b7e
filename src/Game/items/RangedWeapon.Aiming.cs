using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

public partial class RangedWeapon
{
    /// <summary>
    /// True while the grab tool holds this gun: its held body is the gun's body, or, for a gun without a body of its
    /// own, the body of the gun's parent.
    /// </summary>
    public bool ISGrabbing
    {
        get
        {
            var held = SceneServices.Grab?.holdingObject;
            if (!held) return false;
            var own = GetComponent<Rigidbody2D>();
            if (rigid || own) return held == rigid || held == own;
            return Transform.Parent != null && held!.GameObject == Transform.Parent.GameObject;
        }
    }

    /// <summary>The first finger went down anywhere.</summary>
    public virtual void FirstPointDown(Vector2 pos) => firstHold = true;

    /// <summary>The first finger lifted: aiming goes on from where it was while firing; otherwise the gun is let go.</summary>
    public void FirstPointUp(Vector2 pos)
    {
        if (!ISGrabbing) return;
        firstHold = false;
        lastArmPoint = ScreenToWorld(pos);
        if (isShoting) return;
        if (rigid) SceneServices.Grab?.UnHold(rigid);
        FreeTransform();
    }

    /// <summary>A second finger went down: a held gun starts aiming at it.</summary>
    public virtual void SecondPointDown(Vector2 pos)
    {
        var grabbed = ISGrabbing;
        Log.Dev(" Check " + (grabbed ? "True" : "False"));
        if (grabbed) secondHold = true;
    }

    /// <summary>The second finger lifted: firing stops, the aim holds for <see cref="ReleaseDelay"/>; a gun no finger holds is let go.</summary>
    public virtual void SecondPointUp(Vector2 pos)
    {
        if (!ISGrabbing) return;
        secondHold = false;
        if (isShoting)
        {
            StopShoot();
            isShoting = false;
            dropDelta = ReleaseDelay;
        }
        if (!firstHold && rigid) SceneServices.Grab?.UnHold(rigid);
    }

    /// <summary>Hook of the subclasses for the end of automatic fire.</summary>
    public virtual void StopShoot() { }

    /// <summary>Aiming from the fingers and automatic fire while held and aimed; otherwise the release countdown.</summary>
    public virtual void Update()
    {
        if (AimFromFingers(out var origin, out var target, keepHorizontalScale: false))
        {
            AimAndFire(origin, target);
            return;
        }
        CountDownRelease();
        deltaShoot += Time.DeltaTime;
    }

    /// <summary>
    /// Refreshes the finger points and picks the aim of a held gun: while firing from the first finger to the second
    /// (or from where the first finger lifted to the one still down), mirrored by side; while only aimed, from the first
    /// finger to the second, unmirrored. False when the gun is not held or neither fires nor has a second finger.
    /// </summary>
    protected bool AimFromFingers(out Vector2 origin, out Vector2 target, bool keepHorizontalScale)
    {
        var hub = SceneServices.Hub;
        if (hub != null)
        {
            firstPoint = hub.firstPointInWorldPoint.ToVector2();
            secondPoint = hub.secondPointInWorldPoint.ToVector2();
        }
        var grabbed = ISGrabbing;
        if (grabbed && isShoting)
        {
            if (firstHold && secondHold)
            {
                origin = firstPoint;
                lastArmPoint = firstPoint;
                target = secondPoint;
            }
            else
            {
                origin = lastArmPoint;
                target = firstPoint;
            }
            MirrorBySide(origin, target, keepHorizontalScale);
            return true;
        }
        origin = firstPoint;
        target = secondPoint;
        return grabbed && secondHold;
    }

    /// <summary>The rotation is free again: the parent's body and, outside build mode, the gun's own body lose their constraints.</summary>
    public void FreeTransform()
    {
        isFreeTransform = true;
        var parentBody = ParentBody;
        if (parentBody.Exists()) parentBody.Constraints = RigidbodyConstraints2D.None;
        if (rigid.Exists() && !PropertiesPanelController.buildingActive) rigid.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>The rigid body of the gun's parent, or none.</summary>
    protected Rigidbody2D? ParentBody => Transform.Parent?.GameObject.GetComponent<Rigidbody2D>();

    /// <summary>The aim angle in degrees from <paramref name="origin"/> towards <paramref name="target"/>.</summary>
    public static float AimAngle(Vector2 origin, Vector2 target) => MathF.Atan2(target.Y - origin.Y, target.X - origin.X) * 57.29578f;

    /// <summary>Upright when aiming right, upside down (negative vertical scale) when aiming left; the horizontal scale made positive unless kept.</summary>
    protected void MirrorBySide(Vector2 origin, Vector2 target, bool keepHorizontalScale)
    {
        var s = Transform.LocalScale;
        var y = MathF.Abs(s.Y);
        Transform.LocalScale = new Vector3(keepHorizontalScale ? s.X : MathF.Abs(s.X), origin.X > target.X ? -y : y, s.Z);
    }

    /// <summary>The release countdown of a gun that is not aimed: once it runs out the rotation is freed.</summary>
    protected void CountDownRelease()
    {
        if (isFreeTransform) return;
        if (dropDelta > 0) dropDelta -= Time.DeltaTime;
        if (dropDelta <= 0) FreeTransform();
    }

    private void AimAndFire(Vector2 origin, Vector2 target)
    {
        var angle = AimAngle(origin, target);
        if (rigid.Exists())
        {
            rigid.Constraints = RigidbodyConstraints2D.FreezeRotation;
            rigid.Rotation = angle;
        }
        else
        {
            var parentBody = ParentBody;
            if (parentBody.Exists()) parentBody.Constraints = RigidbodyConstraints2D.FreezeRotation;
            Transform.Rotation = Euler.FromAngle(angle);
        }
        if (notDelay)
        {
            Shoot();
        }
        else if (deltaShoot > shootDuration / shootDuraionOffset)
        {
            Shoot();
            deltaShoot = 0;
        }
        deltaShoot += Time.DeltaTime;
    }

    private static Vector2 ScreenToWorld(Vector2 screen) => Camera.Main?.ScreenToWorldPoint(screen).ToVector2() ?? screen;
}
