/*
 * Checks the property editors that the panel opens for a selection: size, gravity, fire rate,
 * bullets, health, colour, material and rotation. The usual path is to build objects, enter edit
 * mode, select them with `EditScene.Select`, open an editor through the panel, and then change its
 * slider, text field, picker or stick. Results are read back from the objects and also from the
 * editor's own controls, which must agree. Objects are selected directly, not by touch, so these
 * tests do not depend on tapping. Slider values are percentages, with 100 meaning unchanged.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class EditorTests : IDisposable
{
    private readonly EditScene scene = new();

    public void Dispose() => scene.Dispose();

    private PropertiesPanelController Panel => scene.Panel;

    private T[] Things<T>(int count) where T : SelectableObject, new()
    {
        // Objects stand 2 units apart starting at x = -3, so two of them sit at -3 and -1 and
        // their 0.64-wide boxes do not touch.
        var things = Enumerable.Range(0, count).Select(i => EditScene.Selectable<T>(new Vector2(i * 2 - 3, 0), $"Thing {i}")).ToArray();
        scene.Host.RunFrame();
        // On return edit mode is on and the objects are selected, so a test only has to open an
        // editor. Calling `scene.Stop()` again would leave the mode.
        scene.Stop();
        scene.Select(things);
        return things;
    }

    /// <summary>Types <paramref name="text"/> into a slider editor's field and ends the edit.</summary>
    private static void Type(SliderPropertiesController editor, string text)
    {
        editor.scaleInput!.Content = text;
        // Setting the content alone does not count as finishing the edit. This call makes the
        // editor read, clamp and apply the text.
        editor.ValueChanged();
    }

    /// <summary>
    /// One case above the upper limit, one below the lower and one within: 700 becomes 500, 10
    /// becomes 50 and 250 stays. For 500 each object ends at a vertical scale of 5.
    /// </summary>
    [Theory]
    [InlineData("700", 500)]
    [InlineData("10", 50)]
    [InlineData("250", 250)]
    public void TypedSizesAreClampedAndShownInTheTextOnTheSliderAndOnEverySelectedObject(string typed, int size)
    {
        var things = Things<ItemObject>(2);
        Panel.GotoResize();
        var editor = EditScene.Editor<ResizePropertiesController>(Panel.scalePanel);

        Type(editor, typed);

        Assert.Equal(size.ToString(), editor.scaleInput!.Content);
        Assert.Equal(size, editor.valueSlider!.Value);
        Assert.All(things, t => Assert.Equal(size, t.GetSize()));
        Assert.All(things, t => Assert.Equal(size / 100f, t.Transform.LocalScale.Y, 4));
    }

    [Fact]
    public void TextThatIsNoWholeNumberChangesNothingAndShowsTheValueAgain()
    {
        var things = Things<ItemObject>(1);
        Panel.GotoResize();
        var editor = EditScene.Editor<ResizePropertiesController>(Panel.scalePanel);
        // A valid 180 comes first, so the restored text can be told apart from the default of 100.
        Type(editor, "180");

        // A lone minus sign and an empty field are both states a user can leave behind while
        // typing. Each must bring back 180 and leave the object's size alone.
        Type(editor, "-");
        Type(editor, "");

        Assert.Equal("180", editor.scaleInput!.Content);
        Assert.Equal(180, things[0].GetSize());
    }

    [Fact]
    public void TheGravityEditorShowsTheValueOfOneObjectAndOneHundredForSeveral()
    {
        var things = Things<ItemObject>(2);
        things[0].SetGravity(30);
        var editor = EditScene.Editor<GravityPropertiesController>(Panel.gravityPanel);

        scene.Select(things[0]);
        Panel.Gravity();
        Assert.Equal("30", editor.scaleInput!.Content);
        Assert.Equal(30, editor.valueSlider!.Value);
        Assert.Equal(30, things[0].GetGravity());

        Panel.ShowSelectPanel();
        scene.Select(things);
        Panel.Gravity();
        // For several objects the slider shows a neutral 100, which is display only. The first
        // object still has 30, so opening the editor must not apply what it shows.
        Assert.Equal(100, editor.valueSlider.Value);
        Assert.Equal(30, things[0].GetGravity());
    }

    [Fact]
    public void ResetAppliesOneHundredToEverySelectedObject()
    {
        var things = Things<ItemObject>(2);
        Panel.Gravity();
        var editor = EditScene.Editor<GravityPropertiesController>(Panel.gravityPanel);
        editor.valueSlider!.Value = 40;
        Assert.All(things, t => Assert.Equal(0.4f, t.rigid!.GravityScale, 4));

        // Both objects stand at 0.4 by now, so a return to 1 can only come from the reset.
        editor.ResetClick();

        Assert.All(things, t => Assert.Equal(1, t.rigid!.GravityScale, 4));
        Assert.Equal("100", editor.scaleInput!.Content);
    }

    [Fact]
    public void WithGunsAndItemsSelectedTheFireRateReachesTheGunsAndSkipsTheItemsOnce()
    {
        var gun = EditScene.Gun(new Vector2(-2, 0));
        var item = EditScene.TwoBodyItem(new Vector2(2, 0));
        // The item is selected between the two guns. The setting therefore has to pass over it and
        // carry on, since stopping there would leave this gun unchanged.
        var otherGun = EditScene.Gun(new Vector2(4, 0));
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(gun, item, otherGun);
        Assert.True(Panel.fireRateButton!.GameObject.ActiveSelf);
        using var log = new LogCapture();

        Panel.ChangeFireRate();
        var editor = EditScene.Editor<ShotSpeedPropertiesController>(Panel.fireRatePanel);
        editor.valueSlider!.Value = 150;
        // A second change on the same selection must not repeat the message about the item, or
        // dragging the slider would flood the log. The last value wins: 180 gives a rate of 1.8.
        editor.valueSlider.Value = 180;

        Assert.Equal(1.8f, gun.GetComponent<RangedWeapon>()!.GetBulletFireRate(), 4);
        Assert.Equal(1.8f, otherGun.GetComponent<RangedWeapon>()!.GetBulletFireRate(), 4);
        Assert.Equal(1, log.Count("does not apply to Item"));
    }

    [Fact]
    public void BulletSettingsAreAppliedWithoutALogLineAtTheDefaultLevel()
    {
        var gun = EditScene.Gun(Vector2.Zero);
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(gun);
        using var log = new LogCapture();

        Panel.ChangeBulletSie();
        EditScene.Editor<BulletSizePropertiesController>(Panel.bulletSizePanel).valueSlider!.Value = 50;
        Panel.ShowSelectPanel();
        Panel.ChangeBulletSpeed();
        EditScene.Editor<BulletSpeedPropertiesController>(Panel.bulletSpeedPanel).valueSlider!.Value = 120;

        // Both settings are stored as factors, so 50 becomes 0.5 and 120 becomes 1.2. Setting the
        // speed must not disturb the size set before it.
        Assert.Equal((0.5f, 1.2f), (gun.GetBulletSize(), gun.GetBulletSpeed()));
        Assert.Equal(0, log.Count("Set bullet"));
    }

    [Fact]
    public void OpeningTheHealthEditorGivesEachLimbBackItsHealthAtSelection()
    {
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrame();
        var arm = ragdoll.Limb(RagdollLimbs.LeftArm);
        // The damage is done before the selection, because health at selection is the base that
        // the percentage works on: 200 percent of 60 gives 120.
        arm.currentState.curentHealth = 60;
        scene.Stop();
        scene.Select(arm.GetComponent<SelectableObject>()!);
        Panel.Health();
        var editor = EditScene.Editor<HealthPropertiesController>(Panel.healthPanel);
        editor.valueSlider!.Value = 200;
        Assert.Equal(120, arm.currentState.curentHealth);

        Panel.ShowSelectPanel();
        Panel.Health();

        // Reopening goes back to the base of 60 and to 100 percent. If it started from 120
        // instead, repeated visits would multiply the health.
        Assert.Equal(60, arm.currentState.curentHealth);
        Assert.Equal(100, editor.valueSlider.Value);
    }

    [Fact]
    public void TheColourPickerIsIgnoredForASecondThenEveryChangeTintsEverySelectedObject()
    {
        var things = Things<ItemObject>(2);
        Panel.Color();
        var editor = EditScene.Editor<ColorPropertiesController>(Panel.colorPanel);
        var picker = editor.picker!;

        // This change falls inside the first second after opening and must not tint anything, so
        // the objects are still white after half a second.
        picker.Color = Color.Red;
        scene.Host.RunSeconds(0.5f);
        Assert.All(things, t => Assert.Equal(Color.White, t.GetColor()));

        // Together with the earlier wait, 1.1 s have now passed since the editor opened, just over
        // the limit.
        scene.Host.RunSeconds(0.6f);
        picker.Color = Color.Blue;
        Assert.All(things, t => Assert.Equal(Color.Blue, t.spriteRenderer!.Color, new ColorTolerance()));

        var swatch = Panel.colorPanel!.GetComponentsInChildren<SetColorButton>()[2];
        swatch.Click();
        Assert.All(things, t => Assert.Equal(swatch.color, t.GetColor(), new ColorTolerance()));
        // Guards the reset check below: with a white swatch, the objects would be white whether or
        // not the reset worked.
        Assert.NotEqual(Color.White, swatch.color);

        editor.ResetColor();
        Assert.All(things, t => Assert.Equal(Color.White, t.GetColor()));
    }

    [Fact]
    public void TheMaterialEditorShowsHumanForTwoLimbsWithoutChangingThem()
    {
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrame();
        var arm = ragdoll.Limb(RagdollLimbs.LeftArm);
        var leg = ragdoll.Limb(RagdollLimbs.LeftLeg);
        // Set before the selection, so the editor meets a limb whose material is not the default.
        arm.body_Material = body_material.steal;
        scene.Stop();
        var editor = EditScene.Editor<BodyMaterialPropertiesController>(Panel.materialpanel);

        scene.Select(arm.GetComponent<SelectableObject>()!);
        Panel.Material();
        Assert.Equal((int)body_material.steal, editor.materialSelector!.Value);

        Panel.ShowSelectPanel();
        scene.Select(arm.GetComponent<SelectableObject>()!, leg.GetComponent<SelectableObject>()!);
        Panel.Material();
        // Human is what the selector falls back to for several limbs. The arm keeps its own
        // material until the selector is actually changed, which then reaches both limbs.
        Assert.Equal((int)body_material.human, editor.materialSelector.Value);
        Assert.Equal(body_material.steal, arm.body_Material);

        editor.materialSelector.Value = (int)body_material.rubble;
        Assert.Equal((body_material.rubble, body_material.rubble), (arm.body_Material, leg.body_Material));
        editor.ResetClicked();
        Assert.Equal((body_material.human, body_material.human), (arm.body_Material, leg.body_Material));
    }

    /// <summary>
    /// Left is 90 and right is 270, not -90, so angles run upwards through a whole turn. The
    /// diagonal has a length of about 1.41 and still gives 45: only the direction matters.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(1, 0, 270)]
    [InlineData(-1, 1, 45)]
    public void TheStickAngleIsCountedCounterClockwiseFromStraightUp(float x, float y, float degrees) =>
        Assert.Equal(degrees, RotatePropertiesController.StickAngle(new Vector2(x, y)), 3);

    /// <summary>
    /// A full push to the left turns the objects to 90 degrees, while 0.4 stays below the half-way
    /// mark and leaves them at 0.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-0.4f, false)]
    public void AStickPushedMoreThanHalfWayTurnsEverySelectedObject(float x, bool turns)
    {
        var things = Things<ItemObject>(2);
        Panel.Rotate();
        var editor = EditScene.Editor<RotatePropertiesController>(Panel.rotationPanel);

        editor.rotateJoystick!.input = new Vector2(x, 0);
        scene.Host.RunFrame();

        // The difference from zero is compared, not the raw rotation, so a body that carries an
        // extra whole turn still passes.
        Assert.All(things, t => Assert.Equal(turns ? 90 : 0, Mathf.DeltaAngle(0, t.rigid!.Rotation), 2));
    }

    [Fact]
    public void UnderAnotherFreezeEachTurnStepsTheWorldByOneNormalStep()
    {
        var things = Things<ItemObject>(1);
        using var timeStop = Physics2D.Hold("time stop");
        Panel.Rotate();
        // Read after the editor is open, so only steps caused by the stick are counted.
        var steps = scene.Host.Runtime.Physics.StepCount;

        EditScene.Editor<RotatePropertiesController>(Panel.rotationPanel).rotateJoystick!.input = new Vector2(1, 0);
        scene.Host.RunFrames(3);

        // One step per frame with the stick held, even though two holds are active. Each has the
        // normal length of 0.02 s, so the turn takes effect without letting the world run on.
        Assert.Equal(steps + 3, scene.Host.Runtime.Physics.StepCount);
        Assert.Equal(0.02f, scene.Host.Runtime.Physics.LastStepSeconds, 5);
        // After three frames the angle is 270 and has not added up: the stick sets a direction, it
        // does not spin the object.
        Assert.Equal(270, things[0].rigid!.Rotation, 2);
    }
}
