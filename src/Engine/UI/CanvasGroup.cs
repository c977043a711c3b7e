namespace Engine.UI;

/// <summary>
/// Switches for a UI subtree: <see cref="Alpha"/> (0..1, default 1) multiplies every colour below, and
/// <see cref="Interactable"/> and <see cref="BlocksRaycasts"/> (default true) turn off controls and pointer hits.
/// Nested groups combine: the lowest alpha product and any switched-off flag win.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
