using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>
/// A box with four corner handles. A press on the box picks the handle under the pointer (or none) and starts a
/// drag; while a handle is dragged it follows the pointer, the box takes the width from the top-left to the
/// top-right handle and the height from the top-left to the bottom-left handle, and sits midway between the
/// top-left and bottom-right handles. The release ends the drag. The box and the handles are placed from the
/// centre of the box area, in canvas units.
/// </summary>
public class ResizeController : Component, IPointerDownHandler, IPointerUpHandler, IUpdatable
{
    /// <summary>The box.</summary>
    public RectTransform? spriteRenderer;

    public RectTransform? topLeftHandle, topRightHandle, bottomLeftHandle, bottomRightHandle;
    public bool isDragging;
    public RectTransform? currentHandle;

    public void OnPointerDown(PointerEventData data)
    {
        currentHandle = null;
        foreach (var handle in (RectTransform?[])[topLeftHandle, topRightHandle, bottomLeftHandle, bottomRightHandle])
        {
            if (handle == null || !handle.ContainsScreenPoint(data.Position)) continue;
            currentHandle = handle;
            break;
        }
        isDragging = true;
    }

    public void OnPointerUp(PointerEventData data)
    {
        currentHandle = null;
        isDragging = false;
    }

    public void Update()
    {
        if (!isDragging || currentHandle == null || spriteRenderer == null) return;
        if (topLeftHandle == null || topRightHandle == null || bottomLeftHandle == null || bottomRightHandle == null) return;
        var area = GameObject.GetOrAddComponent<RectTransform>();
        currentHandle.AnchoredPosition = area.ScreenToLocal(Engine.Input.PointerPosition) + (area.Pivot - new Vector2(0.5f)) * area.Rect.Size;
        var topLeft = topLeftHandle.AnchoredPosition;
        spriteRenderer.SizeDelta = new Vector2(Vector2.Distance(topLeft, topRightHandle.AnchoredPosition), Vector2.Distance(topLeft, bottomLeftHandle.AnchoredPosition));
        spriteRenderer.AnchoredPosition = (topLeft + bottomRightHandle.AnchoredPosition) / 2;
    }
}
