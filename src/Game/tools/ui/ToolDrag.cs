using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The first finger of a tool that works by tap, press and release (the rope, line and nature tools, and the older line
/// tool): the tool's handlers on the scene's touch hub from <see cref="Listen"/> until <see cref="Stop"/>, and the
/// preview line of a drag from its start to the finger.
/// </summary>
internal sealed class ToolDrag
{
    private readonly Action<Vector2>? tap;
    private readonly Action<Vector2> press, release;

    private ToolDrag(TouchEventManager hub, Action<Vector2>? tap, Action<Vector2> press, Action<Vector2> release)
    {
        Hub = hub;
        this.tap = tap;
        this.press = press;
        this.release = release;
        hub.FirstPointSingleClick += tap;
        hub.FirstPointDown += press;
        hub.FirstPointUp += release;
    }

    /// <summary>The scene's touch hub the handlers are on.</summary>
    public TouchEventManager Hub { get; }

    /// <summary>
    /// Puts the handlers on the scene's touch hub (screen points; a tool without a tap passes null); null, with nothing
    /// subscribed, when the scene has none.
    /// </summary>
    public static ToolDrag? Listen(Action<Vector2>? tap, Action<Vector2> press, Action<Vector2> release) =>
        TouchEventManager.InstanceIfAny is { } hub ? new ToolDrag(hub, tap, press, release) : null;

    /// <summary>Takes the handlers off the hub; the tool calls it when it is destroyed.</summary>
    public void Stop()
    {
        Hub.FirstPointSingleClick -= tap;
        Hub.FirstPointDown -= press;
        Hub.FirstPointUp -= release;
    }

    /// <summary>
    /// Shows <paramref name="preview"/> from <paramref name="from"/> (world point) to the first finger while
    /// <paramref name="shown"/>, else hides it; without a hub the line ends where it starts. A missing line is skipped.
    /// </summary>
    public static void Preview(LineRenderer? preview, bool shown, Vector2 from, ToolDrag? drag)
    {
        if (preview == null) return;
        preview.Enabled = shown;
        if (!shown) return;
        var start = new Vector3(from, 0);
        preview.SetPosition(0, start);
        preview.SetPosition(1, drag?.Hub.firstPointInWorldPoint ?? start);
    }
}
