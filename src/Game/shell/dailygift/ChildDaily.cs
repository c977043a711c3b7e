using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// One day's cell of the daily-gift calendar: its reward picture, "Day {n}", a lock icon until its turn, the claimed
/// mark once claimed, and a highlight on special days (the titan look for titan rewards). Today's cell is pressable;
/// pressing it claims the day on the record as stored at that moment.
/// </summary>
public sealed class ChildDaily : Component
{
    public Image? iconImg;
    public Text? dayText;
    public GameObject? iconLock;

    /// <summary>Background of a claimable day.</summary>
    public Sprite? bgBtn;

    /// <summary>Background of a claimed day.</summary>
    public Sprite? bgBtnUnLock;

    public Sprite? bgHightlight;

    /// <summary>Highlight of a special day whose reward is a titan.</summary>
    public Sprite? bgHightLightTitan;

    public Image? bg;
    public Button? btnClick;
    public DailyGiftCtrl.DataDaily? dataDaily;

    /// <summary>Text colour of a claimable day.</summary>
    public Color bgColor = Color.White;

    /// <summary>The claimed mark.</summary>
    public GameObject? claimed;

    /// <summary>Draws the cell for <paramref name="day"/>.</summary>
    public void SetUp(DailyGiftCtrl.DataDaily day)
    {
        dataDaily = day;
        if (iconImg != null) iconImg.Sprite = day.sprite;
        if (dayText != null) dayText.Content = string.Format(CultureInfo.InvariantCulture, "Day {0}", day.day);
        SetPressable(false);
        switch (day.stateLock)
        {
            case DailyGiftCtrl.StateLock.CurrentUnLock:
                iconLock?.SetActive(false);
                SetBackground(bgBtnUnLock);
                claimed?.SetActive(true);
                break;
            case DailyGiftCtrl.StateLock.Unlock:
                if (dayText != null) dayText.Color = bgColor;
                SetPressable(true);
                iconLock?.SetActive(false);
                SetBackground(bgBtn);
                break;
        }
        if (day.typeItem == DataDailyGift.TypeItem.Special) ShowHighlight(day.typeReward == DataDailyGift.TypeRewardDaily.Titan);
    }

    /// <summary>Claims this cell's day: the click, the claimed look, the record, the run's unlocked ids and the gift button's badge.</summary>
    public void OnClickBtn()
    {
        if (dataDaily is not { stateLock: DailyGiftCtrl.StateLock.Unlock }) return;
        SoundPlayer.Instance?.ButtonClickSound();
        if (!DailyGiftRules.Claim(dataDaily.day, dataDaily.name, Runtime.Current.Clock.Now)) return;
        if (dayText != null) dayText.Color = Color.White;
        SetBackground(bgBtnUnLock);
        SetPressable(false);
        claimed?.SetActive(true);
        dataDaily.stateLock = DailyGiftCtrl.StateLock.CurrentUnLock;
        if (dataDaily.name != null) RewardedItemController.Instance?.AddRewardedItem(dataDaily.name);
        BtnClickDailyGift.instance?.DisableChild();
    }

    protected override void Start() => btnClick?.OnClick.AddListener(OnClickBtn);

    private void SetPressable(bool pressable)
    {
        if (btnClick != null) btnClick.Interactable = pressable;
    }

    private void SetBackground(Sprite? sprite)
    {
        if (bg != null && sprite != null) bg.Sprite = sprite;
    }

    /// <summary>The highlight is the first child of the cell's first child, which carries the pulse animator.</summary>
    private void ShowHighlight(bool titan)
    {
        if (Transform.ChildCount == 0) return;
        var frame = Transform.GetChild(0);
        if (frame.ChildCount > 0)
        {
            var highlight = frame.GetChild(0).GameObject;
            highlight.SetActive(true);
            if (titan && bgHightLightTitan != null && highlight.GetComponent<Image>() is { } image) image.Sprite = bgHightLightTitan;
        }
        if (frame.GameObject.GetComponent<Animator>() is { } pulse) pulse.Enabled = true;
    }
}
