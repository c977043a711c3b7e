using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The line-item tool of the sandbox scene: its HUD button opens the panel of the six line kinds; with a kind chosen, a
/// drag from A to B makes the kind's item between the two points on release (the free-hand kind follows the finger
/// instead). Every item needs a new choice of kind; a tap on the world deselects it. A press on the UI or on a body
/// starts no drag. While a kind is chosen the grab tool and the build drag stay idle and the camera does not pan.
/// </summary>
/// <remarks>
/// The file holds the panel, the choice of kind, the touches and the preview line; making the items is in the partial
/// file beside it. Parts the scene does not give (a template, the panel, the preview) are skipped.
/// </remarks>
public partial class NewItemRopeCtrl : Singleton<NewItemRopeCtrl>, IUpdatable
{
    private static readonly RunSlot<bool> drawing = new();

    /// <summary>A line kind is chosen in the scene's line tool.</summary>
    public static bool isSelected => Exists() && Instance!.currentSelectedRope != RopeType.None;

    /// <summary>A line is being dragged (the camera does not pan then).</summary>
    public static bool isDraw { get => drawing.Value; set => drawing.Value = value; }

    /// <summary>The chosen kind; <see cref="RopeType.None"/> while the tool is off.</summary>
    public RopeType currentSelectedRope;

    /// <summary>The kind buttons in the panel; empty slots are skipped.</summary>
    public NewRopeSelect?[] ropeButtons = [];

    /// <summary>The panel of kind buttons.</summary>
    public GameObject? ropePanel;

    /// <summary>The HUD button that opens and closes the panel.</summary>
    public UISelectedButtton? ropeSelectedButton;

    /// <summary>The panel is open.</summary>
    public bool isShowing;

    /// <summary>Layers of the bodies on which a drag may not begin.</summary>
    public int clickLayerMaskNew = Physics2D.DefaultRaycastLayers;

    /// <summary>The line shown from the drag's start to the finger.</summary>
    public LineRenderer? previewR;

    /// <summary>Where the drag began, screen point.</summary>
    public Vector2 startPos;

    [NoCopy] private ToolDrag? drag;

    protected override void OnInitialize() => isDraw = false;

    protected override void Start()
    {
        foreach (var button in ropeButtons)
            if (button) button!.SetupButton(null, [this]);
        ropeSelectedButton?.SetupButton(panelChange, [this]);
        drag = ToolDrag.Listen(OnSingleClick, OnTouchDownOne, OnTouchUpOne);
    }

    protected override void OnRelease() => drag?.Stop();

    /// <summary>The HUD button's callback: closes the panel when it is open, else opens it.</summary>
    public void panelChange()
    {
        if (isShowing) hidePanel(false);
        else ShowPanel();
    }

    /// <summary>Opens the panel; the rope and nature panels close.</summary>
    public void ShowPanel()
    {
        isShowing = true;
        ropePanel?.SetActive(true);
        ropeSelectedButton?.SetSelected();
        RopeController.InstanceIfAny?.hidePanel();
        NaturalController.Instance?.hidePanel();
    }

    /// <summary>Closes the panel and shows every button unselected; with <paramref name="isDefault"/> no kind is chosen any more.</summary>
    public void hidePanel(bool isDefault)
    {
        isShowing = false;
        ropePanel?.SetActive(false);
        ropeSelectedButton?.SetUnSelected();
        ToolChoice.ShowUnselected(ropeButtons);
        if (isDefault) currentSelectedRope = RopeType.None;
    }

    /// <summary>No kind is chosen any more and no line is being dragged; every kind button shows unselected.</summary>
    public void ClearRope()
    {
        currentSelectedRope = RopeType.None;
        isDraw = false;
        ToolChoice.ShowUnselected(ropeButtons);
    }

    /// <summary>
    /// A kind button was pressed: the item bar's selection, the nature power and the rope kind are cleared, then the
    /// button's kind is chosen, or the tool goes off when it was the chosen one.
    /// </summary>
    public void SetNaturalSelected(NewRopeSelect button)
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        NaturalController.Instance?.ClearAllNatural();
        RopeController.InstanceIfAny?.ClearRope();
        if (ToolChoice.Chooses(currentSelectedRope, button.rope, button, ropeButtons)) currentSelectedRope = button.rope;
        else ClearRope();
    }

    /// <summary>While a line is being dragged the preview runs from its start to the finger; otherwise it is hidden.</summary>
    public void Update()
    {
        var shown = currentSelectedRope != RopeType.None && isDraw;
        ToolDrag.Preview(previewR, shown, WorldPick.ToWorld(startPos), drag);
    }

    /// <summary>A tap on the world deselects the kind.</summary>
    public void OnSingleClick(Vector2 screen)
    {
        if (!TouchEventManager.IsPointerOverUIElement()) ClearRope();
    }

    /// <summary>The press, with a kind chosen, off the UI and off every body: the drag begins (the free-hand drawer with it).</summary>
    public void OnTouchDownOne(Vector2 screen)
    {
        if (currentSelectedRope == RopeType.None || TouchEventManager.IsPointerOverUIElement()) return;
        if (WorldPick.ColliderAt(WorldPick.ToWorld(screen), clickLayerMaskNew) != null || !CheckNewItem()) return;
        startPos = screen;
        isDraw = true;
    }

    /// <summary>The release of a drag: the free-hand stroke ends, the item is made between the two points and the kind is deselected.</summary>
    public void OnTouchUpOne(Vector2 screen)
    {
        if (!isDraw || !IsLineKind(currentSelectedRope)) return;
        isDraw = false;
        if (lineIns.Exists())
        {
            lineIns.GetComponent<LinesDrawer>()?.EndDraw();
            Destroy(lineIns);
        }
        SetUpLine(WorldPick.ToWorld(startPos), WorldPick.ToWorld(screen));
        ClearRope();
    }
}
