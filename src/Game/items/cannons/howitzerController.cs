using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The howitzer: a tap while it is available fires as every cannon does (within the cool-down it fires nothing),
/// kicks the stand, and drives the barrel back from <see cref="startPos"/> towards <see cref="endPos"/> along
/// <see cref="ShotCurve"/> over a second and home again along <see cref="ReloadCurve"/> (kinematic moves); it takes
/// no tap for those two seconds. The name keeps its lower-case spelling.
/// </summary>
public class howitzerController : ActiveCannon
{
    /// <summary>The barrel's recoil over 0..1 s, 0 at <see cref="startPos"/> and 1 at <see cref="endPos"/>.</summary>
    public AnimationCurve? ShotCurve;

    /// <summary>The barrel's return over 0..1 s, 0 at <see cref="endPos"/> and 1 at <see cref="startPos"/>.</summary>
    public AnimationCurve? ReloadCurve;

    /// <summary>The barrel's kinematic body.</summary>
    public Rigidbody2D? cannonRb;

    /// <summary>The barrel at rest, and fully recoiled (children of the stand).</summary>
    public Transform? startPos, endPos;

    [NoCopy] private bool avaiable = true;

    /// <summary>False while the barrel recoils and returns.</summary>
    public bool Available => avaiable;

    public override void ShotClick()
    {
        if (!avaiable) return;
        base.ShotClick();
        if (HasMuzzle) Vibration(MuzzlePoint);
        StartRoutine(Recoil());
    }

    /// <summary>The barrel's recoil and return, one second each.</summary>
    private IEnumerator Recoil()
    {
        avaiable = false;
        yield return Move(ShotCurve, startPos, endPos);
        yield return Move(ReloadCurve, endPos, startPos);
        avaiable = true;
    }

    /// <summary>Moves the barrel from <paramref name="from"/> towards <paramref name="to"/> by <paramref name="curve"/> (clamped to 0..1) for a second of frames.</summary>
    private IEnumerator Move(AnimationCurve? curve, Transform? from, Transform? to)
    {
        for (var t = 0f; t < 1; )
        {
            t += Time.DeltaTime;
            if (cannonRb.Exists() && from != null && to != null)
            {
                var share = Math.Clamp(curve?.Evaluate(t) ?? 0, 0, 1);
                var a = from.Position.ToVector2();
                cannonRb.MovePosition(a + (to.Position.ToVector2() - a) * share);
            }
            yield return null;
        }
    }
}
