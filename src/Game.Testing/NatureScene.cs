using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tools;

namespace Game.Testing;

/// <summary>
/// The shell's small sandbox (<see cref="ShellScene"/>: camera at the origin, no gravity) with the nature tool built
/// as the sandbox builds it, and the touches of a player: choosing a power on its panel, tapping, holding and dragging
/// at world points.
/// </summary>
public sealed class NatureScene : IDisposable
{
    public NatureScene()
    {
        if (!Runtime.Current.Templates.Contains(NatureContent.PortalEntry)) NatureContent.Register(Runtime.Current);
        Tool = NatureToolBuilder.Build(new GameObject("Nature").Transform);
        Host.RunFrame();
    }

    public ShellScene Shell { get; } = new();
    public NaturalController Tool { get; }
    public HeadlessHost Host => Shell.Host;
    public FakeTouches Touches => Shell.Touches;

    public void Dispose() => Shell.Dispose();

    /// <summary>The panel's button of <paramref name="power"/>, as a player presses it.</summary>
    public NaturalSelector Button(Natural power) =>
        Array.Find(Tool.naturalButtons, b => b != null && b.natural == power) ?? throw new ArgumentException($"No button for {power}.");

    /// <summary>Presses the button of <paramref name="power"/> on the panel.</summary>
    public void Choose(Natural power) => Button(power).ButtonClicked();

    /// <summary>A short tap at a world point, then time enough that the next press is no double tap.</summary>
    public void Tap(Vector2 world) => Shell.Tap(world);

    /// <summary>Puts the first finger down at a world point; it is reported from the next frame. Returns its id.</summary>
    public int Press(Vector2 world) => Shell.Press(world);

    public void MoveTo(int finger, Vector2 world) => Shell.MoveTo(finger, world);

    /// <summary>Lifts the finger and runs the frame that reports it.</summary>
    public void Release(int finger) => Shell.Release(finger);

    /// <summary>Holds a finger at a world point for <paramref name="seconds"/> and lifts it.</summary>
    public void Hold(Vector2 world, float seconds) => Shell.Hold(world, seconds);

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over <paramref name="seconds"/> and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds) => Shell.Drag(from, to, seconds);

    /// <summary>Live copies of the template <paramref name="name"/> (an effect or a portal) in the scene.</summary>
    public static List<GameObject> Copies(string name) =>
        Runtime.Current.Scenes.Active.Roots.Where(g => g.IsAlive && !g.IsDestroying && g.Name == name).ToList();

    /// <summary>A dynamic box without gravity at <paramref name="at"/>.</summary>
    public static Rigidbody2D Box(Vector2 at, float mass = 1, string name = "Box")
    {
        var box = PhysicsScene.StaticBox(at, new Vector2(0.5f, 0.5f), name);
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = 0;
        return body;
    }
}
