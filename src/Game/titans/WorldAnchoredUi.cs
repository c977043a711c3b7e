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

    public void LateUpdate()
    {
        if (target == null || !target.GameObject || Camera.Main is not { } view || GetComponent<RectTransform>() is not { } rect) return;
        var scale = Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
        var screen = view.WorldToScreenPoint(target.Position + offset.ToVector3());
        rect.AnchoredPosition = screen / scale;
    }
}
