using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The daily-gift calendar: when it first starts in a scene it reads the user record and builds one cell per day of
/// the gift table, days 1 to 7 in the first row and the rest in the second, today's day claimable unless a gift was
/// claimed today. Each day's reward is the lock-table entry at the day's <c>idReward</c> position; a position the lock
/// table does not hold leaves that day without a reward (logged). The popup is the controller's first child.
/// </summary>
public sealed class DailyGiftCtrl : Component
{
    /// <summary>The cell template.</summary>
    public GameObject? dailyObj;

    public DataDailyGift? dailyGift;
    public DataItemLock? dataItemLock;

    /// <summary>A claim button that does nothing; the cells claim.</summary>
    public Button? btnClaim;

    public Button? btnClose;

    /// <summary>Days 1 to 7.</summary>
    public Transform? parentLine1;

    /// <summary>Day 8 on.</summary>
    public Transform? parentLine2;

    /// <summary>The days as built.</summary>
    [NoCopy] public List<DataDaily> dataDailies = [];

    /// <summary>The record as read when the calendar was built.</summary>
    [NoCopy] public UserData? userData;

    /// <summary>Today's gift may be claimed.</summary>
    public bool isTargetReward;

    /// <summary>Days shown in the first row.</summary>
    public const int DaysPerRow = 7;

    /// <summary>Plays the click and hides the popup.</summary>
    public void OnClickClose()
    {
        SoundPlayer.Instance?.ButtonClickSound();
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }

    public void OnClickClaim()
    {
    }

    public void Check()
    {
    }

    protected override void Start()
    {
        userData = Common.GetUserData();
        isTargetReward = DailyGiftRules.CanClaimToday(userData, Runtime.Current.Clock.Now);
        btnClaim?.OnClick.AddListener(OnClickClaim);
        btnClose?.OnClick.AddListener(OnClickClose);
        BuildDays(userData.IdDailyGift);
        BuildCells();
    }

    private void BuildDays(int nextDay)
    {
        dataDailies.Clear();
        var days = dailyGift?.GetAllData() ?? [];
        for (var i = 0; i < days.Count; i++)
        {
            var entry = days[i];
            var day = i + 1;
            var reward = RewardAt(entry.idReward, day);
            dataDailies.Add(new DataDaily
            {
                day = day,
                name = reward.idName,
                sprite = reward.idName == null ? GiftArt.GiftBox : reward.sprite ?? GiftArt.PictureOf(reward.idName, entry.typeReward),
                typeReward = entry.typeReward,
                typeItem = entry.type,
                stateLock = day < nextDay ? StateLock.CurrentUnLock
                    : day == nextDay && isTargetReward ? StateLock.Unlock
                    : StateLock.Lock,
            });
        }
    }

    private DataItemLock.InfoItemLock RewardAt(int position, int day)
    {
        var locks = dataItemLock?.GetAllData() ?? [];
        if ((uint)position < (uint)locks.Count && locks[position].idName != null) return locks[position];
        Log.Warning($"Daily gift day {day} names reward {position}, which the lock table ({locks.Count} entries) does not hold; the day has no reward.");
        return default;
    }

    private void BuildCells()
    {
        if (dailyObj == null) return;
        for (var p = 0; p < dataDailies.Count; p++)
        {
            var row = p < DaysPerRow ? parentLine1 : parentLine2;
            var cell = Instantiate(dailyObj, row);
            cell.Name = "Day " + dataDailies[p].day.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.SetActive(true);
            cell.GetComponent<ChildDaily>()?.SetUp(dataDailies[p]);
        }
    }

    /// <summary>One day of the calendar.</summary>
    public sealed class DataDaily
    {
        /// <summary>Day number, from 1.</summary>
        public int day;

        /// <summary>The reward's item id; null when the day has no reward.</summary>
        public string? name;

        public Sprite? sprite;
        public DataDailyGift.TypeRewardDaily typeReward;
        public DataDailyGift.TypeItem typeItem;
        public StateLock stateLock;
    }

    /// <summary>Where a day stands.</summary>
    public enum StateLock
    {
        /// <summary>Claimable now.</summary>
        Unlock = 0,

        /// <summary>Not yet.</summary>
        Lock = 1,

        /// <summary>Claimed.</summary>
        CurrentUnLock = 2,
    }
}
