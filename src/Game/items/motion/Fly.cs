using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// A short flight of its own body, once, when it starts: after 1 s it loses its weight and rises at 1 unit a second for
/// 3 s, hovers at that height for 1 s (only its height is held), drifts freely for 2 s, then falls again.
/// </summary>
public sealed class Fly : Component
{
    /// <summary>Seconds before the lift, of the rise, of the hover and of the drift.</summary>
    public const float WaitSeconds = 1, RiseSeconds = 3, HoverSeconds = 1, DriftSeconds = 2;

    /// <summary>Speed of the rise, units per second.</summary>
    public const float RiseSpeed = 1;

    /// <summary>Its own body, taken when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        if (rb != null) StartRoutine(Flight(rb));
    }

    private static IEnumerator Flight(Rigidbody2D body)
    {
        yield return new WaitForSeconds(WaitSeconds);
        body.GravityScale = 0;
        body.Velocity = new System.Numerics.Vector2(0, RiseSpeed);
        yield return new WaitForSeconds(RiseSeconds);
        body.Constraints = RigidbodyConstraints2D.FreezePositionY;
        yield return new WaitForSeconds(HoverSeconds);
        body.Constraints = RigidbodyConstraints2D.None;
        yield return new WaitForSeconds(DriftSeconds);
        body.GravityScale = 1;
        // A body left at rest while weightless has gone to sleep; it must feel its weight again.
        body.WakeUp();
    }
}
