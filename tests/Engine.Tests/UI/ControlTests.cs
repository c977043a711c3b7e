/*
 * Runs toggles, dropdowns, canvas groups and button tints through simulated clicks and checks both
 * the state of the control and the events it raises. Each test builds its own controls on the
 * fixture's canvas and runs a frame before it reads screen rectangles to click on. Controls that
 * must not overlap are moved apart first, because they are all created at the same place.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void TogglesOfAGroupTurnEachOtherOffAndTheOnOneCannotBeClickedOff()
    {
        var group = UiFactory.CreateRect(Canvas.Transform, "tabs", new Vector2(400, 60)).GameObject.AddComponent<ToggleGroup>();
        var audio = UiFactory.CreateToggle(Canvas.Transform, "audio", "Audio", new Vector2(180, 50), isOn: true);
        var video = UiFactory.CreateToggle(Canvas.Transform, "video", "Video", new Vector2(180, 50));
        // The toggles are 180 wide, so centres 400 apart keep a click on one from hitting the
        // other.
        audio.RectTransform.AnchoredPosition = new Vector2(-200, 0);
        video.RectTransform.AnchoredPosition = new Vector2(200, 0);
        audio.Group = video.Group = group;
        var changes = new List<string>();
        // The listeners are added after the group and the initial state are set, so the list holds
        // only what the clicks cause.
        audio.OnValueChanged.AddListener(on => changes.Add($"audio {on}"));
        video.OnValueChanged.AddListener(on => changes.Add($"video {on}"));
        Host.RunFrame();

        Click(video.RectTransform.ScreenRect.Center);
        // The second click hits the toggle that is already on. It must neither turn it off nor add
        // a third change.
        Click(video.RectTransform.ScreenRect.Center);
        Assert.True(video.IsOn);
        Assert.False(audio.IsOn);
        Assert.False(audio.Checkmark!.Enabled);
        // Sorted, so the test does not depend on which of the two toggles reports first.
        Assert.Equal(["audio False", "video True"], changes.OrderBy(c => c));
    }

    [Fact]
    public void ADropdownOpensOverEverythingAndAClickedOptionBecomesTheValue()
    {
        var dropdown = UiFactory.CreateDropdown(Canvas.Transform, "map", new Vector2(300, 60), ["City", "Desert", "Snow"]);
        dropdown.RectTransform.AnchoredPosition = new Vector2(0, 200);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        Host.RunFrame();

        Click(dropdown.RectTransform.ScreenRect.Center);
        Assert.True(dropdown.IsExpanded);
        var snow = GameObject.Find("Item 2: Snow")!.GetComponent<RectTransform>()!;
        // Y grows upwards, so this says the last option lies wholly below the dropdown's bottom
        // edge.
        Assert.True(snow.ScreenRect.YMax <= dropdown.RectTransform.ScreenRect.Y);
        Click(snow.ScreenRect.Center);
        Assert.False(dropdown.IsExpanded);
        // The value is the option's index from zero: City 0, Desert 1, Snow 2.
        Assert.Equal([2], picked);
        Assert.Equal("Snow", dropdown.CaptionText!.Content);
    }

    [Fact]
    public void AClickBesideAnOpenDropdownClosesItWithoutReachingWhatIsBelow()
    {
        var clicks = 0;
        var below = UiFactory.CreateButton(Canvas.Transform, "below", "Below", new Vector2(200, 80), () => clicks++);
        below.RectTransform.AnchoredPosition = new Vector2(400, -200);
        var dropdown = UiFactory.CreateDropdown(Canvas.Transform, "map", new Vector2(300, 60), ["City", "Desert"]);
        Host.RunFrame();
        Click(dropdown.RectTransform.ScreenRect.Center);
        // The first click outside only closes the list. The button at that point must not count
        // it, and the value stays at 0.
        Click(below.RectTransform.ScreenRect.Center);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void ACanvasGroupThatIsNotInteractableDisablesTheButtonsBelowIt()
    {
        var clicks = 0;
        var panel = UiFactory.CreatePanel(Canvas.Transform, "panel", new Vector2(400, 300));
        var button = UiFactory.CreateButton(panel.Transform, "b", "B", new Vector2(200, 80), () => clicks++);
        // Set on the parent panel only. The button's own Interactable is untouched, yet it must
        // ignore the click and show the disabled tint.
        panel.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Host.RunFrame();
        Click(button.RectTransform.ScreenRect.Center);
        Assert.Equal(0, clicks);
        Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.TransitionTint);
    }

    [Fact]
    public void HoverAndPressChangeTheButtonTint()
    {
        var button = UiFactory.CreateButton(Canvas.Transform, "b", "B", new Vector2(200, 80));
        Host.RunFrame();
        // The tint follows the pointer when a frame runs, so every change of position or button
        // needs its own RunFrame before the check.
        Pointer.MoveTo(button.RectTransform.ScreenRect.Center);
        Host.RunFrame();
        Assert.Equal(ColorBlock.Default.Highlighted, button.TargetGraphic!.TransitionTint);
        Pointer.Down = true;
        Host.RunFrame();
        Assert.Equal(ColorBlock.Default.Pressed, button.TargetGraphic.TransitionTint);
        Pointer.Down = false;
        // The release and the move to the corner fall in one frame, so the tint goes straight from
        // pressed to normal, without the highlight of a pointer still over the button.
        Pointer.MoveTo(Vector2.Zero);
        Host.RunFrame();
        Assert.Equal(ColorBlock.Default.Normal, button.TargetGraphic.TransitionTint);
    }
}
