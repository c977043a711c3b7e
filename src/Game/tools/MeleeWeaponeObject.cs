using Engine;

namespace Game.Tools;

/// <summary>
/// A selectable melee weapon: edits reach all its bodies and sprites, and each of its sprites gets its own outline,
/// lined up with sprites whose pivot is not at their centre.
/// </summary>
public class MeleeWeaponeObject : MultiBodySelectable
{
    /// <summary>One outline per sprite renderer, made at the first selection; empty until then.</summary>
    public List<GameObject> selectedVisibles = [];

    public override void OnSelected()
    {
        if (selectedVisibles.Count == 0) CreateOutlines();
        foreach (var outline in selectedVisibles)
            if (outline) outline.SetActive(true);
    }

    public override void OnUnSelected()
    {
        foreach (var outline in selectedVisibles)
            if (outline) outline.SetActive(false);
    }

    private void CreateOutlines()
    {
        foreach (var target in GetComponentsInChildren<SpriteRenderer>())
        {
            if (target.Sprite == null) continue;
            var outline = SelectionOutline.Create(target, target.Transform, target.Name + "_outline", 1, SelectionOutline.AlignedPivot(target.Sprite));
            if (outline != null) selectedVisibles.Add(outline);
        }
    }
}
