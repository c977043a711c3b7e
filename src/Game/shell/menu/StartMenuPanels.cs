using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The start scene's panels around the map menu: the start panel in front of the menu (Start, settings and the daily
/// gift), the menu's corner buttons (back to the start panel, the rate prompt, settings), and the popups: daily gift,
/// settings, rate prompt, rating screen and birth year. Wires them into the menu.
/// </summary>
internal static class StartMenuPanels
{
    private static readonly Vector2 CornerButton = new(76, 76);
    private static readonly Vector2 SquareButton = new(124, 124);
    private static readonly Color StartGreen = new(0.22f, 0.7f, 0.35f);

    /// <summary>Builds everything under <paramref name="canvas"/>; <paramref name="mapMenu"/> is what the start panel stands in front of.</summary>
    public static void Build(Transform canvas, MainScreen menu, GameObject mapMenu, DataTables tables)
    {
        AddCornerButtons(mapMenu.Transform, menu);
        var start = BuildStartPanel(canvas, menu, mapMenu);

        var giftPopup = DailyGiftBuilder.BuildCalendar(canvas, tables);
        start.popupDailyGift = giftPopup;
        start.btnDailyGift = DailyGiftBuilder.BuildButton(start.Transform, new Vector2(320, -20), SquareButton, giftPopup, start.OnClickOpenDailyGift).GameObject;

        RatePanelsBuilder.BuildPrompt(canvas);
        var rateScreen = RatePanelsBuilder.BuildScreen(canvas);
        var birth = BirthPanelBuilder.Build(canvas);
        // Each footer link takes the settings panel's place; the birth year's OK brings the settings back.
        var settings = SettingsPanelBuilder.Build(canvas, new SettingsLinks(
            panel =>
            {
                panel.CloseSetting();
                birth.Show(() => panel.GameObject.SetActive(true));
            },
            panel =>
            {
                panel.CloseSetting();
                rateScreen.GameObject.SetActive(true);
            }));
        menu.settingPanel = settings.GameObject;
        menu.birthPanel = birth.GameObject;
        settings.GameObject.SetActive(false);
        rateScreen.GameObject.SetActive(false);
    }

    private static void AddCornerButtons(Transform mapMenu, MainScreen menu)
    {
        var back = PopupUi.IconButton<ButtonClick>(mapMenu, "BtnBackToStart", MenuIcons.Back, "", CornerButton, new Vector2(0, 1), new Vector2(24, -24),
            color: UiSkin.PanelRaised);
        menu.backToStartPanel = back.GetComponent<Button>();
        PopupUi.IconButton<ButtonClick>(mapMenu, "BtnSetting", MenuIcons.Gear, "", CornerButton, Vector2.One, new Vector2(-24, -24), menu.SettingClick,
            UiSkin.PanelRaised);
        PopupUi.IconButton<ButtonClick>(mapMenu, "BtnRateUs", MenuIcons.Star, "", CornerButton, Vector2.One, new Vector2(-116, -24), menu.RateUsClick,
            UiSkin.PanelRaised);
    }

    /// <summary>The start panel: Start in the middle, settings to its left; the gift button goes to its right.</summary>
    private static StartPanel BuildStartPanel(Transform canvas, MainScreen menu, GameObject mapMenu)
    {
        var rect = UiFactory.CreateRect(canvas, "StartPanel", Vector2.Zero);
        rect.Stretch();
        rect.GameObject.AddComponent(new CoveringPanel { covered = [mapMenu] });
        var start = rect.GameObject.AddComponent<StartPanel>();
        var middle = new Vector2(0.5f, 0.5f);
        var mode = GameUi.Button<ButtonClick>(rect.Transform, "BtnStart", "START", new Vector2(380, 120), middle, new Vector2(0, -20), null, StartGreen);
        if (UiFactory.LabelOf(mode.GetComponent<Button>()!) is { } label) label.FontSize = 44;
        start.modeBtn = mode.GetComponent<Button>();
        var settings = PopupUi.IconButton<ButtonClick>(rect.Transform, "BtnStartSetting", MenuIcons.Gear, "", SquareButton, middle, new Vector2(-320, -20),
            menu.SettingClick, UiSkin.PanelRaised);
        GameUi.Label(settings.Transform, "Caption", "SETTINGS", new Vector2(220, 36), new Vector2(0.5f, 0), new Vector2(0, -44), 24).Color = MenuArt.CaptionColor;
        menu.startPanel = rect.GameObject;
        return start;
    }
}
