using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The world clock of a map with day and night: it counts world minutes from 00:00, one world day passing in
/// <see cref="_dayLenght"/> real seconds, and raises <see cref="WorldTimeChange"/> on every minute, the first (00:01)
/// as soon as it starts. Starting, it dims <see cref="clockLight"/> to the night level, sets the main camera's size and
/// switches <see cref="titan"/> on. The time is never wrapped: readers take its hour part or its total minutes.
/// </summary>
public class WorldTime : Component
{
    /// <summary>Intensity of the clock's light when the clock starts: night.</summary>
    public const float NightIntensity = 0.02f;

    /// <summary>Orthographic size the main camera gets when the clock starts.</summary>
    public const float CameraSize = 10f;

    /// <summary>Real seconds of one world day.</summary>
    public float _dayLenght;

    /// <summary>The world time: one minute more at every tick, from 00:00.</summary>
    public TimeSpan _currentTime;

    public Light2D? clockLight;

    /// <summary>Switched on when the clock starts.</summary>
    public GameObject? titan;

    [NoCopy] private Routine? minutes;

    /// <summary>Raised on every world minute with the clock and the new time.</summary>
    public event Action<WorldTime, TimeSpan>? WorldTimeChange;

    /// <summary>Real seconds of one world minute.</summary>
    public float _minuteLength => _dayLenght / WorldTimeContaints.MinutesInDay;

    protected override void OnEnable()
    {
        minutes = StartRoutine(MinuteTicks());
        if (clockLight.Exists()) clockLight.Intensity = NightIntensity;
        if (Camera.Main is { } camera) camera.OrthographicSize = CameraSize;
        if (titan.Exists()) titan.SetActive(true);
    }

    protected override void OnDisable() => StopRoutine(minutes);

    /// <summary>A minute, its event, then a wait of one world minute in real seconds; for ever.</summary>
    private IEnumerator MinuteTicks()
    {
        while (true)
        {
            _currentTime += TimeSpan.FromMinutes(1);
            WorldTimeChange?.Invoke(this, _currentTime);
            yield return new WaitForSecondsRealtime(_minuteLength);
        }
    }
}
