using Engine;

namespace Game.Shell;

/// <summary>
/// The sandbox scene's holder of shared effect templates and badges set once in the scene (sparks, fire, acid and
/// ice effects for limbs; the new and lock badges of buttons), and access to the stored coin total.
/// </summary>
public class GameReferences : Singleton<GameReferences>
{
    /// <summary>Key of the stored coin total.</summary>
    public const string CURRENT_COIN = "CURRENTCOIN";

    /// <summary>The grab tool, kept for other components.</summary>
    public InteractorController? interactorController;

    /// <summary>Sparks where a steel limb is hit.</summary>
    public GameObject? metalhitPrefap;

    /// <summary>Fire attached to a burning limb.</summary>
    public GameObject? fireParticlePrefap;

    /// <summary>Acid effect attached to a dissolving limb.</summary>
    public GameObject? axitBodyParticlePrefap;

    /// <summary>Ice effect attached to a freezing limb.</summary>
    public GameObject? iceBodyParticlePrefap;

    /// <summary>Badge of item buttons that are new.</summary>
    public GameObject? newMark;

    /// <summary>Lock badge of item and rope buttons that need an unlock.</summary>
    public GameObject? lockMark;

    /// <summary>The stored coin total; default 0.</summary>
    public static int currentCoin
    {
        get => PlayerPrefs.GetInt(CURRENT_COIN, 0);
        set => PlayerPrefs.SetInt(CURRENT_COIN, value);
    }
}
