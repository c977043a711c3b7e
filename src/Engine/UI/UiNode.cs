namespace Engine.UI;

/// <summary>One visible UI object as the last layout pass found it, in drawing order (back to front).</summary>
internal sealed class UiNode
{
    public GameObject GameObject = null!;
    public RectTransform RectTransform = null!;
    public Graphic? Graphic;

    /// <summary>The rectangle in screen pixels (origin bottom left).</summary>
    public RectF ScreenRect;

    /// <summary>Product of the alphas of the canvas groups above and on this object.</summary>
    public float Alpha;

    /// <summary>False when a canvas group above or on this object switches interaction off.</summary>
    public bool Interactable;

    /// <summary>False when a canvas group above or on this object lets the pointer through.</summary>
    public bool BlocksRaycasts;

    /// <summary>The screen rectangle this object is clipped to, when <see cref="Clipped"/>.</summary>
    public RectF Clip;
    public bool Clipped;

    /// <summary>Whether a screen point hits this object's graphic: in its rectangle and its clip, and the graphic takes the pointer.</summary>
    public bool Hits(System.Numerics.Vector2 point) =>
        Graphic is { RaycastTarget: true, IsActiveAndEnabled: true } && BlocksRaycasts && ScreenRect.Contains(point)
        && (!Clipped || Clip.Contains(point)) && GameObject.ActiveInHierarchy;
}
