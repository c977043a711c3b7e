using Engine;

namespace Game.Titans;

/// <summary>Turns its object about the screen axis at <see cref="degreesPerSecond"/> (the teeth of a saw); it has no body.</summary>
public class SpinSprite : Component, IUpdatable
{
    /// <summary>Turn rate, degrees per second, counter-clockwise positive; default -720.</summary>
    public float degreesPerSecond = -720;

    public void Update() => Transform.Rotate2D(degreesPerSecond * Time.DeltaTime);
}
