/*
 * Checks the nature tool's rules on a small scene: which choices push each other out, how the
 * slider value becomes a water level, and what touches do while a power is chosen. The current
 * power is static on NaturalController, so it is read there and not from the tool instance.
 * Several tests set a rival tool's choice first and then look for it to be cleared. Effects that
 * depend on an update are checked only after running a frame.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The nature tool itself: its panel, the choice of a power against the other tools, the water slider and line gravity.</summary>
public sealed class NatureToolTests : IDisposable
{
    private readonly NatureScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ChoosingAPowerClearsTheItemBarAndTheRopeAndPressingItAgainTurnsTheToolOff()
    {
        var rope = new GameObject("Rope tool").AddComponent<RopeController>();
        scene.Shell.Bar.SetCurrentSelectedItem(ShellScene.Entry("Crate"));
        rope.currentSelectedRope = RopeType.Wire;

        scene.Choose(Natural.Fire);
        Assert.Equal(Natural.Fire, NaturalController.currentNature);
        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.False(RopeController.isSelected);
        Assert.Equal([Natural.Fire], ShownSelected());

        scene.Choose(Natural.Ice);
        Assert.Equal([Natural.Ice], ShownSelected());

        // The field is set directly because SetCurrentSelectedItem would itself turn the nature
        // tool off, and the next press on Ice would then switch it on instead of off.
        scene.Shell.Bar.slectedItem = ShellScene.Entry("Crate");
        rope.currentSelectedRope = RopeType.Wire;
        scene.Choose(Natural.Ice);
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.Empty(ShownSelected());
        // Turning a power off clears the rival choices just as turning one on does.
        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.False(RopeController.isSelected);
        EngineObject.Destroy(rope.GameObject);
    }

    [Fact]
    public void TheHudButtonOpensThePanelClosingTheLineToolAndHidingKeepsThePower()
    {
        var lines = new GameObject("Line tool").AddComponent<NewItemRopeCtrl>();
        scene.Host.RunFrame();
        // A line kind is chosen beforehand, so that opening the nature panel has something to
        // clear.
        lines.currentSelectedRope = RopeType.Conveyor;
        var toggle = scene.Tool.naturalSelectButton!;

        toggle.ButtonClicked();
        Assert.True(scene.Tool.naturalPanel!.ActiveSelf);
        Assert.True(toggle.IsShownSelected);
        Assert.False(NewItemRopeCtrl.isSelected);

        scene.Choose(Natural.Tornado);
        // This second click only hides the panel; the tornado remains the current power and can be
        // used without it.
        toggle.ButtonClicked();
        Assert.False(scene.Tool.naturalPanel.ActiveSelf);
        Assert.False(toggle.IsShownSelected);
        Assert.Equal(Natural.Tornado, NaturalController.currentNature);
        EngineObject.Destroy(lines.GameObject);
    }

    [Fact]
    public void ChoosingAnItemOrTheEraserTurnsTheToolOff()
    {
        scene.Choose(Natural.Gravity);
        scene.Shell.Bar.SetCurrentSelectedItem(ShellScene.Entry("Crate"));
        Assert.Equal(Natural.None, NaturalController.currentNature);

        scene.Choose(Natural.Gravity);
        // The eraser is a mode of the item bar, and entering it ends the nature tool just as
        // picking an item does.
        scene.Shell.Bar.EraseChange();
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.Empty(ShownSelected());
    }

    /// <summary>
    /// The top of the water is the value limited to 0..1, times 10, and the water shows from 0.1
    /// upwards. So 0.5 gives 5, 3 is held at 10 and -1 at 0, while 0.05 still moves the top to 0.5
    /// but leaves the water hidden.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 0.5f)]
    [InlineData(0.1f, true, 1f)]
    [InlineData(0.5f, true, 5f)]
    [InlineData(1f, true, 10f)]
    [InlineData(3f, true, 10f)]
    [InlineData(-1f, false, 0f)]
    public void TheSliderSetsTheWaterLevel(float value, bool shown, float top)
    {
        var water = scene.Tool.waterObjects!;
        // The x position is noted before the change because the slider may move the water only in
        // height.
        var x = water.Transform.Position.X;

        scene.Tool.waterLevel!.Value = value;

        Assert.Equal(shown, water.ActiveSelf);
        Assert.Equal(new Vector3(x, top, 0), water.Transform.Position);
    }

    [Fact]
    public void WaterCoversWhatLiesUnderItsTopWhileItShows()
    {
        var below = new GameObject("below").Transform;
        below.Position = new Vector3(3, 4.5f, 0);
        var above = new GameObject("above").Transform;
        above.Position = new Vector3(3, 5.5f, 0);

        // A value of 0.5 puts the top at 5, between the two points at 4.5 and 5.5.
        scene.Tool.waterLevel!.Value = 0.5f;
        scene.Host.RunFrame();
        Assert.True(scene.Tool.isInsideWater(below));
        Assert.False(scene.Tool.isInsideWater(above));

        scene.Tool.waterLevel.Value = 0.05f;
        scene.Host.RunFrame();
        Assert.False(scene.Tool.isInsideWater(below));
    }

    [Fact]
    public void ABurningLimbGoesOutWhenTheWaterRisesOverIt()
    {
        var ragdoll = RagdollScene.Spawn(0, -4);
        scene.Host.RunFrames(2);
        var hand = ragdoll.Limb(Game.Ragdoll.RagdollLimbs.LeftHand).textureHandle!;
        hand.HotBody();
        scene.Host.RunSeconds(0.5f);
        // Confirms that the hand is really alight first; without this the checks after the flood
        // would pass for a limb that never burned.
        Assert.True(hand.isFiring);

        // The top rises to 3, well above a ragdoll spawned at y = -4.
        scene.Tool.waterLevel!.Value = 0.3f;
        scene.Host.RunFrames(2);

        Assert.False(hand.isFiring);
        Assert.Null(hand.currentFireObject);
    }

    [Fact]
    public void WithWaterChosenATouchOnTheWorldTurnsTheToolOffAndTheSliderGoes()
    {
        var rope = new GameObject("Rope tool").AddComponent<RopeController>();
        scene.Choose(Natural.Water);
        scene.Host.RunFrame();
        var slider = scene.Tool.waterLevel!.GameObject;
        Assert.True(slider.ActiveSelf);

        // The wire is set after Water is chosen, since choosing a power clears the rope kind and
        // would leave the touch nothing to clear.
        rope.currentSelectedRope = RopeType.Wire;
        var finger = scene.Press(new Vector2(2, 0));
        scene.Host.RunFrame();
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.False(RopeController.isSelected);
        // The slider's visibility follows the power one frame late, so a second frame is needed
        // before it is gone.
        scene.Host.RunFrame();
        Assert.False(slider.ActiveSelf);
        scene.Release(finger);
        EngineObject.Destroy(rope.GameObject);
    }

    [Fact]
    public void WithWaterChosenDraggingTheSliderRaisesTheWaterAndKeepsTheTool()
    {
        scene.Choose(Natural.Water);
        scene.Host.RunFrame();
        // The track is measured in screen coordinates, and the finger moves between points 2 units
        // inside its two ends.
        var track = scene.Tool.waterLevel!.RectTransform.ScreenRect;

        var finger = scene.Touches.Down(new Vector2(track.X + 2, track.Y + track.Height / 2));
        scene.Host.RunFrames(2);
        scene.Touches.Move(finger, new Vector2(track.XMax - 2, track.Y + track.Height / 2));
        scene.Host.RunFrames(2);
        scene.Touches.Up(finger);
        scene.Host.RunFrame();

        Assert.Equal(Natural.Water, NaturalController.currentNature);
        Assert.True(scene.Tool.waterObjects!.ActiveSelf);
        // The finger stops just short of the track's end, so the test asks for more than 9 instead
        // of the full height of 10.
        Assert.True(scene.Tool.waterObjects.Transform.Position.Y > 9, $"water at {scene.Tool.waterObjects.Transform.Position.Y}");
    }

    [Fact]
    public void LineGravityCountsAsOnButTouchesDoNothing()
    {
        // The box is a probe one unit from where the touches land: any push or pull would show in
        // its velocity.
        var box = NatureScene.Box(new Vector2(1, 0));
        var line = new GameObject("Line gravity").AddComponent<NaturalSelector>();
        line.natural = Natural.LineGravity;
        line.SetupButton(null, [scene.Tool]);
        scene.Shell.Bar.SetCurrentSelectedItem(ShellScene.Entry("Crate"));

        line.ButtonClicked();
        scene.Tap(Vector2.Zero);
        scene.Hold(Vector2.Zero, 0.5f);

        Assert.Equal(Natural.LineGravity, NaturalController.currentNature);
        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.Equal(Vector2.Zero, box.Velocity);
        // The crate was selected before the power was, so a spawned one would mean that the
        // touches still reached the item bar.
        Assert.Empty(scene.Shell.Spawned("Crate"));
    }

    /// <summary>
    /// Reads the buttons' displayed state, which is separate from NaturalController.currentNature.
    /// </summary>
    private List<Natural> ShownSelected() =>
        scene.Tool.naturalButtons.Where(b => b!.IsShownSelected).Select(b => b!.natural).ToList();
}
