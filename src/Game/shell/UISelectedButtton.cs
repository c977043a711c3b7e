using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// A game button that belongs to a choice: it shows its <see cref="selected"/> or <see cref="normal"/> sprite on
/// <see cref="targetImage"/> (the image of its own object when none is set). The choice keeps its own record of
/// which member is chosen.
/// </summary>
public class UISelectedButtton : ButtonClick
{
    public Image? targetImage;
    public Sprite? normal;
    public Sprite? selected;

    /// <summary>True while the selected look is shown.</summary>
    public bool IsShownSelected { get; private set; }

    public void SetSelected() => Show(true);

    public void SetUnSelected() => Show(false);

    private void Show(bool isSelected)
    {
        IsShownSelected = isSelected;
        var image = targetImage ?? GetComponent<Image>();
        if (image != null) image.Sprite = isSelected ? selected : normal;
    }
}
