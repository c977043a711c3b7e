using Engine;
using Engine.UI;
using Game.Shell;
using Game.Tools;

namespace Game.Services;

/// <summary>
/// The lock mark of a locked item-bar button. Its time limit comes from the lock table in minutes; a limit above
/// <see cref="OneAdMinutes"/> minutes needs three granted rewarded ads, any other one. On the last ad the entry
/// (or the line kind whose button carries the mark) is selected as if tapped and the mark goes. The counter shows ads watched against ads needed ("0/3").
/// </summary>
public sealed class LockItem : TimedLock
{
    /// <summary>Lock limits up to this many minutes open after one ad; longer ones after three.</summary>
    public const int OneAdMinutes = 15;

    /// <summary>Ads watched and ads needed.</summary>
    public Text? countRewardTxt;

    /// <summary>The lock table; the run's table when none is set.</summary>
    public DataItemLock? dataItemLock;

    /// <summary>Granted rewarded ads on this lock.</summary>
    public int countReward;

    /// <summary>Granted rewarded ads needed.</summary>
    public int rewardMax = 1;

    /// <summary>
    /// Arms the lock for the entry <paramref name="nameObj"/>: its limit from the table, its ads needed, the counter;
    /// an entry the table does not hold has no limit and opens at once (logged).
    /// </summary>
    public void SetUpLock(string nameObj)
    {
        var table = dataItemLock ?? LoadData.instance?.dataItemLock;
        var entry = table?.GetDataSubById(nameObj) ?? default;
        if (entry.idName == null) Log.Warning($"The lock table has no entry for '{nameObj}'; the entry opens at once.");
        if (entry.timeOfExistence > OneAdMinutes) rewardMax = 3;
        ShowCount();
        Arm(nameObj, entry.timeOfExistence * 60f);
    }

    /// <summary>Asks for a rewarded ad; see <see cref="OnRewarded"/>.</summary>
    public override void OnClickBtn() => RewardPanel.instance?.RequestUnlockItem(OnRewarded);

    protected override void OnEnable()
    {
        if (Unlocked?.Has(rewardID) == true) Destroy(GameObject);
    }

    /// <summary>A granted ad counts one; with enough the id is unlocked, the entry selected and the lock removed.</summary>
    private void OnRewarded(bool earned)
    {
        if (!earned) return;
        countReward++;
        ShowCount();
        if (countReward < rewardMax) return;
        Open();
        var entry = GetComponentInParent<ItemSelection>() as UISelectedButtton ?? GetComponentInParent<NewRopeSelect>();
        entry?.ButtonClicked();
    }

    private void ShowCount()
    {
        if (countRewardTxt != null) countRewardTxt.Content = countReward + "/" + rewardMax;
    }
}
