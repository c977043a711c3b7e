using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Starts the game's native ads that nothing else starts, once the ads manager has initialised (so after consent):
/// the pool loads its ads (<see cref="NativeAdsManager.LoadFirstAds"/>) and the loading overlay's banner asks for
/// one. Then it switches itself off.
/// </summary>
public sealed class NativeAdsAutoStart : Component, IUpdatable
{
    public NativeAdsManager? pool;

    public void Update()
    {
        if (!AdsController._isInitialized) return;
        Enabled = false;
        pool?.LoadFirstAds();
        Loading.Instance?.ShowNativeDefault();
    }
}
