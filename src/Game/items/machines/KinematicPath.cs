using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>Moves and turns of the kinematic parts of machines and traps: through the physics, so they strike what is in their way.</summary>
internal static class KinematicPath
{
    /// <summary>Moves <paramref name="body"/> to the point <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void MoveBetween(Rigidbody2D? body, Transform? from, Transform? to, float t)
    {
        if (!body.Exists() || from == null || to == null) return;
        body.MovePosition(Vector2.Lerp(from.Position.ToVector2(), to.Position.ToVector2(), Mathf.Clamp01(t)));
    }

    /// <summary>Turns <paramref name="body"/> to the angle <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public static void TurnBetween(Rigidbody2D? body, float from, float to, float t)
    {
        if (body.Exists()) body.MoveRotation(from + Mathf.Clamp01(t) * (to - from));
    }

    /// <summary>Makes <paramref name="body"/> kinematic.</summary>
    public static void MakeKinematic(Rigidbody2D? body)
    {
        if (body.Exists()) body.BodyType = RigidbodyType2D.Kinematic;
    }
}
