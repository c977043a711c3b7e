using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The sandbox scene's editing hub. Its mode flags are read everywhere (camera, item bar, grab tool, guns,
/// explosives, ragdolls), so they are static: they describe the one sandbox that is running. They live for a run (a
/// new run starts with their defaults), and a newly created panel resets them to their defaults.
/// </summary>
public class PropertiesPanelController : Singleton<PropertiesPanelController>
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

    /// <summary>HUD objects hidden while a body is under direct control.</summary>
    public GameObject[] hideUiByControl = [];

    /// <summary>Shown while <see cref="hideUiByControl"/> is hidden.</summary>
    public GameObject? btnShow;

    /// <summary>HUD objects of the in-control group.</summary>
    public GameObject[] hideUiInControl = [];

    /// <summary>Rope-tool HUD objects, hidden whenever the in-control group changes.</summary>
    public GameObject[] ropeElement = [];

    /// <summary>Puts every mode flag back to its default (a new sandbox starts with no mode on).</summary>
    public static void ResetModeFlags()
    {
        propertieActive = false;
        buildingActive = false;
        isHideUiCtrl = true;
        isShowSelect = false;
    }

    protected override void OnInitialize() => ResetModeFlags();

    /// <summary>Shows the control-hidden HUD objects when <paramref name="isActive"/>, hides them otherwise; the show button does the opposite.</summary>
    public void HideUIWhenControl(bool isActive)
    {
        foreach (var go in hideUiByControl)
            if (go) go.SetActive(isActive);
        if (btnShow.Exists()) btnShow.SetActive(!isActive);
    }

    /// <summary>Shows or hides the in-control group, always hides the rope elements, and stores the flag in <see cref="isHideUiCtrl"/>.</summary>
    public void HideUIInControl(bool isActive)
    {
        foreach (var go in hideUiInControl)
            if (go) go.SetActive(isActive);
        foreach (var go in ropeElement)
            if (go) go.SetActive(false);
        isHideUiCtrl = isActive;
    }
}
