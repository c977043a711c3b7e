using System.Numerics;

namespace Engine;

/// <summary>
/// What a contact handler receives: this collider, the other collider and body, and the contact points.
/// </summary>
/// <remarks>
/// <para>Normal convention: every <see cref="ContactPoint2D.Normal"/> points from the other collider
/// (<see cref="Collider"/>) towards this one (<see cref="OtherCollider"/>).</para>
/// <para>Lifetime: the engine reuses these objects; one is valid only during the handler call that receives it.
/// Copy what you need to keep (for example with <see cref="GetContacts"/>).</para>
/// </remarks>
public sealed class Collision2D
{
    private readonly List<ContactPoint2D> contacts = new(4);

    internal Collision2D()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>This collider (the one whose object receives the call).</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This collider's body, or null.</summary>
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>Contact points; empty on exit, never on enter (a touch that parted before its enter was heard keeps the point where it began).</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => contacts;

    public int ContactCount => contacts.Count;

    /// <summary>The other body's velocity minus this body's at the first contact point (impact velocity on enter), m/s.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Whether the colliders still touch (false on exit).</summary>
    public bool Enabled => contacts.Count > 0;

    public ContactPoint2D GetContact(int index) => contacts[index];

    /// <summary>Copies the contact points into <paramref name="into"/> (cleared first); returns their count.</summary>
    public int GetContacts(List<ContactPoint2D> into)
    {
        into.Clear();
        into.AddRange(contacts);
        return contacts.Count;
    }

    /// <summary>Sum of the normal impulses of all points, N·s.</summary>
    public float TotalNormalImpulse()
    {
        var sum = 0f;
        foreach (var c in contacts) sum += c.NormalImpulse;
        return sum;
    }

    internal void Begin(Collider2D self, Collider2D other)
    {
        OtherCollider = self;
        Collider = other;
        RelativeVelocity = Vector2.Zero;
        contacts.Clear();
    }

    internal void Add(in ContactPoint2D point) => contacts.Add(point);

    internal void SetRelativeVelocity(Vector2 value) => RelativeVelocity = value;
}
