using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The single entry for unlocking by a rewarded ad, kept across scene loads. The desktop build has no rewarded ad to
/// show, so every request clears the item-bar selection and is answered with false.
/// </summary>
public class RewardPanel : Component
{
    private static readonly PersistentService<RewardPanel> Kept = new();

    /// <summary>The kept panel, or null.</summary>
    public static RewardPanel? instance => Kept.Value;

    protected override void Awake() => Kept.Adopt(this);

    protected override void OnDestroy() => Kept.Release(this);

    /// <summary>Clears the item-bar selection and reports whether the reward was earned (false: no ad is ready).</summary>
    public void RequestUnlockItem(Action<bool> callback)
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        callback(false);
    }
}
