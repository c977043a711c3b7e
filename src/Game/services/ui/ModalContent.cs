using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>Builds the services' modal windows: a hidden popup on its own canvas, a message under the title and a row of buttons.</summary>
public static class ModalContent
{
    /// <summary>Panel size of every service window, in canvas units.</summary>
    public static readonly Vector2 PanelSize = new(820, 440);

    private static readonly Vector2 ButtonSize = new(300, UiSkin.ControlHeight);

    /// <summary>A hidden popup titled <paramref name="title"/> on a new canvas drawn at <paramref name="sortOrder"/>, under <paramref name="parent"/>.</summary>
    public static ModalPopup CreatePopup(Transform parent, string name, int sortOrder, string title)
    {
        var canvas = new GameObject(name, parent);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return UiFactory.CreateModal(canvas.Transform, name + "Popup", PanelSize, title);
    }

    /// <summary>The popup's message text, in the middle of its panel.</summary>
    public static Text AddMessage(ModalPopup popup, string message)
    {
        var text = UiFactory.CreateText(popup.Panel!.Transform, "Message", message, new Vector2(PanelSize.X - 80, 200), 24);
        text.RectTransform.AnchoredPosition = new Vector2(0, 20);
        return text;
    }

    /// <summary>A button along the bottom of the popup's panel, <paramref name="x"/> units right of its centre.</summary>
    public static Button AddButton(ModalPopup popup, string label, float x, Action onClick, Color? color = null)
    {
        var button = UiFactory.CreateButton(popup.Panel!.Transform, label, label, ButtonSize, onClick, color);
        button.RectTransform.AnchoredPosition = new Vector2(x, -PanelSize.Y / 2 + 70);
        return button;
    }
}
