using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The icon page: the entry's name (typed on the keyboard), its item-bar category (a drop-down of category names)
/// and its icon picture. When the property screen opens it shows the edited entry, or "Untitled" with the
/// template's icon for a new one; what the player types or picks stays until the screen opens again. A picked
/// picture (from the picture list or dropped on the window while the page shows) is stored as "ImgIcon_{n}.png", n
/// being the id the next saved entry receives.
/// </summary>
public class PropertyIcon : Component, IUpdatable
{
    /// <summary>The name a new entry starts with.</summary>
    public const string Untitled = "Untitled";

    public Image? iconImg;
    public Text? nameItem;
    public Dropdown? dropdown;

    /// <summary>The keyboard: a text field over the name, shown while the name is typed.</summary>
    public InputField? keyboard;

    /// <summary>File name of the picked icon picture; empty for none.</summary>
    public string nameIcon = "";

    /// <summary>The template's or entry's own icon, used when no picture is picked.</summary>
    public Sprite? spriteIcon;

    public PicturePicker? picker;

    /// <summary>The name shown.</summary>
    public string NameText => nameItem?.Content ?? "";

    /// <summary>The text of the category option chosen.</summary>
    public string CategoryText => dropdown is { Options.Count: > 0 } d ? d.Options[Math.Clamp(d.Value, 0, d.Options.Count - 1)] : "";

    /// <summary>Fills the page for the screen that opens (the page itself is hidden then).</summary>
    public void SetInforIconToUI()
    {
        if (GameObject.ActiveSelf) return;
        var creator = CreatorController.instancel;
        var tables = LoadData.instance;
        if (creator == null || tables == null) return;
        if (creator.isEditItem)
        {
            var entry = tables.characterCreatorData?.GetDataById(creator.idItem) ?? default;
            spriteIcon = entry.iconDef;
            nameIcon = CreatorPictureNames.Checked(entry.nameIcon, "icon");
            ShowName(entry.name ?? "");
            ShowCategory(entry.itemCategories);
        }
        else
        {
            var kind = creator.isCreateItem ? DataItemTemplate.TypeTemplate.Item : DataItemTemplate.TypeTemplate.Character;
            var template = tables.dataItemTemplate?.GetDataByType(kind).Find(t => t.id == creator.idItem) ?? default;
            spriteIcon = template.icon;
            nameIcon = "";
            ShowName(Untitled);
            ShowCategory(itemCategories.Character);
        }
        if (iconImg != null) iconImg.Sprite = (nameIcon.Length > 0 ? Common.LoadScreenshot(nameIcon) : null) ?? spriteIcon;
    }

    /// <summary>Opens the keyboard with an empty text; the name shows what is typed until it closes.</summary>
    public void OnClickInputName()
    {
        if (keyboard == null) return;
        keyboard.GameObject.SetActive(true);
        keyboard.SetTextWithoutNotify("");
        keyboard.ActivateInputField();
        ShowTyped("");
    }

    /// <summary>Opens the picture list; the picture picked becomes the icon.</summary>
    public void PickImageFromGallery() => picker?.Open(TakePicture);

    public void Update()
    {
        if (PicturePicker.DroppedFile() is { } dropped) TakePicture(dropped);
    }

    protected override void Start()
    {
        if (keyboard == null) return;
        keyboard.OnValueChanged.AddListener(ShowTyped);
        keyboard.OnEndEdit.AddListener(_ => keyboard.GameObject.SetActive(false));
    }

    private void ShowTyped(string text)
    {
        if (nameItem != null) nameItem.Content = text;
    }

    private void TakePicture(string path)
    {
        picker?.Close();
        var table = LoadData.instance?.characterCreatorData;
        if (table == null) return;
        var fileName = CreatorPictureNames.Icon(table.currentIndex);
        if (CreatorPictures.Import(path, fileName) is not { } picture) return;
        nameIcon = fileName;
        if (iconImg != null) iconImg.Sprite = Sprite.FromTexture(picture);
    }

    private void ShowName(string name)
    {
        keyboard?.DeactivateInputField();
        if (nameItem != null) nameItem.Content = name;
    }

    private void ShowCategory(itemCategories category)
    {
        if (dropdown == null) return;
        var index = dropdown.Options.IndexOf(category.ToString());
        dropdown.SetValueWithoutNotify(Math.Max(0, index));
    }
}
