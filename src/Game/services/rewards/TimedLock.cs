using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Base of the lock overlays of buttons: a lock bound to an id that opens when the id is in the run's unlocked list,
/// when the run's play time (<see cref="InitData.time"/>) passes <see cref="TOE"/>, or after rewarded ads. While it
/// runs it shows the time left; its own button asks for the unlock.
/// </summary>
public abstract class TimedLock : Component, IUpdatable
{
    /// <summary>The countdown text.</summary>
    public Text? textTime;

    /// <summary>The lock's own button.</summary>
    public Button? btnClick;

    /// <summary>The ad badge.</summary>
    public Image? adsImg;

    /// <summary>The id of the locked entry or map.</summary>
    public string? rewardID;

    /// <summary>Seconds of play after which the lock opens by itself.</summary>
    public float TOE;

    protected static RewardedItemController? Unlocked => RewardedItemController.Instance;

    /// <summary>The countdown: the time left in <see cref="textTime"/>; the lock goes once it has run out.</summary>
    public void Update()
    {
        if (TOE <= 0) return;
        var remaining = TOE - InitData.time;
        if (textTime != null) textTime.Content = Common.ConvertIntToTimeStr(remaining);
        if (remaining < 0) Destroy(GameObject);
    }

    /// <summary>The lock's button asks for the unlock.</summary>
    public abstract void OnClickBtn();

    protected override void Start() => btnClick?.OnClick.AddListener(OnClickBtn);

    /// <summary>
    /// Binds the lock to <paramref name="nameObj"/> with <paramref name="seconds"/> of play: when that time has passed
    /// the id is recorded as unlocked and the lock goes; when the id was unlocked before, the lock goes too.
    /// </summary>
    protected void Arm(string nameObj, float seconds)
    {
        rewardID = nameObj;
        TOE = seconds;
        if ((long)TOE - (long)InitData.time <= 0)
        {
            Unlocked?.AddRewardedItem(nameObj);
            Destroy(GameObject);
        }
        else if (Unlocked?.Has(nameObj) == true)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Records the id as unlocked and removes the lock.</summary>
    protected void Open()
    {
        if (rewardID != null) Unlocked?.AddRewardedItem(rewardID);
        Destroy(GameObject);
    }
}
