/*
 * Runs each developer scene for six simulated seconds inside a GameFixture, then reads the
 * captured log and the live components to decide whether the scene came up whole.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell.Dev;

/// <summary>The two developer scenes build and run cleanly, with every listed component in them.</summary>
public sealed class DeveloperSceneTests
{
    [Theory]
    [InlineData(DevInputScene.Name, new[] { typeof(ClickInGame), typeof(MoveableRigidbody), typeof(ClickPath), typeof(RayEmitter), typeof(BitmapMask), typeof(ChangeColorByCollision) })]
    [InlineData(DevShellScene.Name, new[]
    {
        typeof(GridMesh), typeof(Têsssst), typeof(TakeScreenshotURP), typeof(ScreenshotHandler), typeof(ScaleScene), typeof(ButtonUi),
        typeof(TestSetRotation), typeof(Tesssssssss), typeof(TestNinja), typeof(TestEffect), typeof(TestEveryThing), typeof(Testvocuc),
        typeof(CountDownTime), typeof(UIState), typeof(InputSystemWarning),
    })]
    public void TheSceneRunsWithoutProblemsAndHoldsEveryComponent(string scene, Type[] components)
    {
        using var game = new GameFixture();
        var host = game.Host;
        // Capture starts before the scene loads, so problems logged while it is being built count
        // too, not just those from the run.
        using var log = new LogCapture();
        // The script holds no fingers, so the scene runs without touches.
        FakeTouches.Install();
        host.Runtime.Scenes.LoadImmediately(host.Runtime.Scenes.Find(scene)!.BuildIndex);

        host.RunSeconds(6);

        Assert.Empty(log.Problems);
        // Matching is by exact runtime type, inactive objects included; a subclass would not
        // satisfy an entry for its base type.
        var present = EngineObject.FindObjectsByType<Component>(includeInactive: true).Select(c => c.GetType()).ToHashSet();
        Assert.All(components, c => Assert.Contains(c, present));
    }
}
