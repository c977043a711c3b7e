using Game.Shell;

namespace Game.Ragdoll;

/// <summary>The automatic fight switch of the sandbox scene (off unless the scene object sets it); every change is raised to the ragdolls.</summary>
public class AutoAttackManager : Singleton<AutoAttackManager>
{
    public bool IsActive;

    /// <summary>Raised with the new value of <see cref="IsActive"/>.</summary>
    public event Action<bool>? OnAutoAttackChanged;

    /// <summary>Flips the switch and tells every listener.</summary>
    public void AutoAttackChanged()
    {
        IsActive = !IsActive;
        OnAutoAttackChanged?.Invoke(IsActive);
    }
}
