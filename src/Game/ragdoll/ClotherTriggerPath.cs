using Engine;

namespace Game.Ragdoll;

/// <summary>A trigger part of a clothing item: touching a limb that is still intact dresses that limb's ragdoll.</summary>
public class ClotherTriggerPath : Component, ITriggerHandler
{
    /// <summary>The clothing item this part belongs to.</summary>
    public ClothingAttachController? controller;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!controller.Exists() || !other.GameObject.TryGetComponent<BodyPath>(out var limb)) return;
        if (limb.currentState?.GetType() != typeof(BodyFullPathState)) return;
        controller.Apply(limb.GetComponentInParent<RagdollController>());
    }
}
