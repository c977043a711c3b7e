/*
 * Selects a steel beam by touch, opens the move editor on it and checks how far it moves or turns
 * while a button is held. The constructor brings the scene to that state for each test, and Press
 * and Hold then drive the buttons with a simulated finger and counted frames.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>The move-part editor's hold-down buttons, held with a finger in the sandbox.</summary>
public sealed class MovePartEditorTests : IDisposable
{
    private readonly BuildScene scene = new();
    private readonly GameObject beam;

    public MovePartEditorTests()
    {
        scene.ToggleBuildMode();
        var at = scene.Air;
        beam = scene.Spawn(BuildContent.SteelBeam, at);
        // The bar's isInstanceObj must be false again before the tap that is meant to select the
        // beam.
        scene.Host.RunUntil(() => !scene.Sandbox.Bar.isInstanceObj);
        scene.Tap(at);
        scene.Click("BtnMove");
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void HoldingMoveUpForHalfASecondMovesTheSelectedPart25UnitsUp()
    {
        var start = beam.Transform.Position;
        Hold("BtnMoveUp", 0.5f);
        // Half a second for 2.5 units makes 5 units per second.
        Assert.Equal(start.Y + 2.5f, beam.Transform.Position.Y, 2);
        Assert.Equal(start.X, beam.Transform.Position.X, 3);
    }

    [Fact]
    public void HoldingTurnLeftForOneSecondTurnsTheSelectedPart100DegreesCounterClockwise()
    {
        Hold("BtnTurnLeft", 1);
        Assert.Equal(100, beam.Transform.Angle2D, 0);
    }

    [Fact]
    public void ClosingTheEditorWhileAButtonIsHeldStopsTheMove()
    {
        var finger = Press("BtnMoveRight");
        scene.Host.RunSeconds(0.2f);
        scene.Click("BtnDone");
        // The finger is still down here, so neither the held touch nor its later release may move
        // the beam.
        var stopped = beam.Transform.Position;
        scene.Host.RunSeconds(0.3f);
        scene.Sandbox.Touches.Up(finger);
        scene.Host.RunSeconds(0.3f);
        Assert.Equal(stopped, beam.Transform.Position);
    }

    /// <summary>Holds the editor's button <paramref name="name"/> for <paramref name="seconds"/> of frames, the pressing frame included, and lets go.</summary>
    private void Hold(string name, float seconds)
    {
        var finger = Press(name);
        // Press has already run one frame of the hold: at 60 frames per second, 0.5 s is that
        // frame and 29 more.
        scene.Host.RunSeconds(seconds - scene.Host.FrameSeconds);
        scene.Sandbox.Touches.Up(finger);
        scene.Host.RunFrame();
    }

    /// <summary>Puts a finger on the button and runs the frame that reports it.</summary>
    private int Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"No button {name}.");
        var finger = scene.Sandbox.Touches.Down(button.ScreenRect.Center);
        scene.Host.RunFrame();
        return finger;
    }
}
