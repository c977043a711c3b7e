using Engine.UI;

namespace Game.Shell;

public partial class ToastMessage
{
    /// <summary>The line of the fading toast.</summary>
    public Text? toastMessage;

    /// <summary>The line of the timed toast.</summary>
    public Text? toastMessage3;

    /// <summary>The panel's group opacity.</summary>
    public CanvasGroup? toastGroup;

    private void ShowTexts()
    {
        ShowLine(toastMessage, FadingText);
        ShowLine(toastMessage3, TimedText);
    }

    private static void ShowLine(Text? line, string content)
    {
        if (line == null) return;
        line.Content = content;
        line.GameObject.SetActive(content.Length > 0);
    }

    private void ApplyOpacity()
    {
        if (toastGroup != null) toastGroup.Alpha = Opacity;
    }
}
