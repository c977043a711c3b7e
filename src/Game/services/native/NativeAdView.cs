using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Base of the views of a scene-wide requester: enabled, the view asks its requester for a fresh ad at once and every
/// <see cref="NativeAdRequester{T}.RefreshSeconds"/> after each load; disabled, it stops the refresh (a loaded ad
/// stays). Each frame it takes a fresh ad, draws it and registers <see cref="adCTA"/> as the ad's icon, so a tap on
/// the whole call-to-action counts as a tap on the ad.
/// </summary>
public abstract class NativeAdView<TRequester> : Component, IUpdatable where TRequester : NativeAdRequester<TRequester>
{
    /// <summary>The call-to-action object: the whole of it is the ad's touch area.</summary>
    public GameObject? adCTA;

    /// <summary>The ad drawn now.</summary>
    [NoCopy] public NativeAd? nativeAd;

    private string LogPrefix => "[" + GetType().Name + "] ";

    public void Update()
    {
        if (!Singleton<TRequester>.Exists()) return;
        var requester = Singleton<TRequester>.Instance!;
        if (!requester.nativeAdLoaded) return;
        requester.nativeAdLoaded = false;
        Log.Info(LogPrefix + "Fresh banner native Ad");
        nativeAd = requester.nativeAd;
        if (nativeAd == null) return;
        Draw(nativeAd);
        if (!nativeAd.Register(NativeAsset.Icon, adCTA)) Log.Warning(LogPrefix + "Register CTA game object error!!!");
    }

    /// <summary>Shows the parts of <paramref name="ad"/>.</summary>
    protected abstract void Draw(NativeAd ad);

    /// <summary>What the view does when it is enabled, before it asks for a fresh ad.</summary>
    protected virtual void OnShowing()
    {
    }

    protected override void OnEnable()
    {
        OnShowing();
        if (Singleton<TRequester>.InstanceIfAny is not { } requester) return;
        requester.isReloadNativeAd = true;
        requester.NativeAdState = AdState.NotAvailable;
    }

    protected override void OnDisable()
    {
        if (Singleton<TRequester>.Exists()) Singleton<TRequester>.Instance!.isReloadNativeAd = false;
    }
}
