using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Sends pointer events to the topmost UI element under each pointer (the mouse and every touch), once per frame
/// before any game step, and answers whether a pointer is over the UI. A press that begins over the UI stays "over
/// the UI" until the frame after its release, so world tools never see it. While fingers are down the mouse only
/// hovers (hosts that turn the mouse into a touch send each press once). A canvas creates one event system when
/// none runs; it is kept across scene loads.
/// </summary>
public sealed class EventSystem : Component
{
    [NoCopy] private readonly Dictionary<int, PointerEventData> pointers = [];
    [NoCopy] private readonly List<PointerEventData> pointerList = [];
    [NoCopy] private Action? frameHandler;
    [NoCopy] private GameObject? selected;

    /// <summary>The running event system, or null.</summary>
    public static EventSystem? Current => UiRegistry.Current.EventSystem;

    /// <summary>How far a pressed pointer moves, in screen pixels, before a drag begins; default 10.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (the focused text field, the last pressed control), or null.</summary>
    public GameObject? Selected => selected is { IsAlive: true } ? selected : null;

    /// <summary>Whether the pointer with this id is over the UI, or its press began there.</summary>
    public static bool IsPointerOverUI(int pointerId)
    {
        var es = Current;
        if (es != null && es.pointers.TryGetValue(pointerId, out var p) && (p.SeenThisFrame || p.ReleasedThisFrame))
            return p.IsPressed || p.ReleasedThisFrame ? p.PressBeganOverUI : p.CurrentHit != null;
        if (es != null) return false;
        var input = Runtime.Current.Input;
        if (pointerId == PointerEventData.MousePointerId) return IsPointerOverUI(input.PointerPosition);
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).FingerId == pointerId) return IsPointerOverUI(input.GetTouch(i).Position);
        return false;
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) hits a UI element that takes the pointer.</summary>
    public static bool IsPointerOverUI(Vector2 screenPoint) => UiRaycaster.Raycast(screenPoint) != null;

    /// <summary>Fills <paramref name="hits"/> with every UI object that takes the pointer at a screen point, front-most first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> hits) => UiRaycaster.RaycastAll(screenPoint, hits);

    /// <summary>Whether the mouse or any touch is over the UI (or pressed there).</summary>
    public static bool IsPointerOverUI()
    {
        var es = Current;
        if (es == null) return IsPointerOverUI(Runtime.Current.Input.PointerPosition);
        foreach (var p in es.pointerList)
            if (IsPointerOverUI(p.PointerId)) return true;
        return false;
    }

    /// <summary>The tracked state of a pointer, or null when it has not been seen.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Makes <paramref name="go"/> the selection, telling the old one it lost it and the new one it has it.</summary>
    public void SetSelected(GameObject? go)
    {
        var old = Selected;
        if (old == go) return;
        selected = go;
        UiEvents.Send(old, UiEvent.Deselect, null);
        UiEvents.Send(go, UiEvent.Select, null);
    }

    /// <summary>Creates a kept-across-loads event system when none is running.</summary>
    internal static void EnsureExists()
    {
        if (Current != null) return;
        var go = new GameObject("EventSystem");
        go.AddComponent<EventSystem>();
        DontDestroyOnLoad(go);
    }

    protected override void OnEnable()
    {
        UiRegistry.Current.EventSystem = this;
        frameHandler ??= Process;
        Runtime.Current.FrameStarted += frameHandler;
    }

    protected override void OnDisable()
    {
        if (frameHandler != null) Runtime.Current.FrameStarted -= frameHandler;
        if (UiRegistry.Current.EventSystem == this) UiRegistry.Current.EventSystem = null;
    }

    private void Process()
    {
        var input = Runtime.Current.Input;
        foreach (var p in pointerList)
        {
            if (p.ReleasedThisFrame)
            {
                p.ReleasedThisFrame = false;
                p.PressBeganOverUI = false;
            }
            p.SeenThisFrame = false;
        }

        var fingerDown = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            var p = Pointer(t.FingerId);
            ProcessPointer(p, t.Position, t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled, dispatch: true);
            fingerDown = true;
        }
        foreach (var p in pointerList)
        {
            if (p.PointerId == PointerEventData.MousePointerId || p.SeenThisFrame || !p.IsPressed) continue;
            // A finger that vanished without an end phase is released where it was last seen.
            ProcessPointer(p, p.Position, pressed: false, released: true, dispatch: true);
        }

        var mouse = Pointer(PointerEventData.MousePointerId);
        var mousePressed = input.GetMouseButtonDown(0);
        var mouseReleased = mouse.IsPressed && !input.GetMouseButton(0);
        if (mousePressed && input.GetMouseButtonUp(0)) mouseReleased = true;
        ProcessPointer(mouse, input.PointerPosition, mousePressed, mouseReleased, dispatch: !fingerDown && !AnyFingerPressed());
        if (input.WheelDelta != 0 && mouse.CurrentHit != null)
        {
            mouse.ScrollDelta = input.WheelDelta;
            UiEvents.Send(UiEvents.FindHandler(mouse.CurrentHit, UiEvent.Scroll), UiEvent.Scroll, mouse);
            mouse.ScrollDelta = 0;
        }
    }

    private bool AnyFingerPressed()
    {
        foreach (var p in pointerList)
            if (p.PointerId != PointerEventData.MousePointerId && p.IsPressed) return true;
        return false;
    }

    private PointerEventData Pointer(int id)
    {
        if (pointers.TryGetValue(id, out var p)) return p;
        p = new PointerEventData(id);
        pointers[id] = p;
        pointerList.Add(p);
        return p;
    }

    private void ProcessPointer(PointerEventData p, Vector2 position, bool pressed, bool released, bool dispatch)
    {
        var wasTracked = p.SeenThisFrame || p.IsPressed;
        p.SeenThisFrame = true;
        p.Delta = wasTracked ? position - p.Position : Vector2.Zero;
        p.Position = position;
        var hit = UiRaycaster.Raycast(position)?.GameObject;
        p.CurrentHit = hit;
        if (dispatch) UpdateHover(p, hit);
        if (pressed)
        {
            p.IsPressed = true;
            p.PressPosition = position;
            p.PressBeganOverUI = hit != null;
            p.ReleasedThisFrame = false;
            if (dispatch) Press(p, hit);
        }
        else if (p.IsPressed && dispatch)
        {
            Drag(p);
        }
        if (released && p.IsPressed)
        {
            if (dispatch) Release(p, hit);
            p.IsPressed = false;
            p.ReleasedThisFrame = true;
        }
    }

    private void UpdateHover(PointerEventData p, GameObject? hit)
    {
        var target = UiEvents.FindHandler(hit, UiEvent.PointerEnterOrExit);
        if (target == p.HoverTarget) return;
        UiEvents.SendHover(p.HoverTarget, entering: false, p);
        p.HoverTarget = target;
        UiEvents.SendHover(target, entering: true, p);
    }

    private void Press(PointerEventData p, GameObject? hit)
    {
        var selectable = UiEvents.FindHandler(hit, UiEvent.Select);
        SetSelected(selectable != null && selectable.GetComponent<Selectable>() is { } s && !s.IsInteractable() ? null : selectable);
        p.EligibleForClick = true;
        p.IsDragging = false;
        p.UseDragThreshold = true;
        var down = UiEvents.FindHandler(hit, UiEvent.PointerDown);
        var click = UiEvents.FindHandler(hit, UiEvent.PointerClick);
        p.PressTarget = down ?? click;
        p.ClickTarget = click;
        UiEvents.Send(down, UiEvent.PointerDown, p);
        p.DragTarget = UiEvents.FindHandler(hit, UiEvent.Drag);
        UiEvents.Send(p.DragTarget, UiEvent.InitializePotentialDrag, p);
    }

    private void Drag(PointerEventData p)
    {
        if (p.DragTarget is not { IsAlive: true }) return;
        if (!p.IsDragging)
        {
            if (p.UseDragThreshold && Vector2.Distance(p.Position, p.PressPosition) < DragThreshold) return;
            p.IsDragging = true;
            UiEvents.Send(p.DragTarget, UiEvent.BeginDrag, p);
            if (p.PressTarget != p.DragTarget)
            {
                // The drag takes the press: the pressed control lets go and will not be clicked.
                UiEvents.Send(p.PressTarget, UiEvent.PointerUp, p);
                p.PressTarget = null;
                p.EligibleForClick = false;
            }
        }
        if (p.Delta != Vector2.Zero) UiEvents.Send(p.DragTarget, UiEvent.Drag, p);
    }

    private void Release(PointerEventData p, GameObject? hit)
    {
        UiEvents.Send(p.PressTarget, UiEvent.PointerUp, p);
        var click = UiEvents.FindHandler(hit, UiEvent.PointerClick);
        if (p.EligibleForClick && click != null && click == p.ClickTarget) UiEvents.Send(click, UiEvent.PointerClick, p);
        if (p.IsDragging) UiEvents.Send(p.DragTarget, UiEvent.EndDrag, p);
        p.PressTarget = null;
        p.DragTarget = null;
        p.IsDragging = false;
        p.ClickTarget = null;
    }
}
