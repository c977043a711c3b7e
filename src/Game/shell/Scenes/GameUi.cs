using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Small builders for the game's own UI: game buttons placed by anchor, and labels placed the same way.</summary>
internal static class GameUi
{
    /// <summary>
    /// A UI button whose object carries a game button of kind <typeparamref name="T"/>, with <paramref name="reaction"/>
    /// attached as its scene reaction. The object's name is the button's analytics id.
    /// </summary>
    public static T Button<T>(Transform parent, string name, string label, Vector2 size, Vector2 anchor, Vector2 position,
        Action? reaction = null, Color? color = null) where T : ButtonClick, new()
    {
        var button = UiFactory.CreateButton(parent, name, label, size, null, color);
        button.RectTransform.Place(anchor, size, position);
        var game = button.GameObject.AddComponent<T>();
        if (reaction != null) game.onClick.AddListener(reaction);
        return game;
    }

    public static Text Label(Transform parent, string name, string content, Vector2 size, Vector2 anchor, Vector2 position,
        float fontSize = UiSkin.FontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiFactory.CreateText(parent, name, content, size, fontSize, alignment);
        text.RectTransform.Place(anchor, size, position);
        return text;
    }

    /// <summary>A canvas under <paramref name="parent"/> (it then travels with it across scene loads).</summary>
    public static Canvas Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var canvas = UiFactory.CreateCanvas(name, sortOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        return canvas;
    }
}
