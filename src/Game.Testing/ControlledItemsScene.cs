using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// The shell's small sandbox (<see cref="ShellScene"/>) with the item content registered, for the cannons, vehicles,
/// toys, the catapult and the magnet: optional gravity over a tagged ground, copies placed by template name, and fingers on their
/// painted controls.
/// </summary>
public sealed class ControlledItemsScene : IDisposable
{
    public readonly ShellScene Shell = new();

    /// <param name="groundTop">With a value, the world has gravity and a "Ground" slab whose top is there.</param>
    public ControlledItemsScene(float? groundTop = null)
    {
        var runtime = Runtime.Current;
        ItemsContent.Register(runtime);
        ExplosivesContent.Register(runtime);
        CannonContent.Register(runtime);
        VehicleContent.Register(runtime);
        ToyContent.Register(runtime);
        if (groundTop is not { } top) return;
        Physics2D.Gravity = new Vector2(0, -9.81f);
        ItemsScene.Ground(top, width: 200);
    }

    public HeadlessHost Host => Shell.Host;

    public void Dispose() => Shell.Dispose();

    /// <summary>A copy of <paramref name="template"/> at <paramref name="at"/>, named as the template.</summary>
    public static GameObject Place(string template, Vector2 at) => ShellFixtures.Place(template, at);

    /// <summary>The world point of the child named <paramref name="control"/> of <paramref name="item"/>.</summary>
    public static Vector2 PointOf(GameObject item, string control) =>
        (item.Transform.Find(control) ?? throw new ArgumentException($"{item.Name} has no {control}.", nameof(control))).Position.ToVector2();

    /// <summary>A real tap on the item's fire button (or another tap control of that name).</summary>
    public void TapControl(GameObject item, string control = "fireButton") => Shell.Tap(PointOf(item, control));

    /// <summary>Puts a finger down on the item's pedal, holds it <paramref name="seconds"/> and lifts it.</summary>
    public void HoldPedal(GameObject item, float seconds, string control = "pedal")
    {
        var finger = Shell.Touches.Down(Shell.Screen(PointOf(item, control)));
        Host.RunSeconds(seconds);
        Shell.Touches.Up(finger);
        Host.RunFrame();
    }
}
