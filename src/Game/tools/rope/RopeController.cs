using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The rope tool of the sandbox scene: its HUD button opens the panel of the four rope kinds; with a kind chosen, a press
/// on a body and a release on another ties them with a rope of that kind, and a release on empty space ties the body
/// to a new <see cref="DragablePin"/> there. Every rope needs a new choice of kind; a tap on the world deselects it.
/// While a kind is chosen the grab tool stays idle, and while a rope is being drawn the camera does not pan.
/// </summary>
/// <remarks>
/// The file holds the panel, the choice of kind, the touches and the preview line; picking bodies and making the rope
/// are in the partial file beside it. Parts the scene does not give (a template, the panel, the preview) are skipped.
/// </remarks>
public partial class RopeController : Singleton<RopeController>, IUpdatable
{
    /// <summary>The toast of a release on the start body, or on a body the tool may not pick.</summary>
    public const string InvalidLocation = "Invalid Location!";

    private static readonly RunSlot<Rigidbody2D?> start = new();

    /// <summary>A rope kind is chosen in the scene's rope tool.</summary>
    public static bool isSelected => Exists() && Instance!.currentSelectedRope != RopeType.None;

    /// <summary>The body at which a rope being drawn starts; none while no rope is being drawn (the camera does not pan then).</summary>
    public static Rigidbody2D? startRb { get => start.Value; set => start.Value = value; }

    /// <summary>The chosen kind; <see cref="RopeType.None"/> while the tool is off.</summary>
    public RopeType currentSelectedRope;

    /// <summary>The kind buttons in the panel; empty slots are skipped.</summary>
    public RopeSelector?[] ropeButtons = [];

    /// <summary>The panel of kind buttons.</summary>
    public GameObject? ropePanel;

    /// <summary>The HUD button that opens and closes the panel.</summary>
    public UISelectedButtton? ropeSelectedButton;

    /// <summary>The panel is open.</summary>
    public bool isShowing;

    /// <summary>The rope templates of the kinds <see cref="RopeType.Wire"/>, <see cref="RopeType.Steel"/>, <see cref="RopeType.Spring"/> and <see cref="RopeType.Bandage"/>.</summary>
    public GameObject? wiredRopePrefap, steelPrefap, springPrefap, elasticPrefap;

    /// <summary>The free-end pin's template (a <see cref="DragablePin"/> with a rigid body and a collider).</summary>
    public GameObject? pinPrefap;

    /// <summary>The line shown from the start anchor to the finger while a rope is being drawn.</summary>
    public LineRenderer? previewR;

    /// <summary>Layers on which bodies can be picked.</summary>
    public int clickLayerMask = Physics2D.DefaultRaycastLayers;

    /// <summary>Pick radius at the closest and at the farthest zoom, world units; defaults 0.25 and 1.</summary>
    public float minSelectRadius = 0.25f, maxSelectRadius = 1f;

    /// <summary>The camera whose zoom widens the pick, found when the tool starts.</summary>
    public CameraDrag? cameraController;

    /// <summary>The body picked at the release; cleared once the rope is made.</summary>
    [NoCopy] public Rigidbody2D? endRb;

    /// <summary>The start anchor (the spot pressed, where it is now on its body) and the end anchor picked at the release, world points.</summary>
    public Vector2 startPos, endPos;

    /// <summary>The part collider through which the start or end body was picked, when its body sits on a parent.</summary>
    [NoCopy] public Collider2D? childStart, childEnd;

    /// <summary>A press is being resolved (true) or a release (false).</summary>
    public bool isStartClick;

    /// <summary>The rope object made last.</summary>
    [NoCopy] public GameObject? newRope;

    /// <summary>The start anchor in the start body's own frame, so it stays on the spot pressed while the body moves.</summary>
    [NoCopy] private Vector2 startLocal;

    [NoCopy] private ToolDrag? drag;

