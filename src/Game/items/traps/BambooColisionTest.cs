using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>The bamboo pick-up: touching a limb of a ragdoll that carries no flyer yet, it wakes that ragdoll's hidden flyer and is used up.</summary>
public class BambooColisionTest : Component, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (BambooCollison.FreeRagdollOf(collision) is not { } ragdoll) return;
        if (ragdoll.GetComponent<RagdollBamboo>() is not { bambooAction: not null } hidden) return;
        hidden.ActiveBamboo();
        Destroy(GameObject);
    }
}
