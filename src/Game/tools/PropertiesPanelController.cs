using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The sandbox scene's editing hub: edit mode (the stop button freezes the world by a physics hold), the selection of
/// <see cref="SelectableObject"/>s by tap or by a dragged box, the select panel with its property buttons and the
/// editor panels they open, and the mode flags the rest of the game reads. The mode flags are static: they describe
/// the one sandbox that is running. They live for a run (a new run starts with their defaults), and a newly created
/// panel resets them to their defaults.
/// </summary>
/// <remarks>
/// Scene objects are given by the scene builder (<see cref="PropertiesPanelBuilder"/>); any of them may be missing,
/// and the panel then skips that part.
/// </remarks>
public partial class PropertiesPanelController : Singleton<PropertiesPanelController>, IUpdatable, IFixedUpdatable
{
    private static readonly RunSlot<bool> editMode = new(), buildMode = new(), showSelect = new();
    private static readonly RunSlot<bool> uiShown = new(static () => true);

    /// <summary>Edit mode is on: physics frozen, no spawning, no grabbing or taps, ragdolls idle.</summary>
    public static bool propertieActive { get => editMode.Value; set => editMode.Value = value; }

    /// <summary>Build mode is on: guns do not fire, explosives do not arm, held items keep their rotation.</summary>
    public static bool buildingActive { get => buildMode.Value; set => buildMode.Value = value; }

    /// <summary>False while a ragdoll or titan is under direct control; the item bar spawns nothing then. Default true.</summary>
    public static bool isHideUiCtrl { get => uiShown.Value; set => uiShown.Value = value; }

    /// <summary>The select panel of a picked object is open; the item bar spawns nothing then.</summary>
    public static bool isShowSelect { get => showSelect.Value; set => showSelect.Value = value; }

    /// <summary>An editor panel was opened from the select panel, which has not been shown again since.</summary>
    public bool isInControl;

    /// <summary>A box selection is being dragged.</summary>
    public bool isSelecting;

    /// <summary>The selection, in the order the objects were added.</summary>
    [NoCopy] public List<SelectableObject> currentSelectedObjects = [];

    /// <summary>Colour of the selection outlines.</summary>
    public Color selectedColor = SelectionOutline.DefaultColor;

    /// <summary>Layers a tap may select.</summary>
    public int selectMask = Physics2D.DefaultRaycastLayers;

    /// <summary>Seconds the finger must be held (after <see cref="timeCd"/> ran out) before a box selection begins.</summary>
    public float multiselectThreshold = 1;

    /// <summary>Seconds held so far towards <see cref="multiselectThreshold"/>.</summary>
    public float multiselectDelta;

    /// <summary>Countdown that must run out before the hold time counts; every first-finger press sets it to <see cref="PressCooldown"/>.</summary>
    public float timeCd = 1;

    /// <summary>The box's fixed corner and its moving corner, world points.</summary>
    public Vector2 initialMousePosition, currentMousePosition;

    /// <summary>Draws the box as five points (a closed rectangle).</summary>
    public LineRenderer? lineRend;

    /// <summary>The last centroid of the selection.</summary>
    public Vector2 centerPoint;

    /// <summary>The world gravity remembered when edit mode was first switched on in this scene.</summary>
    public Vector2 lastGravity;

    /// <summary>Never set by the game; while true, taps select nothing.</summary>
    public bool isSpawnItem;

    /// <summary>Raised when the select panel opens for limbs only (no guns or melee weapons).</summary>
    public ListenerList OnBodyInteractive = new();

    /// <summary>Raised when the select panel opens for guns, with neither limbs nor melee weapons.</summary>
    public ListenerList OnRangedInteractive = new();

    /// <summary>Raised when the select panel opens for melee weapons, with neither limbs nor guns.</summary>
    public ListenerList OnMeleeInteractive = new();

    /// <summary>Raised when the select panel opens in build mode.</summary>
    public ListenerList OnBuildInteractive = new();

    /// <summary>
    /// Raised when the select panel opens for any other selection (a mix of kinds, or items only), so the scene can
    /// show the buttons every kind takes instead of those left from the previous selection.
    /// </summary>
    public ListenerList OnCommonInteractive = new();

