using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The gun mount: each physics step without a target it searches for the first limb within <see cref="range"/>; once
/// it has one, its body stops turning by itself and takes <see cref="angle"/>, which follows the limb at
/// <see cref="changeSpeed"/> (a plain interpolation of the degrees, without wrapping), and every
/// <see cref="delayTime"/> seconds all its barrels fire. A locked limb stays the target until it is gone. Held, the
/// mount keeps its rotation; let go, it stays where it was put. The name keeps its lower-case spelling.
/// </summary>
public class m45 : Component, IGrabableObject, IFixedUpdatable, IUpdatable
{
    public m454Controller?[] controllers = [];

    /// <summary>The mount's body.</summary>
    public Rigidbody2D? rb;

    /// <summary>The aim, degrees.</summary>
    [NoCopy] private float angle;

    /// <summary>How fast the aim follows the limb, a share per second; default 20.</summary>
    public float changeSpeed = 20f;

    /// <summary>Seconds between volleys; default 0.5.</summary>
    public float delayTime = 0.5f;

    [NoCopy] private float delta;

    [NoCopy] private bool lockToTarget;

    /// <summary>Radius of the target search, world units; default 10.</summary>
    public float range = 10f;

    /// <summary>The locked limb.</summary>
    [NoCopy] public BodyPath? targetPath;

    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>The aim, degrees.</summary>
    public float Angle => angle;

    /// <summary>A target is held.</summary>
    public bool LockedOn => lockToTarget;

    public void FixedUpdate()
    {
        if (!targetPath.Exists())
        {
            targetPath = LimbSearch.First(Transform.Position.ToVector2(), range, found);
            lockToTarget = false;
            return;
        }
        if (!rb.Exists()) return;
        rb.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        rb.Rotation = angle;
        lockToTarget = true;
    }

    public void Update()
    {
        if (!lockToTarget || !targetPath.Exists()) return;
        var to = targetPath.Transform.Position - Transform.Position;
        var target = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
        angle += (target - angle) * Math.Clamp(Time.DeltaTime * changeSpeed, 0, 1);
        delta += Time.DeltaTime;
        if (delta <= delayTime) return;
        Shot();
        delta = 0;
    }

    /// <summary>Every barrel fires once.</summary>
    public void Shot()
    {
        foreach (var barrel in controllers)
            if (barrel.Exists()) barrel.Shot();
    }

    /// <summary>Held, the mount keeps its rotation.</summary>
    public void BeginGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Let go, it stays where it was put, neither moving nor turning.</summary>
    public void EndGrab(Vector2 pos)
    {
        if (rb.Exists()) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
    }
}
