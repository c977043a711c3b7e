namespace Engine.UI;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners keep their size, edges and centre stretch (panels, buttons).</summary>
    Sliced,

    /// <summary>Only a part along one axis, by <see cref="Image.FillAmount"/> (progress bars).</summary>
    Filled,
}

/// <summary>Axis along which a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A sprite or a plain colour (no sprite) over the object's rectangle, tinted by <see cref="Graphic.Color"/>.
/// Sliced images keep <see cref="SliceBorder"/> (sprite pixels per side) at <see cref="SliceScale"/> canvas units per
/// sprite pixel; filled images show <see cref="FillAmount"/> (0..1) from the left or bottom, or from the other end
/// with <see cref="FillFromEnd"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }

    /// <summary>Border widths of a sliced sprite in sprite pixels.</summary>
    public Padding SliceBorder { get; set; }

    /// <summary>Canvas units per sprite pixel for the borders of a sliced image; default 1.</summary>
    public float SliceScale { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }
    public bool FillFromEnd { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sprite a control shows in place of <see cref="Sprite"/> (pressed or disabled looks).</summary>
    [field: NoCopy]
    internal Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Uses a sprite sliced with the same border on every side.</summary>
    public void SetSliced(Sprite sprite, float border, float scale = 1f)
    {
        Sprite = sprite;
        Type = ImageType.Sliced;
        SliceBorder = Padding.All(border);
        SliceScale = scale;
    }
}
