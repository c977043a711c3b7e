using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>
/// A bare world with the game's templates registered and no gravity: build parts instantiated straight from their
/// templates, groups made by hand, and build mode switched by its flag.
/// </summary>
internal sealed class BuildParts : IDisposable
{
    public readonly GameFixture Game = new();

    public BuildParts() => Physics2D.Gravity = Vector2.Zero;

    public HeadlessHost Host => Game.Host;

    public void Dispose() => Game.Dispose();

    /// <summary>A part from its template at <paramref name="at"/>, turned by <paramref name="degrees"/>; it starts in the next frame.</summary>
    public static GameObject Part(string template, Vector2 at, float degrees = 0) =>
        Runtime.Current.Templates.Instantiate(template, at.ToVector3(), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad))
        ?? throw new ArgumentException($"No template {template}.");

    /// <summary>A part as the item bar makes it in build mode: without its body.</summary>
    public static GameObject BuildModePart(string template, Vector2 at)
    {
        var part = Part(template, at);
        BuildGroups.RemoveBody(part.GetComponent<Rigidbody2D>());
        return part;
    }

    /// <summary>A group holding <paramref name="parts"/> (their own bodies taken away), with a body of <paramref name="mass"/> kg, or none for 0.</summary>
    public static GameObject Group(float mass, params GameObject[] parts)
    {
        var group = BuildGroups.Create(parts[0].Transform.Position);
        foreach (var part in parts)
        {
            BuildGroups.RemoveBody(part.GetComponent<Rigidbody2D>());
            part.Transform.SetParent(group.Transform, worldPositionStays: true);
        }
        if (mass > 0) BuildGroups.AddBody(group, mass);
        return group;
    }

    public static T Of<T>(GameObject go) where T : Component => go.GetComponent<T>() ?? throw new ArgumentException($"{go.Name} has no {typeof(T).Name}.");
}
