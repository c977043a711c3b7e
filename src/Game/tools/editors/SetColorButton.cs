using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>A colour swatch beside the colour picker: a click puts its colour (its own image's, taken when it starts) on the picker.</summary>
public class SetColorButton : Component
{
    public ColorPicker? colorPicker;

    public Color color = Color.White;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) color = image.Color;
    }

    /// <summary>Sets the picker, which reports the change to the colour editor.</summary>
    public void Click()
    {
        if (colorPicker != null) colorPicker.Color = color;
    }
}
