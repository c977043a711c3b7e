using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The bamboo flyers: the pick-up that wakes the flyer every ragdoll carries hidden, the free flyer that ties itself to
/// the first ragdoll it touches, and the hidden flyer the ragdoll template carries as its first child. A flyer hangs
/// its ragdoll by the head.
/// </summary>
public static class BambooTemplates
{
    /// <summary>Length of the hidden flyer's line down to the head's top, world units.</summary>
    public const float LineLength = 0.6f;

    internal static void Register(TemplateRegistry templates)
    {
        templates.Register(MachinesContent.BambooPickup, Pickup);
        templates.Register(MachinesContent.BambooFlyer, FreeFlyer);
    }

    /// <summary>
    /// Gives the ragdoll under <paramref name="ragdoll"/> its hidden flyer as its first child, on a line to the top of
    /// <paramref name="head"/>, everything but its body off, and the <see cref="RagdollBamboo"/> that wakes it.
    /// </summary>
    public static void AddHiddenFlyer(RagdollController ragdoll, BodyPath head)
    {
        var headBody = head.GetComponent<Rigidbody2D>();
        var go = new GameObject("bamboo", ragdoll.Transform);
        go.Transform.SetSiblingIndex(0);
        go.Transform.Position = head.Transform.Position + new Vector3(0, LineLength + 0.2f, 0);
        var sprite = Look(go);
        sprite.Enabled = false;
        var collider = Collider(go);
        collider.IsTrigger = true;
        collider.Enabled = false;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var line = go.AddComponent<DistanceJoint2D>();
        line.ConnectedBody = headBody;
        line.ConnectedAnchor = new Vector2(0, 0.2f);
        line.Distance = LineLength;
        line.MaxDistanceOnly = true;
        line.Enabled = false;
        var flight = go.AddComponent<BambooAction>();
        flight.startPosition = headBody;
        flight.Enabled = false;
        var hidden = ragdoll.GameObject.AddComponent<RagdollBamboo>();
        hidden.spriteRenderer = sprite;
        hidden.flyerCollider = collider;
        hidden.bambooAction = flight;
    }

    private static GameObject Pickup()
    {
        var go = new GameObject(MachinesContent.BambooPickup);
        ProjectileTemplates.Sprite(go, RoomLooks.BambooPickup);
        go.AddComponent<Rigidbody2D>().Mass = 0.3f;
        go.AddComponent<CircleCollider2D>().Radius = 0.22f;
        go.AddComponent<BambooColisionTest>();
        go.AddComponent<ItemObject>();
        return go;
    }

    private static GameObject FreeFlyer()
    {
        var go = new GameObject(MachinesContent.BambooFlyer);
        Look(go);
        go.AddComponent<Rigidbody2D>().Mass = 0.3f;
        Collider(go);
        var line = go.AddComponent<DistanceJoint2D>();
        line.Enabled = false;
        go.AddComponent<BambooAction>().Enabled = false;
        go.AddComponent<BambooCollison>();
        go.AddComponent<ItemObject>();
        return go;
    }

    private static SpriteRenderer Look(GameObject go) => MachineParts.Sprite(go, RoomLooks.BambooFlyer, ItemEffects.SortingOrder - 1);

    /// <summary>One convex outline round the rotor and the stick.</summary>
    private static PolygonCollider2D Collider(GameObject go)
    {
        var collider = go.AddComponent<PolygonCollider2D>();
        collider.Points = [new Vector2(-0.08f, 0), new Vector2(0.08f, 0), new Vector2(0.45f, 0.48f), new Vector2(0.45f, 0.58f), new Vector2(-0.45f, 0.58f), new Vector2(-0.45f, 0.48f)];
        return collider;
    }
}
