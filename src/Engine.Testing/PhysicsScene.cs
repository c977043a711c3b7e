using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// Builders of plain physics scenery for tests and benchmarks, in the active scene: a ground, static boxes, dynamic
/// boxes and balls, trigger zones. Game scenes build on these (see <c>Game.Testing</c>).
/// </summary>
public static class PhysicsScene
{
    /// <summary>A static ground box 1 unit deep whose top face is at <paramref name="top"/>, centred on <paramref name="centreX"/>.</summary>
    public static BoxCollider2D Ground(float top = 0, float width = 60, float centreX = 0, string name = "Ground") =>
        StaticBox(new Vector2(centreX, top - 0.5f), new Vector2(width, 1), name);

    /// <summary>A static box (a collider without a body) of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static BoxCollider2D StaticBox(Vector2 centre, Vector2 size, string name = "Wall")
    {
        var go = new GameObject(name);
        go.Transform.Position = centre.ToVector3();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A dynamic box body (1 kg for a unit box).</summary>
    public static Rigidbody2D Box(Vector2 position, float size = 1, string name = "Box")
    {
        var go = new GameObject(name);
        go.Transform.Position = position.ToVector3();
        var rb = go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return rb;
    }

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
        var box = StaticBox(position, size, name);
        box.IsTrigger = true;
        return box;
    }
}
