using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The stand-in's picture of a full-screen ad: a dark panel over the whole window, above every canvas, naming the
/// format and the unit, with a click area that records the advertiser's address and a "Close" button. A rewarded
/// ad counts down its play time before it grants the reward. While an ad is up the game is paused and pointer input
/// reaches only the ad; the countdown and the auto-close run on real time.
/// </summary>
internal sealed class AdScreen : Component, IUpdatable, IAdScreen
{
    public const string CloseButtonName = "AdClose";
    public const string ClickAreaName = "AdClickArea";

    [NoCopy] private LocalMobileAds service = null!;
    [NoCopy] private GameObject panel = null!;
    [NoCopy] private Text formatText = null!;
    [NoCopy] private Text unitText = null!;
    [NoCopy] private Text countdownText = null!;
    [NoCopy] private FullScreenAd? shown;
    [NoCopy] private Action<AdReward>? onEarned;
    [NoCopy] private PauseHold? pause;
    [NoCopy] private float elapsed;
    [NoCopy] private bool rewardDue;

    public bool IsShowing => shown != null;

    /// <summary>The ad on the screen, or null.</summary>
    public FullScreenAd? Shown => shown;

    /// <summary>The countdown or reward line of a rewarded ad; empty for the other formats.</summary>
    public string CountdownText => countdownText.Content;

    /// <summary>Builds the hidden screen on <paramref name="canvas"/>.</summary>
    public static AdScreen Create(Transform canvas, LocalMobileAds service)
    {
        var backdrop = UiFactory.CreateImage(canvas, "AdScreen", null, new Color(0.04f, 0.05f, 0.08f, 0.98f), Vector2.Zero);
        backdrop.RectTransform.Stretch();
        var top = new Vector2(0.5f, 1);
        var format = Label(backdrop.Transform, "Format", 72, top, new Vector2(0, -120));
        var unit = Label(backdrop.Transform, "Unit", 40, top, new Vector2(0, -210));
        unit.Color = UiSkin.TextMuted;

        var click = UiFactory.CreateButton(backdrop.Transform, ClickAreaName, "", new Vector2(700, 220), null, new Color(0.16f, 0.3f, 0.52f));
        click.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 220), new Vector2(0, -40));
        var visit = UiFactory.CreateText(click.Transform, "Visit", "Visit the advertiser", new Vector2(660, 70), 44);
        visit.RectTransform.AnchoredPosition = new Vector2(0, 30);
        var address = UiFactory.CreateText(click.Transform, "Address", service.AdvertiserUrl, new Vector2(660, 50), 26, color: UiSkin.TextMuted);
        address.RectTransform.AnchoredPosition = new Vector2(0, -45);

        var countdown = Label(backdrop.Transform, "Countdown", 40, new Vector2(0.5f, 0), new Vector2(0, 150));
        var close = UiFactory.CreateButton(backdrop.Transform, CloseButtonName, "Close", new Vector2(200, 72), null, UiSkin.PanelRaised);
        close.RectTransform.Place(new Vector2(1, 1), new Vector2(200, 72), new Vector2(-32, -32));

        var screen = backdrop.GameObject.AddComponent<AdScreen>();
        screen.service = service;
        screen.panel = backdrop.GameObject;
        screen.formatText = format;
        screen.unitText = unit;
        screen.countdownText = countdown;
        click.OnClick.AddListener(screen.Click);
        close.OnClick.AddListener(screen.Close);
        backdrop.GameObject.SetActive(false);
        return screen;
    }

    public void Present(FullScreenAd ad, Action<AdReward>? onUserEarnedReward)
    {
        shown = ad;
        onEarned = onUserEarnedReward;
        elapsed = 0;
        rewardDue = ad.Format == AdFormat.Rewarded;
        formatText.Content = Title(ad.Format);
        unitText.Content = ad.UnitId;
        countdownText.Content = rewardDue ? CountdownLine(service.RewardSeconds) : "";
        panel.Transform.SetAsLastSibling();
        panel.SetActive(true);
        pause ??= Runtime.Current.Time.HoldPause();
        ad.RaiseOpened();
        ad.RaiseImpression();
        ad.RaisePaid(service.PaidValue);
    }

    public void Dismiss(FullScreenAd ad)
    {
        if (shown == ad) TakeDown();
    }

    /// <summary>The click area: records the advertiser's address and reports the click.</summary>
    public void Click()
    {
        if (shown == null) return;
        service.OpenAdvertiser();
        shown.RaiseClicked();
    }

    /// <summary>The "Close" button: the ad leaves the screen; a rewarded ad closed before its countdown ends grants nothing.</summary>
    public void Close()
    {
        var ad = shown;
        if (ad == null) return;
        TakeDown();
        ad.RaiseClosed();
    }

    public void Update()
    {
        if (shown == null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (rewardDue) CountDownReward();
        var autoClose = service.AutoCloseSeconds;
        if (autoClose > 0 && elapsed >= autoClose && !rewardDue) Close();
    }

    protected override void OnDestroy() => ReleasePause();

    private void CountDownReward()
    {
        var left = service.RewardSeconds - elapsed;
        if (left > 0)
        {
            countdownText.Content = CountdownLine(left);
            return;
        }
        rewardDue = false;
        countdownText.Content = "Reward granted";
        var earned = onEarned;
        onEarned = null;
        earned?.Invoke(service.Reward);
    }

    private void TakeDown()
    {
        shown = null;
        onEarned = null;
        panel.SetActive(false);
        ReleasePause();
    }

    private void ReleasePause()
    {
        pause?.Release();
        pause = null;
    }

    private static string Title(AdFormat format) => format switch
    {
        AdFormat.AppOpen => "App open ad",
        AdFormat.Rewarded => "Rewarded ad",
        _ => format + " ad",
    };

    private static string CountdownLine(float seconds) =>
        "Reward in " + ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture) + " s";

    private static Text Label(Transform parent, string name, float size, Vector2 anchor, Vector2 position)
    {
        var text = UiFactory.CreateText(parent, name, "", new Vector2(1200, size * 1.4f), size);
        text.RectTransform.Place(anchor, text.RectTransform.SizeDelta, position);
        return text;
    }
}
