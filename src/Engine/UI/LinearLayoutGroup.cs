using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places children one after another in a row or a column with <see cref="Spacing"/> between them (canvas units);
/// with <see cref="StretchChildren"/> every child takes the group's full inner size across the direction.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool stretchChildren;

    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Changed();
        }
    }

    public bool StretchChildren
    {
        get => stretchChildren;
        set
        {
            stretchChildren = value;
            Changed();
        }
    }

    /// <summary>True for a column (top to bottom), false for a row (left to right).</summary>
    protected abstract bool IsVertical { get; }

    protected override (bool X, bool Y) FitAxes => (!IsVertical, IsVertical);

    protected override Vector2 ContentSize(Vector2 current, List<RectTransform> items)
    {
        var main = 0f;
        var cross = 0f;
        foreach (var item in items)
        {
            var s = Oriented(item.SizeDelta);
            main += s.X;
            cross = MathF.Max(cross, s.Y);
        }
        if (items.Count > 1) main += spacing * (items.Count - 1);
        var p = Padding;
        return IsVertical ? new Vector2(cross + p.Horizontal, main + p.Vertical) : new Vector2(main + p.Horizontal, cross + p.Vertical);
    }

    protected override void Arrange(RectF rect, List<RectTransform> items)
    {
        var p = Padding;
        var innerCross = IsVertical ? rect.Width - p.Horizontal : rect.Height - p.Vertical;
        var main = 0f;
        foreach (var item in items) main += Oriented(item.SizeDelta).X;
        if (items.Count > 1) main += spacing * (items.Count - 1);

        var crossFraction = IsVertical ? ChildAlignment.HorizontalFraction() : 1 - ChildAlignment.VerticalFraction();
        var blockOffset = BlockOffset(rect, IsVertical ? new Vector2(innerCross, main) : new Vector2(main, innerCross));
        var along = IsVertical ? blockOffset.Y : blockOffset.X;
        var crossStart = IsVertical ? p.Left : p.Top;
        foreach (var item in items)
        {
            var s = Oriented(item.SizeDelta);
            var crossSize = stretchChildren ? innerCross : s.Y;
            var across = crossStart + (innerCross - crossSize) * crossFraction;
            if (IsVertical) Place(item, across, along, new Vector2(crossSize, s.X));
            else Place(item, along, across, new Vector2(s.X, crossSize));
            along += s.X + spacing;
        }
    }

    /// <summary>A size as (along the direction, across it).</summary>
    private Vector2 Oriented(Vector2 size) => IsVertical ? new Vector2(size.Y, size.X) : size;
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
