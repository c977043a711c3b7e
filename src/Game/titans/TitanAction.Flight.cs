using System.Numerics;
using Engine;

namespace Game.Titans;

public partial class TitanAction
{
    /// <summary>Directions shorter than this count as none.</summary>
    public const float ZeroDirection = 0.00001f;

    /// <summary>Half-widths of the random goal's box around a point: ±3 in x, up to 2 above.</summary>
    public const float RandomGoalHalfWidth = 3f, RandomGoalRise = 2f;

    /// <summary>
    /// Direct-control flight: while <see cref="isFly"/>, <see cref="startPosition"/> moves along <see cref="direction"/>
    /// at <see cref="speed"/>, never past the map's area (a panel closed with its stick held leaves the titan flying on
    /// to the edge, where it stops).
    /// </summary>
    public void FixedUpdate()
    {
        if (!isFly || !startPosition.Exists()) return;
        var next = startPosition.Position + direction * (speed * Time.FixedDeltaTime);
        startPosition.MovePosition(MapArea.Clamp(mapArea, next));
    }

    /// <summary>Holds <see cref="startPosition"/>'s height: its only constraint becomes the frozen vertical position.</summary>
    public virtual void Stand()
    {
        if (startPosition.Exists()) startPosition.Constraints = RigidbodyConstraints2D.FreezePositionY;
    }

    /// <summary>Lets go of <see cref="startPosition"/>: every constraint is removed (nothing without one).</summary>
    public virtual void CancleStand()
    {
        if (startPosition.Exists()) startPosition.Constraints = RigidbodyConstraints2D.None;
    }

    /// <summary>
    /// A random flight goal near <paramref name="p"/>: x within ±3 of it, y between max(p.y, <see cref="minYLimit"/>)
    /// and min(p.y + 2, <see cref="maxYLimit"/>), so a titan above <see cref="maxYLimit"/> gets a lower goal.
    /// </summary>
    public virtual Vector2 GenerateRandomPosition(Vector2 p)
    {
        var random = Runtime.Current.Random;
        var x = random.Range(p.X - RandomGoalHalfWidth, p.X + RandomGoalHalfWidth);
        var y = random.Range(MathF.Max(p.Y, minYLimit), MathF.Min(p.Y + RandomGoalRise, maxYLimit));
        return new Vector2(x, y);
    }

    /// <summary>Sets the gravity scale of every rigid body below the titan (templates may bind it).</summary>
    public void Fly(float value)
    {
        foreach (var body in GetComponentsInChildren<Rigidbody2D>(includeInactive: true)) body.GravityScale = value;
    }

    /// <summary>
    /// One step of stepwise flight (templates may bind it): <see cref="startPosition"/> moves to <see cref="currentPosition"/>
    /// plus <see cref="distanceFromCurrent"/> along <see cref="direction"/>, which becomes the new goal and position.
    /// </summary>
    public void Fly()
    {
        var step = direction.Length() < ZeroDirection ? Vector2.Zero : Vector2.Normalize(direction) * distanceFromCurrent;
        var target = currentPosition + step;
        if (startPosition.Exists()) startPosition.MovePosition(target);
        newPosition = currentPosition = target;
    }
}
