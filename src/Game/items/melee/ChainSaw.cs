using Engine;

namespace Game.Items;

/// <summary>The chainsaw: turns its <see cref="rotator"/> at <see cref="rotateSpeed"/> degrees a second in place of the swing sound; blows as the base.</summary>
public class ChainSaw : MeleeAttack
{
    /// <summary>Degrees per second; default 45.</summary>
    public float rotateSpeed = 45f;

    /// <summary>The part that turns; none turns nothing.</summary>
    public Transform? rotator;

    public override void Update()
    {
        if (rotator != null) rotator.Rotate2D(rotateSpeed * Time.DeltaTime);
    }
}
