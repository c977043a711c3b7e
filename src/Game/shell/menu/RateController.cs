using Engine;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The rate prompt of the start scene: unless the player has answered it ("hasRate" above 0), it shows by itself
/// after a uniform 420 to 600 s of time in the scene, and again as long after each close. Both answers open the
/// store page with five stars and stop the prompt for good; the menu's rate button still shows it.
/// </summary>
public sealed class RateController : Component, IUpdatable
{
    public const string HasRateKey = "hasRate";

    /// <summary>Bounds of the prompt's wait, seconds of game time.</summary>
    public const float ShowAfterMin = 420, ShowAfterMax = 600;

    /// <summary>Stars every answer sends with the store page.</summary>
    public const int AnswerStars = 5;

    /// <summary>The prompt clock runs.</summary>
    public bool isTracking;

    public GameObject? ratePanel;
    public GameObject? thanksPanel;

    /// <summary>When the prompt shows, seconds on the prompt clock; drawn anew whenever the clock starts.</summary>
    public float timeToShow = 10;

    /// <summary>Seconds on the prompt clock.</summary>
    public float deltaTime;

    /// <summary>True once the stored "hasRate" is above 0; setting it true stores 1, setting it false does nothing.</summary>
    public bool HasRate
    {
        get => PlayerPrefs.GetInt(HasRateKey, 0) > 0;
        set
        {
            if (value) PlayerPrefs.SetInt(HasRateKey, 1);
        }
    }

    public void Update()
    {
        if (!isTracking) return;
        deltaTime += Time.DeltaTime;
        if (deltaTime > timeToShow) ShowPopup();
    }

    /// <summary>Stops the clock, draws the next wait and shows the prompt.</summary>
    public void ShowPopup()
    {
        isTracking = false;
        deltaTime = 0;
        timeToShow = DrawWait();
        ratePanel?.SetActive(true);
    }

    public void ShowRatePanel() => ShowPopup();

    public void HighRate() => Answer();

    public void LowRate() => Answer();

    /// <summary>Plays the click, hides the prompt and starts the clock again from 0 (towards the wait drawn when it showed) unless the player has rated.</summary>
    public void Closerate()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        ratePanel?.SetActive(false);
        if (HasRate) return;
        deltaTime = 0;
        isTracking = true;
    }

    public void CloseThanks() => thanksPanel?.SetActive(false);

    /// <summary>Starts the clock (nothing calls it).</summary>
    public void BeginTracking() => isTracking = true;

    protected override void Start()
    {
        if (HasRate) return;
        timeToShow = DrawWait();
        isTracking = true;
    }

    private void Answer()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        HasRate = true;
        StoreLinks.Open(StoreLinks.StorePage(AnswerStars));
        ratePanel?.SetActive(false);
    }

    private static float DrawWait() => Runtime.Current.Random.Range(ShowAfterMin, ShowAfterMax);
}
