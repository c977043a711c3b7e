using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;

namespace Game.Shell;

/// <summary>
/// The HUD's automatic-fight button and the switch it flips: a "FIGHT" tile that shows dimmed while the fight is
/// off and bright with a white frame while it is on.
/// </summary>
internal static class AutoFightButton
{
    public static readonly Vector2 Size = new(150, 64);

    /// <summary>Makes the button on <paramref name="canvas"/> at <paramref name="position"/> from <paramref name="anchor"/>, and the scene's <see cref="AutoAttackManager"/> bound to it.</summary>
    public static AutoAttackManager AddTo(Transform canvas, Vector2 anchor, Vector2 position)
    {
        var (normal, selected) = ShellSkin.SelectorSprites(UiSkin.Danger);
        var image = UiFactory.CreateImage(canvas, "BtnAutoAttack", normal, Color.White, Size);
        image.SetSliced(normal, ShellSkin.Corner);
        image.RectTransform.Place(anchor, Size, position);
        image.GameObject.AddComponent<Button>();
        var label = UiFactory.CreateText(image.Transform, "Label", "FIGHT", Size);
        label.RectTransform.Stretch();
        var button = image.GameObject.AddComponent<UISelectedButtton>();
        button.targetImage = image;
        button.normal = normal;
        button.selected = selected;
        var manager = new GameObject(nameof(AutoAttackManager), canvas).AddComponent<AutoAttackManager>();
        manager.autoAttackButton = button;
        return manager;
    }
}
