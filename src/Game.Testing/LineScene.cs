using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tools;

namespace Game.Testing;

/// <summary>
/// The shell's small sandbox (<see cref="ShellScene"/>: camera at the origin, size 5) under ordinary gravity, with the
/// line-item tool built as the sandbox builds it, and a player's touches: choosing a kind on its panel and dragging
/// from one world point to another.
/// </summary>
public sealed class LineScene : IDisposable
{
    public LineScene()
    {
        if (!Runtime.Current.Templates.Contains(RopeContent.Pin)) RopeContent.Register(Runtime.Current);
        if (!Runtime.Current.Templates.Contains(LineContent.Laser)) LineContent.Register(Runtime.Current);
        Runtime.Current.Physics.Gravity = RopeScene.Gravity;
        Tool = LineToolBuilder.Build(new GameObject("Lines").Transform);
        Host.RunFrame();
    }

    public ShellScene Shell { get; } = new();
    public NewItemRopeCtrl Tool { get; }
    public HeadlessHost Host => Shell.Host;

    public void Dispose() => Shell.Dispose();

    /// <summary>The panel's button of <paramref name="kind"/>, as a player presses it.</summary>
    public NewRopeSelect Button(RopeType kind) =>
        Array.Find(Tool.ropeButtons, b => b != null && b.rope == kind) ?? throw new ArgumentException($"No button for {kind}.");

    /// <summary>Presses the button of <paramref name="kind"/> on the panel.</summary>
    public void Choose(RopeType kind) => Button(kind).ButtonClicked();

    /// <summary>
    /// Chooses <paramref name="kind"/> and drags from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/> as a held press (no tap); returns the item made by that release, or null when none was.
    /// </summary>
    public GameObject? Draw(RopeType kind, Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Choose(kind);
        var before = Tool.newRope;
        Shell.Drag(from, to, seconds);
        return Tool.newRope != before && Tool.newRope.Exists() ? Tool.newRope : null;
    }

    /// <summary>A copy of the line template <paramref name="template"/> through <paramref name="points"/>, as the tool makes it.</summary>
    public static T Line<T>(string template, params Vector2[] points) where T : Line
    {
        var line = Runtime.Current.Templates.Instantiate(template, Vector3.Zero, Quaternion.Identity)!.GetComponent<T>()!;
        foreach (var point in points) line.AddPoint(point);
        return line;
    }

    /// <summary>Live components of <typeparamref name="T"/> in the scene.</summary>
    public static int Count<T>() where T : Component => RopeScene.Count<T>();
}
