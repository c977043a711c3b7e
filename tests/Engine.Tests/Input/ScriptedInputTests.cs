/*
 * Checks scripted input from the script to what game code reads from the input state. Scripts are
 * built through ScriptedInput calls or parsed from text, then played while the headless host runs
 * frames. Frames count from 0, so RunFrames(3) plays frames 0 to 2. The parser is also tested
 * alone, for round trips through text and for the reasons it gives when it refuses a line.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Input;

public sealed class ScriptedInputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class TouchLog : Component, IUpdatable
    {
        public readonly List<string> Frames = [];

        /// <summary>
        /// Adds one entry per frame, empty when there are no touches, so the index in Frames is the
        /// frame number. Input is written with its namespace because the plain name could be taken
        /// for the enclosing Engine.Tests.Input.
        /// </summary>
        public void Update() => Frames.Add(string.Join(" ", Engine.Input.State.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}")));
    }

    [Fact]
    public void FingersReportBeganMovedStationaryAndEndedOnTheScriptedFrames()
    {
        // The arguments are finger, frame, x and y: Move(0, 3, 15, 20) shows up as "0:Moved@15,20"
        // in entry 3 of the log.
        ScriptedInput.InstallOn(host)
            .Press(0, 1, 10, 20)
            .Move(0, 3, 15, 20)
            .Press(1, 3, 100, 100)
            .Release(0, 4, 15, 25)
            .Cancel(1, 5, 100, 100);
        var log = new GameObject("log").AddComponent<TouchLog>();

        host.RunFrames(7);

        Assert.Equal(
        [
            "",
            "0:Began@10,20",
            "0:Stationary@10,20",
            "0:Moved@15,20 1:Began@100,100",
            "0:Ended@15,25 1:Stationary@100,100",
            "1:Canceled@100,100",
            "",
        ], log.Frames);
    }

    [Fact]
    public void TheFirstFingerDrivesThePointerAndTheLeftButton()
    {
        // Frame 0 presses at x = 0, frames 1 to 3 move to 10, 20 and 30, and frame 4 releases.
        // That is why the last move has a delta of 10.
        ScriptedInput.InstallOn(host).Drag(0, 0, new Vector2(0, 0), new Vector2(30, 0), frames: 3);
        var state = host.Runtime.Input;

        host.RunFrame();
        Assert.True(state.GetMouseButtonDown(0));
        host.RunFrames(3);
        Assert.Equal(new Vector2(30, 0), state.PointerPosition);
        Assert.Equal(new Vector2(10, 0), state.GetTouch(0).DeltaPosition);
        host.RunFrame();
        Assert.True(state.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, state.GetTouch(0).Phase);
    }

    [Fact]
    public void ScriptTextRoundTripsAndSkipsCommentsAndBlankLines()
    {
        // Spaces around a line are dropped and the phase is read in any letter case.
        var script = InputScript.Parse("# a tap\n\n5 0 began 1.5 2\n 7 0 ENDED 1.5 2 \n");
        Assert.Equal([new InputScriptEvent(5, 0, TouchPhase.Began, new Vector2(1.5f, 2)), new InputScriptEvent(7, 0, TouchPhase.Ended, new Vector2(1.5f, 2))], script.Events);
        Assert.Equal(script.Events, InputScript.Parse(script.ToString()).Events);
    }

    [Fact]
    public void TypedTextAndDroppedFilesArriveOnTheirFramesAndRoundTripAsText()
    {
        // The text runs to the end of its line, spaces included, and the lines need not be in
        // frame order.
        var script = InputScript.Parse("2 type Bob Lee\n3 drop /tmp/my pictures/face.png\n1 0 began 5 5\n3 0 ended 5 5\n");
        Assert.Equal([new InputScriptText(2, InputScriptTextKind.Typed, "Bob Lee"), new InputScriptText(3, InputScriptTextKind.Dropped, "/tmp/my pictures/face.png")], script.Texts);
        Assert.Equal(3, script.LastFrame);
        Assert.Equal(script.Texts, InputScript.Parse(script.ToString()).Texts);
        var player = new InputScriptPlayer(script);
        host.Runtime.Input.Source = player;
        var state = host.Runtime.Input;

        host.RunFrames(3);
        Assert.Equal("Bob Lee", new string([.. state.TypedCharacters]));
        Assert.Empty(state.DroppedFiles);
        host.RunFrame();
        Assert.Empty(state.TypedCharacters);
        Assert.Equal(["/tmp/my pictures/face.png"], state.DroppedFiles);
        // Frame 4 lies past LastFrame, so the dropped file is gone again and the player is
        // finished.
        host.RunFrame();
        Assert.Empty(state.DroppedFiles);
        Assert.True(player.Finished);
    }

    /// <summary>
    /// Each row pairs a script with a part of the message it must cause. 1e39 is too large for a
    /// float and parses as infinity, so the check for finite numbers catches it too. Comment lines
    /// count towards the line number.
    /// </summary>
    [Theory]
    [InlineData("1 type", "frame type TEXT")]
    [InlineData("1 drop", "frame drop PATH")]
    [InlineData("-1 type hi", "frame")]
    [InlineData("1 0 began 5", "line 1")]
    [InlineData("x 0 began 5 5", "frame")]
    [InlineData("1 0 stationary 5 5", "phase")]
    [InlineData("1 0 hover 5 5", "phase")]
    [InlineData("1 -2 began 5 5", "pointer id")]
    [InlineData("1 0 began five 5", "numbers")]
    [InlineData("# a comment\n1 0 began NaN 5", "line 2 ('1 0 began NaN 5'): x and y must be finite numbers")]
    [InlineData("1 0 began 5 Infinity", "finite")]
    [InlineData("1 0 began -Infinity 5", "finite")]
    [InlineData("1 0 began 1e39 5", "finite")]
    public void BadLinesAreRefusedWithTheReason(string text, string reason)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(reason, e.Message);
    }
}
