using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The consent starter, kept across scene loads. Online it runs consent gathering and then initialises the ads
/// manager whatever the outcome; offline it only runs the loader's wait, and no consent or ads start in this run.
/// </summary>
public sealed class ShowUMP : Component
{
    private static readonly PersistentService<ShowUMP> Kept = new();

    public static ShowUMP? Instance => Kept.Value;

    /// <summary>The continuation handed to consent gathering: logs "Init Ads", initialises the ads manager when it exists, waits one frame.</summary>
    public static IEnumerator InitAds()
    {
        Log.Info("Init Ads");
        StartupHooks.InitAds?.Invoke();
        yield return null;
    }

    protected override void Awake() => Kept.Adopt(this);

    protected override void Start()
    {
        if (!ServicePlatform.Current.Network.IsReachable)
        {
            DontDestroyOnLoad(GameObject);
            var waiting = StartupHooks.LoaderWaiting;
            if (waiting != null) StartRoutine(waiting());
            return;
        }
        var consent = UMP.Instance;
        if (consent == null)
        {
            Log.Error("UMP The consent controller is missing from the scene.");
            return;
        }
        StartRoutine(consent.DOGatherConsent(InitAds()));
    }

    protected override void OnDestroy() => Kept.Release(this);
}
