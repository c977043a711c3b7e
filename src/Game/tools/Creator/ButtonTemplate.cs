using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>One row of the template screen: shows a template's icon.</summary>
public class ButtonTemplate : Component
{
    public Image? iconImg;

    public void SetUpBtn(Sprite? sprite)
    {
        if (iconImg != null) iconImg.Sprite = sprite;
    }
}
