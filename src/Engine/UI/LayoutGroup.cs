using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the groups that place their active children: the group takes over each child's anchors (top left) and
/// position and keeps the child's <see cref="RectTransform.SizeDelta"/> as its size. <see cref="Padding"/> is inner
/// space; <see cref="ChildAlignment"/> places the block of children (default upper left); with
/// <see cref="FitContent"/> the group's own rectangle grows or shrinks along the layout direction to fit them
/// (scrolling rows and lists).
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private bool fitContent;

    [NoCopy] private readonly List<RectTransform> children = [];

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            Changed();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            Changed();
        }
    }

    public bool FitContent
    {
        get => fitContent;
        set
        {
            fitContent = value;
            Changed();
        }
    }

    /// <summary>Fits this group's rectangle when asked, places the children, and returns the rectangle it ends with.</summary>
    internal RectF Apply(RectTransform self, RectF rect, RectF parentRect, bool isRoot)
    {
        children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!child.ActiveSelf || !child.IsAlive) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        if (fitContent && !isRoot)
        {
            var need = ContentSize(rect.Size, children);
            var axes = FitAxes;
            var delta = new Vector2(axes.X ? need.X - rect.Width : 0, axes.Y ? need.Y - rect.Height : 0);
            if (delta != Vector2.Zero)
            {
                self.SetDrivenSizeDelta(self.SizeDelta + delta);
                rect = self.ComputeIn(parentRect);
            }
        }
        Arrange(rect, children);
        return rect;
    }

    /// <summary>The size the children need, padding included, given the group's current size.</summary>
    protected abstract Vector2 ContentSize(Vector2 current, List<RectTransform> items);

    /// <summary>The axes along which <see cref="FitContent"/> resizes the group.</summary>
    protected abstract (bool X, bool Y) FitAxes { get; }

    protected abstract void Arrange(RectF rect, List<RectTransform> items);

    /// <summary>Where a block of <paramref name="block"/> size starts inside <paramref name="rect"/>, from its top-left corner.</summary>
    protected Vector2 BlockOffset(RectF rect, Vector2 block)
    {
        var innerW = rect.Width - padding.Horizontal;
        var innerH = rect.Height - padding.Vertical;
        return new Vector2(
            padding.Left + (innerW - block.X) * childAlignment.HorizontalFraction(),
            padding.Top + (innerH - block.Y) * (1 - childAlignment.VerticalFraction()));
    }

    /// <summary>Places a child by its top-left corner, measured from the group's top-left corner.</summary>
    protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var pivot = child.Pivot;
        child.SetDriven(new Vector2(0, 1), size, new Vector2(left + size.X * pivot.X, -(top + size.Y * (1 - pivot.Y))));
    }

    protected void Changed() => UiRegistry.Current.MarkLayoutDirty();
}
