using Engine;

namespace Game.Services;

/// <summary>
/// The lock of an object in the world: the grab tool asks for a rewarded unlock when the player presses the object,
/// and <see cref="Unlock"/> opens it. A lock whose id was unlocked earlier in the run opens when it starts.
/// </summary>
public sealed class IRewardItem : Component
{
    /// <summary>The lock's id; empty means the object's name.</summary>
    public string rewardID = "";

    /// <summary>The lock sign shown on the object.</summary>
    public GameObject? lockIcon;

    /// <summary>Records the id as unlocked, removes the lock sign and this component; the object stays.</summary>
    public void Unlock()
    {
        TakeNameWhenEmpty();
        RewardedItemController.Instance?.AddRewardedItem(rewardID);
        if (lockIcon != null) Destroy(lockIcon);
        Destroy(this);
    }

    protected override void Start()
    {
        TakeNameWhenEmpty();
        if (RewardedItemController.Instance?.Has(rewardID) == true) Unlock();
    }

    private void TakeNameWhenEmpty()
    {
        if (string.IsNullOrEmpty(rewardID)) rewardID = GameObject.Name;
    }
}
