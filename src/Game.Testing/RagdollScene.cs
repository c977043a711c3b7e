using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>Builders for ragdoll test scenes: ground, registered template, spawned characters.</summary>
public static class RagdollScene
{
    /// <summary>A static ground box whose top is at y 0.</summary>
    public static BoxCollider2D Ground(float width = 60) => PhysicsScene.Ground(0, width);

    /// <summary>A character from the registered template with its feet at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static RagdollController Spawn(float x = 0, float y = 0)
    {
        var runtime = Runtime.Current;
        if (!runtime.Templates.Contains(RagdollTemplate.Name)) RagdollContent.Register(runtime);
        var root = runtime.Templates.Instantiate(RagdollTemplate.Name, new Vector3(x, y, 0), Quaternion.Identity)!;
        return root.GetComponent<RagdollController>()!;
    }

    public static BodyPath Limb(this RagdollController ragdoll, string name) =>
        ragdoll.Transform.Find(name)!.GameObject.GetComponent<BodyPath>()!;
}
