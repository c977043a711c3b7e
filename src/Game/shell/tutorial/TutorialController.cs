using System.Collections;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The sandbox's paged tutorial. One second after the sandbox starts it opens page 0 until the player has closed it
/// once ("tutorial" = 1); the help button opens page 0, the item bar the blade and firearm pages on their first
/// spawns. While an opening is on its way and while the overlay shows, the native ads' touch areas are off.
/// Next and Prev step from <see cref="currentIndex"/> and wrap; it goes back to 0 whenever the object is enabled.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>Stored int: 1 once the tutorial has been closed; while it is 0 or less the sandbox opens it by itself.</summary>
    public const string TutorialKey = "tutorial";

    /// <summary>Seconds after the sandbox starts at which page 0 opens by itself.</summary>
    public const float FirstOpenDelay = 1;

    private static readonly RunSlot<TutorialController?> held = new();

    /// <summary>The overlay with the pages.</summary>
    public GameObject? tutorialPanel;

    /// <summary>Shown from the moment an opening is asked for until the tutorial closes.</summary>
    public GameObject? cameraObject;

    /// <summary>A native ad area hidden while the overlay shows.</summary>
    public GameObject? native;

    /// <summary>The native ads' touch areas switched off by the latest opening.</summary>
    [NoCopy] public List<AdTouchArea> nativeColliders = [];

    /// <summary>One page marker per page; their number is the page count.</summary>
    public Image[] markers = [];

    /// <summary>The pages, in the order of the markers.</summary>
    public GameObject[] tutorialObjects = [];

    public Sprite? selectedMarker;
    public Sprite? normalMarker;

    /// <summary>The page Next and Prev step from.</summary>
    public int currentIndex;

    /// <summary>The controller of the running sandbox, set when it starts; null without one.</summary>
    public static TutorialController? instance => held.Live();

    private int PageCount => Math.Min(markers.Length, tutorialObjects.Length);

    /// <summary>Opens page <paramref name="indexTarget"/> after <paramref name="delay"/> seconds; a page the tutorial does not have is logged and ignored.</summary>
    public void OpenTutorialIndex(int indexTarget, float delay)
    {
        if (!IsPage(indexTarget)) return;
        PrepareOpening();
        StartRoutine(ShowAfter(indexTarget, delay));
    }

    /// <summary>Opens page 0 at once.</summary>
    public void HelpCliccked() => OpenNow(0);

    public void Next()
    {
        if (PageCount == 0) return;
        currentIndex = currentIndex >= PageCount - 1 ? 0 : currentIndex + 1;
        OpenNow(currentIndex);
    }

    public void Prev()
    {
        if (PageCount == 0) return;
        currentIndex = currentIndex <= 0 ? PageCount - 1 : currentIndex - 1;
        OpenNow(currentIndex);
    }

    /// <summary>Closes the overlay, stores "tutorial" = 1 and gives the native ads their touch areas back.</summary>
    public void CloseTut()
    {
        cameraObject?.SetActive(false);
        PlayerPrefs.SetInt(TutorialKey, 1);
        tutorialPanel?.SetActive(false);
        native?.SetActive(true);
        foreach (var area in nativeColliders)
            if (area) area.Enabled = true;
    }

    protected override void OnEnable() => currentIndex = 0;

    protected override void Start()
    {
        held.Value = this;
        StartRoutine(FirstOpen());
    }

    protected override void OnDestroy() => held.Release(this);

    private IEnumerator FirstOpen()
    {
        yield return new WaitForSeconds(FirstOpenDelay);
        if (PlayerPrefs.GetInt(TutorialKey, 0) <= 0) OpenNow(0);
    }

    private void OpenNow(int index)
    {
        if (!IsPage(index)) return;
        PrepareOpening();
        ShowPage(index);
    }

    private IEnumerator ShowAfter(int index, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        ShowPage(index);
    }

    /// <summary>What an opening does at once: the native ads' touch areas go off and the camera object shows.</summary>
    private void PrepareOpening()
    {
        nativeColliders.Clear();
        foreach (var ad in FindObjectsByType<NativeAdsItem>())
            nativeColliders.AddRange(ad.GetComponentsInChildren<AdTouchArea>(includeInactive: true));
        foreach (var area in nativeColliders) area.Enabled = false;
        cameraObject?.SetActive(true);
    }

    private void ShowPage(int index)
    {
        if (tutorialPanel != null && !tutorialPanel.ActiveSelf)
        {
            tutorialPanel.SetActive(true);
            native?.SetActive(false);
        }
        foreach (var page in tutorialObjects) page.SetActive(false);
        foreach (var marker in markers) marker.Sprite = normalMarker;
        markers[index].Sprite = selectedMarker;
        tutorialObjects[index].SetActive(true);
    }

    private bool IsPage(int index)
    {
        if ((uint)index < (uint)PageCount) return true;
        Log.Warning($"The tutorial has no page {index} (it has {PageCount}); nothing is opened.");
        return false;
    }
}
