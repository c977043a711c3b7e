using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The free bamboo flyer: touching a limb of a ragdoll that carries no flyer yet, its collider turns into a trigger,
/// its line ties it to the ragdoll's first limb, its flight starts from that limb and the ragdoll is marked as
/// carrying a flyer; 0.1 s later it is welded to the ragdoll's head as well.
/// </summary>
public class BambooCollison : Component, ICollisionHandler
{
    public const float WeldDelay = 0.1f;

    [NoCopy] public DistanceJoint2D? distanceJoint2D;
    [NoCopy] public PolygonCollider2D? polygonCollider2D;
    [NoCopy] public BambooAction? acticon;

    protected override void Start()
    {
        distanceJoint2D = GetComponent<DistanceJoint2D>();
        polygonCollider2D = GetComponent<PolygonCollider2D>();
        acticon = GetComponent<BambooAction>();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (FreeRagdollOf(collision) is not { } ragdoll) return;
        var anchor = FirstLimbBody(ragdoll);
        if (polygonCollider2D.Exists()) polygonCollider2D.IsTrigger = true;
        if (distanceJoint2D.Exists())
        {
            distanceJoint2D.ConnectedBody = anchor;
            distanceJoint2D.Enabled = true;
        }
        if (acticon.Exists())
        {
            acticon.startPosition = anchor;
            acticon.Enabled = true;
        }
        ragdoll.isBamboo = true;
        StartRoutine(WeldToHead(ragdoll));
    }

    /// <summary>The ragdoll of a struck limb when it carries no flyer yet; null for anything else.</summary>
    public static RagdollController? FreeRagdollOf(Collision2D collision)
    {
        var struck = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (!struck.TryGetComponent<BodyPath>(out var limb)) return null;
        return limb.GetComponentInParent<RagdollController>() is { isBamboo: false } ragdoll ? ragdoll : null;
    }

    /// <summary>The body of the ragdoll's first child that is a limb (its hidden flyer comes before the limbs).</summary>
    private static Rigidbody2D? FirstLimbBody(RagdollController ragdoll)
    {
        foreach (var child in ragdoll.Transform.Children)
            if (child.GameObject.TryGetComponent<BodyPath>(out _)) return child.GameObject.GetComponent<Rigidbody2D>();
        return null;
    }

    private IEnumerator WeldToHead(RagdollController ragdoll)
    {
        yield return new WaitForSeconds(WeldDelay);
        if (!ragdoll.Exists() || !ragdoll.head.Exists() || ragdoll.head.AttachedRigidbody is not { } head) yield break;
        GameObject.AddComponent<FixedJoint2D>().ConnectedBody = head;
    }
}
