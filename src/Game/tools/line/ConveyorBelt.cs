using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Carries what touches the belt: every frame each body on it moves at <see cref="speed"/> along the belt's direction
/// (x and y), whatever the belt's slope. A body touching with two colliders is listed twice and leaves with the last.
/// </summary>
public class ConveyorBelt : Component, ICollisionHandler, IUpdatable
{
    /// <summary>Speed given to the bodies on the belt, m/s.</summary>
    public float speed = 2;

    /// <summary>The way the belt carries: (1, 0, 0) or (-1, 0, 0).</summary>
    public Vector3 direction;

    /// <summary>The objects with a body that touch the belt, once per touching collider.</summary>
    [NoCopy] public List<GameObject> onBelt = [];

    public void SetDir(Vector3 dir) => direction = dir;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.GetComponent<Rigidbody2D>() != null) onBelt.Add(collision.GameObject);
    }

    public void OnCollisionExit2D(Collision2D collision) => onBelt.Remove(collision.GameObject);

    /// <summary>Objects gone meanwhile leave the list; the others move along the belt.</summary>
    public void Update()
    {
        onBelt.RemoveAll(static item => !item.Exists());
        var velocity = speed * new Vector2(direction.X, direction.Y);
        foreach (var item in onBelt)
            if (item.Exists() && item.TryGetComponent<Rigidbody2D>(out var body)) body.Velocity = velocity;
    }
}
