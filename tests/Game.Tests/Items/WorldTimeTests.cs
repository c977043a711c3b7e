/*
 * Checks how the clock turns real seconds into game minutes and how the display answers with
 * light, sky animation, decor and stars. The constructor builds the scene with these parts in
 * known states, and StartClock then wires clock and display together and activates them. From
 * there the tests only run the host and compare the clock's time with the fade's progress. The
 * ticks list collects the times announced after StartClock has activated the clock.
 */
using Engine;
using Engine.Testing;
using Game.Items;

namespace Game.Tests.Items;

/// <summary>The world clock and its day and night, on a small scene: a camera, the clock's light, a display with its animator, decor and particles.</summary>
public sealed class WorldTimeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<TimeSpan> ticks = [];
    private readonly Camera camera;
    private readonly Light2D light;
    private readonly GameObject titan;
    private readonly GameObject decor;
    private readonly ParticleSystem stars;
    private readonly Animator animator;
    private WorldTime? clock;
    private WorldTimeDisplay? display;

    public WorldTimeTests()
    {
        camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        light = new GameObject("light").AddComponent<Light2D>();
        titan = new GameObject("titan");
        // The titan starts hidden so that the midnight test can see the clock bring it out.
        titan.SetActive(false);
        decor = new GameObject("decor");
        stars = new GameObject("stars").AddComponent<ParticleSystem>();
        // With play on awake off, the stars play only when something starts them, which is what
        // the nightfall test checks.
        stars.Main.PlayOnAwake = false;
        var controller = new AnimatorController();
        controller.AddState(WorldTimeDisplay.NightState, new AnimationClip("night", loop: false) { Length = 10 });
        controller.AddState(WorldTimeDisplay.DayState, new AnimationClip("day", loop: false) { Length = 10 });
        animator = new GameObject("sky").AddComponent<Animator>();
        animator.Controller = controller;
        // The animator starts disabled, so finding it enabled later shows that the display did it.
        animator.Enabled = false;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Starts a clock of <paramref name="dayLength"/> real seconds from <paramref name="from"/>, with the display listening.</summary>
    private void StartClock(float dayLength, TimeSpan from = default)
    {
        var go = new GameObject("World time");
        // The object stays inactive while its fields are filled in, so the start-up code of both
        // components runs at SetActive(true) with everything in place. Activating earlier would
        // start the clock with no light, display or start time.
        go.SetActive(false);
        clock = go.AddComponent<WorldTime>();
        clock._dayLenght = dayLength;
        clock._currentTime = from;
        clock.clockLight = light;
        clock.titan = titan;
        display = go.AddComponent<WorldTimeDisplay>();
        display.worldTime = clock;
        display.light2D = light;
        display.animator = animator;
        display.decor = decor;
        display.particleDecor = [stars];
        go.SetActive(true);
        // The first minute has already passed during activation, so ticks does not contain it;
        // tests read it from _currentTime instead.
        clock.WorldTimeChange += (_, time) => ticks.Add(time);
    }

    [Fact]
    public void TheFirstMinuteComesAtOnceAndADayLaterTheClockReadsOneDayAtMidnight()
    {
        // A day of 144 s makes a game minute 144 / 1440 = 0.1 s. One minute is gone at once, so
        // the remaining 1439 take at least 143.9 s; the upper bound of 160 leaves room for waits
        // that end on whole frames.
        StartClock(dayLength: 144);

        Assert.Equal(TimeSpan.FromMinutes(1), clock!._currentTime);
        Assert.Equal(WorldTime.NightIntensity, light.Intensity);
        Assert.Equal(WorldTime.CameraSize, camera.OrthographicSize);
        Assert.True(titan.ActiveSelf);

        var started = host.Runtime.Time.UnscaledTimeAsDouble;
        host.RunUntil(() => ticks.Contains(TimeSpan.FromDays(1)), maxFrames: 60 * 160);
        var day = host.Runtime.Time.UnscaledTimeAsDouble - started;

        Assert.InRange(day, 143, 160);
        // TimeSpan.Hours leaves out whole days, so it reads 0 at 1.00:00:00.
        Assert.Equal(0, clock._currentTime.Hours);
        Assert.Equal(TimeSpan.FromDays(1), clock._currentTime);
    }

    [Fact]
    public void NightFallsInHourSixteenAndFallsAgainFromFullLightOnlyOnceTheFirstFadeHasEnded()
    {
        // One real second for each game minute here. Starting at 15:59, the immediate first tick
        // lands on 16:00 and sets off the fade.
        StartClock(dayLength: WorldTimeContaints.MinutesInDay, from: new TimeSpan(15, 59, 0));

        Assert.Equal(new TimeSpan(16, 0, 0), clock!._currentTime);
        Assert.NotNull(display!.dayNightTransition);
        Assert.Equal(WorldTimeDisplay.NightState, animator.CurrentStateName);
        Assert.True(animator.Enabled);
        Assert.True(decor.ActiveSelf);
        Assert.True(stars.IsPlaying);

        // Five seconds is about half of the fade, hence a light near 0.5, and about five game
        // minutes, hence at least 4 on the clock.
        host.RunSeconds(5);
        Assert.InRange(light.Intensity, 0.45f, 0.55f);
        Assert.True(clock._currentTime.Minutes >= 4, "minutes ticked while the fade ran");

        host.RunUntil(() => display.dayNightTransition == null, maxFrames: 6 * 60);
        Assert.Equal(WorldTimeDisplay.NightIntensity, light.Intensity);
        Assert.Equal(16, clock._currentTime.Hours);

        // The hour is still sixteen when the first fade ends, so the next minute tick starts
        // another one from nearly full light. Ticks that came during the first fade did not
        // restart it, which is why this happens only at minute 10 or 11.
        host.RunUntil(() => display.dayNightTransition != null, maxFrames: 2 * 60);
        Assert.InRange(light.Intensity, 0.9f, 1f);
        Assert.InRange(clock._currentTime.Minutes, 10, 11);
    }

    [Fact]
    public void DayBreaksInHourFiveAndPutsTheNightDecorAway()
    {
        // Decor and stars are switched on first; otherwise finding them off afterwards would prove
        // nothing.
        decor.SetActive(true);
        stars.Play();
        // The immediate first tick moves 4:59 to 5:00, so daybreak has already begun when
        // StartClock returns.
        StartClock(dayLength: 240, from: new TimeSpan(4, 59, 0));

        Assert.Equal(WorldTimeDisplay.DayState, animator.CurrentStateName);
        Assert.False(decor.ActiveSelf);
        Assert.False(stars.IsEmitting);
        host.RunSeconds(WorldTimeDisplay.TransitionSeconds + 0.1f);
        Assert.Equal(WorldTimeDisplay.DayIntensity, light.Intensity);
        Assert.Null(display!.dayNightTransition);
    }

    /// <summary>
    /// Only the time within the day counts: 24:00 wraps to 0, and 25:30 is 1:30, or 90 / 1440 =
    /// 0.0625.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(6, 0, 0.25f)]
    [InlineData(23, 59, 1439f / 1440)]
    [InlineData(24, 0, 0f)]
    [InlineData(25, 30, 0.0625f)]
    public void ThePartOfTheDayGoneIgnoresWholeDays(int hours, int minutes, float share) =>
        Assert.Equal(share, WorldLight.PercentOfDay(new TimeSpan(hours, minutes, 0)), 5);
}
