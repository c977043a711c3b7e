using Engine;
using Game.Ragdoll;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// The property screen: four page buttons (the property page's only while making an item) switch between the
/// icon, texture, collider and property pages, and the template body shows the character being made. Each time
/// the screen is shown every page is hidden, the body is dressed from the template (new) or the entry (edit), and
/// the icon and texture pages take in what is shown.
/// </summary>
public class PropertyPanel : Component
{
    public ButtonClick? btnIcon, btnTexture, btnCollider, btnProperty;
    public GameObject? panelIcon, panelTexture, panelCollider, panelProperty;
    public TemplateCharacter? templateCharacter;
    public PropertyIcon? propertyIcon;
    public PropertyTexture? propertyTexture;

    /// <summary>One picture file name per body group, as an entry names them.</summary>
    public record struct PathCreate
    {
        public string? sprt_head;
        public string? sprt_upper_body;
        public string? sprt_middle_body;
        public string? sprt_lower_body;
        public string? sprt_upper_hand;
        public string? sprt_lower_hand;
        public string? sprt_upper_foot;
        public string? sprt_lower_foot;
    }

    /// <summary>Shows <paramref name="page"/> and hides the other three.</summary>
    public void OpenPanel(GameObject? page)
    {
        foreach (var p in (GameObject?[])[panelIcon, panelTexture, panelCollider, panelProperty])
            p?.SetActive(p == page);
    }

    /// <summary>Dresses the template body for what the screen shows: the edited entry, or a new character's template.</summary>
    public void SetDataItem()
    {
        var creator = CreatorController.instancel;
        if (creator == null || templateCharacter == null) return;
        var tables = LoadData.instance;
        if (creator.isEditItem)
        {
            var entry = tables?.characterCreatorData?.GetDataById(creator.idItem) ?? default;
            templateCharacter.GameObject.SetActive(!creator.isCreateItem);
            templateCharacter.SetImgBodyCharacter(SetCloth(entry), SetPathCreate(entry));
            templateCharacter.LoadParts(entry);
        }
        else if (!creator.isCreateItem)
        {
            templateCharacter.GameObject.SetActive(true);
            var template = tables?.dataTemplateCharacter?.GetDataById(creator.idItem) ?? default;
            templateCharacter.SetImgBodyCharacter(template.spriteDatas, null);
            templateCharacter.ClearParts();
        }
    }

    /// <summary>The entry's default pictures as a clothing set.</summary>
    public static ClothSpriteData SetCloth(DataCharactorCreator entry) => new()
    {
        sprt_head = Part(entry, TypePath.head).spriteDef,
        sprt_upper_body = Part(entry, TypePath.body1).spriteDef,
        sprt_middle_body = Part(entry, TypePath.body2).spriteDef,
        sprt_lower_body = Part(entry, TypePath.body3).spriteDef,
        sprt_upper_hand = Part(entry, TypePath.handleft).spriteDef,
        sprt_lower_hand = Part(entry, TypePath.armLeft).spriteDef,
        sprt_upper_foot = Part(entry, TypePath.legUpperLeft).spriteDef,
        sprt_lower_foot = Part(entry, TypePath.legLowLeft).spriteDef,
    };

    /// <summary>The entry's picture file names by body group, from the same slots as <see cref="SetCloth"/>.</summary>
    public static PathCreate SetPathCreate(DataCharactorCreator entry) => new()
    {
        sprt_head = Part(entry, TypePath.head).spritePath,
        sprt_upper_body = Part(entry, TypePath.body1).spritePath,
        sprt_middle_body = Part(entry, TypePath.body2).spritePath,
        sprt_lower_body = Part(entry, TypePath.body3).spritePath,
        sprt_upper_hand = Part(entry, TypePath.handleft).spritePath,
        sprt_lower_hand = Part(entry, TypePath.armLeft).spritePath,
        sprt_upper_foot = Part(entry, TypePath.legUpperLeft).spritePath,
        sprt_lower_foot = Part(entry, TypePath.legLowLeft).spritePath,
    };

    protected override void Start()
    {
        btnIcon?.SetupButton(() => OpenPanel(panelIcon), null);
        btnTexture?.SetupButton(() => OpenPanel(panelTexture), null);
        btnCollider?.SetupButton(() => OpenPanel(panelCollider), null);
        btnProperty?.SetupButton(() => OpenPanel(panelProperty), null);
    }

    protected override void OnEnable()
    {
        btnProperty?.GameObject.SetActive(CreatorController.instancel?.isCreateItem == true);
        OpenPanel(null);
        SetDataItem();
        propertyIcon?.SetInforIconToUI();
        propertyTexture?.SetInforPathToUI();
    }

    protected override void OnDisable()
    {
        btnProperty?.GameObject.SetActive(false);
        templateCharacter?.GameObject.SetActive(false);
    }

    private static DataPath Part(DataCharactorCreator entry, TypePath slot) =>
        entry.dataPaths?.Find(p => p.typePath == slot) ?? default;
}
