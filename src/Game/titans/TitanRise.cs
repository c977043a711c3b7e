using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>How the end of a rise chooses the attack that follows it.</summary>
public enum RisePattern
{
    /// <summary>One flag per button: the automatic fight runs attack 1 (and sets flag 1); else the first flag set; else attack 1.</summary>
    ThreeFlag,

    /// <summary>Two buttons share flag 1: the automatic fight runs attack 1 (and sets the flag); else flag 1 set runs attack 1, clear runs attack 2.</summary>
    OneFlag,

    /// <summary>One button and no flag: always attack 1.</summary>
    Single,
}

/// <summary>
/// One family's rise, which <see cref="TitanAction.Rise"/> runs: what it shows when it begins, the pause (0.6 s for
/// three-flag families), an optional stage before the goal is fixed, the goal rule, the rise time and the easing divisor,
/// and the pattern that picks the attack.
/// </summary>
/// <param name="Seconds">Rise time T, seconds of frames.</param>
/// <param name="Divisor">Easing divisor K: each frame covers clamp01(elapsed / K) of the way left.</param>
/// <param name="Goal">The goal, fixed once after the pause (see <see cref="Above"/>, <see cref="ViewCentre"/>, <see cref="RandomNear"/>).</param>
public sealed record TitanRise(float Seconds, float Divisor, Func<TitanAction, Vector2> Goal)
{
    /// <summary>The pause of the three-flag families, seconds.</summary>
    public const float FlagPause = 0.6f;

    /// <summary>How the attack after the rise is chosen; default <see cref="RisePattern.ThreeFlag"/>.</summary>
    public RisePattern Pattern { get; init; } = RisePattern.ThreeFlag;

    /// <summary>How many flags a three-flag rise dispatches on (a family whose third button runs attack 1 says 2); default 3.</summary>
    public int FlagAttacks { get; init; } = 3;

    /// <summary>Seconds waited after <see cref="Begin"/>, before the goal; default <see cref="FlagPause"/>.</summary>
    public float Pause { get; init; } = FlagPause;

    /// <summary>Runs once the start position is recorded: hides the buttons, shows the flight effects.</summary>
    public Action? Begin { get; init; }

    /// <summary>Runs when the rise time has passed, before the titan stands (the TV titan's tint).</summary>
    public Action? Risen { get; init; }

    /// <summary>A stage of the family's own after the pause and before the goal is fixed (the drill titan bends its legs).</summary>
    public Func<IEnumerator>? BeforeGoal { get; init; }

    /// <summary>Goal rule: the titan's recorded position plus <paramref name="offset"/>.</summary>
    public static Func<TitanAction, Vector2> Above(Vector2 offset) => titan => titan.currentPosition + offset;

    /// <summary>Goal rule: the main camera's centre plus <paramref name="offset"/> (the titan's own position without a camera).</summary>
    public static Func<TitanAction, Vector2> ViewCentre(Vector2 offset) =>
        titan => (Camera.Main is { } view ? view.Transform.Position.ToVector2() : titan.currentPosition) + offset;

    /// <summary>Goal rule: above or below the titan's flying body, at the main camera's height plus <paramref name="dy"/> (its own height without a camera).</summary>
    public static Func<TitanAction, Vector2> ViewHeight(float dy) => titan =>
    {
        var x = titan.startPosition.Exists() ? titan.startPosition.Position.X : titan.currentPosition.X;
        var y = Camera.Main is { } view ? view.Transform.Position.Y : titan.currentPosition.Y;
        return new Vector2(x, y + dy);
    };

    /// <summary>Goal rule: <see cref="TitanAction.GenerateRandomPosition"/> of the recorded position.</summary>
    public static Func<TitanAction, Vector2> RandomNear => titan => titan.GenerateRandomPosition(titan.currentPosition);

    /// <summary>
    /// One frame of the easing: <paramref name="current"/> moves clamp01(<paramref name="elapsed"/> / <paramref name="divisor"/>)
    /// of the way to <paramref name="goal"/>. It does not scale with the frame time, so it is tuned for 60 frames a second.
    /// </summary>
    public static Vector2 Ease(Vector2 current, Vector2 goal, float elapsed, float divisor) =>
        current + (goal - current) * Mathf.Clamp01(elapsed / divisor);

    /// <summary>
    /// The attack (1 to 3) a rise ends in, by <paramref name="pattern"/>, the automatic fight and the flags; a three-flag
    /// rise looks at the first <paramref name="flagAttacks"/> flags only.
    /// </summary>
    public static int Choose(RisePattern pattern, bool automatic, bool isAction1, bool isAction2, bool isAction3, int flagAttacks = 3)
    {
        if (pattern == RisePattern.Single || automatic) return 1;
        if (pattern == RisePattern.OneFlag) return isAction1 ? 1 : 2;
        if (isAction1) return 1;
        if (isAction2 && flagAttacks >= 2) return 2;
        if (isAction3 && flagAttacks >= 3) return 3;
        return 1;
    }
}
