/*
 * Assembles the birth-year popup in code and puts the ChoiseDateOfBirth component on the popup's
 * own object, so the component's Confirm, which deactivates its object, hides the whole panel.
 * Build creates the component first, because the arrow, OK and policy buttons are bound to its
 * methods, and then hands it the three texts it writes the years into. Nothing here reads the
 * stored year; the component fills the texts whenever it is enabled.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Builds the hidden birth-year panel: the year field between its two neighbours and the step arrows, OK, and the privacy-policy link.</summary>
internal static class BirthPanelBuilder
{
    private static readonly Vector2 PanelSize = new(720, 440);
    private static readonly Vector2 ArrowSize = new(72, 72);

    public static ChoiseDateOfBirth Build(Transform canvas)
    {
        var popup = PopupUi.Create(canvas, "BirthPanel", PanelSize, "YEAR OF BIRTH");
        var panel = popup.Panel!.Transform;
        var birth = popup.GameObject.AddComponent<ChoiseDateOfBirth>();
        var middle = new Vector2(0.5f, 0.5f);
        GameUi.Label(panel, "Message", "Tap the year to type it, or step it with the arrows.", new Vector2(620, 44), middle, new Vector2(0, 110), 22)
            .Color = UiSkin.TextMuted;

        // The component's Awake returns early when its input is null and then never hooks the edit
        // events, so the field has to be assigned before the component wakes.
        var field = UiFactory.CreateInputField(panel, "InputYear", new Vector2(180, 80), "", ContentType.Digits);
        field.RectTransform.Place(middle, field.RectTransform.SizeDelta, new Vector2(0, 20));
        // OnEndEdit stores only a text of exactly four characters, so this limit makes four both
        // the most that fits and the only length that is kept.
        field.CharacterLimit = 4;
        if (field.TextComponent is { } text)
        {
            text.FontSize = 40;
            text.Alignment = TextAnchor.MiddleCenter;
        }
        birth.input = field;
        birth.prev = Neighbour(panel, "PrevYear", -170);
        birth.next = Neighbour(panel, "NextYear", 170);
        // The row shares y = 20 and runs outwards from the centre: the field reaches 90, a
        // neighbour spans 105 to 235 and an arrow 254 to 326, inside the panel's half width of
        // 360.
        GameUi.Button<ButtonClick>(panel, "BtnPrevYear", "<", ArrowSize, middle, new Vector2(-290, 20), birth.Prev, UiSkin.PanelRaised);
        GameUi.Button<ButtonClick>(panel, "BtnNextYear", ">", ArrowSize, middle, new Vector2(290, 20), birth.Next, UiSkin.PanelRaised);

        var bottom = new Vector2(0.5f, 0);
        GameUi.Button<ButtonClick>(panel, "BtnConfirmBirth", "OK", new Vector2(240, UiSkin.ControlHeight), bottom, new Vector2(0, 96), birth.Confirm,
            new Color(0.22f, 0.7f, 0.35f));
        var policy = GameUi.Button<ButtonClick>(panel, "BtnPolicy", "Privacy policy", new Vector2(240, 44), bottom, new Vector2(0, 28), birth.ShowPolicy,
            Color.Clear);
        if (UiFactory.LabelOf(policy.GetComponent<Button>()!) is { } label)
        {
            label.Color = UiSkin.Accent;
            label.FontSize = 22;
        }
        return birth;
    }

    /// <summary>
    /// The text starts empty; ShowYear writes the year before or after the shown one into it.
    /// </summary>
    private static Text Neighbour(Transform panel, string name, float x)
    {
        var text = GameUi.Label(panel, name, "", new Vector2(130, 60), new Vector2(0.5f, 0.5f), new Vector2(x, 20), 30);
        text.Color = UiSkin.TextMuted;
        return text;
    }
}
