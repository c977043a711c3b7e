using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The gravity gun's bubble: a living ragdoll's limb it touches traps the ragdoll in a floating bubble
/// (<see cref="bubbleIns"/>), except the holder under direct control; it passes through gravity guns, bullets, other
/// bubbles and weapons (and, fired from a gun inside another object, through item parts), and pops on anything else.
/// </summary>
public class BulletBubble : Component, ITriggerHandler
{
    /// <summary>The pop effect.</summary>
    public GameObject? explosionBubble;

    /// <summary>The trapping bubble handed to a ragdoll.</summary>
    public GameObject? bubbleIns;

    /// <summary>The ragdoll holding the gun, or none.</summary>
    [NoCopy] public RagdollController? controller;

    /// <summary>The gun's parent, or none.</summary>
    [NoCopy] public Transform? parent;

    public void SetCurrentCharacter(RagdollController? controller, Transform? parent)
    {
        this.controller = controller;
        this.parent = parent;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var struck = other.GameObject;
        if (struck.GetComponent<GravityGun>() != null) return;
        if (struck.TryGetComponent<BodyPath>(out var limb))
        {
            var ragdoll = limb.GetComponentInParent<RagdollController>();
            if (controller != null && controller.isControll && ragdoll == controller) return;
            if (ragdoll is { isAlive: true } && bubbleIns.Exists()) limb.GetComponentInParent<BeingAttackedByTitanSpeaker>()?.StartAttackByGravity(bubbleIns);
        }
        if (struck.GetComponent<Bullet>() != null || struck.GetComponent<BulletBubble>() != null || struck.CompareTag(BulletGatling.WeaponTag)) return;
        if (struck.Layer == ItemLayer.Layer && struck.Transform.Parent != null && parent != null) return;
        if (explosionBubble.Exists()) Instantiate(explosionBubble, other.ClosestPoint(Transform.Position.ToVector2()).ToVector3(), Quaternion.Identity);
        Destroy(GameObject);
    }
}
