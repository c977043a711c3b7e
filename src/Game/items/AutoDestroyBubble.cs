using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The bubble that traps a body: shows <see cref="explosionBubble"/> inside itself, follows <see cref="rb"/> every
/// frame and goes after 12 s. It passes through the trapped body's own limbs; every solid contact pushes
/// <see cref="rb"/> by <see cref="bounce"/> along the line from the bubble to what it touched (a negative
/// <see cref="bounce"/> pushes away).
/// </summary>
public class AutoDestroyBubble : Component, ILateUpdatable, ICollisionHandler
{
    /// <summary>Seconds the bubble lives.</summary>
    public const float LifeSeconds = 12f;

    /// <summary>The effect shown inside the bubble.</summary>
    public GameObject? explosionBubble;

    /// <summary>The trapped body centre.</summary>
    public Rigidbody2D? rb;

    /// <summary>Push on <see cref="rb"/> at each contact, towards what was touched.</summary>
    public float bounce;

    /// <summary>The body the bubble carries.</summary>
    public void SetTargetPos(Rigidbody2D? bodyCenter) => rb = bodyCenter;

    protected override void Start()
    {
        if (explosionBubble.Exists()) Instantiate(explosionBubble, Transform.Position, Quaternion.Identity, Transform);
        PassThroughTrappedBody();
        Destroy(GameObject, LifeSeconds);
    }

    public void LateUpdate()
    {
        if (rb.Exists()) Transform.Position = rb.Position.ToVector3();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Debug("Bounce");
        if (!rb.Exists()) return;
        var towards = (collision.GameObject.Transform.Position - Transform.Position).ToVector2();
        var length = towards.Length();
        rb.AddForce(length > 0.00001f ? towards / length * bounce : Vector2.Zero);
    }

    private void PassThroughTrappedBody()
    {
        var own = GetComponent<Collider2D>();
        var owner = rb.Exists() ? rb.Transform.Parent ?? rb.Transform : null;
        if (own == null || owner == null) return;
        foreach (var limb in owner.GameObject.GetComponentsInChildren<Collider2D>()) Physics2D.IgnoreCollision(own, limb);
    }
}
