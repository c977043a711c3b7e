namespace Engine.UI;

/// <summary>
/// The UI state of the running engine: enabled root canvases and a layout version that every layout-affecting
/// change bumps. One registry per <see cref="Runtime"/>; a new runtime starts with an empty one.
/// </summary>
internal sealed class UiRegistry
{
    private static readonly RunSlot<UiRegistry> current = new(static () => new UiRegistry());

    private readonly List<Canvas> canvases = [];
    private Canvas[] sorted = [];
    private bool orderDirty = true;

    public static UiRegistry Current => current.Value;

    /// <summary>The event system that sends pointer events, or null.</summary>
    public EventSystem? EventSystem { get; set; }

    /// <summary>Bumped by every change of a rectangle, a layout group or a canvas setting.</summary>
    public int LayoutVersion { get; private set; }

    public void MarkLayoutDirty() => LayoutVersion++;

    public void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        orderDirty = true;
        LayoutVersion++;
    }

    public void Remove(Canvas canvas)
    {
        if (canvases.Remove(canvas)) orderDirty = true;
        LayoutVersion++;
    }

    public void SortOrderChanged() => orderDirty = true;

    /// <summary>Root canvases from back to front: by sort order, then in the order they were enabled.</summary>
    public ReadOnlySpan<Canvas> CanvasesBackToFront()
    {
        if (!orderDirty) return sorted;
        if (sorted.Length != canvases.Count) sorted = new Canvas[canvases.Count];
        canvases.CopyTo(sorted);
        // Insertion sort keeps canvases of equal order in enabling order.
        for (var i = 1; i < sorted.Length; i++)
        {
            var c = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
        orderDirty = false;
        return sorted;
    }
}
