/*
 * Creates the objects that physics tests drop into the current scene. The helpers place a
 * GameObject through its transform and then add components. Those for moving things return the
 * Rigidbody2D and those for static things the collider, so a caller gets at the other components
 * through the returned one's GameObject.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>A static ground box whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider2D Ground(float top = 0, float width = 40)
    {
        var go = new GameObject("Ground");
        // The box is 1 high and centred on its object, hence the half unit: top 0 puts the centre
        // at -0.5.
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 1);
        return box;
    }

    /// <summary>A dynamic box body of 1 kg.</summary>
    public static Rigidbody2D Box(Vector2 position, float size = 1, string name = "Box")
    {
        var go = new GameObject(name);
        go.Transform.Position = position.ToVector3();
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return rb;
    }

    /// <summary>
    /// The size is a radius here, not a full side as in Box: with the default, a ball at y 0.5 just
    /// touches ground whose top is 0.
    /// </summary>
    public static Rigidbody2D Ball(Vector2 position, float radius = 0.5f, string name = "Ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = position.ToVector3();
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }

    /// <summary>A static trigger box.</summary>
    public static BoxCollider2D TriggerZone(Vector2 position, Vector2 size, string name = "Zone")
    {
        var go = new GameObject(name);
        go.Transform.Position = position.ToVector3();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
