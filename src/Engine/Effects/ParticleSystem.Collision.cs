namespace Engine;

public sealed partial class ParticleSystem
{
    private readonly List<ParticleCollisionEvent> stepEvents = [];

    /// <summary>
    /// Fills <paramref name="events"/> with this step's hits on <paramref name="other"/> (a struck object) and returns
    /// their number; the list is cleared first.
    /// </summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events)
    {
        events.Clear();
        foreach (var e in stepEvents)
            if (e.Other == other) events.Add(e);
        return events.Count;
    }

    private void MoveColliding(float dt)
    {
        stepEvents.Clear();
        MoveFreely(0, count, dt);
    }
}
