using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>One library contact of a collider pair, with the impulses the solver reported for it in one step.</summary>
internal struct FixtureContact
{
    public Contact Contact;

    /// <summary>True when the library's fixture A belongs to the pair's collider B.</summary>
    public bool Flipped;

    /// <summary>Physics step the impulses below belong to.</summary>
    public int ImpulseStep;
    public float Normal0, Tangent0, Normal1, Tangent1;

    /// <summary>Velocity of B minus A at the first point when the contact began (before that step's solve).</summary>
    public Vector2 EnterVelocity;
}

/// <summary>
/// Two colliders that touch (or overlap, for triggers), made of one or more library contacts between their shapes.
/// Pending flags hold the enter and exit that the next dispatch delivers. Pairs are pooled.
/// </summary>
internal sealed class ContactPair
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;
    public bool EnterPending;
    public bool ExitPending;
    public bool Released;

    /// <summary>Whether a component on either side handles this pair (for collisions, counted on both colliders).</summary>
    public bool Listened;

    /// <summary>Whether a component on either side handles the steps of a lasting contact.</summary>
    public bool ListenedStay;

    /// <summary>The pair was ignored before its enter was delivered: nothing of it is delivered.</summary>
    public bool Silenced;
    public readonly List<FixtureContact> Contacts = new(2);

    /// <summary>
    /// Where the pair's latest touch began (world point, normal from A towards B, velocity of B minus A there): an enter
    /// whose contacts parted before it was delivered still tells where the two met.
    /// </summary>
    public Vector2 TouchPoint, TouchNormal, TouchVelocity;

    public bool IsTouching => Contacts.Count > 0 && !Released;

    public Collider2D Other(Collider2D self) => self == A ? B : A;

    public bool Joins(Collider2D a, Collider2D b) => (A == a && B == b) || (A == b && B == a);

    public int IndexOf(Contact c)
    {
        for (var i = 0; i < Contacts.Count; i++)
            if (Contacts[i].Contact == c) return i;
        return -1;
    }

    public void Init(Collider2D a, Collider2D b, bool trigger)
    {
        A = a;
        B = b;
        IsTrigger = trigger;
        EnterPending = true;
        ExitPending = false;
        Released = false;
        Listened = false;
        ListenedStay = false;
        Silenced = false;
        Contacts.Clear();
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        Contacts.Clear();
    }
}
