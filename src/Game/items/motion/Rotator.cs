using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Spins its object about its own axes every frame: each set flag turns it by +<see cref="speed"/> (Forward) or
/// −<see cref="speed"/> (Reverse) degrees a second about that axis, in the order X, Y, Z forward, then X, Y, Z reverse;
/// a forward and a reverse flag of one axis cancel. Used for fan blades and other parts that only turn to be seen.
/// </summary>
public sealed class Rotator : Component, IUpdatable
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    public bool ForwardX, ForwardY, ForwardZ, ReverseX, ReverseY, ReverseZ;

    public void Update()
    {
        var step = speed * Time.DeltaTime;
        if (ForwardX) Turn(Vector3.UnitX, step);
        if (ForwardY) Turn(Vector3.UnitY, step);
        if (ForwardZ) Turn(Vector3.UnitZ, step);
        if (ReverseX) Turn(Vector3.UnitX, -step);
        if (ReverseY) Turn(Vector3.UnitY, -step);
        if (ReverseZ) Turn(Vector3.UnitZ, -step);
    }

    private void Turn(Vector3 axis, float degrees) =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, degrees * Mathf.Deg2Rad);
}
