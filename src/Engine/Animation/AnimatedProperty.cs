namespace Engine;

/// <summary>
/// A value an <see cref="AnimationClip"/> can key on an object: local position, local Euler angles (degrees) and
/// local scale per axis, the sprite renderer's tint per channel, and the object's active flag (on above 0.5).
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    Active,
}
