using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A destroying black hole's trigger: whatever moving body enters it goes, whole. A ragdoll's or titan's limb takes
/// its ragdoll or titan with it, a part of a car robot's car takes the car; the ground, the map and static or
/// kinematic bodies are never touched. When a body on the layer "Optimus" (the car robot's) falls in, the hole asks the
/// scene's spawner for a robot, once, and closes <see cref="closeAfterAsking"/> seconds later when that is set, so the
/// robot it brought is not swallowed in turn.
/// </summary>
public class BlackHoldDestroyAll : Component, ITriggerHandler
{
    /// <summary>The hole has asked for its robot.</summary>
    public bool isInstance;

    /// <summary>Seconds from the request to the hole's closing; negative keeps it open.</summary>
    public float closeAfterAsking = -1;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(MapBuilder.GroundTag)) return;
        if (other.AttachedRigidbody is not { BodyType: RigidbodyType2D.Dynamic } body) return;
        var optimus = other.GameObject.Layer == TitanLayers.Optimus || body.GameObject.Layer == TitanLayers.Optimus;
        Destroy(WholeOf(body.GameObject));
        if (!optimus || isInstance) return;
        isInstance = true;
        if (closeAfterAsking >= 0) Destroy(GameObject, closeAfterAsking);
        if (TestIntanceTitan.instance is { } spawner) spawner.InstaniateOptimus();
        else Log.Info($"{GameObject.Name}: a car robot fell in, but the scene has no spawner to bring a robot.");
    }

    /// <summary>What goes with the body on <paramref name="go"/>: a limb's ragdoll or titan, a car part's car, or the object itself.</summary>
    public static GameObject WholeOf(GameObject go)
    {
        if (go.GetComponentInParent<CarOptimus>() is { } car) return car.GameObject;
        if (go.GetComponent<BodyPath>() == null) return go;
        var owner = go.Transform.Parent?.GameObject;
        if (owner == null) return go;
        return owner.GetComponent<RagdollController>() != null || owner.GetComponent<TitanAction>() != null ? owner : go;
    }
}
