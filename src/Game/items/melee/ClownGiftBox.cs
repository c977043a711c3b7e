using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The clown gift box: a spring glove that does nothing until tapped. Each tap starts one more punch loop, which
/// extends the glove, blasts every body within 1 unit of its fist away by <see cref="SpringGlove.force"/>, retracts and
/// starts over for as long as the box and its glove exist. A box runs at most <see cref="MaxLoops"/> loops; a tap
/// beyond them only plays the punch sound, so taps cannot pile up loops that fight over one spring without end.
/// </summary>
public class ClownGiftBox : SpringGlove
{
    /// <summary>Most punch loops one box runs at once.</summary>
    public const int MaxLoops = 3;

    /// <summary>Radius of the blast at the fist, world units.</summary>
    public const float BlastRadius = 1f;

    [NoCopy] private int loops;

    /// <summary>Punch loops running now.</summary>
    public int RunningLoops => loops;

    /// <summary>The box stays shut until it is tapped.</summary>
    protected override void Start() { }

    /// <summary>The tap: one more punch loop, or only the sound once <see cref="MaxLoops"/> run.</summary>
    public void OnClickActive()
    {
        if (loops >= MaxLoops)
        {
            if (punchClip != null) SoundPlayer.Instance?.PlayFXSound(punchClip);
            return;
        }
        loops++;
        StartRoutine(Process());
    }

    public override IEnumerator Process()
    {
        while (slasherRb.Exists() && hitPoint is { GameObject.IsAlive: true } && slashCurve != null)
        {
            var t = 0f;
            var u = 0f;
            if (punchClip != null) SoundPlayer.Instance?.PlayFXSound(punchClip);
            while (t < MaxLength && slasherRb.Exists())
            {
                u += 2 * Time.DeltaTime;
                t += slashCurve.Evaluate(u);
                Stretch(t, baseFirst: true);
                yield return WaitForEndOfFrame.Instance;
            }
            if (!slasherRb.Exists() || hitPoint is not { GameObject.IsAlive: true }) break;
            Blast(hitPoint.Position.ToVector2());
            while (t > 0 && slasherRb.Exists())
            {
                t -= 2 * Time.DeltaTime;
                Stretch(t, baseFirst: false);
                yield return WaitForEndOfFrame.Instance;
            }
        }
        loops--;
    }

    private void Stretch(float t, bool baseFirst)
    {
        if (dis.Exists()) dis.Distance = Math.Clamp(t, MinLength, MaxLength);
        TurnAlongSpring(baseFirst);
    }

    /// <summary>Every body within <see cref="BlastRadius"/> of the fist, on any layer, is pushed away from it.</summary>
    private void Blast(System.Numerics.Vector2 fist)
    {
        cols = Physics2D.OverlapCircleAll(fist, BlastRadius, Physics2D.AllLayers);
        foreach (var hit in cols)
        {
            if (!hit.Exists() || hit.AttachedRigidbody is not { } body) continue;
            var away = hit.Transform.Position.ToVector2() - fist;
            var length = away.Length();
            if (length > 0.00001f) body.AddForce(away / length * force);
        }
    }
}
