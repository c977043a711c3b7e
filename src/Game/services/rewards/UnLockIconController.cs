using Engine;

namespace Game.Services;

/// <summary>A control that unlocks one locked world object after a granted rewarded ad.</summary>
public sealed class UnLockIconController : Component
{
    /// <summary>The locked object this control opens.</summary>
    public IRewardItem? currentRewardItem;

    /// <summary>Asks for a rewarded ad; a granted one opens <see cref="currentRewardItem"/>.</summary>
    public void Unlock() => RewardPanel.instance?.RequestUnlockItem(OnRewarded);

    private void OnRewarded(bool earned)
    {
        if (earned && currentRewardItem.Exists()) currentRewardItem.Unlock();
    }
}
