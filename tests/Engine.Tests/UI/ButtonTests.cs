/*
 * Checks when a button calls its click listeners, in what order, and which of several overlapping
 * buttons gets the press. The constructor builds one button on the fixture's canvas; the tests
 * drive it with simulated mouse or touch input, and the listeners write to the shared calls list,
 * which is then compared. Pointer changes are followed by a frame that lets the UI process them.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonTests : UiFixture
{
    private readonly Button button;
    private readonly List<string> calls = [];

    public ButtonTests()
    {
        button = UiFactory.CreateButton(Canvas.Transform, "ok", "OK", new Vector2(200, 80));
        Host.RunFrame();
    }

    private Vector2 Center => button.RectTransform.ScreenRect.Center;

    [Fact]
    public void ClickListenersRunInTheOrderTheyWereAdded()
    {
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.AddListener(() => calls.Add("third"));
        Click(Center);
        Assert.Equal(["first", "second", "third"], calls);
    }

    [Fact]
    public void AThrowingListenerDoesNotStopTheOnesAfterIt()
    {
        // The exception is expected here, so the host must not fail the test for it; it is still
        // counted in Faults.
        Host.FailOnFaults = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("after"));
        Click(Center);
        Assert.Equal(["after"], calls);
        Assert.Equal(1, Host.Runtime.Faults.Count);
    }

    [Fact]
    public void ReleasingOutsideTheButtonOrANonInteractableButtonDoesNotClick()
    {
        button.OnClick.AddListener(() => calls.Add("click"));
        Pointer.MoveTo(Center);
        Pointer.Down = true;
        Host.RunFrame();
        // (50, 50) lies outside the button, so the press begins on it but the release does not.
        Pointer.MoveTo(new Vector2(50, 50));
        Pointer.Down = false;
        Host.RunFrame();
        button.Interactable = false;
        Click(Center);
        Assert.Empty(calls);
    }

    [Fact]
    public void ACopiedButtonOwnsItsListeners()
    {
        button.OnClick.AddListener(() => calls.Add("original"));
        // The copy brings the "original" listener along and then gets one of its own, hence a
        // count of 2. Clicking the first button must not run the added one, which a shared list
        // would do.
        var copy = EngineObject.Instantiate(button, Canvas.Transform);
        copy.OnClick.AddListener(() => calls.Add("copy only"));
        button.Click();
        Assert.Equal(["original"], calls);
        Assert.Equal(2, copy.OnClick.Count);
    }

    [Fact]
    public void TheTopmostElementTakesThePress()
    {
        // Same size and default position as the fixture's button, so both lie under Center. One
        // entry per click in the final list shows that the covered buttons got nothing.
        UiFactory.CreateButton(Canvas.Transform, "later", "Later", new Vector2(200, 80), () => calls.Add("later sibling"));
        button.OnClick.AddListener(() => calls.Add("earlier sibling"));
        Click(Center);
        var front = UiFactory.CreateCanvas("front", sortOrder: 5);
        UiFactory.CreateButton(front.Transform, "over", "Over", new Vector2(200, 80), () => calls.Add("front canvas"));
        Click(Center);
        Assert.Equal(["later sibling", "front canvas"], calls);
    }

    [Fact]
    public void ATouchTapClicksOnce()
    {
        button.OnClick.AddListener(() => calls.Add("tap"));
        Pointer.AddTouch(0, TouchPhase.Began, Center);
        Host.RunFrame();
        Pointer.AddTouch(0, TouchPhase.Ended, Center);
        Host.RunFrame();
        Assert.Equal(["tap"], calls);
    }
}
