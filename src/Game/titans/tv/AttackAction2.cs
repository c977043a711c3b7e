using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The stun of the TV titans: after 1 s every ragdoll in the HUD's list (alive or not, also one that comes during the
/// stun) swells over 6 s from size 1 to 2 while its tint runs from <see cref="fromColor"/> to <see cref="toColor"/>,
/// its colliders turned to triggers; 1 s later it blinks red for half a second and, half a second after that, a burst
/// (<see cref="explosion"/>) goes off at each and every ragdoll is given back its size, tint and solid colliders.
/// Ragdolls reach double size 7 s after the start and are released after about 9 s; a stun whose titan goes before
/// that releases them at once.
/// </summary>
public class AttackAction2 : Component
{
    /// <summary>Seconds before the swelling, of the swelling, and held at double size before the blink.</summary>
    public const float Delay = 1, SwellSeconds = 6, HoldSeconds = 1;

    /// <summary>Seconds the blink lasts, its period, and the wait before the release.</summary>
    public const float BlinkSeconds = 0.5f, BlinkPeriod = 0.5f, ReleaseDelay = 0.5f;

    /// <summary>Size a stunned ragdoll swells to.</summary>
    public const float SwollenScale = 2;

    /// <summary>Made at every ragdoll at the release.</summary>
    public GameObject? explosion;

    public Color fromColor = Color.White;

    public Color toColor = new(1, 0, 0, 1);

    /// <summary>The second colour of the blink.</summary>
    public Color blink = new(1, 0, 0, 1);

    /// <summary>Ragdolls are swollen or blinking and not yet released.</summary>
    [NoCopy] public bool isStunning;

    /// <summary>The stun routine; the caller starts it.</summary>
    public IEnumerator attack()
    {
        yield return new WaitForSeconds(Delay);
        isStunning = true;
        for (var t = 0f; t < SwellSeconds; t += Time.DeltaTime)
        {
            var f = t / SwellSeconds;
            var color = Color.Lerp(fromColor, toColor, MathF.Min(f, 1));
            var scale = f < 1 ? 1 + f : SwollenScale;
            EachRagdoll(r => r.SetScalePart(scale, color, true));
            yield return null;
        }
        yield return new WaitForSeconds(HoldSeconds);
        StartRoutine(BlinkRedEffect());
    }

    /// <summary>The blink and the release.</summary>
    public IEnumerator BlinkRedEffect()
    {
        var elapsed = 0f;
        var red = false;
        do
        {
            elapsed += Time.DeltaTime;
            if (elapsed % BlinkPeriod < BlinkPeriod / 2)
            {
                red = !red;
                var tint = red ? new Color(1, 0, 0, 1) : blink;
                EachRagdoll(r => r.SetColor(tint));
            }
            yield return null;
        }
        while (elapsed < BlinkSeconds);
        yield return new WaitForSeconds(ReleaseDelay);
        EachRagdoll(ragdoll =>
        {
            if (explosion.Exists() && TitanTargets.AimBody(ragdoll) is { } body) Instantiate(explosion, body.Position.ToVector3(), System.Numerics.Quaternion.Identity);
            ragdoll.SetScalePart(1, Color.White, false);
        });
        isStunning = false;
    }

    /// <summary>A stun cut short (its titan destroyed) still gives every ragdoll back its size, tint and solid colliders.</summary>
    protected override void OnDestroy()
    {
        if (!isStunning) return;
        isStunning = false;
        EachRagdoll(ragdoll => ragdoll.SetScalePart(1, Color.White, false));
    }

    /// <summary>Calls <paramref name="visit"/> for every ragdoll of the HUD's list that still exists.</summary>
    private static void EachRagdoll(Action<Ragdoll.RagdollController> visit)
    {
        if (UIController.Instance is not { } hud) return;
        var ragdolls = hud.currentCharacter;
        for (var i = 0; i < ragdolls.Count; i++)
            if (ragdolls[i].Exists()) visit(ragdolls[i]);
    }
}
