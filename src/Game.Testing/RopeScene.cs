using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tools;

namespace Game.Testing;

/// <summary>
/// The shell's small sandbox (<see cref="ShellScene"/>: camera at the origin, size 5) under ordinary gravity, with the
/// rope tool built as the sandbox builds it, and a player's touches: choosing a kind on its panel and drawing a rope
/// from one world point to another; crates and fixed anchors to tie.
/// </summary>
public sealed class RopeScene : IDisposable
{
    /// <summary>Gravity of the scene, m/s².</summary>
    public static readonly Vector2 Gravity = new(0, -9.81f);

    public RopeScene()
    {
        if (!Runtime.Current.Templates.Contains(RopeContent.Pin)) RopeContent.Register(Runtime.Current);
        Runtime.Current.Physics.Gravity = Gravity;
        Tool = RopeToolBuilder.Build(new GameObject("Ropes").Transform);
        Host.RunFrame();
    }

    public ShellScene Shell { get; } = new();
    public RopeController Tool { get; }
    public HeadlessHost Host => Shell.Host;

    public void Dispose() => Shell.Dispose();

    /// <summary>The panel's button of <paramref name="kind"/>, as a player presses it.</summary>
    public RopeSelector Button(RopeType kind) =>
        Array.Find(Tool.ropeButtons, b => b != null && b.rope == kind) ?? throw new ArgumentException($"No button for {kind}.");

    /// <summary>Presses the button of <paramref name="kind"/> on the panel.</summary>
    public void Choose(RopeType kind) => Button(kind).ButtonClicked();

    /// <summary>
    /// Chooses <paramref name="kind"/> and drags from <paramref name="from"/> to <paramref name="to"/> as a held press
    /// (no tap); returns the rope made by that release, or null when none was.
    /// </summary>
    public Rope? Draw(RopeType kind, Vector2 from, Vector2 to)
    {
        Choose(kind);
        var before = Tool.newRope;
        Shell.Drag(from, to, 0.3f);
        return Tool.newRope != before && Tool.newRope.Exists() ? Tool.newRope.GetComponent<Rope>() : null;
    }

    /// <summary>A 0.5-unit crate of <paramref name="mass"/> kg at <paramref name="at"/>, falling under gravity.</summary>
    public static Rigidbody2D Crate(Vector2 at, float mass = 1, string name = "Crate")
    {
        var box = PhysicsScene.StaticBox(at, new Vector2(0.5f, 0.5f), name);
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A 0.5-unit box whose body never moves, at <paramref name="at"/>.</summary>
    public static Rigidbody2D Anchor(Vector2 at)
    {
        var body = Crate(at, name: "Anchor");
        body.BodyType = RigidbodyType2D.Static;
        return body;
    }

    /// <summary>Live ropes and pins in the scene.</summary>
    public static int Count<T>() where T : Component => EngineObject.FindObjectsByType<T>().Count(c => !c.IsDestroying);
}
