/*
 * Checks both forms of the question whether the pointer is over the UI. Asked with a screen point,
 * the answer depends on the elements there now; asked with a pointer id, it depends on where that
 * pointer's press or touch began. The fixture's Box puts one element in the middle of the screen,
 * and the tests hide it, make it transparent to the pointer, or press and slide on and off it.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerOverUiTests : UiFixture
{
    private readonly Image box;

    public PointerOverUiTests() => box = Box("box", new Vector2(640, 360), new Vector2(200, 100));

    /// <summary>
    /// The box is 200 by 100 around (640, 360), so it covers x 540 to 740 and y 310 to 410. (545,
    /// 315) is just inside a corner, while 530 and 420 are each 10 outside an edge.
    /// </summary>
    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(545, 315, true)]
    [InlineData(530, 360, false)]
    [InlineData(640, 420, false)]
    public void APointIsOverTheUiOnlyInsideAnElement(float x, float y, bool over) =>
        Assert.Equal(over, EventSystem.IsPointerOverUI(new Vector2(x, y)));

    [Fact]
    public void AHiddenElementIsNotUnderThePointer()
    {
        // No frame runs before the question, so the answer must follow the active state at once.
        box.GameObject.SetActive(false);
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(640, 360)));
        box.GameObject.SetActive(true);
        Assert.True(EventSystem.IsPointerOverUI(new Vector2(640, 360)));
    }

    [Fact]
    public void AnImageThatIsNoRaycastTargetLetsThePointerThrough()
    {
        box.RaycastTarget = false;
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(640, 360)));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockLetsThePointerThroughItsWholeSubtree()
    {
        var child = Box("child", new Vector2(0, 0), new Vector2(50, 50), box.Transform);
        // Centres the child on the box. It is a pointer target of its own, so the point stays free
        // only if the group on the parent covers its children too.
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        box.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(640, 360)));
    }

    [Fact]
    public void APressThatBeganOverTheUiStaysOverItUntilAfterItsRelease()
    {
        Pointer.MoveTo(new Vector2(640, 360));
        Pointer.Down = true;
        Host.RunFrame();
        Pointer.MoveTo(new Vector2(100, 100));
        Host.RunFrame();
        // The pointer is now at (100, 100), away from the box, but its press began there.
        Assert.True(EventSystem.IsPointerOverUI(PointerEventData.MousePointerId));
        Pointer.Down = false;
        Host.RunFrame();
        // Still true in the frame of the release, so code that reacts to the release can tell that
        // the press belonged to the UI. The next frame clears it.
        Assert.True(EventSystem.IsPointerOverUI(PointerEventData.MousePointerId));
        Host.RunFrame();
        Assert.False(EventSystem.IsPointerOverUI(PointerEventData.MousePointerId));
    }

    [Fact]
    public void ATouchThatBeganInTheWorldIsNotOverTheUiWhenItSlidesOntoIt()
    {
        Pointer.AddTouch(3, TouchPhase.Began, new Vector2(100, 100));
        Host.RunFrame();
        Assert.False(EventSystem.IsPointerOverUI(3));
        Pointer.AddTouch(3, TouchPhase.Moved, new Vector2(640, 360));
        Host.RunFrame();
        Assert.False(EventSystem.IsPointerOverUI(3));
        // Touch 4 begins at the very point touch 3 slid to. It counts as over the UI, which shows
        // that the start decides and not the position.
        Pointer.AddTouch(4, TouchPhase.Began, new Vector2(640, 360));
        Host.RunFrame();
        Assert.True(EventSystem.IsPointerOverUI(4));
    }
}
