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
    /// <summary>
    /// The slot each body group is read from, in group order (head, upper, middle and lower body, upper and lower
    /// hand, upper and lower foot): the left hand and arm, the left upper leg for the upper foot and the left low
    /// leg for the lower foot, the rows the save writes them from.
    /// </summary>
    private static readonly TypePath[] GroupSlots =
        [TypePath.head, TypePath.body1, TypePath.body2, TypePath.body3, TypePath.handleft, TypePath.armLeft, TypePath.legUpperLeft, TypePath.legLowLeft];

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

    /// <summary>The entry's default pictures as a clothing set, read from the slots of <see cref="GroupSlots"/>.</summary>
    public static ClothSpriteData SetCloth(DataCharactorCreator entry)
    {
        var s = Read(entry, p => p.spriteDef);
        return new()
        {
            sprt_head = s[0], sprt_upper_body = s[1], sprt_middle_body = s[2], sprt_lower_body = s[3],
            sprt_upper_hand = s[4], sprt_lower_hand = s[5], sprt_upper_foot = s[6], sprt_lower_foot = s[7],
        };
    }

    /// <summary>The entry's picture file names by body group, read from the same slots as <see cref="SetCloth"/>.</summary>
    public static PathCreate SetPathCreate(DataCharactorCreator entry)
    {
        var s = Read(entry, p => p.spritePath);
        return new()
        {
            sprt_head = s[0], sprt_upper_body = s[1], sprt_middle_body = s[2], sprt_lower_body = s[3],
            sprt_upper_hand = s[4], sprt_lower_hand = s[5], sprt_upper_foot = s[6], sprt_lower_foot = s[7],
        };
    }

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

    private static T?[] Read<T>(DataCharactorCreator entry, Func<DataPath, T?> field) =>
        Array.ConvertAll(GroupSlots, slot => entry.dataPaths?.Find(p => p.typePath == slot) is { } part ? field(part) : default);
}
