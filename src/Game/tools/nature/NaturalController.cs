using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The nature tool of the sandbox scene: its HUD button opens a panel of power buttons, the chosen power takes the
/// touches on the world, and each frame the held powers step in a fixed order. It is also a damage source: limbs hit
/// by its lightning or its fire get the controller itself, and while the power is <see cref="Natural.Laser"/> they
/// treat it as a laser.
/// </summary>
/// <remarks>
/// The active power and the scene's tool are static and live for a run, like the other tool mode flags. The file
/// holds the panel, the choice of power, the routing of touches and the per-frame order; each power's steps are in
/// the partial files beside it (fire and ice, gravity well, wind and tornado, lightning and shock wave, laser, water,
/// portals). Parts the scene does not give (an effect, a sound, the panel) are skipped.
/// </remarks>
public partial class NaturalController : TakeDamageBehavior, IUpdatable
{
    private static readonly RunSlot<NaturalController?> tool = new();
    private static readonly RunSlot<Natural> power = new();

    /// <summary>The scene's nature tool, set when it starts; null once it is gone.</summary>
    public static NaturalController? Instance => tool.Live();

    /// <summary>The active nature power; <see cref="Natural.None"/> while the tool is off.</summary>
    public static Natural currentNature { get => power.Value; set => power.Value = value; }

    /// <summary>The panel that holds the power buttons.</summary>
    public GameObject? naturalPanel;

    /// <summary>The HUD button that opens and closes the panel.</summary>
    public UISelectedButtton? naturalSelectButton;

    /// <summary>The panel is open.</summary>
    public bool isShowing;

    /// <summary>One button per power offered; empty slots are skipped.</summary>
    public NaturalSelector?[] naturalButtons = [];

    [NoCopy] private ToolDrag? touches;

    private TouchEventManager? Hub => touches?.Hub;

    /// <summary>The power of the last frame, to stop the held effects of a power left while it was held.</summary>
    [NoCopy] private Natural lastNature;

    protected override void Start()
    {
        naturalSelectButton?.SetupButton(panelChange, []);
        foreach (var button in naturalButtons)
            if (button) button!.SetupButton(null, [this]);
        tool.Value = this;
        touches = ToolDrag.Listen(OnSingleClick, OnTouchDownOne, OnTouchUpOne);
    }

    protected override void OnDestroy()
    {
        touches?.Stop();
        tool.Release(this);
    }

    /// <summary>The HUD button's callback: closes the panel when it is open, else opens it.</summary>
    public void panelChange()
    {
        if (isShowing) hidePanel();
        else ShowPanel();
    }

    /// <summary>Opens the panel and closes the rope and line tools' panels (the line kind is deselected).</summary>
    public void ShowPanel()
    {
        isShowing = true;
        naturalPanel?.SetActive(true);
        naturalSelectButton?.SetSelected();
        RopeController.InstanceIfAny?.hidePanel();
        NewItemRopeCtrl.InstanceIfAny?.hidePanel(true);
    }

    /// <summary>Closes the panel; the chosen power stays.</summary>
    public void hidePanel()
    {
        isShowing = false;
        naturalPanel?.SetActive(false);
        naturalSelectButton?.SetUnSelected();
    }

    /// <summary>
    /// A power button was pressed: the item bar's selection and the rope kind are cleared, then the button's power is
    /// chosen, or the tool goes off when it was the chosen one.
    /// </summary>
    public void SetNaturalSelected(NaturalSelector button)
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        RopeController.InstanceIfAny?.ClearRope();
        if (ToolChoice.Chooses(currentNature, button.natural, button, naturalButtons)) currentNature = button.natural;
        else ClearNatural();
    }

    /// <summary>Switches the tool off; every power button shows unselected.</summary>
    public void ClearNatural()
    {
        currentNature = Natural.None;
        ToolChoice.ShowUnselected(naturalButtons);
    }

    /// <summary>Switches the tool off, as <see cref="ClearNatural"/>; called by the other tools and the item bar.</summary>
    public void ClearAllNatural() => ClearNatural();

    /// <summary>
    /// The held powers in their order, each only while it is chosen, then the water slider. A power left while its
    /// effect runs (another button pressed by a second finger, another tool) stops its effect and sound first.
    /// </summary>
    public void Update()
    {
        var nature = currentNature;
        if (nature != lastNature) StopHeldEffects();
        lastNature = nature;
        if (nature == Natural.Laser) LaserPreview();
        if (nature == Natural.Ice) IceStep();
        if (nature == Natural.Fire) FireStep();
        if (nature == Natural.Gravity) GravityStep();
        if (nature == Natural.Tornado) TornadoStep();
        if (nature == Natural.Wild) WindStep();
        WaterSliderStep(nature == Natural.Water);
    }

    /// <summary>
    /// A tap: lightning and portals where they are chosen, otherwise a waiting entry portal goes; then the shock wave.
    /// The rows are tested in this order, so a lightning or shock-wave tap also removes a waiting entry portal.
    /// </summary>
    public void OnSingleClick(Vector2 screen)
    {
        var overUi = TouchEventManager.IsPointerOverUIElement();
        var nature = currentNature;
        if (nature == Natural.Lighting && !overUi) LightningStrike(screen);
        if (nature == Natural.Teleport && !overUi) PlacePortal(screen);
        else DropWaitingPortal();
        if (nature == Natural.ShockWave && !overUi) ShockWaveAt(screen);
    }

    /// <summary>The first finger's press: the laser arms shortly after it; fire bursts at the finger.</summary>
    public void OnTouchDownOne(Vector2 screen)
    {
        if (currentNature == Natural.Laser) ArmLaserSoon();
        if (currentNature == Natural.Fire && Hub is { lastClickOnUI: false } && !GrabHolds) FireBurst();
    }

    /// <summary>The first finger's release: an armed laser fires.</summary>
    public void OnTouchUpOne(Vector2 screen)
    {
        if (currentNature == Natural.Laser && laserTracked) FireLaser(screen);
    }

    /// <summary>The grab tool holds a body; the powers do nothing then.</summary>
    private static bool GrabHolds => InteractorController.IsHolding;

    /// <summary>The first finger is down, the grab tool holds nothing and the pointer is not over the UI.</summary>
    private bool IsHeld => Hub is { firstPointIsTouchDown: true } && !GrabHolds && !TouchEventManager.IsPointerOverUIElement();

    /// <summary>The first finger's world point (z 0).</summary>
    private Vector3 Finger => Hub?.firstPointInWorldPoint ?? Vector3.Zero;

    private static Vector3 WorldPoint(Vector2 screen) => new(WorldPick.ToWorld(screen), 0);
}
