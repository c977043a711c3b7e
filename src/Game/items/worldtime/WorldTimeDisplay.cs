using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// Day and night on the world clock's minutes: in hour 16 it fades <see cref="light2D"/> from day to night over
/// <see cref="TransitionSeconds"/>, plays "Night", shows <see cref="decor"/> and plays <see cref="particleDecor"/>; in
/// hour 5 it fades back, plays "moon" and hides and stops them. One transition runs at a time; a minute of that hour
/// after the transition has ended starts it again from its start intensity.
/// </summary>
public class WorldTimeDisplay : Component
{
    /// <summary>Hour at which night falls, and at which day breaks.</summary>
    public const int NightHour = 16, DayHour = 5;

    /// <summary>Intensity of the light by day and by night.</summary>
    public const float DayIntensity = 1f, NightIntensity = WorldTime.NightIntensity;

    /// <summary>Seconds of one fade.</summary>
    public const float TransitionSeconds = 10f;

    /// <summary>Animator states of nightfall and daybreak.</summary>
    public const string NightState = "Night", DayState = "moon";

    public WorldTime? worldTime;
    public Light2D? light2D;
    public Animator? animator;
    public ParticleSystem[] particleDecor = [];

    /// <summary>Shown at night, hidden by day.</summary>
    public GameObject? decor;

    /// <summary>The running transition, or null.</summary>
    [NoCopy] public Routine? dayNightTransition;

    public string title = "Zov";

    protected override void Awake()
    {
        if (worldTime.Exists()) worldTime.WorldTimeChange += OnWorldTimeChanged;
    }

    protected override void OnDestroy()
    {
        if (worldTime.Exists()) worldTime.WorldTimeChange -= OnWorldTimeChanged;
    }

    /// <summary>The switch on every minute: by the hour alone, and only while no transition runs.</summary>
    public void OnWorldTimeChanged(WorldTime sender, TimeSpan newTime)
    {
        _ = sender;
        if (dayNightTransition != null) return;
        if (newTime.Hours == NightHour)
        {
            dayNightTransition = StartRoutine(ChangeIntensity(DayIntensity, NightIntensity, TransitionSeconds, NightState));
            if (decor.Exists()) decor.SetActive(true);
            foreach (var particles in particleDecor) particles.Play();
        }
        else if (newTime.Hours == DayHour)
        {
            dayNightTransition = StartRoutine(ChangeIntensity(NightIntensity, DayIntensity, TransitionSeconds, DayState));
            if (decor.Exists()) decor.SetActive(false);
            foreach (var particles in particleDecor) particles.Stop();
        }
    }

    /// <summary>Plays <paramref name="animationName"/> from its start and fades the light over <paramref name="duration"/> seconds of frames, ending exactly at <paramref name="endIntensity"/>.</summary>
    public IEnumerator ChangeIntensity(float startIntensity, float endIntensity, float duration, string animationName)
    {
        var elapsed = 0f;
        if (animator.Exists())
        {
            animator.Enabled = true;
            animator.Play(animationName, 0, 0);
        }
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var share = Mathf.Clamp01(elapsed / duration);
            if (light2D.Exists()) light2D.Intensity = share >= 1 ? endIntensity : startIntensity + (endIntensity - startIntensity) * share;
            yield return null;
        }
        dayNightTransition = null;
    }
}
