using Game.Shell;

namespace Game.Tools;

/// <summary>The choice of a tool's panel: a button press chooses the button's value, or turns the tool off when that value is the chosen one.</summary>
internal static class ToolChoice
{
    /// <summary>
    /// True when pressing <paramref name="pressed"/>, the button of <paramref name="value"/>, chooses it: it was not the
    /// <paramref name="current"/> choice, and now every button is drawn unselected but it. False when it was: the tool goes off.
    /// </summary>
    public static bool Chooses<T>(T current, T value, UISelectedButtton pressed, IEnumerable<UISelectedButtton?> buttons) where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(current, value)) return false;
        ShowUnselected(buttons);
        pressed.SetSelected();
        return true;
    }

    /// <summary>Draws every button that exists unselected.</summary>
    public static void ShowUnselected(IEnumerable<UISelectedButtton?> buttons)
    {
        foreach (var button in buttons)
            if (button) button!.SetUnSelected();
    }
}
