using System.Numerics;

namespace Engine;

/// <summary>How the physics world advances.</summary>
public enum SimulationMode
{
    /// <summary>The world steps every fixed step.</summary>
    FixedStep,

    /// <summary>The world only advances through <see cref="PhysicsWorld.Simulate"/>; per-step callbacks still run.</summary>
    Script,
}

/// <summary>The 2D physics world of the running scenes.</summary>
public sealed class PhysicsWorld
{
    /// <summary>World gravity in m/s²; default (0, -9.81).</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public SimulationMode Mode { get; set; } = SimulationMode.FixedStep;

    /// <summary>Advances the world by <paramref name="seconds"/> now (script mode).</summary>
    public void Simulate(float seconds) => Step(seconds);

    internal void Step(float dt)
    {
        _ = dt;
    }

    internal void DispatchContacts()
    {
    }

    internal void Reset() => Gravity = new Vector2(0, -9.81f);
}
