using Engine;

namespace Game.Shell;

/// <summary>A panel that stands in front of other UI: while its object is shown the covered objects are hidden, and hiding it shows them again.</summary>
public sealed class CoveringPanel : Component
{
    public GameObject[] covered = [];

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(true);

    private void Show(bool shown)
    {
        foreach (var part in covered)
            if (part) part.SetActive(shown);
    }
}
