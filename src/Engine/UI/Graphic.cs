namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws: a base <see cref="Color"/> (default white) and whether the graphic takes
/// pointer hits (<see cref="RaycastTarget"/>, default true). A control on the same or a parent object may tint it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so is over the UI here).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control's look puts on top of <see cref="Color"/>.</summary>
    [field: NoCopy]
    internal Color TransitionTint { get; set; } = Color.White;

    /// <summary>The colour drawn: the base colour times the control tint.</summary>
    public Color DisplayColor => Color * TransitionTint;

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    protected override void Awake() => GameObject.GetOrAddComponent<RectTransform>();
}
