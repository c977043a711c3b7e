using Engine;
using Game.Titans;

namespace Game.Ragdoll;

/// <summary>The direct-control panel's switch between its ragdoll and titan panels (on the same object).</summary>
public class UIControl : Component
{
    /// <summary>Enables the ragdoll panel when <paramref name="isRagdoll"/>, the titan panel otherwise.</summary>
    public void SetStateControll(bool isRagdoll)
    {
        var ragdollPanel = GetComponent<UiControllCharacter>();
        var titanPanel = GetComponent<UiControllTitan>();
        if (ragdollPanel != null) ragdollPanel.Enabled = isRagdoll;
        if (titanPanel != null) titanPanel.Enabled = !isRagdoll;
    }
}
