using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// Builds the sandbox's tutorial on a canvas of its own above the HUD and the item bar: the controller and the overlay,
/// a dimmed layer with a card of painted pages, a blinking glow round the picture (the camera object), the page markers,
/// Prev, Next and Close (a cross at the top right and a button at the bottom).
/// </summary>
/// <remarks>
/// At 1280 × 720 the cross lies over the HUD's counters panel, so a touch script can close the tutorial there whether or
/// not it is open: without it the tap lands on the panel and does nothing.
/// </remarks>
internal static class TutorialBuilder
{
    /// <summary>Draw order of the tutorial's canvas: above the HUD (10) and the shell's item bar.</summary>
    public const int CanvasOrder = 50;

    private static readonly Vector2 CardSize = new(960, 610);
    private static readonly Vector2 PictureSize = new(560, 300);
    private static readonly Vector2 MarkerSize = new(24, 24);

    private static readonly (string Title, string Text, Func<Sprite> Picture)[] Pages =
    [
        ("SPAWN FROM THE ITEM BAR", "Choose a category at the bottom, tap an item, then tap an empty spot in the world: the item drops in there.",
            () => TutorialArt.SpawnPage),
        ("FIRE A GUN WITH A SECOND FINGER", "Hold a gun with one finger and put a second finger where it should aim (the right mouse button): it turns and fires until you lift it.",
            () => TutorialArt.GunPage),
        ("GRAB AND THROW", "Press and hold anything to grab it and drag it around. Swing a blade with it, or let go while moving to throw.",
            () => TutorialArt.ThrowPage),
    ];

    public static TutorialController Build()
    {
        var canvas = GameUi.Canvas("TutorialCanvas", CanvasOrder);
        var root = UiFactory.CreateRect(canvas.Transform, "Tutorial", Vector2.Zero);
        root.Stretch();
        var tutorial = root.GameObject.AddComponent(new TutorialController { selectedMarker = TutorialArt.MarkerOn, normalMarker = TutorialArt.MarkerOff });

        var overlay = UiFactory.CreateImage(root.Transform, "TutorialPanel", null, new Color(0, 0, 0, 0.4f), Vector2.Zero);
        overlay.RectTransform.Stretch();
        var card = UiFactory.CreatePanel(overlay.Transform, "Card", CardSize, UiSkin.Panel, radius: 22);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), CardSize, new Vector2(0, 20));
        tutorial.tutorialObjects = [.. Pages.Select((page, i) => Page(card.Transform, i, page.Title, page.Text, page.Picture()))];
        tutorial.markers = Markers(card.Transform, Pages.Length);
        tutorial.cameraObject = PictureGlow(card.Transform);
        var middle = new Vector2(0.5f, 0.5f);
        GameUi.Button<ButtonClick>(card.Transform, "BtnTutorialPrev", "<", new Vector2(72, 120), middle, new Vector2(-CardSize.X / 2 + 60, 60), tutorial.Prev,
            UiSkin.PanelRaised);
        GameUi.Button<ButtonClick>(card.Transform, "BtnTutorialNext", ">", new Vector2(72, 120), middle, new Vector2(CardSize.X / 2 - 60, 60), tutorial.Next,
            UiSkin.PanelRaised);
        PopupUi.CloseCross(card.Transform, "BtnTutorialCross", tutorial.CloseTut);
        GameUi.Button<ButtonClick>(card.Transform, "BtnTutorialClose", "GOT IT", new Vector2(240, UiSkin.ControlHeight), new Vector2(0.5f, 0),
            new Vector2(0, 24), tutorial.CloseTut, new Color(0.22f, 0.7f, 0.35f));
        overlay.GameObject.SetActive(false);
        tutorial.tutorialPanel = overlay.GameObject;
        return tutorial;
    }

    /// <summary>
    /// The camera object: a glow around the page's picture whose inner shine blinks. It lies inside the overlay, so it
    /// shows only while the overlay does, and only when the opening that showed the overlay also showed it.
    /// </summary>
    private static GameObject PictureGlow(Transform card)
    {
        var glow = UiFactory.CreateImage(card, "PictureGlow", null, Color.White, PictureSize + new Vector2(20, 20));
        glow.SetSliced(GlowArt.Highlight, GlowArt.Border);
        glow.RectTransform.Place(new Vector2(0.5f, 1), glow.RectTransform.SizeDelta, new Vector2(0, -76));
        glow.RaycastTarget = false;
        var shine = UiFactory.CreateImage(glow.Transform, "Shine", null, new Color(1, 1, 1, 0.6f), Vector2.Zero);
        shine.SetSliced(GlowArt.Shine, GlowArt.Border);
        UiFactory.Fill(shine, 4);
        shine.RaycastTarget = false;
        glow.GameObject.AddComponent<Animator>().Controller = GlowArt.ShineBlink("Shine");
        glow.GameObject.SetActive(false);
        return glow.GameObject;
    }

    private static GameObject Page(Transform card, int index, string title, string text, Sprite picture)
    {
        var page = UiFactory.CreateRect(card, $"Page {index}", Vector2.Zero);
        page.Stretch();
        GameUi.Label(page.Transform, "Title", title, new Vector2(CardSize.X - 80, 52), new Vector2(0.5f, 1), new Vector2(0, -24), 32);
        var image = PopupUi.Picture(page.Transform, "Picture", picture, PictureSize, new Vector2(0.5f, 1), new Vector2(0, -86));
        image.PreserveAspect = true;
        var caption = GameUi.Label(page.Transform, "Text", text, new Vector2(CardSize.X - 200, 84), new Vector2(0.5f, 0), new Vector2(0, 150), 24);
        caption.Color = UiSkin.TextMuted;
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private static Image[] Markers(Transform card, int count)
    {
        var row = UiFactory.CreateRect(card, "Markers", new Vector2(count * MarkerSize.X + (count - 1) * 12, MarkerSize.Y));
        row.Place(new Vector2(0.5f, 0), row.SizeDelta, new Vector2(0, 110));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        var markers = new Image[count];
        for (var i = 0; i < count; i++)
        {
            markers[i] = UiFactory.CreateImage(row.Transform, $"Marker {i}", TutorialArt.MarkerOff, Color.White, MarkerSize);
            markers[i].RaycastTarget = false;
        }
        return markers;
    }
}
