/*
 * Checks where rectangles end up on screen, from anchors, pivot, size and canvas scale up to
 * horizontal and grid layout groups. The canvas is designed for 1280 by 720, with the origin at
 * the bottom left and Y upwards; at 2560 by 1440 all lengths double. Tests set the screen size and
 * the rectangle's values, then read Rect or ScreenRect without running a frame, so these must be
 * up to date when read. AssertRect does the comparison, while the expected numbers are worked out
 * by hand.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectLayoutTests : UiFixture
{
    /// <summary>
    /// In the third row the anchor is the top left corner (0, 720). The position (20, -20) puts the
    /// pivot, also top left, at (20, 700), and a height of 100 gives a bottom edge of 600. The
    /// fourth row is the same at scale 2: 40, 1200, 400 by 200.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position, screen → screen rectangle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 1280, 720, 540, 310, 200, 100)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 2560, 1440, 1080, 620, 400, 200)]
    [InlineData(0, 1, 0, 1, 0, 1, 200, 100, 20, -20, 1280, 720, 20, 600, 200, 100)]
    [InlineData(0, 1, 0, 1, 0, 1, 200, 100, 20, -20, 2560, 1440, 40, 1200, 400, 200)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 1280, 720, 20, 20, 1240, 680)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -40, -40, 0, 0, 2560, 1440, 40, 40, 2480, 1360)]
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 80, 0, 10, 1280, 720, 0, 10, 1280, 80)]
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 80, 0, 10, 2560, 1440, 0, 20, 2560, 160)]
    [InlineData(1, 0.5f, 1, 0.5f, 1, 0.5f, 100, 300, -10, 0, 1280, 720, 1170, 210, 100, 300)]
    [InlineData(1, 0.5f, 1, 0.5f, 1, 0.5f, 100, 300, -10, 0, 2560, 1440, 2340, 420, 200, 600)]
    // A wide window scales so that the whole reference area fits: by the height, 1.
    [InlineData(1, 1, 1, 1, 1, 1, 100, 50, 0, 0, 2560, 720, 2460, 670, 100, 50)]
    // A tall window by the width: 0.5.
    [InlineData(1, 1, 1, 1, 1, 1, 100, 50, 0, 0, 640, 1280, 590, 1255, 50, 25)]
    public void AnchorsPivotSizeAndPositionPlaceTheRectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float screenW, float screenH, float x, float y, float w, float h)
    {
        Camera.ScreenSize = new Vector2(screenW, screenH);
        var rt = UiFactory.CreateRect(Canvas.Transform, "r", Vector2.Zero);
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        // Size delta is added to the distance between the anchors. With both together it is the
        // size itself; stretched over the canvas, -40 gives 1280 - 40 = 1240.
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);

        AssertRect(new RectF(x, y, w, h), rt.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void MovingTheCentreToAScreenPointWorksWhateverTheAnchorsAndTheScale(float screenW, float screenH)
    {
        Camera.ScreenSize = new Vector2(screenW, screenH);
        var panel = UiFactory.CreateRect(Canvas.Transform, "panel", new Vector2(400, 300));
        // Panel and child hang from different corners with offsets of their own, so the target
        // point has to be converted through both.
        panel.Place(new Vector2(1, 1), panel.SizeDelta, new Vector2(-30, -30));
        var rt = UiFactory.CreateRect(panel.Transform, "r", new Vector2(60, 40));
        rt.Place(new Vector2(0, 1), rt.SizeDelta, new Vector2(10, -10));

        // Takes screen pixels, while anchored positions are in canvas units; at 2560 by 1440 one
        // unit is two pixels.
        rt.MoveCenterTo(new Vector2(300, 200));

        Assert.Equal(300, rt.ScreenRect.Center.X, 3);
        Assert.Equal(200, rt.ScreenRect.Center.Y, 3);
    }

    [Fact]
    public void MatchingWidthOrHeightBlendsTheirScales()
    {
        // The width scale is 2560 / 1280 = 2 and the height scale 720 / 720 = 1. The expected
        // blend is their geometric mean, the square root of 2: 100 becomes 141.42 and the left
        // edge 2560 - 141.42 = 2418.58. A plain average of 1.5 would give 150.
        Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        Camera.ScreenSize = new Vector2(2560, 720);
        var rt = UiFactory.CreateRect(Canvas.Transform, "r", new Vector2(100, 50));
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;

        AssertRect(new RectF(2418.58f, 649.29f, 141.42f, 70.71f), rt.ScreenRect);
    }

    [Fact]
    public void ANestedRectangleFollowsItsParentWhenTheWindowGrows()
    {
        var panel = UiFactory.CreateRect(Canvas.Transform, "panel", new Vector2(400, 300));
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0, 0);
        panel.AnchoredPosition = new Vector2(100, 50);
        var child = UiFactory.CreateRect(panel.Transform, "child", Vector2.Zero);
        // The anchors span the right half of the panel, x 300 to 500 and y 50 to 350. The offsets
        // move each edge in by 10, which leaves 310, 60 and 180 by 280.
        child.SetAnchors(new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(10, 10), new Vector2(-10, -10));

        AssertRect(new RectF(310, 60, 180, 280), child.ScreenRect);
        Camera.ScreenSize = new Vector2(2560, 1440);
        AssertRect(new RectF(620, 120, 360, 560), child.ScreenRect);
        // Offsets are in canvas units, so they stay the same while the screen rectangle doubles.
        Assert.Equal(new Vector2(10, 10), child.OffsetMin);
        Assert.Equal(new Vector2(-10, -10), child.OffsetMax);
    }

    [Fact]
    public void AHorizontalGroupPlacesChildrenWithPaddingAndSpacingAndFitsItsWidth()
    {
        var row = UiFactory.CreateRect(Canvas.Transform, "row", new Vector2(10, 100));
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0, 1);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Left 10, right 20, and 5 each at top and bottom.
        group.Padding = new Padding(10, 20, 5, 5);
        group.Spacing = 8;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        group.FitContent = true;
        var a = UiFactory.CreateRect(row.Transform, "a", new Vector2(50, 40));
        var b = UiFactory.CreateRect(row.Transform, "b", new Vector2(70, 90));
        // Inactive children take no room: with its 500 the row would be far wider than 158.
        var hidden = UiFactory.CreateRect(row.Transform, "hidden", new Vector2(500, 40));
        hidden.GameObject.SetActive(false);

        AssertRect(new RectF(0, 620, 10 + 50 + 8 + 70 + 20, 100), row.Rect);
        // The padding leaves y 625 to 715. A height of 40 in the middle of these 90 starts at 625
        // + 25 = 650, while b fills them all. The x of b is 10 + 50 + 8 = 68.
        AssertRect(new RectF(10, 650, 50, 40), a.Rect);
        AssertRect(new RectF(68, 625, 70, 90), b.Rect);
    }

    [Fact]
    public void AGridOfSevenColumnsWrapsIntoRowsFromTheTopLeft()
    {
        var grid = UiFactory.CreateRect(Canvas.Transform, "grid", new Vector2(800, 10));
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0, 1);
        var group = grid.GameObject.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(100, 80);
        group.Spacing = new Vector2(10, 20);
        group.Constraint = GridConstraint.FixedColumnCount;
        group.ConstraintCount = 7;
        group.FitContent = true;
        var cells = new List<RectTransform>();
        // The cells have no size of their own and get it from CellSize. Fourteen in rows of seven
        // make two rows, so the height is 80 + 20 + 80 = 180, whatever the grid started with.
        for (var i = 0; i < 14; i++) cells.Add(UiFactory.CreateRect(grid.Transform, $"day{i + 1}", Vector2.Zero));

        Assert.Equal(180, grid.Rect.Height, 3);
        AssertRect(new RectF(0, 640, 100, 80), cells[0].Rect);
        // The seventh cell starts at 6 * (100 + 10) = 660. The eighth goes back to x 0, one row
        // lower: 640 - (80 + 20) = 540.
        AssertRect(new RectF(660, 640, 100, 80), cells[6].Rect);
        AssertRect(new RectF(0, 540, 100, 80), cells[7].Rect);
    }

    /// <summary>
    /// One decimal is enough for pixel positions and absorbs the rounding of the float scale.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
        Assert.Equal(expected.Width, actual.Width, 1);
        Assert.Equal(expected.Height, actual.Height, 1);
    }
}
