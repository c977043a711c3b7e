using Engine;

namespace Game.Shell;

/// <summary>The launch clock, a persistent service: seconds of game time since launch (<see cref="birthDeltatime"/>).</summary>
public sealed class Timer : Component, IUpdatable
{
    private static readonly PersistentService<Timer> held = new();

    /// <summary>Seconds since launch.</summary>
    public float birthDeltatime;

    public static Timer? Instance => held.Value;

    public void Update() => birthDeltatime += Time.DeltaTime;

    protected override void Awake() => held.Adopt(this);
}
