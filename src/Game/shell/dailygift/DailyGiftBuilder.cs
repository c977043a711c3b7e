using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// Builds the daily-gift calendar of the start scene: the calendar controller on an always-shown holder whose first
/// child is the hidden popup (two rows of day cells made from a dormant cell template), and the gift button with its badge.
/// </summary>
internal static class DailyGiftBuilder
{
    private static readonly Vector2 PopupSize = new(1100, 560);
    private static readonly Vector2 CellSize = new(132, 176);
    private const float CellSpacing = 14;

    private static readonly Color LockedDayText = new(0.62f, 0.67f, 0.74f);
    private static readonly Color ClaimableDayText = new(1, 0.84f, 0.3f);

    /// <summary>The calendar under <paramref name="canvas"/>; returns the popup object the gift button shows.</summary>
    public static GameObject BuildCalendar(Transform canvas, DataTables tables)
    {
        var holder = UiFactory.CreateRect(canvas, "DailyGift", Vector2.Zero);
        holder.Stretch();
        var popup = PopupUi.Create(holder.Transform, "DailyGiftPopup", PopupSize, "DAILY GIFT");
        var panel = popup.Panel!.Transform;
        var calendar = holder.GameObject.AddComponent(new DailyGiftCtrl
        {
            dailyGift = tables.dailyGift,
            dataItemLock = tables.itemLock,
            dailyObj = CellTemplate(),
        });
        calendar.btnClose = PopupUi.CloseCross(popup, "BtnCloseGift");
        calendar.parentLine1 = Row(panel, "Days 1-7", 100);
        calendar.parentLine2 = Row(panel, "Days 8-14", -96);
        GameUi.Label(panel, "Hint", "A new gift every day: tap today's to unlock it.", new Vector2(900, 40), new Vector2(0.5f, 0), new Vector2(0, 40), 22)
            .Color = UiSkin.TextMuted;
        return popup.GameObject;
    }

    /// <summary>The gift button of the start panel, with its badge; its click is <paramref name="open"/>.</summary>
    public static BtnClickDailyGift BuildButton(Transform parent, Vector2 position, Vector2 size, GameObject popup, Action open)
    {
        var button = PopupUi.IconButton<ButtonClick>(parent, "BtnDailyGift", GiftArt.GiftBox, "", size, new Vector2(0.5f, 0.5f), position, open,
            UiSkin.PanelRaised);
        GameUi.Label(button.Transform, "Caption", "DAILY GIFT", new Vector2(220, 36), new Vector2(0.5f, 0), new Vector2(0, -44), 24).Color = MenuArt.CaptionColor;
        var badge = PopupUi.Picture(button.Transform, "Badge", GiftArt.Badge, new Vector2(36, 36), Vector2.One, new Vector2(10, 10));
        return button.GameObject.AddComponent(new BtnClickDailyGift { childImg = badge.GameObject, popupDailyGift = popup });
    }

    private static Transform Row(Transform panel, string name, float y)
    {
        var row = UiFactory.CreateRect(panel, name, new Vector2(7 * CellSize.X + 6 * CellSpacing, CellSize.Y));
        row.Place(new Vector2(0.5f, 0.5f), row.SizeDelta, new Vector2(0, y - 20));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CellSpacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        return row.Transform;
    }

    /// <summary>
    /// The dormant cell: a locked background with the pressable button, its first child the frame (with the pulse of
    /// special days) whose first child is the hidden highlight, then the day text, the reward picture, the lock icon and
    /// the hidden claimed mark.
    /// </summary>
    private static GameObject CellTemplate() => Runtime.Current.Templates.BuildPrototype(() =>
    {
        var root = new GameObject("DayCell");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        var bg = root.AddComponent<Image>();
        bg.SetSliced(GiftArt.LockedCell, GiftArt.CellBorder);
        var button = root.AddComponent<Button>();
        button.Transition = Transition.None;

        var frame = UiFactory.CreateRect(root.Transform, "Frame", Vector2.Zero);
        frame.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(-6), new Vector2(6));
        var highlight = UiFactory.CreateImage(frame.Transform, "Highlight", null, Color.White, Vector2.Zero);
        highlight.SetSliced(GlowArt.Highlight, GlowArt.Border);
        highlight.RectTransform.Stretch();
        highlight.RaycastTarget = false;
        var shine = UiFactory.CreateImage(highlight.Transform, "Shine", null, new Color(1, 1, 1, 0.6f), Vector2.Zero);
        shine.SetSliced(GlowArt.Shine, GlowArt.Border);
        UiFactory.Fill(shine, 5);
        shine.RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        var pulse = frame.GameObject.AddComponent<Animator>();
        pulse.Controller = GlowArt.ShineBlink("Highlight/Shine");
        pulse.Enabled = false;

        var day = GameUi.Label(root.Transform, "Day", "Day", new Vector2(CellSize.X, 34), new Vector2(0.5f, 1), new Vector2(0, -10), 24);
        day.Color = LockedDayText;
        var icon = PopupUi.Picture(root.Transform, "Icon", null, new Vector2(84, 84), new Vector2(0.5f, 0.5f), new Vector2(0, 4));
        icon.PreserveAspect = true;
        var padlock = PopupUi.Picture(root.Transform, "Lock", LockArt.Padlock, new Vector2(30, 30), new Vector2(0.5f, 0), new Vector2(0, 8));
        var claimed = PopupUi.Picture(root.Transform, "Claimed", GiftArt.ClaimedMark, new Vector2(46, 46), new Vector2(1, 0), new Vector2(-8, 8));
        claimed.GameObject.SetActive(false);

        root.AddComponent(new ChildDaily
        {
            iconImg = icon,
            dayText = day,
            iconLock = padlock.GameObject,
            bgBtn = GiftArt.ClaimableCell,
            bgBtnUnLock = GiftArt.ClaimedCell,
            bgHightlight = GlowArt.Highlight,
            bgHightLightTitan = GiftArt.TitanHighlight,
            bg = bg,
            btnClick = button,
            bgColor = ClaimableDayText,
            claimed = claimed.GameObject,
        });
        return root;
    });
}
