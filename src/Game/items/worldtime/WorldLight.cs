using Engine;

namespace Game.Items;

/// <summary>Colours the light on its own object along <see cref="_gradient"/> by the time of day; nothing subscribes it to the clock.</summary>
public class WorldLight : Component
{
    [NoCopy] private Light2D? _light2D;

    public WorldTime? _time;

    /// <summary>Colour over the day: 0 is 00:00, 1 is 24:00.</summary>
    public Gradient _gradient = new();

    protected override void Awake() => _light2D = GetComponent<Light2D>();

    public void OnWorldTimeChange(WorldTime sender, TimeSpan time)
    {
        _ = sender;
        if (_light2D.Exists()) _light2D.Color = _gradient.Evaluate(PercentOfDay(time));
    }

    /// <summary>The share of the day gone at <paramref name="time"/>: 0 at 00:00, just under 1 at 23:59, whatever the day.</summary>
    public static float PercentOfDay(TimeSpan time) =>
        (float)((long)time.TotalMinutes % WorldTimeContaints.MinutesInDay) / WorldTimeContaints.MinutesInDay;
}
