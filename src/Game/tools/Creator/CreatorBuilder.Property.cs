/*
 * Builds the creator's property screen as one object tree and hands the finished pieces to the
 * components that run it. PropertyScreen makes the template body first, because the texture page
 * needs it, then the page buttons and pages, and then gives AddDataTemplate the icon page and body
 * that it reads on a save. The pages are hidden siblings stretched over one shared area, so
 * showing one means switching its object on. Click reactions are methods of the added components,
 * apart from two small listeners that restore the texture page when the colour page is cancelled.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

public static partial class CreatorBuilder
{
    /// <summary>Canvas units per world unit of the template body.</summary>
    private const float BodyScale = 230;

    /// <summary>Behind the template body: light enough that the faded parts still show.</summary>
    private static readonly Color BodyBackdrop = new(0.5f, 0.56f, 0.64f);

    /// <summary>
    /// Shared by the pages area and what is stretched inside it. With a margin of 30 on the right
    /// of the 1240 wide panel the area spans x 570 to 1210, clear of the body area, which ends at
    /// 30 + 500 = 530.
    /// </summary>
    private static readonly Vector2 PageSize = new(640, 470);
    private static readonly Vector2 PageButtonSize = new(150, 56);

    /// <summary>The property screen: the template body on the left, the page buttons, the four pages, Save and Close.</summary>
    private static GameObject PropertyScreen(Transform canvas, CreatorController controller, AddDataTemplate save, PicturePicker picker)
    {
        // The empty title makes Screen skip its title label, which leaves the top edge of the
        // panel free for the page buttons.
        var (screen, panel) = Screen(canvas, "Creator property", new Vector2(1240, 700), "");
        var body = TemplateBody(panel);
        var pages = UiFactory.CreateRect(panel, "Pages", PageSize);
        pages.Place(BottomRight, PageSize, new Vector2(-30, 120));
        // Added before any page, so the pages come later among the siblings and lie over the hint;
        // it is meant to be read while they are all hidden.
        var hint = GameUi.Label(pages.Transform, "Hint", "Tap a part of the body, then a page above.", PageSize - new Vector2(40, 40), Centre, Vector2.Zero, 24);
        hint.Color = UiSkin.TextMuted;

        var property = screen.AddComponent<PropertyPanel>();
        property.templateCharacter = body;
        property.btnIcon = PageButton(panel, "BtnIcon", "ICON", 0);
        property.btnTexture = PageButton(panel, "BtnTexture", "TEXTURE", 1);
        property.btnCollider = PageButton(panel, "BtnCollider", "COLLIDER", 2);
        property.btnProperty = PageButton(panel, "BtnProperty", "PROPERTY", 3);
        property.btnProperty.GameObject.SetActive(false);
        property.propertyIcon = IconPage(pages.Transform, picker);
        property.propertyTexture = TexturePage(pages.Transform, body, picker);
        // The body and the texture page refer to each other. The body has to exist before the page
        // is built, so its link back can only be set here.
        body.propertyTexture = property.propertyTexture;
        property.panelIcon = property.propertyIcon.GameObject;
        property.panelTexture = property.propertyTexture.GameObject;
        property.panelCollider = ColliderPage(pages.Transform);
        property.panelProperty = Page(pages.Transform, "Property page", "Item properties").GameObject;

        // SaveCharacterData takes the name, icon and category from this page and the part data
        // from the body's children. Without these links it would save an empty name and leave the
        // parts as they were.
        save.propertyIcon = property.propertyIcon;
        save.templateCharacter = body.Transform;
        // No click reaction is passed here because AddDataTemplate.Start attaches OnClickSave to
        // this button. The field must therefore be set before that component starts.
        save.btnSave = GameUi.Button<ButtonClick>(panel, "BtnSave", "SAVE", new Vector2(240, 72), BottomRight, new Vector2(-30, 30), color: Go);
        controller.btnCloseProperty = GameUi.Button<ButtonClick>(panel, "BtnCloseProperty", "CLOSE", new Vector2(200, 72), BottomRight, new Vector2(-290, 30), color: UiSkin.PanelRaised);
        return screen;
    }

    /// <summary>
    /// Lays the page buttons out from the right edge, one step being the button width plus a gap of
    /// 14. Column 3 sits at x -30, and column 0 at -30 - 3 * 164 = -522.
    /// </summary>
    private static ButtonClick PageButton(Transform panel, string name, string label, int column) =>
        GameUi.Button<ButtonClick>(panel, name, label, PageButtonSize, TopRight, new Vector2(-30 - (3 - column) * (PageButtonSize.X + 14), -30), color: UiSkin.PanelRaised);

    /// <summary>The template body: the twelve parts in slot order where the ragdoll has its limbs, each a button over its look.</summary>
    private static TemplateCharacter TemplateBody(Transform panel)
    {
        var area = UiFactory.CreatePanel(panel, "Template body area", new Vector2(500, 640), BodyBackdrop);
        area.RectTransform.Place(new Vector2(0, 0.5f), area.RectTransform.SizeDelta, new Vector2(30, 0));
        // The body is 207 by 552 canvas units at this scale. Raised by 30 from the bottom, it ends
        // at 582 and so fits the 640 high area; a larger BodyScale needs a larger area.
        var body = UiFactory.CreateRect(area.Transform, "Template body", new Vector2(0.9f * BodyScale, 2.4f * BodyScale));
        body.Place(Bottom, body.SizeDelta, new Vector2(0, 30));
        // Added before the loop because each part's button is bound to this component's
        // OnClickBody.
        var template = body.GameObject.AddComponent<TemplateCharacter>();
        var looks = new Image[CreatorSlots.All.Length];
        var parts = new Transform[looks.Length];
        // The parts must be the body's only direct children and be created in slot order:
        // SaveCharacterData writes child i into stored part i. An extra child or another order
        // would save data under the wrong part.
        foreach (var slot in CreatorSlots.All)
        {
            var limb = CreatorSlots.LimbShape(slot);
            var part = UiFactory.CreateRect(body.Transform, slot.ToString(), limb.Size * BodyScale);
            // Both anchors on the same point make the position an offset from the body's bottom
            // centre. A limb centred at (0, 1) in world units lands 230 canvas units above that
            // edge.
            part.AnchorMin = part.AnchorMax = Bottom;
            part.AnchoredPosition = limb.Centre * BodyScale;
            part.GameObject.AddComponent<Button>().OnClick.AddListener(template.OnClickBody);
            part.GameObject.AddComponent<DataInPath>().SetPathDataType(slot);
            // Each look starts faded, at the alpha for parts that are not selected. The zero size
            // does not matter, since the look is stretched over its part on the next line.
            var look = UiFactory.CreateImage(part.Transform, "Look", null, Color.White.WithAlpha(TemplateCharacter.OtherAlpha), Vector2.Zero);
            look.RectTransform.Stretch();
            var frame = part.GameObject.AddComponent<PartFrame>();
            frame.look = look;
            // The frame gets the limb's size in canvas units, already multiplied by BodyScale,
            // together with the scale itself, so both must come from the same constant.
            frame.limbSize = part.SizeDelta;
            frame.unitsPerWorldUnit = BodyScale;
            // Stored by the slot's number, not by loop position, so the lookups below can use
            // TypePath values. This needs the slot numbers to run from 0 to Length - 1 without
            // gaps.
            looks[(int)slot] = look;
            parts[(int)slot] = part.Transform;
        }
        template.head = looks[(int)TypePath.head];
        template.body1 = looks[(int)TypePath.body1];
        template.body2 = looks[(int)TypePath.body2];
        template.body3 = looks[(int)TypePath.body3];
        // In each of these pairs the left limb is at index 0 and the right one at index 1.
        template.hands = [looks[(int)TypePath.handleft], looks[(int)TypePath.handRight]];
        template.arms = [looks[(int)TypePath.armLeft], looks[(int)TypePath.armRight]];
        template.leg1s = [looks[(int)TypePath.legUpperLeft], looks[(int)TypePath.legUpperRight]];
        template.leg2s = [looks[(int)TypePath.legLowLeft], looks[(int)TypePath.legLowRight]];
        template.paths = parts;
        body.GameObject.SetActive(false);
        return template;
    }

    /// <summary>
    /// Builds the page for name, icon and category. The name button and the text field share one
    /// position and size, and the field starts hidden, so the button shows the name until typing
    /// begins.
    /// </summary>
    private static PropertyIcon IconPage(Transform pages, PicturePicker picker)
    {
        var page = Page(pages, "Icon page", "Icon");
        var icon = page.GameObject.AddComponent<PropertyIcon>();
        icon.picker = picker;
        icon.iconImg = UiFactory.CreateImage(page.Transform, "Icon", null, Color.White, new Vector2(200, 200));
        icon.iconImg.RectTransform.Place(TopLeft, icon.iconImg.RectTransform.SizeDelta, new Vector2(30, -80));
        icon.iconImg.PreserveAspect = true;

        var field = new Vector2(340, 64);
        GameUi.Label(page.Transform, "Name label", "Name", new Vector2(340, 36), TopLeft, new Vector2(260, -80), 22, TextAnchor.MiddleLeft);
        var name = GameUi.Button<ButtonClick>(page.Transform, "BtnName", "", field, TopLeft, new Vector2(260, -118), icon.OnClickInputName, UiSkin.Field);
        // Relies on GameUi.Button putting a Button on the same object as the ButtonClick; the
        // label found through it is where the name is shown.
        icon.nameItem = UiFactory.LabelOf(name.GetComponent<Button>()!);
        icon.keyboard = UiFactory.CreateInputField(page.Transform, "Keyboard", field, "Type a name");
        icon.keyboard.RectTransform.Place(TopLeft, field, new Vector2(260, -118));
        icon.keyboard.CharacterLimit = 20;
        icon.keyboard.GameObject.SetActive(false);

        GameUi.Label(page.Transform, "Category label", "Category", new Vector2(340, 36), TopLeft, new Vector2(260, -200), 22, TextAnchor.MiddleLeft);
        // The options are the enum's member names because AddDataTemplate.CategoryOf turns the
        // text back into a category by exact name. A prettier or translated option would be saved
        // as the Save category.
        icon.dropdown = UiFactory.CreateDropdown(page.Transform, "Category", field, Enum.GetNames<itemCategories>());
        icon.dropdown.RectTransform.Place(TopLeft, field, new Vector2(260, -238));

        GameUi.Button<ButtonClick>(page.Transform, "BtnPickIcon", "PICK ICON", new Vector2(260, 64), Bottom, new Vector2(0, 70), icon.PickImageFromGallery);
        DropHint(page.Transform);
        return icon;
    }

    private static PropertyTexture TexturePage(Transform pages, TemplateCharacter body, PicturePicker picker)
    {
        var page = Page(pages, "Texture page", "Texture");
        var texture = page.GameObject.AddComponent<PropertyTexture>();
        texture.templateCharacter = body;
        texture.picker = picker;

        // The part's controls sit in a holder of their own, so they can be hidden as one while the
        // colour page takes their place.
        var info = UiFactory.CreateRect(page.Transform, "Part settings", PageSize);
        info.Stretch();
        GameUi.Label(info.Transform, "Scale label", "Scale", new Vector2(480, 36), Top, new Vector2(0, -90), 22, TextAnchor.MiddleLeft);
        texture.sliderScale = UiFactory.CreateSlider(info.Transform, "Scale", new Vector2(480, 48), 0.25f, 1, 0.5f);
        texture.sliderScale.RectTransform.Place(Top, texture.sliderScale.RectTransform.SizeDelta, new Vector2(0, -134));
        GameUi.Button<ButtonClick>(info.Transform, "BtnPickPicture", "PICK PICTURE", new Vector2(280, 64), Top, new Vector2(-150, -230), texture.PickImageFromGallery);
        GameUi.Button<ButtonClick>(info.Transform, "BtnColour", "COLOUR", new Vector2(200, 64), Top, new Vector2(160, -230), texture.OnClickEdit, UiSkin.PanelRaised);
        DropHint(info.Transform);
        texture.inforPanel = info.GameObject;

        // A child of the page and not of the settings holder, so that it can show while the
        // settings are hidden.
        var heading = GameUi.Label(page.Transform, "Colour heading", "Pick a colour", new Vector2(480, 36), Top, new Vector2(0, -70), 22);
        heading.GameObject.SetActive(false);
        texture.drawColor = heading.GameObject;
        // Built last, since its Cancel button needs both the settings holder and the heading.
        texture.colorPanel = ColourPanel(page.Transform, info.GameObject, heading.GameObject);
        return texture;
    }

    /// <summary>The colour page: the picker with Apply, Reset and Cancel; Cancel returns to the part's settings.</summary>
    private static GameObject ColourPanel(Transform page, GameObject info, GameObject heading)
    {
        var holder = UiFactory.CreateRect(page, "Colour page", PageSize);
        holder.Stretch();
        // ChangeColor sits on the holder itself, so its Cancel hides the whole colour page, and
        // each new showing runs its OnEnable, which starts again from white.
        var colour = holder.GameObject.AddComponent<ChangeColor>();
        colour.picker = UiFactory.CreateColorPicker(holder.Transform, "Picker", new Vector2(520, 260), Color.White);
        colour.picker.RectTransform.Place(Top, colour.picker.RectTransform.SizeDelta, new Vector2(0, -104));
        GameUi.Button<ButtonClick>(holder.Transform, "BtnApply", "APPLY", new Vector2(170, 60), Bottom, new Vector2(-190, 24), colour.Apply, Go);
        GameUi.Button<ButtonClick>(holder.Transform, "BtnResetColour", "RESET", new Vector2(170, 60), Bottom, new Vector2(0, 24), colour.ResetColor, UiSkin.PanelRaised);
        var cancel = GameUi.Button<ButtonClick>(holder.Transform, "BtnCancelColour", "CANCEL", new Vector2(170, 60), Bottom, new Vector2(190, 24), colour.Cancel, UiSkin.PanelRaised);
        // ChangeColor.Cancel only hides its own object. These two listeners undo the rest of the
        // switch, bringing the settings back and hiding the heading; without them the texture page
        // would be left without its controls.
        cancel.onClick.AddListener(() => info.SetActive(true));
        cancel.onClick.AddListener(() => heading.SetActive(false));
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>The collider page: a box to resize by its four corner handles.</summary>
    private static GameObject ColliderPage(Transform pages)
    {
        var page = Page(pages, "Collider page", "Collider");
        var area = UiFactory.CreateImage(page.Transform, "Resize area", null, UiSkin.Field, new Vector2(580, 340));
        area.RectTransform.Place(Top, area.RectTransform.SizeDelta, new Vector2(0, -70));
        var resize = area.GameObject.AddComponent<ResizeController>();
        var box = UiFactory.CreateImage(area.Transform, "Box", null, UiSkin.AccentSoft, new Vector2(240, 160));
        // Touches pass through the box, so it cannot get in the way of dragging the handles.
        box.RaycastTarget = false;
        resize.spriteRenderer = box.RectTransform;
        RectTransform Handle(string name, Vector2 at)
        {
            var handle = UiFactory.CreateImage(area.Transform, name, UiSkin.Circle, UiSkin.TextColor, new Vector2(36, 36));
            handle.RectTransform.AnchoredPosition = at;
            return handle.RectTransform;
        }
        // The handles start on the corners of the 240 by 160 box, at half its size from the
        // centre: 120 across and 80 up or down. They are siblings of the box, so a new box size
        // needs new offsets here.
        resize.topLeftHandle = Handle("Top left", new Vector2(-120, 80));
        resize.topRightHandle = Handle("Top right", new Vector2(120, 80));
        resize.bottomLeftHandle = Handle("Bottom left", new Vector2(-120, -80));
        resize.bottomRightHandle = Handle("Bottom right", new Vector2(120, -80));
        var hint = GameUi.Label(page.Transform, "Hint", "Drag a corner of the box.", new Vector2(580, 36), Bottom, new Vector2(0, 20), 22);
        hint.Color = UiSkin.TextMuted;
        return page.GameObject;
    }

    /// <summary>A hidden page over the whole pages area with its heading.</summary>
    private static Image Page(Transform pages, string name, string heading)
    {
        var page = UiFactory.CreatePanel(pages, name, PageSize, UiSkin.PanelRaised);
        page.RectTransform.Stretch();
        GameUi.Label(page.Transform, "Heading", heading.ToUpperInvariant(), new Vector2(400, 44), Top, new Vector2(0, -16), 28);
        page.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// The texture page passes its settings holder as the parent, so there the hint disappears
    /// together with the settings.
    /// </summary>
    private static void DropHint(Transform page)
    {
        var hint = GameUi.Label(page, "Drop hint", "or drop a picture on the window", new Vector2(480, 32), Bottom, new Vector2(0, 30), 20);
        hint.Color = UiSkin.TextMuted;
    }
}
