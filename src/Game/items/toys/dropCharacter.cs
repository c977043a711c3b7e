using Engine;

namespace Game.Items;

/// <summary>A character drop: shows and hides its ragdoll (<see cref="activeRagdoll"/>); the ragdoll hides when the drop is disabled.</summary>
public class dropCharacter : Component
{
    public GameObject? activeRagdoll;

    public void ActiveRagdoll() => activeRagdoll?.SetActive(true);

    public void HideRagdoll() => activeRagdoll?.SetActive(false);

    protected override void OnDisable() => HideRagdoll();
}
