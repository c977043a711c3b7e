using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>The gun a ring places: it learns which ring made it, and fires while that ring turns.</summary>
public interface IRingGun
{
    /// <summary>Stores the ring that made the gun.</summary>
    void SetController(AttackByGun ring);
}

/// <summary>
/// A ring of gatling guns round its object (a child of the titan). <see cref="Init"/> builds <see cref="numGuns"/> guns
/// one per <see cref="timeDelay"/> (one per frame with 0) on a circle of <see cref="startRadius"/>, the first to the right
/// of the centre and the next ones clockwise, each turned to face outwards; once the last stands the ring turns
/// clockwise at <see cref="speed"/> degrees a second and its guns fire. Each gun takes the ring's tag (its titan's family
/// tag), which its bullets carry. Meanwhile the speed ramps towards
/// <see cref="RampTarget"/> over <see cref="RampSeconds"/>; the ramp starts from the speed reached before, so a second
/// use starts near the target. <see cref="HideAttack"/> removes the guns.
/// </summary>
/// <remarks>
/// A family's ring derives from it and changes only what differs: the gun class it looks for
/// (<see cref="TakeGun"/>) and the ramp (<see cref="RampTarget"/>, <see cref="RampSeconds"/>).
/// </remarks>
public class AttackByGun : Component, IUpdatable
{
    /// <summary>Uniform scale of a placed gun.</summary>
    public const float GunScale = 0.8f;

    /// <summary>The gun made at each ring position, carrying the gun class the ring looks for.</summary>
    public GameObject? gunPrefab;

    /// <summary>Ring radius; default 2.</summary>
    public float startRadius = 2;

    /// <summary>Guns per ring; default 8.</summary>
    public int numGuns = 8;

    /// <summary>Orbit speed, degrees per second, clockwise; default 50.</summary>
    public float speed = 50;

    /// <summary>Degrees between two guns, 360 / <see cref="numGuns"/> (set by <see cref="Init"/>).</summary>
    public float angleOffset;

    /// <summary>The radius the guns are placed at (set by <see cref="Init"/>).</summary>
    public float currentRadius;

    /// <summary>The ring is complete and turning.</summary>
    public bool isAttack;

    /// <summary>Played when the ring starts.</summary>
    public AudioClip? attackSound;

    /// <summary>Seconds between two guns while the ring is built; 0 waits one frame.</summary>
    public float timeDelay;

    /// <summary>The speed the ramp heads for, degrees per second.</summary>
    protected virtual float RampTarget => 100;

    /// <summary>Seconds the ramp runs.</summary>
    protected virtual float RampSeconds => 5;

    /// <summary>Starts the ring: radius and spacing, the ring's sound, then the build and the ramp as routines.</summary>
    public void Init()
    {
        currentRadius = startRadius;
        angleOffset = numGuns > 0 ? 360f / numGuns : 0;
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(attackSound, Transform.Position);
        StartRoutine(SpawnBalls());
        StartRoutine(PushSpeed());
    }

    /// <summary>Destroys every gun of the ring and stops it; the speed keeps what the ramp reached.</summary>
    public void HideAttack()
    {
        foreach (var child in Transform.Children) Destroy(child.GameObject);
        isAttack = false;
    }

    /// <summary>Where gun <paramref name="i"/> stands from the centre: clockwise from the right, <see cref="angleOffset"/> degrees apart.</summary>
    public Vector3 OnCircle(int i)
    {
        var angle = (360f - i * angleOffset) * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * currentRadius;
    }

    /// <summary>The speed ramp: each frame the speed moves clamp01(t / ramp time) of the way to the target.</summary>
    public virtual IEnumerator PushSpeed()
    {
        for (var t = 0f; t < RampSeconds; t += Time.DeltaTime)
        {
            speed += Mathf.Clamp01(t / RampSeconds) * (RampTarget - speed);
            yield return null;
        }
    }

    /// <summary>Builds the ring gun by gun, then sets it turning.</summary>
    public virtual IEnumerator SpawnBalls()
    {
        for (var i = 0; i < numGuns; i++)
        {
            if (gunPrefab.Exists())
            {
                var centre = Transform.Position;
                var go = Instantiate(gunPrefab, centre + OnCircle(i), Quaternion.Identity, Transform);
                go.Tag = GameObject.Tag;
                if (TakeGun(go) is { } gun)
                {
                    gun.Transform.LocalScale = new Vector3(GunScale, GunScale, GunScale);
                    if (gun is IRingGun ringGun) ringGun.SetController(this);
                }
                var offset = go.Transform.Position - centre;
                go.Transform.Rotation = Euler.FromAngle(MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg - 180);
            }
            yield return timeDelay > 0 ? new WaitForSeconds(timeDelay) : null;
        }
        isAttack = true;
    }

    /// <summary>The gun component of a placed gun: a plain ring's <see cref="GatingGunTitanDrillV3"/>.</summary>
    protected virtual Component? TakeGun(GameObject gun) => gun.GetComponent<GatingGunTitanDrillV3>();

    /// <summary>While the ring turns, every gun orbits the centre clockwise, turning with its place.</summary>
    public void Update()
    {
        if (!isAttack) return;
        var degrees = -speed * Time.DeltaTime;
        var centre = Transform.Position;
        var turn = Euler.FromAngle(degrees);
        foreach (var child in Transform.Children)
        {
            child.Position = centre + Vector3.Transform(child.Position - centre, turn);
            child.Rotate2D(degrees);
        }
    }
}
