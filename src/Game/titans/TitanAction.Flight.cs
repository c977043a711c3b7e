using System.Numerics;
using Engine;

namespace Game.Titans;

public partial class TitanAction
{
    /// <summary>Directions shorter than this count as none.</summary>
    public const float ZeroDirection = 0.00001f;

    /// <summary>The goal direct-control flight pulls the body onto, while it flies.</summary>
    [NoCopy] private Vector2 flightGoal;

    [NoCopy] private bool flying;

    /// <summary>Half-widths of the random goal's box around a point: ±3 in x, up to 2 above.</summary>
    public const float RandomGoalHalfWidth = 3f, RandomGoalRise = 2f;

    /// <summary>How far the flight's goal may run ahead of the body it pulls (against a wall, say), units.</summary>
    public const float FlightLead = 1f;

    /// <summary>
    /// Direct-control flight: while <see cref="isFly"/>, <see cref="startPosition"/> moves along <see cref="direction"/>
    /// at <see cref="speed"/>, and while <see cref="lift"/> is set it rises at that speed as well, never past the map's
    /// area (a panel closed with its stick held leaves the titan flying on to the edge, where it stops). A goal moves at
    /// that speed every physics step and the body is moved onto it, so the limbs hanging on it do not slow it down.
    /// </summary>
    public void FixedUpdate()
    {
        if ((!isFly && lift == 0) || !startPosition.Exists())
        {
            flying = false;
            return;
        }
        var body = startPosition.Position;
        if (!flying) flightGoal = body;
        flying = true;
        var velocity = (isFly ? direction * speed : Vector2.Zero) + new Vector2(0, lift);
        var goal = flightGoal + velocity * Time.FixedDeltaTime;
        if ((startPosition.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) goal.Y = body.Y;
        var lead = goal - body;
        if (lead.Length() > FlightLead) goal = body + Vector2.Normalize(lead) * FlightLead;
        flightGoal = MapArea.Clamp(mapArea, goal);
        startPosition.MovePosition(flightGoal);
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
