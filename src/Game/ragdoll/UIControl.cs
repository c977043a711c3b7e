using Engine;
using Game.Titans;

namespace Game.Ragdoll;

/// <summary>
/// The direct-control panel's switch between its ragdoll and titan panels (components on the same object): the one
/// for the body under control is enabled, and only its own buttons show.
/// </summary>
public class UIControl : Component
{
    public UiControllCharacter? character;

    public UiControllTitan? controllTitan;

    /// <summary>Buttons only the ragdoll panel shows.</summary>
    public GameObject[] btnControllCharacters = [];

    /// <summary>Buttons only the titan panel shows.</summary>
    public GameObject[] btnControllTitans = [];

    /// <summary>
    /// Enables the ragdoll panel when <paramref name="isControll"/>, the titan panel otherwise (the ones on this object
    /// unless the scene gave them), and shows the matching buttons.
    /// </summary>
    public void SetStateControll(bool isControll)
    {
        character ??= GetComponent<UiControllCharacter>();
        controllTitan ??= GetComponent<UiControllTitan>();
        if (character != null) character.Enabled = isControll;
        if (controllTitan != null) controllTitan.Enabled = !isControll;
        SetBtnControll(isControll);
    }

    /// <summary>Shows the ragdoll panel's buttons and hides the titan panel's when <paramref name="isControll"/>, the reverse otherwise.</summary>
    public void SetBtnControll(bool isControll)
    {
        foreach (var button in btnControllCharacters) button.SetActive(isControll);
        foreach (var button in btnControllTitans) button.SetActive(!isControll);
    }
}
