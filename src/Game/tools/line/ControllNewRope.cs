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

    [NoCopy] private ToolDrag? drag;

    protected override void Start()
    {
        foreach (var button in ropeButtons)
            if (button) button!.SetupButton(null, [this]);
        drag = ToolDrag.Listen(null, OnTouchDown, OnTouchUp);
    }

    protected override void OnDestroy() => drag?.Stop();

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
        ToolDrag.Preview(previewR, currentSelectedRope != NewRopeItem.NewRopeType.None, startPos, drag);
    }

    private void OnTouchDown(Vector2 screen) => startPos = WorldPick.ToWorld(screen);

    private void OnTouchUp(Vector2 screen) => endPos = WorldPick.ToWorld(screen);
}
