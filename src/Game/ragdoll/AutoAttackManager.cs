using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The automatic fight switch of the sandbox scene, flipped by the HUD's fight button (whose look follows it): off
/// unless the scene object sets it, and not stored. Every change is raised to the ragdolls; loose weapons read it
/// when a limb touches them.
/// </summary>
public class AutoAttackManager : Singleton<AutoAttackManager>
{
    public bool IsActive;

    /// <summary>Raised with the new value of <see cref="IsActive"/>.</summary>
    public event Action<bool>? OnAutoAttackChanged;

    /// <summary>The HUD's fight button; shown selected while the fight is on.</summary>
    public UISelectedButtton? autoAttackButton;

    /// <summary>Whether the scene has a switch and it is on; never searches the scene and never warns.</summary>
    public static bool IsOn => Exists() && Instance!.IsActive;

    protected override void Start()
    {
        if (autoAttackButton == null) return;
        autoAttackButton.SetupButton(AutoAttackChanged, null);
        ShowLook();
    }

    /// <summary>Flips the switch, shows it on the button and tells every listener.</summary>
    public void AutoAttackChanged()
    {
        IsActive = !IsActive;
        ShowLook();
        OnAutoAttackChanged?.Invoke(IsActive);
    }

    private void ShowLook()
    {
        if (autoAttackButton == null) return;
        if (IsActive) autoAttackButton.SetSelected();
        else autoAttackButton.SetUnSelected();
    }
}
