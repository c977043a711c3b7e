/*
 * Starts the harbour map, checks the night state, then advances simulated time past the traffic
 * lights' longest delay and on to the end of dawn.
 */
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Shell;

/// <summary>The harbour city's world clock, played in the real sandbox.</summary>
public sealed class HarbourNightTests
{
    [Fact]
    public void TheHarbourStartsAtNightTurnsToDayAtFiveAndItsTrafficLightsWakeUp()
    {
        using var sandbox = new SandboxScene(map: 5);
        var clock = Assert.Single(EngineObject.FindObjectsByType<WorldTime>());
        var display = clock.GetComponent<WorldTimeDisplay>()!;
        Assert.Equal(WorldTime.NightIntensity, clock.clockLight!.Intensity);
        Assert.True(display.decor!.ActiveSelf);
        Assert.True(clock.titan!.ActiveSelf);

        sandbox.Host.RunSeconds(TrafficLight.MaxDelay);
        Assert.All(EngineObject.FindObjectsByType<TrafficLight>(), t => Assert.True(t.GetComponent<Animator>()!.Enabled));

        // Converts a clock hour to seconds of play: hour 5, for example, comes after 5/24 of
        // DayLength.
        var dawn = Game.Shell.HarbourNight.DayLength * WorldTimeDisplay.DayHour / 24;
        // Subtracts the time already run, so the total is dawn plus the transition plus one spare
        // second.
        sandbox.Host.RunSeconds(dawn + WorldTimeDisplay.TransitionSeconds + 1 - TrafficLight.MaxDelay);
        Assert.Equal(WorldTimeDisplay.DayIntensity, clock.clockLight.Intensity);
        Assert.False(display.decor.ActiveSelf);
    }
}
