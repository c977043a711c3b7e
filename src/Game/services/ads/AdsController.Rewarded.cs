using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>Rewarded ads: one kept loaded, reloaded after every close; <see cref="ShowRewardAd"/> answers its callback at most once.</summary>
public sealed partial class AdsController
{
    [NoCopy] internal FullScreenAd? _rewardedAd;
    [NoCopy] internal bool _isReloadRewardAd;
    [NoCopy] private Action<bool>? rewardCallback;

    /// <summary>Drops the rewarded ad held and requests a new one.</summary>
    public void LoadRewardAd()
    {
        if (_rewardedAd != null)
        {
            Log.Info("Destroying rewarded ad.");
            DestroyRewardAd();
        }
        Log.Info("Loading rewarded ad.");
        Ads.LoadFullScreen(AdFormat.Rewarded, GameConst.id_reward, (ad, error) => OnMainThread(() => OnRewardedLoaded(ad, error)));
    }

    /// <summary>
    /// Shows a rewarded ad. When one is ready, <paramref name="callBack"/> receives true once the player has earned the
    /// reward and is not called at all when the ad is closed early or fails to open. When none is ready it receives
    /// false at once and one reload is requested (no second one until that load reports). A callback whose object
    /// is gone by the time of the answer is not called.
    /// </summary>
    public void ShowRewardAd(Action<bool>? callBack)
    {
        if (_rewardedAd != null && _rewardedAd.CanShowAd())
        {
            Log.Info("Showing rewarded ad.");
            rewardCallback = callBack;
            _rewardedAd.Show(reward => OnMainThread(() => OnRewardEarned(reward)));
            return;
        }
        RewardCallback.Answer(callBack, false);
        if (_isReloadRewardAd) return;
        _isReloadRewardAd = true;
        LoadRewardAd();
        Log.Error("Rewarded ad is not ready yet.");
    }

    /// <summary>Destroys the rewarded ad, if any.</summary>
    public void DestroyRewardAd()
    {
        _rewardedAd?.Destroy();
        _rewardedAd = null;
    }

    /// <summary>Logs the response information of the loaded rewarded ad.</summary>
    public void LogResponseInfo()
    {
        if (_rewardedAd != null) Log.Info("Rewarded ad response info: " + _rewardedAd.GetResponseInfo());
    }

    private void OnRewardEarned(AdReward reward)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
        var callback = rewardCallback;
        rewardCallback = null;
        RewardCallback.Answer(callback, true);
    }

    private void OnRewardedLoaded(FullScreenAd? ad, AdError? error)
    {
        _isReloadRewardAd = false;
        if (ad == null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        _rewardedAd = ad;
        AttachReports(ad, "Rewarded ad", closed: () =>
        {
            rewardCallback = null;
            LoadRewardAd();
        }, failed: () => rewardCallback = null);
    }
}
