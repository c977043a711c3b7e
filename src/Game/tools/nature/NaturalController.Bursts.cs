using System.Numerics;
using Engine;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>Seconds of holding after which the fire's single burst gives way to the loop at the finger.</summary>
    public const float FireLoopAfter = 0.1f;

    /// <summary>Seconds of holding after which the ice bursts give way to the loop at the finger.</summary>
    public const float IceLoopAfter = 0.5f;

    /// <summary>Single fire burst, made at the press.</summary>
    public GameObject? firePrefap;

    /// <summary>Fire that follows the held finger; one copy for the scene, made on the first long hold.</summary>
    public GameObject? firePrefapLoop;

    /// <summary>Single ice burst, made every <see cref="duration"/> during the first half second of a hold.</summary>
    public GameObject? icePrefap;

    /// <summary>Ice that follows the held finger; one copy for the scene, made on the first long hold.</summary>
    public GameObject? iceLoopPrefap;

    /// <summary>Seconds between ice bursts; default 0.1.</summary>
    public float duration = 0.1f;

    [NoCopy] public GameObject? currentSingleFire, currentFireLoop, currentIceLoop;

    /// <summary>Seconds the finger has been held, for fire and ice.</summary>
    public float holdUration;

    /// <summary>Seconds since the last ice burst.</summary>
    public float deltaDuration;

    /// <summary>The press with fire chosen: a single burst at the finger.</summary>
    private void FireBurst() => currentSingleFire = Effect(firePrefap, Finger);

    /// <summary>While held, the single burst gives way to the loop after <see cref="FireLoopAfter"/>; a release stops the loop emitting.</summary>
    private void FireStep()
    {
        if (!IsHeld)
        {
            holdUration = 0;
            StopLoop(currentFireLoop);
            return;
        }
        holdUration += Time.DeltaTime;
        if (holdUration <= FireLoopAfter) return;
        if (currentSingleFire.Exists()) Destroy(currentSingleFire);
        currentSingleFire = null;
        if (!currentFireLoop.Exists())
        {
            currentFireLoop = Effect(firePrefapLoop, Finger);
            return;
        }
        FollowFinger(currentFireLoop);
    }

    /// <summary>While held, a burst each <see cref="duration"/> for the first <see cref="IceLoopAfter"/>, then the loop at the finger.</summary>
    private void IceStep()
    {
        var dt = Time.DeltaTime;
        deltaDuration += dt;
        if (!IsHeld)
        {
            holdUration = 0;
            StopLoop(currentIceLoop);
            return;
        }
        holdUration += dt;
        if (holdUration > IceLoopAfter)
        {
            if (!currentIceLoop.Exists()) currentIceLoop = Effect(iceLoopPrefap, Finger);
            FollowFinger(currentIceLoop);
        }
        else if (deltaDuration > duration)
        {
            deltaDuration = 0;
            Effect(icePrefap, Finger);
        }
    }

    /// <summary>Moves a loop to the finger and starts it (particles and sound) when it is not emitting.</summary>
    private void FollowFinger(GameObject? loop)
    {
        if (!loop.Exists()) return;
        loop.Transform.Position = Finger;
        if (loop.TryGetComponent<ParticleSystem>(out var particles)) StartEffect(particles, loop.GetComponent<AudioSource>());
    }

    private static void StopLoop(GameObject? loop)
    {
        if (loop.Exists() && loop.TryGetComponent<ParticleSystem>(out var particles)) StopEffect(particles, loop.GetComponent<AudioSource>());
    }

    /// <summary>Plays an effect that is not emitting, with its looping sound.</summary>
    private static void StartEffect(ParticleSystem effect, AudioSource? sound)
    {
        if (effect.IsEmitting) return;
        effect.Play();
        sound?.Play();
    }

    /// <summary>Stops an emitting effect (its particles live out their life) and its sound.</summary>
    private static void StopEffect(ParticleSystem effect, AudioSource? sound)
    {
        if (!effect.IsEmitting) return;
        effect.Stop();
        sound?.Stop();
    }

    /// <summary>A copy of an effect template at <paramref name="at"/> with the template's own rotation; none without a template.</summary>
    private static GameObject? Effect(GameObject? template, Vector3 at) =>
        template.Exists() ? Instantiate(template, at, template.Transform.Rotation) : null;
}
