namespace Engine.UI;

/// <summary>
/// A popup over everything before it: its object is a full-screen backdrop image that takes every pointer hit, so
/// nothing under the popup can be pressed while it shows. <see cref="Show"/> brings it in front of its siblings;
/// with <see cref="CloseOnBackdropClick"/> a click on the backdrop itself (not the panel) hides it.
/// </summary>
public sealed class ModalPopup : Component, IPointerClickHandler
{
    public bool CloseOnBackdropClick { get; set; }

    /// <summary>The panel inside the backdrop that holds the popup's content.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Runs when the popup is hidden through <see cref="Hide"/> or a backdrop click.</summary>
    public ListenerList OnClosed { get; private set; } = new();

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        OnClosed.Invoke();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (CloseOnBackdropClick && data.CurrentHit == GameObject) Hide();
    }
}
