using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The older line tool, kept in the developer scene: its buttons choose a kind, the press and the release of the first
/// finger are remembered as world points, and while a kind is chosen a preview runs from the press to the finger. It
/// makes no item and never deselects its kind.
/// </summary>
public class ControllNewRope : Component, IUpdatable
{
    /// <summary>The line from the press to the finger.</summary>
    public LineRenderer? previewR;

    /// <summary>The kind buttons; empty slots are skipped.</summary>
    public NewRopeItem?[] ropeButtons = [];

    /// <summary>The world points of the last press and the last release.</summary>
    public Vector2 startPos, endPos;

    /// <summary>The chosen kind.</summary>
    public NewRopeItem.NewRopeType currentSelectedRope;

    [NoCopy] private TouchEventManager? hub;

    protected override void Start()
    {
        foreach (var button in ropeButtons)
            if (button) button!.SetupButton(null, [this]);
        hub = TouchEventManager.InstanceIfAny;
        if (hub == null) return;
        hub.FirstPointDown += OnTouchDown;
        hub.FirstPointUp += OnTouchUp;
    }

    protected override void OnDestroy()
    {
        if (hub == null) return;
        hub.FirstPointDown -= OnTouchDown;
        hub.FirstPointUp -= OnTouchUp;
    }

    /// <summary>Chooses the kind of <paramref name="button"/> and shows it selected.</summary>
    public void SetTypeRope(NewRopeItem button)
    {
        currentSelectedRope = button.newRopeType;
        ToolChoice.ShowUnselected(ropeButtons);
        button.SetSelected();
    }

    /// <summary>While a kind is chosen the preview runs from the press to the finger; otherwise it is hidden.</summary>
    public void Update()
    {
        if (previewR == null) return;
        var shown = currentSelectedRope != NewRopeItem.NewRopeType.None;
        previewR.Enabled = shown;
        if (!shown) return;
        previewR.SetPosition(0, new Vector3(startPos, 0));
        previewR.SetPosition(1, hub?.firstPointInWorldPoint ?? new Vector3(startPos, 0));
    }

    private void OnTouchDown(Vector2 screen) => startPos = WorldPick.ToWorld(screen);

    private void OnTouchUp(Vector2 screen) => endPos = WorldPick.ToWorld(screen);
}
