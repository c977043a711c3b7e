namespace Engine.UI;

/// <summary>Receives a press on the object (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a press that went to the object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives a press and release on the same object, unless a drag elsewhere took the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Called when a press lands on a drag handler, before any drag; may switch off the drag threshold.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

/// <summary>Receives the start of a drag (the pointer moved past the threshold while pressed).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Receives every move of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>Receives the release that ends a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Receives the pointer coming over the object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>Receives the pointer leaving the object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>Receives mouse wheel steps over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Told when the object becomes the event system's selection (a text field gains focus).</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>Told when the object stops being the selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
