using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The template screen: each time it is shown it lists, in table order, the templates of the kind being made (items
/// or characters), one row each whose button opens the property screen for that template, under the title
/// "SELECT ITEM TEMPLATE" or "SELECT CHARACTER TEMPLATE", with a hint when the kind has none; the rows go when it
/// is hidden.
/// </summary>
public class TemplatePanel : Component
{
    public Text? titlePopup;
    public Transform? listTemplatePanel;

    /// <summary>The dormant row copied per template; it carries a <see cref="ButtonClick"/> and a <see cref="ButtonTemplate"/>.</summary>
    public ButtonTemplate? rowTemplate;

    /// <summary>Shown while the kind has no template.</summary>
    public GameObject? emptyHint;

    [NoCopy] private readonly List<GameObject> rows = [];

    /// <summary>The title for templates of <paramref name="kind"/>.</summary>
    public static string Title(DataItemTemplate.TypeTemplate kind) => "SELECT " + kind.ToString().ToUpperInvariant() + " TEMPLATE";

    public void OnClickOpenProperty(int id) => CreatorController.instancel?.OnClickOpenProperty(id, false);

    protected override void OnEnable()
    {
        var kind = CreatorController.instancel?.isCreateItem == true ? DataItemTemplate.TypeTemplate.Item : DataItemTemplate.TypeTemplate.Character;
        if (titlePopup != null) titlePopup.Content = Title(kind);
        var templates = LoadData.instance?.dataItemTemplate;
        if (templates == null || rowTemplate == null || listTemplatePanel == null) return;
        foreach (var template in templates.GetDataByType(kind))
        {
            var row = Instantiate(rowTemplate, listTemplatePanel);
            row.GameObject.SetActive(true);
            var id = template.id;
            row.GetComponent<ButtonClick>()?.SetupButton(() => OnClickOpenProperty(id), null);
            row.SetUpBtn(template.icon);
            rows.Add(row.GameObject);
        }
        emptyHint?.SetActive(rows.Count == 0);
    }

    protected override void OnDisable()
    {
        foreach (var row in rows) CreatorUi.Remove(row);
        rows.Clear();
    }
}
