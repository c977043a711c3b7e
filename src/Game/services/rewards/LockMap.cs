namespace Game.Services;

/// <summary>The lock overlay of a map button of the start menu: it opens after <see cref="Seconds"/> of play or one granted rewarded ad.</summary>
public sealed class LockMap : TimedLock
{
    /// <summary>Seconds of play after which every map lock opens.</summary>
    public const float Seconds = 300;

    /// <summary>Arms the lock for <paramref name="nameObj"/> with the fixed limit.</summary>
    public void SetUpLock(string nameObj) => Arm(nameObj, Seconds);

    public override void OnClickBtn() => RewardPanel.instance?.RequestUnlockItem(OnRewarded);

    protected override void Start()
    {
        SetUpLock(rewardID ?? "");
        base.Start();
    }

    private void OnRewarded(bool earned)
    {
        if (earned) Open();
    }
}
