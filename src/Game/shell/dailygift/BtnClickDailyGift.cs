using Engine;

namespace Game.Shell;

/// <summary>
/// The daily-gift button: it opens the calendar popup, shows its badge while today's gift is unclaimed, and hides
/// itself once every day of the calendar has been claimed (checked when it starts and each time it is shown).
/// </summary>
public sealed class BtnClickDailyGift : Component
{
    private static readonly RunSlot<BtnClickDailyGift?> held = new();

    /// <summary>The badge.</summary>
    public GameObject? childImg;

    public GameObject? popupDailyGift;

    /// <summary>The adopted gift button, or null; a new one is adopted only when none is held.</summary>
    public static BtnClickDailyGift? instance => held.Live();

    /// <summary>Plays the click, closes the item bar's open category when there is a bar, and shows the popup.</summary>
    public void OnClickOpenDailyGift()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        if (ItemBarController.Exists()) ItemBarController.Instance?.HidePopup();
        popupDailyGift?.SetActive(true);
    }

    /// <summary>Hides the badge.</summary>
    public void DisableChild() => childImg?.SetActive(false);

    protected override void Awake() => held.TryAdopt(this);

    protected override void OnEnable()
    {
        if (DailyGiftRules.IsFinished(Common.GetUserData())) GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var record = Common.GetUserData();
        if (DailyGiftRules.IsFinished(record)) GameObject.SetActive(false);
        else if (!DailyGiftRules.CanClaimToday(record, Runtime.Current.Clock.Now)) DisableChild();
    }

    protected override void OnDestroy() => held.Release(this);
}
