using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>Temporary stand-in for the selector button until it lands; same member names.</summary>
public class UISelectedButtton : ButtonClick
{
    public Image? targetImage;
    public Sprite? normal;
    public Sprite? selected;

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
