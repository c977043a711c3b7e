using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class BodyPath
{
    /// <summary>Force per kilogram of the whole body that a tap gives the tapped limb.</summary>
    public const float TapForcePerKilogram = 50f;

    /// <summary>Largest sideways share of a tap's direction (x drawn from -0.2..0.2 against y 1).</summary>
    public const float TapSideways = 0.2f;

    /// <summary>The grab tool took hold: the ragdoll goes limp (nothing on titan limbs).</summary>
    public virtual void BeginGrab(Vector2 worldPoint)
    {
        if (m_controller.Exists()) m_controller.StopBalance();
    }

    /// <summary>The grab tool let go: the ragdoll rights itself again.</summary>
    public virtual void EndGrab(Vector2 worldPoint)
    {
        if (m_controller.Exists()) m_controller.RevoverBalance();
    }

    /// <summary>A tap throws the whole body upwards, slightly to one side.</summary>
    public virtual void OnClick(Vector2 screenPoint)
    {
        if (!TryGetComponent<Rigidbody2D>(out var body)) return;
        var x = Runtime.Current.Random.Range(-TapSideways, TapSideways);
        body.AddForce(Vector2.Normalize(new Vector2(x, 1)) * (TapForcePerKilogram * GetTotalMass()));
    }

    /// <summary>The mass of every rigid body in the limb's parent object and its children; 0 without a parent.</summary>
    public float GetTotalMass()
    {
        var parent = Transform.Parent;
        if (parent == null) return 0;
        var total = 0f;
        foreach (var body in parent.GameObject.GetComponentsInChildren<Rigidbody2D>()) total += body.Mass;
        return total;
    }

    /// <summary>The total contact impulse of a collision: Σ normal × normal impulse + tangent × tangent impulse.</summary>
    public static Vector2 ComputeTotalImpulse(Collision2D collision) => ComputeTotalImpulse(collision.Contacts);

    /// <summary>The total impulse of contact points, with tangent = (normal.y, -normal.x); none gives (0, 0).</summary>
    public static Vector2 ComputeTotalImpulse(IReadOnlyList<ContactPoint2D> contacts)
    {
        var total = Vector2.Zero;
        for (var i = 0; i < contacts.Count; i++)
        {
            var c = contacts[i];
            var tangent = new Vector2(c.Normal.Y, -c.Normal.X);
            total += c.Normal * c.NormalImpulse + tangent * c.TangentImpulse;
        }
        return total;
    }
}
