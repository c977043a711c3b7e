using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// A headless sandbox with the shell's scene-wide parts: main camera at the origin (size 5 on a 1280 × 720 screen),
/// touch hub, item bar, toast, and a scripted touch screen. The wall clock is frozen and moved by the test.
/// </summary>
public sealed class ShellScene : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly FakeTouches Touches = FakeTouches.Install();
    public readonly Camera Camera;
    public readonly TouchEventManager Hub;
    public readonly ItemBarController Bar;
    public readonly ToastMessage Toast;
    public readonly InteractorController Grab;

    public ShellScene()
    {
        Runtime.Current.Clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        var camObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        camObject.Transform.Position = new Vector3(0, 0, -10);
        Camera = camObject.AddComponent<Camera>();
        Hub = new GameObject("Touch hub").AddComponent<TouchEventManager>();
        Toast = new GameObject("Toast").AddComponent<ToastMessage>();
        Bar = new GameObject("Item bar").AddComponent<ItemBarController>();
        var anchor = new GameObject("Grab anchor");
        anchor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        anchor.AddComponent<HingeJoint2D>();
        Grab = anchor.AddComponent<InteractorController>();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        ShellFixtures.Register();
        Host.RunFrame();
        Runtime.Current.Clock.Advance(TimeSpan.FromSeconds(1));
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The screen point of a world point.</summary>
    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0));

    /// <summary>A short tap at a world point, then enough game time that the next press is no double tap.</summary>
    public void Tap(Vector2 world)
    {
        Touches.Tap(Host, Screen(world));
        Host.RunSeconds(0.35f);
    }

    /// <summary>Puts the first finger down at a world point; it is reported from the next frame. Returns its id.</summary>
    public int Press(Vector2 world) => Touches.Down(Screen(world));

    public void MoveTo(int finger, Vector2 world) => Touches.Move(finger, Screen(world));

    /// <summary>Lifts the finger and runs the frame that reports it.</summary>
    public void Release(int finger)
    {
        Touches.Up(finger);
        Host.RunFrame();
    }

    /// <summary>Holds a finger at a world point for <paramref name="seconds"/> and lifts it.</summary>
    public void Hold(Vector2 world, float seconds)
    {
        var finger = Press(world);
        Host.RunSeconds(seconds);
        Release(finger);
    }

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over <paramref name="seconds"/> and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        var finger = Press(from);
        Host.RunFrame();
        var frames = Math.Max(1, (int)MathF.Round(seconds * 60));
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(finger, Vector2.Lerp(from, to, i / (float)frames));
            Host.RunFrame();
        }
        Release(finger);
    }

    /// <summary>Moves the frozen wall clock.</summary>
    public static void Wait(double milliseconds) => Runtime.Current.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Registers a template made of one named object and returns the bar record that spawns it.</summary>
    public static Item Entry(string name, itemCategories category = itemCategories.Tools)
    {
        Runtime.Current.Templates.Register(name, () => new GameObject(name));
        return new Item { name = name, itemPrefap = Runtime.Current.Templates.Get(name), itemCategories = category };
    }

    public List<GameObject> Spawned(string name) =>
        EngineObject.FindObjectsByType<SpawnedItem>().Select(s => s.GameObject).Where(g => g.Name == name).ToList();
}
