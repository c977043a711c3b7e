using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the limb until it lands; same member names.</summary>
public class BodyPath : BaseMonoBehivor
{
    [NoCopy] public BodyPathState currentState = null!;

    public static Vector2 ComputeTotalImpulse(Collision2D collision)
    {
        var total = Vector2.Zero;
        foreach (var c in collision.Contacts) total += c.Normal * c.NormalImpulse + new Vector2(c.Normal.Y, -c.Normal.X) * c.TangentImpulse;
        return total;
    }
}
