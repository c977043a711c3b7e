using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Moves between the creator's three screens (choose, template, property) and remembers what is being made or
/// edited: choose → template (items or characters) → property (new) → back to template, or choose → property
/// (edit) → back to choose. The first creator of a scene keeps <see cref="instancel"/>.
/// </summary>
public class CreatorController : Component
{
    private static readonly RunSlot<CreatorController?> held = new();

    /// <summary>True when the template screen was opened for items, false for characters.</summary>
    public bool isCreateItem;

    /// <summary>True while the property screen edits an existing entry.</summary>
    public bool isEditItem;

    /// <summary>The template id (new) or the entry id (edit) the property screen shows; after a save, the saved entry's id.</summary>
    public int idItem;

    public ButtonClick? btnOpenPopupCreator, btnCreatorItem, btnBack, btnCreatorChar, btnClose, btnCloseProperty;
    public GameObject? panelChoose, panelTemplate, panelProperty;

    /// <summary>The scene's creator, or null when it has none.</summary>
    public static CreatorController? instancel => held.Live();

    /// <summary>Shows the template screen for items (<paramref name="isNewItem"/>) or characters.</summary>
    public void OnClickOpenTemplate(bool isNewItem)
    {
        isCreateItem = isNewItem;
        panelTemplate?.SetActive(true);
        panelChoose?.SetActive(false);
    }

    public void OnClickCloseTemplate()
    {
        panelTemplate?.SetActive(false);
        panelChoose?.SetActive(true);
    }

    /// <summary>Shows the property screen for template <paramref name="id"/>, or for entry <paramref name="id"/> when <paramref name="isEdit"/>.</summary>
    public void OnClickOpenProperty(int id, bool isEdit)
    {
        isEditItem = isEdit;
        idItem = id;
        panelProperty?.SetActive(true);
        panelTemplate?.SetActive(false);
        if (isEdit) panelChoose?.SetActive(false);
    }

    public void OnClickCloseProperty()
    {
        panelProperty?.SetActive(false);
        (isEditItem ? panelChoose : panelTemplate)?.SetActive(true);
    }

    public void OnClickOpenCreator() => panelChoose?.SetActive(true);

    public void OnClickCloseCreator() => panelChoose?.SetActive(false);

    protected override void Awake() => held.TryAdopt(this);

    protected override void Start()
    {
        btnOpenPopupCreator?.SetupButton(OnClickOpenCreator, null);
        btnBack?.SetupButton(OnClickCloseCreator, null);
        btnCreatorItem?.SetupButton(() => OnClickOpenTemplate(true), null);
        btnCreatorChar?.SetupButton(() => OnClickOpenTemplate(false), null);
        btnClose?.SetupButton(OnClickCloseTemplate, null);
        btnCloseProperty?.SetupButton(OnClickCloseProperty, null);
    }
}
