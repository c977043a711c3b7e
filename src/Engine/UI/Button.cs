namespace Engine.UI;

/// <summary>A pressable control: a press and release on it runs <see cref="OnClick"/>'s listeners in the order they were added.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public ListenerList OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks from code: runs the listeners when the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
