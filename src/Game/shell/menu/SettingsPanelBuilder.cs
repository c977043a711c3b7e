/*
 * Lays out the settings popup and hands its controls to the settingScreen component placed on the
 * popup's object. Build creates that component first, then fills its tab, page and slider fields
 * with what Tab, Page and VolumeRow return, and binds the sliders and buttons to its methods. The
 * birth-year and rating links do not know their targets: they call the actions in SettingsLinks
 * with the screen, so the caller decides what opens and whether the settings close. This builder
 * neither loads nor stores a volume.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// Builds the settings panel of the start menu: audio and video tabs, the two volume sliders (in decibels, from
/// <see cref="MinDecibels"/> to 0), Save, a close cross, and a footer with the birth year, the rating screen and the
/// privacy-policy link.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>Lowest volume of the sliders, decibels.</summary>
    public const float MinDecibels = -40;

    private static readonly Vector2 PanelSize = new(800, 560);
    private static readonly Vector2 TabSize = new(200, 60);
    private static readonly Vector2 LinkSize = new(220, 56);

    /// <summary>The hidden panel under <paramref name="canvas"/>; <paramref name="links"/> open the panels of its footer.</summary>
    public static settingScreen Build(Transform canvas, SettingsLinks links)
    {
        var popup = PopupUi.Create(canvas, "SettingPanel", PanelSize, "SETTINGS");
        var panel = popup.Panel!.Transform;
        var screen = popup.GameObject.AddComponent<settingScreen>();
        PopupUi.CloseCross(popup, "BtnCloseSetting", screen.CloseSetting);

        // Half a tab plus 8 puts the centres at -108 and 108, leaving 16 between the tabs.
        screen.audioButton = Tab(panel, "BtnAudioTab", "AUDIO", -TabSize.X / 2 - 8);
        screen.VideoButton = Tab(panel, "BtnVideoTab", "VIDEO", TabSize.X / 2 + 8);
        // Both pages take the same rectangle, so they overlap unless one of them is hidden; this
        // method hides neither.
        screen.audioPanel = Page(panel, "AudioTab");
        screen.videoPanel = Page(panel, "VideoTab");
        screen.fx = VolumeRow(screen.audioPanel.Transform, "FxVolume", "Effects", 40);
        // The listener drops the slider's new value and only signals the change. The slider is
        // already stored in the screen's field by then, so the handler can find it there.
        screen.fx.OnValueChanged.AddListener(_ => screen.OnVolumeChanged());
        screen.button = VolumeRow(screen.audioPanel.Transform, "ButtonVolume", "Buttons", -40);
        screen.button.OnValueChanged.AddListener(_ => screen.OnButtonVomuleChanged());
        VideoFacts(screen.videoPanel.Transform);

        var footer = new Vector2(0.5f, 0);
        // The action runs on press, not now, and gets the screen so that it can close the settings
        // and bring them back later, as the start menu does for the birth year.
        GameUi.Button<ButtonClick>(panel, "BtnBirthYear", "BIRTH YEAR", LinkSize, footer, new Vector2(-240, 120), () => links.BirthYear(screen), UiSkin.PanelRaised);
        GameUi.Button<ButtonClick>(panel, "BtnRateGame", "RATE THE GAME", LinkSize, footer, new Vector2(0, 120), () => links.RateScreen(screen), UiSkin.PanelRaised);
        // Created without a handler because its press belongs to the OpenURLButton, which can only
        // be added once the button's object exists.
        var privacy = GameUi.Button<ButtonClick>(panel, "BtnPrivacy", "PRIVACY POLICY", LinkSize, footer, new Vector2(240, 120), null, UiSkin.PanelRaised);
        // The address is read once, while the panel is built, and kept in the component; the
        // birth-year panel instead asks for it at each press.
        var link = privacy.GameObject.AddComponent(new OpenURLButton { URL = Game.Services.StoreLinks.PrivacyPolicy() });
        privacy.onClick.AddListener(link.OnPress);
        GameUi.Button<ButtonClick>(panel, "BtnSaveSetting", "SAVE", new Vector2(260, UiSkin.ControlHeight), footer, new Vector2(0, 40), screen.SaveSetting,
            new Color(0.22f, 0.7f, 0.35f));
        return screen;
    }

    /// <summary>
    /// Makes one tab button at the panel's top, offset sideways by x. It starts with the normal
    /// look and carries both sprites and the image they go on; no press handler is attached here.
    /// </summary>
    private static UISelectedButtton Tab(Transform panel, string name, string label, float x)
    {
        var (normal, selected) = ShellSkin.SelectorSprites(UiSkin.Accent);
        var tab = GameUi.Button<UISelectedButtton>(panel, name, label, TabSize, new Vector2(0.5f, 1), new Vector2(x, -100), null, Color.White);
        var image = tab.GetComponent<Image>()!;
        image.SetSliced(normal, ShellSkin.Corner);
        tab.targetImage = image;
        tab.normal = normal;
        tab.selected = selected;
        return tab;
    }

    /// <summary>
    /// An empty container, 720 wide for the 800-wide panel, whose rows are placed relative to its
    /// centre.
    /// </summary>
    private static GameObject Page(Transform panel, string name)
    {
        var page = UiFactory.CreateRect(panel, name, new Vector2(PanelSize.X - 80, 180));
        page.Place(new Vector2(0.5f, 0.5f), page.SizeDelta, new Vector2(0, 24));
        return page.GameObject;
    }

    /// <summary>
    /// One line of the audio page at height y. Around the page's centre the icon spans -320 to
    /// -280, the label -260 to -100 and the slider -60 to 320, so the row fills 640 of the page's
    /// 720.
    /// </summary>
    private static Slider VolumeRow(Transform page, string name, string label, float y)
    {
        PopupUi.Picture(page, name + "Icon", MenuIcons.Speaker, new Vector2(40, 40), new Vector2(0.5f, 0.5f), new Vector2(-300, y));
        GameUi.Label(page, name + "Label", label, new Vector2(160, 50), new Vector2(0.5f, 0.5f), new Vector2(-180, y), alignment: TextAnchor.MiddleLeft);
        // The last three arguments are the lowest, highest and starting value: the slider begins
        // at 0 decibels, the loudest setting, until something else sets it.
        var slider = UiFactory.CreateSlider(page, name, new Vector2(380, 40), MinDecibels, 0, 0);
        slider.RectTransform.Place(new Vector2(0.5f, 0.5f), slider.RectTransform.SizeDelta, new Vector2(130, y));
        return slider;
    }

    /// <summary>
    /// The video page has no controls. Both sentences are fixed text, not read from the running
    /// game, so a change of frame rate or scaling has to be repeated here.
    /// </summary>
    private static void VideoFacts(Transform page)
    {
        GameUi.Label(page, "FrameRate", "Frame rate: 60 frames a second", new Vector2(640, 50), new Vector2(0.5f, 0.5f), new Vector2(0, 40));
        GameUi.Label(page, "Scaling", "The picture scales with the window.", new Vector2(640, 50), new Vector2(0.5f, 0.5f), new Vector2(0, -20))
            .Color = UiSkin.TextMuted;
    }
}

/// <summary>What the settings panel's footer opens; each is handed the panel.</summary>
internal sealed record SettingsLinks(Action<settingScreen> BirthYear, Action<settingScreen> RateScreen);
