using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>A decoration that spins about the vertical axis by <see cref="speed"/> degrees every physics step.</summary>
public class Rotate : Component, IFixedUpdatable
{
    /// <summary>Degrees a physics step.</summary>
    public float speed;

    [NoCopy] private float yRotataion;

    public void FixedUpdate()
    {
        yRotataion += speed;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yRotataion * Mathf.Deg2Rad);
    }
}
