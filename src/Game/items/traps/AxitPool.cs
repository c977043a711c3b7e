using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>A pool of acid: a limb of an unprotected ragdoll that enters its trigger is burnt by acid; limbs outside any ragdoll are left alone.</summary>
public class AxitPool : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.TryGetComponent<BodyPath>(out var limb)) return;
        if (limb.GetComponentInParent<RagdollController>() is { isProtect: false }) limb.AxitAttack();
    }
}
