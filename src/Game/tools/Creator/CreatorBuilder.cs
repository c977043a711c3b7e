/*
 * Assembles the creator's object tree once per call of AddTo and leaves its running to the
 * components it adds. AddTo keeps the root inactive while each builder method creates a screen or
 * popup and fills the fields of CreatorController, AddDataTemplate and the screens' own
 * components, then activates the root once all links are set. Screens share one frame made by
 * Screen, and the two lists get row prototypes built by EntryRow and TemplateRow. Creation order
 * counts twice: for references between the pieces, and for which sibling lies on top.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Builds the character creator into the sandbox scene: its button on the HUD and, on a canvas of its own above
/// the HUD, the choose, template and property screens, the two save popups and the picture list, wired as the
/// scene data of the creator's components. Every screen covers the whole window, so the world and the item bar
/// take no touch while one shows.
/// </summary>
public static partial class CreatorBuilder
{
    /// <summary>Sort order of the creator's canvas: over the HUD (10), under the toasts.</summary>
    public const int CanvasOrder = 20;

    /// <summary>Name (and analytics id) of the HUD button that opens the creator.</summary>
    public const string OpenButtonName = "BtnCreator";

    /// <summary>
    /// At an alpha of 0.9 the world still shows faintly behind an open screen.
    /// </summary>
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 0.9f);
    private static readonly Color Go = new(0.22f, 0.7f, 0.35f);
    /// <summary>
    /// Anchors are fractions of the parent, with (0, 0) at the bottom left and (1, 1) at the top
    /// right. Offsets from a top or right anchor are therefore negative to move inwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomRight = new(1, 0);

    /// <summary>
    /// Builds the creator under <paramref name="sceneRoot"/> and its open button on <paramref name="hudCanvas"/> at
    /// <paramref name="buttonPosition"/> (top-left anchored); returns that button's object.
    /// </summary>
    public static GameObject AddTo(Transform sceneRoot, Transform hudCanvas, Vector2 buttonPosition)
    {
        var root = new GameObject("Creator", sceneRoot);
        // Inactive until everything is wired, so that Awake and Start of the added components find
        // their fields filled. AddDataTemplate.Start, for instance, sets up its save button only
        // if the field is already there.
        root.SetActive(false);
        var canvas = GameUi.Canvas("Creator UI", CanvasOrder, root.Transform).Transform;
        var controller = root.AddComponent<CreatorController>();
        var save = root.AddComponent<AddDataTemplate>();
        // This button hangs on the HUD's canvas and not under the root, so the root's active state
        // does not affect it.
        controller.btnOpenPopupCreator = GameUi.Button<ButtonClick>(hudCanvas, OpenButtonName, "CREATOR", new Vector2(180, 64), TopLeft, buttonPosition);

        controller.panelChoose = ChooseScreen(canvas, controller);
        controller.panelTemplate = TemplateScreen(canvas, controller);
        // The picker is built before the property screen because the icon and texture pages keep a
        // reference to it. That would leave it underneath the screen, so it is moved to the end of
        // the siblings afterwards; the save popups, added later still, lie above both.
        var picker = PickerPopup(canvas);
        controller.panelProperty = PropertyScreen(canvas, controller, save, picker);
        picker.Transform.SetAsLastSibling();
        SavePopups(canvas, save);
        root.SetActive(true);
        return controller.btnOpenPopupCreator.GameObject;
    }

    private static GameObject ChooseScreen(Transform canvas, CreatorController controller)
    {
        var (screen, panel) = Screen(canvas, "Creator choose", new Vector2(1000, 660), "CREATOR");
        var scroll = UiFactory.CreateScrollView(panel, "Entries", new Vector2(940, 430));
        scroll.RectTransform.Place(Top, scroll.RectTransform.SizeDelta, new Vector2(0, -96));
        // Needs the scroll view's content to carry a VerticalLayoutGroup; without one the next
        // line would throw.
        var rows = scroll.Content!.GetComponent<VerticalLayoutGroup>()!;
        // With no spacing or padding the rows follow each other at exactly RowHeight, so row n
        // starts at n * RowHeight. The visible gap comes from the card, which is 20 shorter than
        // its row. The group is also told not to fit the content.
        rows.FitContent = false;
        rows.Spacing = 0;
        rows.Padding = Padding.All(0);
        var list = screen.AddComponent<GetListItemCreate>();
        list.content = scroll.Content;
        // EntryRow is passed as the method that builds the prototype, and ItemInList is looked up
        // on the object it returns, so that component must stay on the row's root.
        list.rowTemplate = Runtime.Current.Templates.BuildPrototype(EntryRow).GetComponent<ItemInList>();
        controller.btnCreatorChar = GameUi.Button<ButtonClick>(panel, "BtnCreatorChar", "NEW CHARACTER", new Vector2(300, 72), Bottom, new Vector2(-320, 40), color: Go);
        controller.btnCreatorItem = GameUi.Button<ButtonClick>(panel, "BtnCreatorItem", "NEW ITEM", new Vector2(300, 72), Bottom, new Vector2(0, 40));
        controller.btnBack = GameUi.Button<ButtonClick>(panel, "BtnBack", "BACK", new Vector2(300, 72), Bottom, new Vector2(320, 40), color: UiSkin.PanelRaised);
        return screen;
    }

    /// <summary>One row of the entry list: icon, name, edit and delete.</summary>
    private static GameObject EntryRow()
    {
        var row = new GameObject("Entry").AddComponent<RectTransform>();
        row.SizeDelta = new Vector2(930, GetListItemCreate.RowHeight);
        var card = UiFactory.CreatePanel(row.Transform, "Card", new Vector2(900, GetListItemCreate.RowHeight - 20), UiSkin.PanelRaised);
        // Neither the card nor the icon takes touches, which leaves them to the edit and delete
        // buttons and to what lies behind the row.
        card.RaycastTarget = false;
        var icon = UiFactory.CreateImage(row.Transform, "Icon", null, Color.White, new Vector2(150, 150));
        icon.RectTransform.Place(new Vector2(0, 0.5f), icon.RectTransform.SizeDelta, new Vector2(40, 0));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = GameUi.Label(row.Transform, "Name", "", new Vector2(380, 64), new Vector2(0, 0.5f), new Vector2(220, 0), 32, TextAnchor.MiddleLeft);
        var entry = row.GameObject.AddComponent<ItemInList>();
        entry.iconImg = icon;
        entry.nameItem = name;
        // EDIT ends 210 from the right edge and DELETE covers 40 to 190, which leaves a gap of 20.
        // Neither gets a click reaction here; the entry component only receives the references.
        entry.btnEdit = GameUi.Button<ButtonClick>(row.Transform, "BtnEdit", "EDIT", new Vector2(150, 64), new Vector2(1, 0.5f), new Vector2(-210, 0));
        entry.btnDelete = GameUi.Button<ButtonClick>(row.Transform, "BtnDelete", "DELETE", new Vector2(150, 64), new Vector2(1, 0.5f), new Vector2(-40, 0), color: UiSkin.Danger);
        return row.GameObject;
    }

    private static GameObject TemplateScreen(Transform canvas, CreatorController controller)
    {
        // No title is passed because TemplatePanel needs a reference to the label to set its text,
        // so the label is made separately below.
        var (screen, panel) = Screen(canvas, "Creator templates", new Vector2(1000, 620), "");
        var templates = screen.AddComponent<TemplatePanel>();
        templates.titlePopup = GameUi.Label(panel, "Title", "", new Vector2(900, 64), Top, new Vector2(0, -24), 36);
        // Scrolls sideways. A template is 340 high, and with a padding of 16 above and below it
        // takes 372 of the 380 available.
        var scroll = UiFactory.CreateScrollView(panel, "Templates", new Vector2(940, 380), vertical: false, horizontal: true, spacing: 16, padding: 16);
        scroll.RectTransform.Place(Top, scroll.RectTransform.SizeDelta, new Vector2(0, -100));
        templates.listTemplatePanel = scroll.Content!.Transform;
        templates.rowTemplate = Runtime.Current.Templates.BuildPrototype(TemplateRow).GetComponent<ButtonTemplate>();
        // Placed on the scroll view and not in its content, so the hint neither scrolls nor counts
        // as one of the templates.
        var hint = GameUi.Label(scroll.Transform, "No templates", "No templates of this kind yet.", new Vector2(800, 60), Centre, Vector2.Zero);
        hint.Color = UiSkin.TextMuted;
        templates.emptyHint = hint.GameObject;
        controller.btnClose = GameUi.Button<ButtonClick>(panel, "BtnCloseTemplate", "BACK", new Vector2(300, 72), Bottom, new Vector2(0, 36), color: UiSkin.PanelRaised);
        return screen;
    }

    /// <summary>One template of the template screen: a button showing its icon.</summary>
    private static GameObject TemplateRow()
    {
        var button = new GameObject("Template");
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 340);
        var background = button.AddComponent<Image>();
        // The border equals the corner radius of 14, so the corners keep their shape when the
        // picture is stretched to the row's size.
        background.SetSliced(UiSkin.RoundedRect(14), 14);
        background.Color = UiSkin.PanelRaised;
        button.AddComponent<Button>();
        var icon = UiFactory.CreateImage(button.Transform, "Icon", null, Color.White, new Vector2(180, 320));
        icon.PreserveAspect = true;
        // Touches go through the icon to the background, which shares its object with the Button.
        icon.RaycastTarget = false;
        button.AddComponent<ButtonClick>();
        button.AddComponent<ButtonTemplate>().iconImg = icon;
        return button;
    }

    /// <summary>
    /// Builds the "saved" notice first because the override popup needs it. AddDataTemplate shows
    /// the notice itself after a direct save, but its SaveOverride does not, which is why the popup
    /// gets its own reference.
    /// </summary>
    private static void SavePopups(Transform canvas, AddDataTemplate save)
    {
        var success = UiFactory.CreatePanel(canvas, "SaveSuccess", new Vector2(360, 120), Go);
        success.RectTransform.Place(Centre, success.RectTransform.SizeDelta, Vector2.Zero);
        // The notice lets touches through, so it does not block the screen under it.
        success.RaycastTarget = false;
        GameUi.Label(success.Transform, "Text", "SAVED", new Vector2(340, 100), Centre, Vector2.Zero, 40);
        save.saveSuccess = success.GameObject.AddComponent<SaveSuccess>();
        success.GameObject.SetActive(false);

        var modal = UiFactory.CreateModal(canvas, "SaveOverride", new Vector2(620, 300), "This name is taken");
        var panel = modal.Panel!.Transform;
        GameUi.Label(panel, "Question", "Replace the entry with this name?", new Vector2(580, 60), Centre, new Vector2(0, 20));
        var popup = modal.GameObject.AddComponent<SaveOverride>();
        // The link goes both ways: AddDataTemplate opens the popup when a name is taken, and the
        // popup needs AddDataTemplate to carry out the replacement.
        popup.dataTemplate = save;
        popup.saveSuccess = success.GameObject;
        popup.btnCancle = GameUi.Button<UISelectedButtton>(panel, "BtnCancel", "CANCEL", new Vector2(220, 72), Bottom, new Vector2(-130, 36), color: UiSkin.PanelRaised);
        popup.btnOk = GameUi.Button<UISelectedButtton>(panel, "BtnOk", "OK", new Vector2(220, 72), Bottom, new Vector2(130, 36), color: UiSkin.Danger);
        save.saveOverride = popup;
    }

    /// <summary>
    /// Builds the one picture list that the icon and texture pages share. The picker component is
    /// added before the cancel button, whose reaction is the picker's Close.
    /// </summary>
    private static PicturePicker PickerPopup(Transform canvas)
    {
        var modal = UiFactory.CreateModal(canvas, "PicturePicker", new Vector2(720, 600), PicturePicker.Title);
        var panel = modal.Panel!.Transform;
        var scroll = UiFactory.CreateScrollView(panel, "Pictures", new Vector2(660, 400));
        scroll.RectTransform.Place(Top, scroll.RectTransform.SizeDelta, new Vector2(0, -90));
        var picker = modal.GameObject.AddComponent<PicturePicker>();
        picker.list = scroll.Content!.Transform;
        // Kept outside the scrolled content, so the list holds only picture rows and the hint
        // stays in place.
        picker.hint = GameUi.Label(scroll.Transform, "Hint", "", new Vector2(600, 300), Centre, Vector2.Zero, 22);
        picker.hint.Color = UiSkin.TextMuted;
                GameUi.Button<ButtonClick>(panel, "BtnCancelPicture", "CANCEL", new Vector2(220, 64), Bottom, new Vector2(0, 24), picker.Close, UiSkin.PanelRaised);
        return picker;
    }

    /// <summary>A hidden full-window screen with a centred panel and its title; returns the screen and the panel.</summary>
    private static (GameObject Screen, Transform Panel) Screen(Transform canvas, string name, Vector2 size, string title)
    {
        // The stretched backdrop is the screen's root, so switching that one object shows or hides
        // everything. Callers put their components on the returned screen and their controls on
        // the returned panel.
        var screen = UiFactory.CreateImage(canvas, name, null, Backdrop, Vector2.Zero);
        screen.RectTransform.Stretch();
        var panel = UiFactory.CreatePanel(screen.Transform, "Panel", size, UiSkin.Panel, radius: 22);
        panel.RectTransform.Place(Centre, size, Vector2.Zero);
        if (title.Length > 0) GameUi.Label(panel.Transform, "Title", title, new Vector2(size.X - 60, 64), Top, new Vector2(0, -20), 40);
        screen.GameObject.SetActive(false);
        return (screen.GameObject, panel.Transform);
    }
}
