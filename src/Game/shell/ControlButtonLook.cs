using Engine.UI;

namespace Game.Shell;

/// <summary>Shows or hides the direct-control button: its image and label, and whether it takes clicks.</summary>
public static class ControlButtonLook
{
    public static void Show(Button? button, bool show)
    {
        if (button == null) return;
        if (button.GetComponent<Image>() is { } image) image.Enabled = show;
        if (UiFactory.LabelOf(button) is { } label) label.Enabled = show;
        button.Interactable = show;
    }
}
