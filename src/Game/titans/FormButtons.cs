using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The on-screen buttons of a second form (not a titan): a canvas of the form's own with the buttons stacked beside
/// <c>anchor</c>, sized and ordered as titan buttons.
/// </summary>
public static class FormButtons
{
    /// <summary>One button per (label, click) under <paramref name="owner"/>, kept at <paramref name="anchor"/> plus <paramref name="offset"/>.</summary>
    public static Button[] Build(Transform owner, Transform anchor, Vector2 offset, params (string Label, Action OnClick)[] buttons)
    {
        var size = TitanTemplateBuilder<TitanAction>.ButtonSize;
        var gap = TitanTemplateBuilder<TitanAction>.ButtonGap;
        var panel = WorldAnchoredUi.Panel(owner, "Form buttons", TitanTemplateBuilder<TitanAction>.ButtonCanvasOrder, anchor, offset,
            new Vector2(size.X, (size.Y + gap) * buttons.Length));
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
            made[i] = GameUi.Button<ButtonClick>(panel.Transform, $"BtnForm{i + 1}", buttons[i].Label, size, new Vector2(0, 1), new Vector2(0, -(size.Y + gap) * i), buttons[i].OnClick).GetComponent<Button>()!;
        return made;
    }
}
