using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// A hold-down button of the move-part editor: pressing it calls <see cref="OnButtonPressed"/>, releasing it
/// <see cref="OnButtonReleased"/>; a click acts as any game button's (<see cref="ButtonClick"/>).
/// </summary>
public class ButtonClickInBuilding : ButtonClick, IPointerDownHandler, IPointerUpHandler
{
    public Action? OnButtonPressed;
    public Action? OnButtonReleased;

    public void OnPointerDown(PointerEventData data) => OnButtonPressed?.Invoke();

    public void OnPointerUp(PointerEventData data) => OnButtonReleased?.Invoke();

    /// <summary>Keeps the press and release callbacks.</summary>
    public void SetupButton(Action onPressed, Action onReleased)
    {
        OnButtonPressed = onPressed;
        OnButtonReleased = onReleased;
    }
}
