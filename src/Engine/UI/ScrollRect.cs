using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A scrolling view: <see cref="Content"/> moves inside <see cref="Viewport"/> (this object when not set; give it a
/// <see cref="RectMask"/> to clip) by dragging and by the mouse wheel (<see cref="ScrollSensitivity"/> canvas units
/// per step, default 40), and glides on after a flick when <see cref="Inertia"/> is on. The content never leaves the
/// viewport's edges; content smaller than the viewport rests at its top left. <see cref="NormalizedPosition"/> is
/// 0..1 per axis: x 0 = left, y 1 = top.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IScrollHandler, ILateUpdatable
{
    [NoCopy] private bool dragging;
    [NoCopy] private Vector2 pointerStart;
    [NoCopy] private Vector2 contentStart;
    [NoCopy] private Vector2 lastPosition;
    [NoCopy] private Vector2 lastNormalized = new(float.NaN);

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();
    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding; default 0.135.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 40;

    /// <summary>Current glide speed in canvas units per second.</summary>
    [field: NoCopy]
    public Vector2 Velocity { get; set; }

    public ListenerList<Vector2> OnValueChanged { get; private set; } = new();

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return new Vector2(0, 1);
            var (view, content) = Rects();
            var rangeX = content.Width - view.Width;
            var rangeY = content.Height - view.Height;
            return new Vector2(
                rangeX <= 0 ? 0 : Mathf.Clamp01((view.X - content.X) / rangeX),
                rangeY <= 0 ? 1 : Mathf.Clamp01((view.Y - content.Y) / rangeY));
        }
        set
        {
            if (Content == null) return;
            var (view, content) = Rects();
            var target = new Vector2(
                view.X - Mathf.Clamp01(value.X) * MathF.Max(0, content.Width - view.Width),
                view.Y - Mathf.Clamp01(value.Y) * MathF.Max(0, content.Height - view.Height));
            MoveContent(Content.AnchoredPosition + (target - content.Min));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        dragging = true;
        pointerStart = CanvasPoint(data.Position);
        contentStart = Content.AnchoredPosition;
        lastPosition = contentStart;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null) return;
        var delta = CanvasPoint(data.Position) - pointerStart;
        MoveContent(contentStart + Along(delta));
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null) return;
        var step = data.ScrollDelta * ScrollSensitivity;
        // The wheel turned away from the player shows what is above (or, in a row, to the left).
        var delta = Vertical ? new Vector2(0, -step) : new Vector2(step, 0);
        Velocity = Vector2.Zero;
        MoveContent(Content.AnchoredPosition + delta);
    }

    public void LateUpdate()
    {
        if (Content == null) return;
        var dt = Runtime.Current.Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            if (dt > 0) Velocity = Vector2.Lerp(Velocity, (position - lastPosition) / dt, MathF.Min(1, dt * 10));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            position += Velocity * dt;
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.LengthSquared() < 1) Velocity = Vector2.Zero;
        }
        else
        {
            Velocity = Vector2.Zero;
        }
        MoveContent(position);
        lastPosition = Content.AnchoredPosition;
    }

    /// <summary>Puts the content at <paramref name="anchoredPosition"/>, pulled back inside the viewport's edges.</summary>
    private void MoveContent(Vector2 anchoredPosition)
    {
        var content = Content!;
        content.AnchoredPosition = anchoredPosition;
        var (view, rect) = Rects();
        var fix = Vector2.Zero;
        if (Horizontal)
        {
            if (rect.Width <= view.Width || rect.X > view.X) fix.X = view.X - rect.X;
            else if (rect.XMax < view.XMax) fix.X = view.XMax - rect.XMax;
        }
        if (Vertical)
        {
            if (rect.Height <= view.Height || rect.YMax < view.YMax) fix.Y = view.YMax - rect.YMax;
            else if (rect.Y > view.Y) fix.Y = view.Y - rect.Y;
        }
        if (fix != Vector2.Zero)
        {
            content.AnchoredPosition += fix;
            if (fix.X != 0) Velocity = Velocity with { X = 0 };
            if (fix.Y != 0) Velocity = Velocity with { Y = 0 };
        }
        var normalized = NormalizedPosition;
        if (normalized == lastNormalized) return;
        var first = float.IsNaN(lastNormalized.X);
        lastNormalized = normalized;
        if (!first) OnValueChanged.Invoke(normalized);
    }

    private (RectF View, RectF Content) Rects() => ((Viewport ?? RectTransform).Rect, Content!.Rect);

    private Vector2 Along(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private Vector2 CanvasPoint(Vector2 screen) => screen / (Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f);
}
