using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The single entry for unlocking by a rewarded ad, kept across scene loads. A request asks the ads manager for a
/// rewarded ad and clears the item-bar selection; inside the development editor every request succeeds at once.
/// Its optional <see cref="panel"/> (shown by nothing in the game) offers Watch and Close.
/// </summary>
public class RewardPanel : Component
{
    private static readonly PersistentService<RewardPanel> Kept = new();

    /// <summary>An optional panel with watch and close buttons; nothing in the game shows it.</summary>
    public GameObject? panel;

    /// <summary>The pending request's callback; cleared once it has been answered.</summary>
    [NoCopy] public Action<bool>? currentCallback;

    /// <summary>The kept panel, or null.</summary>
    public static RewardPanel? instance => Kept.Value;

    /// <summary>
    /// Asks for one rewarded ad: <paramref name="callback"/> receives true once the reward is earned, false at once
    /// when no ad is ready, and nothing when the player closes the ad early. It is answered at most once.
    /// </summary>
    public void RequestUnlockItem(Action<bool>? callback)
    {
        if (ServicePlatform.Current.IsDevelopmentEditor)
        {
            RewardCallback.Answer(callback, true);
            return;
        }
        currentCallback = callback;
        AdsController.instance?.ShowRewardAd(AnswerPending);
        ItemBarController.InstanceIfAny?.ClearSelected();
    }

    /// <summary>The panel's watch button: asks the ads manager again for the pending request and hides the panel.</summary>
    public void WatchClicked()
    {
        AdsController.instance?.ShowRewardAd(AnswerPending);
        panel?.SetActive(false);
    }

    /// <summary>The panel's close button: hides the panel and answers the pending request with false.</summary>
    public void CloseClicked()
    {
        panel?.SetActive(false);
        AnswerPending(false);
    }

    protected override void Awake() => Kept.Adopt(this);

    protected override void OnDestroy() => Kept.Release(this);

    private void AnswerPending(bool earned)
    {
        var callback = currentCallback;
        currentCallback = null;
        RewardCallback.Answer(callback, earned);
    }
}
