using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>
/// The ads set over the stand-in (see <see cref="AdsFixture"/>) with the analytics sender, a canvas for native-ad
/// views, a scripted touch screen, and a record of every native request the game makes (unit and game time). The ads
/// set includes the native-ad pool, which loads nothing until the ads manager has initialised.
/// <see cref="ReadyForAds"/> ends consent gathering and initialises the ads manager.
/// </summary>
internal sealed class NativeAdsFixture : IDisposable
{
    public NativeAdsFixture(Dictionary<string, object?>? settings = null)
    {
        Ads = new AdsFixture(settings);
        new GameObject(nameof(GoogleFirebase)).AddComponent<GoogleFirebase>();
        Service = Ads.Service;
        Requests = new NativeRequestLog(Service);
        ServicePlatform.Current.Ads = Requests;
        Canvas = UiFactory.CreateCanvas("NativeTestCanvas").Transform;
        Touches = FakeTouches.Install();
        Host.RunFrame();
    }

    public AdsFixture Ads { get; }
    public HeadlessHost Host => Ads.Host;
    public LocalMobileAds Service { get; }
    public NativeRequestLog Requests { get; }
    public Transform Canvas { get; }
    public FakeTouches Touches { get; }

    /// <summary>Consent gathering has ended and the ads manager has initialised.</summary>
    public void ReadyForAds()
    {
        new GameObject(nameof(UMP)).AddComponent<UMP>().IsUMPReady = true;
        Ads.Initialize();
    }

    /// <summary>A tap on the middle of a UI object, through the touch screen and the event system.</summary>
    public void Tap(GameObject part) => Touches.Tap(Host, part.GetComponent<RectTransform>()!.ScreenRect.Center);

    /// <summary>The touch areas the stand-in put on the parts under <paramref name="root"/>.</summary>
    public static List<AdTouchArea> Areas(GameObject root) => root.GetComponentsInChildren<AdTouchArea>(includeInactive: true);

    /// <summary>The pixel size of the picture an image shows, or null when it shows none.</summary>
    public static (int, int)? PictureSize(Image? image) => image?.Sprite is { } s ? (s.Texture.Width, s.Texture.Height) : null;

    /// <summary>One creative of the stand-in with the given picture sizes (an icon of <paramref name="icon"/>, images of <paramref name="images"/>).</summary>
    public static NativeCreative Creative(Vector2? icon, params Vector2[] images) => new(
        "Headline", "Body", "Install", "Advertiser", "Store", "Free", 4,
        icon is { } i ? new Texture2D((int)i.X, (int)i.Y, "icon") : null,
        [.. images.Select(s => new Texture2D((int)s.X, (int)s.Y, "image"))],
        new Texture2D(40, 20, "adchoices"));

    public void Dispose() => Ads.Dispose();
}

/// <summary>The ads service of the fixture: the stand-in, with every native request recorded.</summary>
internal sealed class NativeRequestLog(LocalMobileAds inner) : IMobileAds
{
    public List<(string Unit, double Seconds)> All { get; } = [];

    public event Action<AppState>? AppStateChanged
    {
        add => inner.AppStateChanged += value;
        remove => inner.AppStateChanged -= value;
    }

    /// <summary>The game times of the requests of <paramref name="unit"/>.</summary>
    public List<double> Of(string unit) => [.. All.Where(r => r.Unit == unit).Select(r => r.Seconds)];

    public NativeAdLoader CreateNativeAdLoader(string unitId)
    {
        All.Add((unitId, Runtime.Current.Time.TimeAsDouble));
        return inner.CreateNativeAdLoader(unitId);
    }

    public void Initialize(Action<InitializationStatus?> onInitialized) => inner.Initialize(onInitialized);
    public void LoadFullScreen(AdFormat format, string unitId, Action<FullScreenAd?, AdError?> onLoaded) => inner.LoadFullScreen(format, unitId, onLoaded);
    public BannerView CreateBanner(string unitId) => inner.CreateBanner(unitId);
    public void SetRequestConfiguration(RequestConfiguration configuration) => inner.SetRequestConfiguration(configuration);
    public void ExecuteOnMainThread(Action action) => inner.ExecuteOnMainThread(action);
    public void OpenAdInspector(Action<AdError?> onClosed) => inner.OpenAdInspector(onClosed);
}

/// <summary>Runs a report as an ads service may raise it: on a thread of its own, waited for.</summary>
internal static class OffTheMainThread
{
    public static void Run(Action report)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                report();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The report failed on its thread.", failure);
    }
}
