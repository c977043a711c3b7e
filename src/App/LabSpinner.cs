using Engine;

namespace App;

/// <summary>Turns its object at a steady rate (degrees per second).</summary>
public sealed class LabSpinner : Component, IUpdatable
{
    public float DegreesPerSecond = 45;

    public void Update() => Transform.Rotate2D(DegreesPerSecond * Time.DeltaTime);
}
