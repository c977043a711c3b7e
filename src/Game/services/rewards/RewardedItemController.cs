using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The ids unlocked in this run, kept across scene loads and never stored: every lock with an id in
/// <see cref="rewardedIDs"/> opens. At its start the list takes the daily-gift ids of the user record.
/// </summary>
public sealed class RewardedItemController : Component
{
    private static readonly PersistentService<RewardedItemController> Kept = new();

    /// <summary>The unlocked ids, in the order they were added.</summary>
    [NoCopy] public List<string> rewardedIDs = [];

    /// <summary>The kept list's controller, or null.</summary>
    public static RewardedItemController? Instance => Kept.Value;

    /// <summary>Adds <paramref name="id"/> unless it is there already.</summary>
    public void AddRewardedItem(string id)
    {
        if (!rewardedIDs.Contains(id)) rewardedIDs.Add(id);
    }

    /// <summary>True when <paramref name="id"/> was unlocked in this run.</summary>
    public bool Has(string? id) => id != null && rewardedIDs.Contains(id);

    protected override void Awake() => Kept.Adopt(this);

    protected override void Start()
    {
        foreach (var id in Common.GetUserData().IdDailyGifts) AddRewardedItem(id);
    }

    protected override void OnDestroy() => Kept.Release(this);
}
