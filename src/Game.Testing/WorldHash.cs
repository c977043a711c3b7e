using Engine;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>
/// A fingerprint of the running world: every live body's position, angle and velocities and every limb's health, in
/// hierarchy order. Two runs of the same scene with the same seed and touches must give the same value.
/// </summary>
public static class WorldHash
{
    private const ulong OffsetBasis = 14695981039346656037, Prime = 1099511628211;

    public static ulong Of()
    {
        var hash = OffsetBasis;
        foreach (var body in EngineObject.FindObjectsByType<Rigidbody2D>())
        {
            Mix(ref hash, body.Position.X);
            Mix(ref hash, body.Position.Y);
            Mix(ref hash, body.Rotation);
            Mix(ref hash, body.Velocity.X);
            Mix(ref hash, body.Velocity.Y);
            Mix(ref hash, body.AngularVelocity);
        }
        foreach (var limb in EngineObject.FindObjectsByType<BodyPath>())
            if (limb.currentState != null) Mix(ref hash, limb.currentState.curentHealth);
        return hash;
    }

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Mix(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }
    }
}
