namespace Engine;

/// <summary>Surface settings shared by colliders: friction (default 0.4, 0 = ice) and bounciness (default 0, 1 = no energy lost).</summary>
/// <remarks>Changes apply to colliders when they next build their shapes or when the material is assigned again.</remarks>
public sealed class PhysicsMaterial2D
{
    public const float DefaultFriction = 0.4f;

    public PhysicsMaterial2D(string name = "Material", float friction = DefaultFriction, float bounciness = 0)
    {
        Name = name;
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }
    public float Friction { get; set; }
    public float Bounciness { get; set; }
}
