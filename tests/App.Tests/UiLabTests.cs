/*
 * Loads the UI lab scene into a headless host and checks its controls and its memory use. The
 * constructor registers the scene and loads it at once; the tests then run frames on the host,
 * with FakeTouches standing in for the real pointer. Dispose shuts the host down after each test.
 */
using System.Numerics;
using App;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace App.Tests;

/// <summary>The UI lab of the app: every control of the toolkit on one panel.</summary>
public sealed class UiLabTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the fake touches are
    /// installed.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly FakeTouches touches = FakeTouches.Install();

    public UiLabTests()
    {
        UiLabScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadImmediately(UiLabScene.BuildIndex);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheLabBuildsEveryControl()
    {
        host.RunFrame();
        Assert.NotEmpty(EngineObject.FindObjectsByType<Button>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<Toggle>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<Slider>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<Dropdown>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<InputField>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<ScrollRect>());
        Assert.NotNull(EngineObject.FindFirstObjectByType<ColorPicker>());
        // The popup is searched for among inactive objects too, since it may be hidden until
        // opened.
        Assert.NotNull(EngineObject.FindFirstObjectByType<ModalPopup>(includeInactive: true));
    }

    [Fact]
    public void SteadyFramesOfTheBusyPanelDoNotAllocate()
    {
        touches.Mouse(new Vector2(640, 300), leftHeld: false);
        // Warm-up frames let one-time allocations happen before the measurement.
        host.RunFrames(30);
        // This counter covers the current thread only, so allocations on other threads are not
        // seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
