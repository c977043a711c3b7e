using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The choose screen's entry list: each time it is shown, when the creator table holds entries, the old rows go,
/// the list becomes 190 units high per entry and one row per entry is made in table order.
/// </summary>
public class GetListItemCreate : Component
{
    /// <summary>Height of one row, canvas units.</summary>
    public const float RowHeight = 190;

    /// <summary>The dormant row copied per entry.</summary>
    public ItemInList? rowTemplate;

    /// <summary>The list's rectangle, parent of the rows.</summary>
    public RectTransform? content;

    protected override void OnEnable()
    {
        var table = LoadData.instance?.characterCreatorData;
        if (table == null || table.datas.Count == 0 || rowTemplate == null || content == null) return;
        foreach (var old in content.Transform.Children.ToArray()) CreatorUi.Remove(old.GameObject);
        content.SizeDelta = new Vector2(content.SizeDelta.X, table.datas.Count * RowHeight);
        foreach (var entry in table.datas)
        {
            var row = Instantiate(rowTemplate, content.Transform);
            row.GameObject.SetActive(true);
            row.SetDataToItem(entry.id, entry.nameIcon, entry.name, entry.iconDef);
        }
    }
}