    /// <summary>The select panel and the canvas area it is placed in.</summary>
    public GameObject? selectPanel;

    public RectTransform? rect;

    /// <summary>Shown in build mode when every selected part belongs to a group.</summary>
    public GameObject? unGroupPanel;

    public GameObject? scalePanel, colorPanel, gravityPanel, materialpanel, healthPanel, rotationPanel;
    public GameObject? spinSpeedPanel, fireRatePanel, bulletSizePanel, bulletSpeedPanel;

    public ButtonClick? scaleButton, flipButton, colorButton, gravityButton, materialButton, healthButton, rotationButton;
    public ButtonClick? spinSpeedButton, fireRateButton, bulletSpeedButton, bulletSizeButton;

    /// <summary>Toggles edit mode; shows itself selected while it is on.</summary>
    public UISelectedButtton? stopButton;

    /// <summary>HUD objects hidden in edit mode.</summary>
    public GameObject[] NormalUIComponents = [];

    /// <summary>Objects shown only in edit mode.</summary>
    public GameObject[] GridObjects = [];

    /// <summary>Objects hidden whenever the select panel shows.</summary>
    public GameObject[] totalDisableObjects = [];

    /// <summary>HUD objects hidden while a body is under direct control.</summary>
    public GameObject[] hideUiByControl = [];

    /// <summary>Shown while <see cref="hideUiByControl"/> is hidden.</summary>
    public GameObject? btnShow;

    /// <summary>HUD objects of the in-control group.</summary>
    public GameObject[] hideUiInControl = [];

    /// <summary>Rope-tool HUD objects, hidden whenever the in-control group changes.</summary>
    public GameObject[] ropeElement = [];

    /// <summary>HUD panels put back at their height when edit mode ends.</summary>
    public SetPosY[] posYTest = [];

    [NoCopy] private TouchEventManager? hub;

    /// <summary>Puts every mode flag back to its default (a new sandbox starts with no mode on).</summary>
    public static void ResetModeFlags()
    {
        propertieActive = false;
        buildingActive = false;
        isHideUiCtrl = true;
        isShowSelect = false;
    }

    protected override void OnInitialize() => ResetModeFlags();

    protected override void Start()
    {
        stopButton?.SetupButton(StopClicked, null);
        buildBtn?.SetupButton(BuildingClicked, null);
        hub = TouchEventManager.InstanceIfAny;
        if (hub != null)
        {
            hub.FirstPointSingleClick += OnSingleClicked;
            hub.FirstPointUp += OnFirstPointUp;
            hub.FirstPointDown += OnMouseClick;
        }
        WirePropertyButtons();
        RunPhysics();
    }

    protected override void OnRelease()
    {
        if (hub != null)
        {
            hub.FirstPointSingleClick -= OnSingleClicked;
            hub.FirstPointUp -= OnFirstPointUp;
            hub.FirstPointDown -= OnMouseClick;
        }
        RunPhysics();
    }

    /// <summary>Shows the control-hidden HUD objects when <paramref name="isActive"/>, hides them otherwise; the show button does the opposite.</summary>
    public void HideUIWhenControl(bool isActive)
    {
        SetActive(hideUiByControl, isActive);
        if (btnShow.Exists()) btnShow.SetActive(!isActive);
    }

    /// <summary>Shows or hides the in-control group, always hides the rope elements, and stores the flag in <see cref="isHideUiCtrl"/>.</summary>
    public void HideUIInControl(bool isActive)
    {
        SetActive(hideUiInControl, isActive);
        SetActive(ropeElement, false);
        isHideUiCtrl = isActive;
    }

    /// <summary>Whether the tools' HUD shows (false while a body under direct control hides it).</summary>
    public bool isUiHide() => isHideUiCtrl;

    /// <summary>Does nothing; kept for the scene's bindings.</summary>
    public void OpenProperties()
    {
    }

    private static void SetActive(GameObject[] objects, bool active)
    {
        foreach (var go in objects)
            if (go) go.SetActive(active);
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go.Exists()) go.SetActive(active);
    }
}
