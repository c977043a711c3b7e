using System.Numerics;

namespace Game.Ragdoll;

/// <summary>
/// The search the fight logic runs every frame: of a list of candidates, every one within reach of a point, and the
/// nearest of them (ties go to the earlier one in the list). Allocates nothing.
/// </summary>
internal static class NearestInReach
{
    /// <summary>
    /// Fills <paramref name="inReach"/> (cleared first) with the candidates whose point is closer than
    /// <paramref name="reach"/> to <paramref name="from"/> and returns the nearest; <paramref name="pointOf"/> gives a
    /// candidate's point, or null for one that does not count.
    /// </summary>
    public static T? Find<T, TState>(IReadOnlyList<T> candidates, Vector2 from, float reach, TState state, Func<T, TState, Vector2?> pointOf, List<T> inReach)
        where T : class
    {
        inReach.Clear();
        T? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (pointOf(candidate, state) is not { } point) continue;
            var distance = Vector2.Distance(from, point);
            if (distance >= reach) continue;
            inReach.Add(candidate);
            if (distance >= bestDistance) continue;
            best = candidate;
            bestDistance = distance;
        }
        return best;
    }
}
