/*
 * Routes UI events to components through the handler interfaces they implement. FindHandler climbs
 * from an object to the nearest one that can take an event, and Send then delivers to that one
 * object without climbing further. Handles decides which components qualify for both, and Dispatch
 * makes the matching interface call. Hover goes through SendHover instead, because one lookup kind
 * covers both enter and exit.
 */
namespace Engine.UI;

/// <summary>The kinds of event the event system sends.</summary>
internal enum UiEvent
{
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    /// <summary>
    /// A lookup kind for FindHandler: Dispatch has no case for it, and SendHover delivers the
    /// actual enter or exit.
    /// </summary>
    PointerEnterOrExit,
    Scroll,
    Select,
    Deselect,
}

/// <summary>Finds the object that handles an event (bubbling up to parents) and sends it to that object's enabled components.</summary>
internal static class UiEvents
{
    /// <summary>The object or nearest parent with an enabled component that handles <paramref name="kind"/>.</summary>
    public static GameObject? FindHandler(GameObject? go, UiEvent kind)
    {
        // Starts at the object itself, so a press on a button's background finds the button at
        // once, while one on a plain child image climbs to it. A null object skips the loop and
        // gives null.
        for (var t = go?.Transform; t != null; t = t.Parent)
            if (HasHandler(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    /// <summary>Sends an event to every enabled handler component on <paramref name="go"/>.</summary>
    public static void Send(GameObject? go, UiEvent kind, PointerEventData? data)
    {
        if (go == null || !go.IsAlive) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked right before each call, so a component that an earlier handler disabled is
            // passed over. Handles also guarantees that the cast in Dispatch succeeds.
            if (!c.IsActiveAndEnabled || !Handles(c, kind)) continue;
            try
            {
                Dispatch(c, kind, data);
            }
            catch (Exception e)
            {
                // Caught per component, so an exception in one handler does not keep the event
                // from those after it.
                Safe.Report(e, kind.ToString(), c, switchOff: true);
            }
        }
    }

    /// <summary>
    /// Applies the same test as Send, so an object found here has a receiver as long as nothing is
    /// disabled in between.
    /// </summary>
    private static bool HasHandler(GameObject go, UiEvent kind)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && Handles(components[i], kind)) return true;
        return false;
    }

    private static bool Handles(Component c, UiEvent kind) => kind switch
    {
        UiEvent.PointerDown => c is IPointerDownHandler,
        UiEvent.PointerUp => c is IPointerUpHandler,
        UiEvent.PointerClick => c is IPointerClickHandler,
        UiEvent.InitializePotentialDrag => c is IInitializePotentialDragHandler,
        UiEvent.BeginDrag => c is IBeginDragHandler,
        UiEvent.Drag => c is IDragHandler,
        UiEvent.EndDrag => c is IEndDragHandler,
        UiEvent.PointerEnterOrExit => c is IPointerEnterHandler or IPointerExitHandler,
        UiEvent.Scroll => c is IScrollHandler,
        UiEvent.Select => c is ISelectHandler,
        UiEvent.Deselect => c is IDeselectHandler,
        _ => false,
    };

    /// <summary>
    /// Call only after Handles returned true for the same kind, since the casts are unchecked.
    /// Select and Deselect ignore the data, so null is fine for them; the pointer kinds hand it
    /// straight to the handler.
    /// </summary>
    private static void Dispatch(Component c, UiEvent kind, PointerEventData? data)
    {
        switch (kind)
        {
            case UiEvent.PointerDown:
                ((IPointerDownHandler)c).OnPointerDown(data!);
                break;
            case UiEvent.PointerUp:
                ((IPointerUpHandler)c).OnPointerUp(data!);
                break;
            case UiEvent.PointerClick:
                ((IPointerClickHandler)c).OnPointerClick(data!);
                break;
            case UiEvent.InitializePotentialDrag:
                ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data!);
                break;
            case UiEvent.BeginDrag:
                ((IBeginDragHandler)c).OnBeginDrag(data!);
                break;
            case UiEvent.Drag:
                ((IDragHandler)c).OnDrag(data!);
                break;
            case UiEvent.EndDrag:
                ((IEndDragHandler)c).OnEndDrag(data!);
                break;
            case UiEvent.Scroll:
                ((IScrollHandler)c).OnScroll(data!);
                break;
            case UiEvent.Select:
                ((ISelectHandler)c).OnSelect();
                break;
            case UiEvent.Deselect:
                ((IDeselectHandler)c).OnDeselect();
                break;
        }
    }

    /// <summary>Sends enter (<paramref name="entering"/>) or exit to the hover handlers on <paramref name="go"/>.</summary>
    public static void SendHover(GameObject? go, bool entering, PointerEventData data)
    {
        if (go == null || !go.IsAlive) return;
        // The lambdas are static and get the data as an argument, so they capture nothing and need
        // no new closure per event.
        if (entering) Safe.Send<IPointerEnterHandler, PointerEventData>(go, data, static (h, d) => h.OnPointerEnter(d), "PointerEnter");
        else Safe.Send<IPointerExitHandler, PointerEventData>(go, data, static (h, d) => h.OnPointerExit(d), "PointerExit");
    }
}
