using Engine;

namespace Game.Titans;

/// <summary>The pull's target marker on the aimed ragdoll; it goes 4 s after it is made.</summary>
public class TargetWhenShoot : Component
{
    public const float Lifetime = 4f;

    protected override void Start() => Destroy(GameObject, Lifetime);
}
