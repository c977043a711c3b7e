using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>The shared new-item badge: a small red "NEW" tag in the top right corner of the entry button that copies it.</summary>
public static class NewBadge
{
    private static readonly Vector2 Size = new(40, 18);

    /// <summary>The dormant badge template that entry buttons copy as a child.</summary>
    public static GameObject Template() => Runtime.Current.Templates.BuildPrototype(() =>
    {
        var root = new GameObject("NewBadge");
        root.AddComponent<RectTransform>().Place(Vector2.One, Size, new Vector2(-4, -4));
        var tag = root.AddComponent<Image>();
        tag.SetSliced(UiSkin.RoundedRect(6), 6);
        tag.Color = UiSkin.Danger;
        tag.RaycastTarget = false;
        var label = UiFactory.CreateText(root.Transform, "Label", "NEW", Size, 12, color: Color.White);
        label.RectTransform.Stretch();
        return root;
    });
}
