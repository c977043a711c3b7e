/*
 * Builds two separate rating popups that share one look: a prompt answered with one of two
 * buttons, and a screen where the player picks a number of stars. In both, the controlling
 * component is created before the buttons, since these are bound to its methods, and receives the
 * objects it switches afterwards. StarRow draws the stars for both; the prompt ignores what it
 * returns, while the rating screen keeps the buttons and lit stars to work with. The answers and
 * the store page are handled by RateController and RateScreen.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Builds the rate prompt (its controller on an always-shown holder, the prompt hidden under it) and the star-rating screen of the start menu.</summary>
internal static class RatePanelsBuilder
{
    private static readonly Vector2 PanelSize = new(720, 420);
    private static readonly Vector2 AnswerSize = new(260, UiSkin.ControlHeight);
    /// <summary>
    /// Must agree with RateScreen, which starts by calling RateStar(4) and so chooses five stars.
    /// With 4 here it would still send five; with 6 the last star would start unlit.
    /// </summary>
    private const int Stars = 5;
    private const float StarSide = 76, StarGap = 16;

    /// <summary>The rate prompt's controller; its prompt starts hidden.</summary>
    public static RateController BuildPrompt(Transform canvas)
    {
        // The controller counts its waiting time in Update, which has to go on while the prompt is
        // hidden, so it lives on this holder and not on the popup it shows and hides.
        var holder = UiFactory.CreateRect(canvas, "RateController", Vector2.Zero);
        holder.Stretch();
        var controller = holder.GameObject.AddComponent<RateController>();
        var popup = PopupUi.Create(holder.Transform, "RatePanel", PanelSize, "ENJOYING THE GAME?");
        var panel = popup.Panel!.Transform;
        PopupUi.CloseCross(popup, "BtnCloseRate", controller.Closerate);
        GameUi.Label(panel, "Message", "A rating on the store helps us make more maps and items.", new Vector2(600, 70), new Vector2(0.5f, 0.5f),
            new Vector2(0, 70), 24).Color = UiSkin.TextMuted;
        // Decoration only: the returned arrays are dropped, so nothing switches these stars and
        // all five stay lit.
        StarRow(panel, "Stars", new Vector2(0, -10), interactive: false);
        var bottom = new Vector2(0.5f, 0);
        // Both answers end in the same RateController.Answer and differ only in label and colour.
        // At 260 wide and 145 off the centre, the two buttons leave a gap of 30 between them.
        UiFactory.CreateButton(panel, "BtnHighRate", "I LOVE IT!", AnswerSize, controller.HighRate, new Color(0.22f, 0.7f, 0.35f))
            .RectTransform.Place(bottom, AnswerSize, new Vector2(-145, 40));
        UiFactory.CreateButton(panel, "BtnLowRate", "NOT REALLY", AnswerSize, controller.LowRate, UiSkin.PanelRaised)
            .RectTransform.Place(bottom, AnswerSize, new Vector2(145, 40));
        // ShowPopup and Closerate skip a null panel silently, so without this assignment the
        // prompt would never appear.
        controller.ratePanel = popup.GameObject;
        return controller;
    }

    /// <summary>The hidden star-rating screen.</summary>
    public static RateScreen BuildScreen(Transform canvas)
    {
        var popup = PopupUi.Create(canvas, "RateScreen", PanelSize, "RATE THE GAME");
        var panel = popup.Panel!.Transform;
        var screen = popup.GameObject.AddComponent<RateScreen>();
        PopupUi.CloseCross(popup, "BtnCloseRateScreen", screen.Close);
        GameUi.Label(panel, "Message", "How many stars would you give it?", new Vector2(600, 50), new Vector2(0.5f, 0.5f), new Vector2(0, 90), 24)
            .Color = UiSkin.TextMuted;
        (screen.starButton, screen.rateStars) = StarRow(panel, "StarButtons", new Vector2(0, 10), interactive: true);
        GameUi.Button<ButtonClick>(panel, "BtnSendReview", "SEND", AnswerSize, new Vector2(0.5f, 0), new Vector2(0, 40), screen.OpenReviewPage,
            new Color(0.22f, 0.7f, 0.35f));
        return screen;
    }

    /// <summary>Five star slots, each an unlit star under a lit one; interactive slots are buttons.</summary>
    private static (Button[] Buttons, GameObject[] Lit) StarRow(Transform panel, string name, Vector2 position, bool interactive)
    {
        // Five stars of 76 and four gaps of 16 make the row 444 wide.
        var row = UiFactory.CreateRect(panel, name, new Vector2(Stars * StarSide + (Stars - 1) * StarGap, StarSide));
        row.Place(new Vector2(0.5f, 0.5f), row.SizeDelta, position);
        var buttons = new List<Button>();
        var lit = new GameObject[Stars];
        for (var i = 0; i < Stars; i++)
        {
            // Centres the slots on the row: with a pitch of 92, x is -184, -92, 0, 92 and 184.
            // Dividing by 2f keeps the half step that an even number of stars would need.
            var x = (i - (Stars - 1) / 2f) * (StarSide + StarGap);
            var slot = UiFactory.CreateImage(row.Transform, $"Star {i + 1}", MenuIcons.StarUnlit, Color.White, new Vector2(StarSide, StarSide));
            slot.RectTransform.Place(new Vector2(0.5f, 0.5f), slot.RectTransform.SizeDelta, new Vector2(x, 0));
            // Stars that are not buttons also stop taking pointer hits, so they cannot catch a
            // press meant for something else.
            if (interactive) buttons.Add(slot.GameObject.AddComponent<Button>());
            else slot.RaycastTarget = false;
            // The lit star is a child of the same size that covers the unlit one, so switching
            // this object off is enough to show the star as unlit.
            lit[i] = PopupUi.Picture(slot.Transform, "Lit", MenuIcons.Star, new Vector2(StarSide, StarSide), new Vector2(0.5f, 0.5f), Vector2.Zero).GameObject;
        }
        // Both arrays follow slot order, which RateScreen relies on: button i calls RateStar(i),
        // which lights entries 0 to i. Without interaction the button array is empty.
        return (buttons.ToArray(), lit);
    }
}
