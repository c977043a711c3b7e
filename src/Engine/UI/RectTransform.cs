using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units (y up, origin at the canvas's
/// bottom left). Anchors are fractions of the parent (0..1; min and max apart stretch with the parent), the pivot a
/// fraction of this rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the anchor reference point
/// and <see cref="SizeDelta"/> is the size beyond the anchors' span. Defaults: centred anchors and pivot, 100 × 100.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;

    [NoCopy] private RectF rect;
    [NoCopy] private Canvas? laidOutBy;
    [NoCopy] private int laidOutPass;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Size beyond the anchors' span, in canvas units; with point anchors it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>Offset of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
            UiRegistry.Current.MarkLayoutDirty();
        }
    }

    /// <summary>Offset of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
            UiRegistry.Current.MarkLayoutDirty();
        }
    }

    /// <summary>The laid-out rectangle in canvas units (canvas origin bottom left).</summary>
    public RectF Rect
    {
        get
        {
            var canvas = Canvas.RootOf(GameObject);
            if (canvas != null) canvas.EnsureLayout();
            // Objects the last pass skipped (hidden ones) are placed from their parents.
            if (canvas == null || laidOutBy != canvas || laidOutPass != canvas.LayoutPass) rect = ComputeFromParent();
            return rect;
        }
    }

    /// <summary>The laid-out rectangle in screen pixels (origin bottom left).</summary>
    public RectF ScreenRect
    {
        get
        {
            var r = Rect;
            var k = Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
            return new RectF(r.X * k, r.Y * k, r.Width * k, r.Height * k);
        }
    }

    /// <summary>Stretches over the whole parent with no offsets.</summary>
    public void Stretch() => SetAnchors(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>Sets anchors and the corner offsets in one step.</summary>
    public void SetAnchors(Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        anchorMin = min;
        anchorMax = max;
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        UiRegistry.Current.MarkLayoutDirty();
    }

    /// <summary>Point anchors and pivot at <paramref name="anchor"/>, a size and an offset of the pivot from the anchor.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMin = anchorMax = pivot = anchor;
        sizeDelta = size;
        anchoredPosition = position;
        UiRegistry.Current.MarkLayoutDirty();
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Moves the rectangle (its anchored position) so that its centre lies at a screen point.</summary>
    public void MoveCenterTo(Vector2 screenPoint)
    {
        var k = Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
        AnchoredPosition += screenPoint / k - Rect.Center;
    }

    /// <summary>A screen point in this rectangle's local units, relative to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var k = Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
        var r = Rect;
        var pivotPoint = new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y);
        return screenPoint / k - pivotPoint;
    }

    /// <summary>Where a point given as a fraction of this rectangle (0..1) lies in screen pixels.</summary>
    public Vector2 NormalizedToScreen(Vector2 normalized)
    {
        var r = ScreenRect;
        return new Vector2(r.X + r.Width * normalized.X, r.Y + r.Height * normalized.Y);
    }

    /// <summary>This rectangle inside <paramref name="parent"/>, both in canvas units.</summary>
    internal RectF ComputeIn(RectF parent)
    {
        var aMin = new Vector2(parent.X + parent.Width * anchorMin.X, parent.Y + parent.Height * anchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * anchorMax.X, parent.Y + parent.Height * anchorMax.Y);
        var size = aMax - aMin + sizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * pivot + anchoredPosition;
        return new RectF(pivotPoint.X - size.X * pivot.X, pivotPoint.Y - size.Y * pivot.Y, size.X, size.Y);
    }

    /// <summary>Stores the rectangle a layout pass computed.</summary>
    internal void SetLaidOut(Canvas canvas, RectF laidOut)
    {
        laidOutBy = canvas;
        laidOutPass = canvas.LayoutPass;
        rect = laidOut;
    }

    /// <summary>Places this rectangle for a layout group without counting as a layout change.</summary>
    internal void SetDriven(Vector2 anchor, Vector2 size, Vector2 position)
    {
        anchorMin = anchorMax = anchor;
        sizeDelta = size;
        anchoredPosition = position;
    }

    /// <summary>Sets the size along one axis for a group that fits its content, without counting as a layout change.</summary>
    internal void SetDrivenSizeDelta(Vector2 size) => sizeDelta = size;

    // Showing or hiding a UI object changes what the canvas lays out.
    protected override void OnEnable() => UiRegistry.Current.MarkLayoutDirty();

    protected override void OnDisable() => UiRegistry.Current.MarkLayoutDirty();

    private RectF ComputeFromParent()
    {
        var parentRt = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var parentRect = parentRt?.Rect ?? new RectF(0, 0, Camera.ScreenSize.X, Camera.ScreenSize.Y);
        return ComputeIn(parentRect);
    }

    private static void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        UiRegistry.Current.MarkLayoutDirty();
    }
}
