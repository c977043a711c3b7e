/*
 * Checks that a modal popup catches clicks meant for what lies below it, and that scroll views
 * stay within their content when dragged, wheeled or set from code. The scroll tests mostly share
 * List, which fills a view with button rows and runs a frame so that the layout is done. After a
 * long drag they run more frames to let the content settle before comparing edges. Y grows
 * upwards, so dragging up shows the later rows.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ModalAndScrollTests : UiFixture
{
    [Fact]
    public void AModalPopupBlocksTheButtonBelowItUntilHidden()
    {
        var clicks = 0;
        var button = UiFactory.CreateButton(Canvas.Transform, "reset", "Reset", new Vector2(200, 80), () => clicks++);
        // Puts the button at x 140 to 340, clear of the popup's panel at 390 to 890, so it is the
        // backdrop that has to stop the click.
        button.RectTransform.AnchoredPosition = new Vector2(-400, 0);
        var modal = UiFactory.CreateModal(Canvas.Transform, "confirm", new Vector2(500, 300), "Sure?");
        Host.RunFrame();
        var at = button.RectTransform.ScreenRect.Center;

        modal.Show();
        Click(at);
        Assert.Equal(0, clicks);
        Assert.True(EventSystem.IsPointerOverUI(at));

        modal.Hide();
        Click(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ABackdropClickClosesAClosableModalButAClickOnItsPanelDoesNot()
    {
        var modal = UiFactory.CreateModal(Canvas.Transform, "gift", new Vector2(500, 300));
        modal.CloseOnBackdropClick = true;
        modal.Show();
        Host.RunFrame();
        Click(new Vector2(640, 360));
        Assert.True(modal.IsShown);
        // (640, 360) is the middle of the panel; (100, 100) is outside its 500 by 300 area and
        // hits only the backdrop.
        Click(new Vector2(100, 100));
        Assert.False(modal.IsShown);
    }

    /// <summary>
    /// Rows are 50 high with 10 between, so n rows take 60n - 10. A click adds the row's label to
    /// clicked; first is the top row and stays null when items is 0.
    /// </summary>
    private ScrollRect List(int items, out Button first, List<string> clicked)
    {
        var scroll = UiFactory.CreateScrollView(Canvas.Transform, "items", new Vector2(300, 200), spacing: 10, padding: 0);
        first = null!;
        for (var i = 0; i < items; i++)
        {
            // Declared inside the loop, so each listener keeps its own label.
            var label = $"item {i}";
            var b = UiFactory.CreateButton(scroll.Content!.Transform, label, label, new Vector2(280, 50), () => clicked.Add(label));
            first ??= b;
        }
        Host.RunFrame();
        return scroll;
    }

    [Fact]
    public void DraggingTheContentIsClampedAtBothEnds()
    {
        // Ten rows of 50 with 10 between: 590 tall in a 200 tall viewport.
        var scroll = List(10, out _, []);
        var view = scroll.Viewport!.Rect;
        Assert.Equal(590, scroll.Content!.Rect.Height, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        // The content can move 590 - 200 = 390. A drag of 2000 goes far beyond that, so the bottom
        // edges must meet and the normalized position is 0; 1 means the top.
        Drag(new Vector2(640, 300), new Vector2(640, 300 + 2000));
        Host.RunFrames(30);
        Assert.Equal(view.Y, scroll.Content.Rect.Y, 2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);

        Drag(new Vector2(640, 400), new Vector2(640, 400 - 2000));
        Host.RunFrames(30);
        Assert.Equal(view.YMax, scroll.Content.Rect.YMax, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelAndTheNormalizedPositionScrollWithinTheRange()
    {
        var scroll = List(10, out _, []);
        Pointer.MoveTo(new Vector2(640, 360));
        // Two notches down move the content by 80, 40 for each. The 50 notches up that follow
        // would overshoot by far and must stop at the top.
        Pointer.Wheel = -2;
        Host.RunFrame();
        Assert.Equal(80, scroll.Content!.AnchoredPosition.Y, 2);
        Pointer.Wheel = 50;
        Host.RunFrame();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        // Half of the 390 range is 195.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(195, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ContentSmallerThanTheViewportStaysAtTheTop()
    {
        // Two rows take 110 of the 200 available, so there is nothing to scroll.
        var scroll = List(2, out _, []);
        Drag(new Vector2(640, 300), new Vector2(640, 500));
        Host.RunFrames(10);
        Assert.Equal(scroll.Viewport!.Rect.YMax, scroll.Content!.Rect.YMax, 2);
    }

    [Fact]
    public void ADragThatStartsOnAnItemScrollsInsteadOfClickingIt()
    {
        var clicked = new List<string>();
        var scroll = List(10, out var first, clicked);
        var at = first.RectTransform.ScreenRect.Center;
        Drag(at, at + new Vector2(0, 120));
        Assert.Empty(clicked);
        Assert.True(scroll.Content!.AnchoredPosition.Y > 0);
        // Lets the scrolling come to rest, so that the next press counts as a click.
        Host.RunFrames(60);
        // The first row may have left the viewport, so only its X is used, with a Y 30 below the
        // top edge. Which row lies there depends on the scroll distance, so just the number of
        // clicks is checked.
        Click(first.RectTransform.ScreenRect.Center with { Y = scroll.Viewport!.ScreenRect.YMax - 30 });
        Assert.Single(clicked);
    }

    [Fact]
    public void AHorizontalRowIsClampedAtItsRightEnd()
    {
        var row = UiFactory.CreateScrollView(Canvas.Transform, "row", new Vector2(300, 100), vertical: false, horizontal: true, spacing: 0, padding: 0);
        for (var i = 0; i < 6; i++) UiFactory.CreateRect(row.Content!.Transform, $"cell {i}", new Vector2(100, 100));
        Host.RunFrame();
        Assert.Equal(0, row.HorizontalNormalizedPosition, 3);
        // Six cells of 100 make 600 in a view of 300, so 1500 to the left overshoots the range of
        // 300.
        Drag(new Vector2(700, 360), new Vector2(700 - 1500, 360));
        Host.RunFrames(30);
        Assert.Equal(row.Viewport!.Rect.XMax, row.Content!.Rect.XMax, 2);
        Assert.Equal(1, row.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ItemsScrolledOutOfTheViewportTakeNoPointerHits()
    {
        var scroll = List(10, out _, []);
        // This point is 220 below the top of the content, inside the fourth row (180 to 230). Only
        // the clipping by the viewport keeps that row from being hit.
        var below = new Vector2(640, scroll.Viewport!.ScreenRect.Y - 20);
        Assert.False(EventSystem.IsPointerOverUI(below));
    }
}
