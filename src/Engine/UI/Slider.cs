using System.Numerics;

namespace Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> (default 0..1), set by pressing or dragging along
/// the track (the handle's parent, else the fill's parent, else the slider itself). Values are clamped and, with
/// <see cref="WholeNumbers"/>, rounded. Every change runs <see cref="OnValueChanged"/>, from code as well.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    /// <summary>Stretched from the start of the track to the value (anchors are set by the slider).</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Moved along the track to the value (anchors are set by the slider).</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public ListenerList<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from min (0) to max (1).</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) FollowPointer(data.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) FollowPointer(data.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private bool IsVertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool IsReversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(Vector2 screenPoint)
    {
        var track = TrackRect().ScreenRect;
        var t = IsVertical
            ? (track.Height <= 0 ? 0 : (screenPoint.Y - track.Y) / track.Height)
            : (track.Width <= 0 ? 0 : (screenPoint.X - track.X) / track.Width);
        t = Mathf.Clamp01(t);
        NormalizedValue = IsReversed ? 1 - t : t;
    }

    private RectTransform TrackRect() =>
        HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
        ?? FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
        ?? RectTransform;

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (IsReversed) t = 1 - t;
        if (FillRect != null)
        {
            var start = IsReversed ? t : 0;
            var end = IsReversed ? 1 : t;
            FillRect.AnchorMin = IsVertical ? new Vector2(0, start) : new Vector2(start, 0);
            FillRect.AnchorMax = IsVertical ? new Vector2(1, end) : new Vector2(end, 1);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = IsVertical ? new Vector2(0, t) : new Vector2(t, 0);
            HandleRect.AnchorMax = IsVertical ? new Vector2(1, t) : new Vector2(t, 1);
        }
    }
}
