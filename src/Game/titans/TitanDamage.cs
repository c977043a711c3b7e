namespace Game.Titans;

/// <summary>
/// Damage that grows with each titan hit (the flying swords, the wing drones): multiplied and kept, it saturates at
/// <see cref="Cap"/> instead of running past the 32-bit range into negative damage.
/// </summary>
public static class TitanDamage
{
    /// <summary>Most damage a growing source reaches.</summary>
    public const int Cap = 1_000_000;

    /// <summary><paramref name="damage"/> × <paramref name="factor"/>, at most <see cref="Cap"/> (and never below 0).</summary>
    public static int Grow(int damage, int factor) => (int)Math.Clamp((long)damage * factor, 0, Cap);
}
