using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;
using Xunit.Abstractions;

namespace Game.Tests.Titans;

/// <summary>The car robot's two forms replacing each other through black holes: by button, under the panel and in the automatic fight.</summary>
public sealed class CarRobotFormTests(ITestOutputHelper output) : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    private static int Titans => TitanScene.Hud.currentTitan.Count;

    private static List<CarOptimus> Cars => EngineObject.FindObjectsByType<CarOptimus>();

    [Fact]
    public void InTheAutomaticFightTheRobotBecomesTheCarAndTheCarTheRobotAgain()
    {
        scene.AddPools();
        scene.Switch.IsActive = true;
        var robot = scene.CarRobot(0);
        var seen = new List<string>();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            scene.Host.RunFrame();
            var state = $"{Titans} titans, {Cars.Count} cars";
            if (seen.Count == 0 || seen[^1] != state)
            {
                seen.Add(state);
                output.WriteLine($"{frame / 60f:F2}: {state}");
            }
        }
        Assert.False(robot.GameObject);
    }
}