    protected override void OnInitialize() => startRb = null;

    protected override void Start()
    {
        foreach (var button in ropeButtons)
            if (button) button!.SetupButton(null, [this]);
        ropeSelectedButton?.SetupButton(panelChange, [this]);
        cameraController ??= FindFirstObjectByType<CameraDrag>();
        drag = ToolDrag.Listen(OnSingleClick, OnTouchDownOne, OnTouchUpOne);
    }

    protected override void OnRelease() => drag?.Stop();

    /// <summary>The HUD button's callback: closes the panel when it is open, else opens it.</summary>
    public void panelChange()
    {
        if (isShowing) hidePanel();
        else ShowPanel();
    }

    /// <summary>Opens the panel; the line tool's panel closes with its kind deselected, and the nature tool's panel closes.</summary>
    public void ShowPanel()
    {
        isShowing = true;
        ropePanel?.SetActive(true);
        ropeSelectedButton?.SetSelected();
        NewItemRopeCtrl.InstanceIfAny?.hidePanel(true);
        NaturalController.Instance?.hidePanel();
    }

    /// <summary>Closes the panel; the chosen kind stays.</summary>
    public void hidePanel()
    {
        isShowing = false;
        ropePanel?.SetActive(false);
        ropeSelectedButton?.SetUnSelected();
    }

    /// <summary>No kind is chosen any more; every kind button shows unselected.</summary>
    public void ClearRope()
    {
        currentSelectedRope = RopeType.None;
        ToolChoice.ShowUnselected(ropeButtons);
    }

    /// <summary>
    /// A kind button was pressed: the item bar's selection, the nature power and the line kind are cleared, then the
    /// button's kind is chosen, or the tool goes off when it was the chosen one.
    /// </summary>
    public void SetNaturalSelected(RopeSelector button)
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        NaturalController.Instance?.ClearAllNatural();
        NewItemRopeCtrl.InstanceIfAny?.ClearRope();
        if (ToolChoice.Chooses(currentSelectedRope, button.rope, button, ropeButtons)) currentSelectedRope = button.rope;
        else ClearRope();
    }

    /// <summary>While a rope is being drawn the start anchor moves with its body and the preview line runs from it to the finger.</summary>
    public void Update()
    {
        var drawing = currentSelectedRope != RopeType.None && startRb.Exists();
        if (drawing) startPos = StartAnchorNow(startRb!);
        ToolDrag.Preview(previewR, drawing, startPos, drag);
    }

    /// <summary>A tap on the world deselects the kind.</summary>
    public void OnSingleClick(Vector2 screen)
    {
        if (!TouchEventManager.IsPointerOverUIElement()) ClearRope();
    }

    /// <summary>The press, with a kind chosen and not over the UI: the start body and anchor are picked.</summary>
    public void OnTouchDownOne(Vector2 screen)
    {
        if (currentSelectedRope == RopeType.None || drag?.Hub is { lastClickOnUI: true }) return;
        isStartClick = true;
        (startRb, startPos) = PickBody(screen);
        if (startRb.Exists()) startLocal = startRb.Transform.InverseTransformPoint(new Vector3(startPos, 0)).ToVector2();
    }

    /// <summary>The release: the end is picked and, when a rope was being drawn, the rope is made and the kind deselected.</summary>
    public void OnTouchUpOne(Vector2 screen)
    {
        isStartClick = false;
        (endRb, endPos) = PickBody(screen);
        var from = startRb;
        startRb = null;
        if (from.Exists() && currentSelectedRope != RopeType.None)
        {
            startPos = StartAnchorNow(from);
            MakeRope(from, screen);
            ClearRope();
        }
        endRb = null;
    }

    /// <summary>Where the spot pressed on the start body is now, world point.</summary>
    private Vector2 StartAnchorNow(Rigidbody2D from) => from.Transform.TransformPoint(new Vector3(startLocal, 0)).ToVector2();
}
