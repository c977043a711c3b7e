using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The single entry for unlocking by a rewarded ad, kept across scene loads. The desktop build has no rewarded ad to
/// show, so every request clears the item-bar selection and is answered with false.
/// </summary>
public class RewardPanel : Component
{
    public static RewardPanel? instance => slot.Value;

    private static SceneSlot<RewardPanel> slot;

    protected override void Awake()
    {
        if (!slot.TryAdopt(this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Clears the item-bar selection and reports whether the reward was earned (false: no ad is ready).</summary>
    public void RequestUnlockItem(Action<bool> callback)
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        callback(false);
    }
}
