using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Titans;

/// <summary>
/// Keeps a UI rectangle on a world point: every frame its anchored position becomes the screen point of
/// <see cref="target"/>'s position plus <see cref="offset"/> (world units) through the main camera. The rectangle is a
/// direct child of its canvas with its anchors at the canvas's lower left corner.
/// </summary>
public class WorldAnchoredUi : Component, ILateUpdatable
{
    /// <summary>The world object followed.</summary>
    public Transform? target;

    /// <summary>World offset from the target, units.</summary>
    public Vector2 offset;

    /// <summary>
    /// A canvas of <paramref name="owner"/>'s own (sort order <paramref name="order"/>) with a panel of
    /// <paramref name="size"/>, its top left corner kept at <paramref name="anchor"/> plus <paramref name="offset"/>.
    /// </summary>
    public static RectTransform Panel(Transform owner, string name, int order, Transform anchor, Vector2 offset, Vector2 size)
    {
        var canvas = Game.Shell.GameUi.Canvas(name, order, owner);
        var rect = UiFactory.CreateRect(canvas.Transform, "Buttons", size);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0, 1);
        var follow = rect.GameObject.AddComponent<WorldAnchoredUi>();
        follow.target = anchor;
        follow.offset = offset;
        return rect;
    }

    public void LateUpdate()
    {
        if (target == null || !target.GameObject || Camera.Main is not { } view || GetComponent<RectTransform>() is not { } rect) return;
        var scale = Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
        var screen = view.WorldToScreenPoint(target.Position + offset.ToVector3());
        rect.AnchoredPosition = screen / scale;
    }
}
