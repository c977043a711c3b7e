using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A colour chooser: a saturation/value square, a hue slider, a preview and swatches (<see cref="ColorSwatch"/>).
/// <see cref="OnColorChanged"/> runs for every change of <see cref="Color"/>, whether it came from the pointer or
/// from code; <see cref="SetColorWithoutNotify"/> changes it silently. Alpha is kept from the colour last set.
/// </summary>
public sealed class ColorPicker : Component
{
    private const int SquareResolution = 32;

    private float hue;
    private float saturation = 1;
    private float value = 1;
    private float alpha = 1;

    [NoCopy] private Texture2D? square;
    [NoCopy] private float squareHue = float.NaN;
    private Image? squareImage;
    private RectTransform? squareHandle;
    private Slider? hueSlider;
    private Graphic? preview;

    /// <summary>Shows the saturation (across) and value (up) square for the current hue.</summary>
    public Image? SquareImage
    {
        get => squareImage;
        set
        {
            squareImage = value;
            Refresh();
        }
    }

    /// <summary>Marks the current saturation and value on the square (anchors set by the picker).</summary>
    public RectTransform? SquareHandle
    {
        get => squareHandle;
        set
        {
            squareHandle = value;
            Refresh();
        }
    }

    /// <summary>A 0..1 slider for the hue; its value-changed listener should be <see cref="OnHueSliderChanged"/>.</summary>
    public Slider? HueSlider
    {
        get => hueSlider;
        set
        {
            hueSlider = value;
            Refresh();
        }
    }

    /// <summary>Shows the current colour.</summary>
    public Graphic? Preview
    {
        get => preview;
        set
        {
            preview = value;
            Refresh();
        }
    }

    public ListenerList<Color> OnColorChanged { get; private set; } = new();

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public Color Color
    {
        get => Color.FromHsv(hue, saturation, value, alpha);
        set => SetColor(value, notify: true);
    }

    public float Hue => hue;
    public float Saturation => saturation;
    public float Value => value;

    public void SetColorWithoutNotify(Color color) => SetColor(color, notify: false);

    /// <summary>Listener of the hue slider.</summary>
    public void OnHueSliderChanged(float newHue) => SetHsv(newHue, saturation, value, notify: true);

    /// <summary>Sets saturation and value from a point on the square given as fractions (0..1) across and up.</summary>
    public void PickOnSquare(Vector2 normalized) => SetHsv(hue, Mathf.Clamp01(normalized.X), Mathf.Clamp01(normalized.Y), notify: true);

    protected override void Awake() => Refresh();

    private void SetColor(Color color, bool notify)
    {
        color.ToHsv(out var h, out var s, out var v);
        // Greys and black carry no hue: keep the one shown so the square does not jump.
        if (s <= 0 || v <= 0) h = hue;
        if (v <= 0) s = saturation;
        alpha = color.A;
        SetHsv(h, s, v, notify);
    }

    private void SetHsv(float h, float s, float v, bool notify)
    {
        var before = Color;
        hue = Mathf.Clamp01(h);
        saturation = s;
        value = v;
        Refresh();
        if (notify && Color != before) OnColorChanged.Invoke(Color);
    }

    private void Refresh()
    {
        hueSlider?.SetValueWithoutNotify(hue);
        if (preview != null) preview.Color = Color.WithAlpha(1);
        if (squareHandle != null) squareHandle.AnchorMin = squareHandle.AnchorMax = new Vector2(saturation, value);
        if (squareImage == null) return;
        if (square == null)
        {
            // Each picker paints its own square, copies included.
            square = new Texture2D(SquareResolution, SquareResolution, "color-square") { Filter = FilterMode.Bilinear };
            squareHue = float.NaN;
        }
        if (squareImage.Sprite?.Texture != square) squareImage.Sprite = Sprite.FromTexture(square);
        if (squareHue == hue) return;
        squareHue = hue;
        var px = square.Pixels;
        for (var y = 0; y < SquareResolution; y++)
            for (var x = 0; x < SquareResolution; x++)
                px[y * SquareResolution + x] = Color.FromHsv(hue, x / (SquareResolution - 1f), y / (SquareResolution - 1f));
        square.MarkDirty(0, 0, SquareResolution, SquareResolution);
    }
}

/// <summary>The pressable square of a <see cref="ColorPicker"/>: pressing and dragging pick saturation and value.</summary>
public sealed class ColorPickArea : Component, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    public ColorPicker? Picker { get; set; }

    public void OnPointerDown(PointerEventData data) => Pick(data.Position);

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data) => Pick(data.Position);

    private void Pick(Vector2 screenPoint)
    {
        var rect = GameObject.GetOrAddComponent<RectTransform>().ScreenRect;
        if (Picker == null || rect.Width <= 0 || rect.Height <= 0) return;
        Picker.PickOnSquare(new Vector2((screenPoint.X - rect.X) / rect.Width, (screenPoint.Y - rect.Y) / rect.Height));
    }
}

/// <summary>A preset colour of a <see cref="ColorPicker"/>: a click sets the picker to it.</summary>
public sealed class ColorSwatch : Component, IPointerClickHandler
{
    public ColorPicker? Picker { get; set; }
    public Color Swatch { get; set; } = Color.White;

    public void OnPointerClick(PointerEventData data)
    {
        if (Picker != null) Picker.Color = Swatch;
    }
}
