using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A painted control on an item that a tap reaches through the grab tool (a cannon's fire button, the clown box, the
/// traffic pin): it calls the operation its template bound to <see cref="onTap"/>, at most once a frame, because one
/// tap may reach it both as the object tapped and as the tap action of its tapped parent.
/// </summary>
public class TapControl : Component, ISingleClickAction
{
    /// <summary>The item's operation; bound by the template (copies call their own item's).</summary>
    public Action? onTap;

    [NoCopy] private int lastTapFrame = -1;

    public void OnClick(Vector2 pos)
    {
        if (lastTapFrame == Time.FrameCount) return;
        lastTapFrame = Time.FrameCount;
        onTap?.Invoke();
    }
}
