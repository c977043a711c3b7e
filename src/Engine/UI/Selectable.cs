namespace Engine.UI;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite (the image's own sprite when none is set).</summary>
    SpriteSwap,
}

/// <summary>Tints for the states of a control; multiplied with the target graphic's own colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.92f, 0.92f, 0.92f), new Color(0.75f, 0.75f, 0.75f), new Color(0.62f, 0.62f, 0.62f, 0.5f));
}

/// <summary>
/// Base of the controls: interactable switch (also off when a canvas group above says so), normal, highlighted,
/// pressed and disabled looks by colour tint or sprite swap on <see cref="TargetGraphic"/> (the graphic on the same
/// object when not set), and pointer-down/hover tracking.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    private bool interactable = true;
    [NoCopy] private bool groupsAllow = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    public Graphic? TargetGraphic { get; set; }
    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    [field: NoCopy] protected bool IsPointerInside { get; private set; }
    [field: NoCopy] protected bool IsPointerDown { get; private set; }

    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    /// <summary>Whether the control reacts now: its own switch and every canvas group above it.</summary>
    public bool IsInteractable() => interactable && groupsAllow && IsActiveAndEnabled;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPointerDown = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsPointerInside = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsPointerInside = false;
        RefreshLook();
    }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    internal void SetGroupsAllowInteraction(bool allow)
    {
        groupsAllow = allow;
        RefreshLook();
    }

    protected override void Awake()
    {
        GameObject.GetOrAddComponent<RectTransform>();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        RefreshLook();
    }

    /// <summary>Puts the current state's look on the target graphic.</summary>
    protected void RefreshLook()
    {
        var target = TargetGraphic;
        if (target == null) return;
        var disabled = !interactable || !groupsAllow;
        var pressed = !disabled && IsPointerDown && IsPointerInside;
        var highlighted = !disabled && !pressed && IsPointerInside;
        target.TransitionTint = Transition == Transition.ColorTint
            ? disabled ? Colors.Disabled : pressed ? Colors.Pressed : highlighted ? Colors.Highlighted : Colors.Normal
            : Color.White;
        if (target is Image image)
        {
            image.OverrideSprite = Transition == Transition.SpriteSwap
                ? disabled ? DisabledSprite : pressed ? PressedSprite : highlighted ? HighlightedSprite : null
                : null;
        }
    }
}
