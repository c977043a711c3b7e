using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>The HUD's hide toggle: each click hides or shows the HUD parts and swaps its icon.</summary>
public class HideMenuButton : ButtonClick
{
    public Image? buttonImage;

    /// <summary>Icon shown while the HUD parts are hidden.</summary>
    public Sprite? show;

    /// <summary>Icon shown while the HUD parts are shown.</summary>
    public Sprite? hide;

    public UIController? uiController;

    /// <summary>True while the HUD parts are shown; default true.</summary>
    public bool isShowing = true;

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        ShowIcon(true);
    }

    public override void ButtonClicked()
    {
        base.ButtonClicked();
        ShowIcon(!isShowing);
        uiController?.ToggleHideUI(isShowing);
    }

    private void ShowIcon(bool showing)
    {
        isShowing = showing;
        if (buttonImage != null) buttonImage.Sprite = showing ? hide : show;
    }
}
