/*
 * Drives the line tool through the whole sandbox scene, from HUD button to physics. Buttons are
 * clicked by name, world points are turned into screen points for the finger, and frames are run
 * in between so that the game can react. xUnit builds a new instance, and so a new scene, for each
 * test case and disposes it afterwards.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The line-item tool in the game's own sandbox scene, through its HUD button, its panel and a finger.</summary>
public sealed class LineSandboxTests : IDisposable
{
    private readonly SandboxScene sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void AConveyorDrawnInTheAirWithThePanelClosedCarriesACrateDroppedOnItToTheRight()
    {
        sandbox.Game.Click("BtnLine");
        sandbox.Host.RunFrame();
        sandbox.Game.Click(LineToolBuilder.ButtonName(RopeType.Conveyor));
        // The second click closes the panel again; the conveyor kind has to survive that for the
        // drag to draw anything.
        sandbox.Game.Click("BtnLine");
        var air = sandbox.OpenAir;
        var finger = sandbox.Touches.Down(sandbox.Screen(air + new Vector2(-3, 0)));
        sandbox.Host.RunFrames(15);
        sandbox.Touches.Move(finger, sandbox.Screen(air + new Vector2(3, 0)));
        sandbox.Host.RunFrames(5);
        sandbox.Touches.Up(finger);
        sandbox.Host.RunFrame();
        Assert.Equal(1, LineScene.Count<ConveryorCtrl>());

        var crate = RopeScene.Crate(air + new Vector2(-2, 1));
        sandbox.Host.RunSeconds(1.5f);

        // The crate starts at air.X - 2, so passing air.X - 1 proves more than one unit of travel
        // in 1.5 seconds.
        Assert.True(crate.Position.X > air.X - 1, $"the crate went from {air.X - 2} to {crate.Position.X}");
    }

    /// <summary>Edit mode (the stop button) and build mode (the build button) each switch the line tool off.</summary>
    [Theory]
    [InlineData("BtnStop")]
    [InlineData("BtnBuild")]
    public void EditAndBuildModeCloseThePanelClearTheKindAndHideTheLineButton(string modeButton)
    {
        sandbox.Game.Click("BtnLine");
        sandbox.Host.RunFrame();
        sandbox.Game.Click(LineToolBuilder.ButtonName(RopeType.LineWall));
        var tool = NewItemRopeCtrl.Instance!;
        Assert.True(tool.isShowing);
        Assert.True(NewItemRopeCtrl.isSelected);

        sandbox.Game.Click(modeButton);
        sandbox.Host.RunFrame();

        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.False(tool.ropePanel!.ActiveSelf);
        Assert.False(tool.ropeSelectedButton!.GameObject.ActiveSelf);
    }
}
