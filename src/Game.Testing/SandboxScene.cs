using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// The real sandbox scene of the whole game on a chosen map, started directly as the app's <c>--scene 1</c> does, with
/// a scripted touch screen and a wall clock that moves with the frames. Items are spawned through the item bar's own
/// tap path. The every-template and determinism tests drive it; a content issue adds the scene helpers it needs here.
/// </summary>
public sealed class SandboxScene : IDisposable
{
    /// <summary>Where the wall clock starts, so that runs of the scene see the same times.</summary>
    public static readonly DateTime ClockStart = new(2024, 5, 1, 12, 0, 0);

    /// <param name="map">The map to play.</param>
    /// <param name="seed">The run's seed.</param>
    /// <param name="dataFolder">A data folder that outlives the scene (a relaunch reads it again); a temporary one when none is given.</param>
    /// <param name="tutorialSeen">False for a first start, on which the tutorial opens by itself.</param>
    /// <param name="fileFaults">Faults of the data folder (see <see cref="HeadlessHost"/>).</param>
    public SandboxScene(int map = 0, int seed = 1, string? dataFolder = null, bool tutorialSeen = true, Action<FileStep, string>? fileFaults = null)
    {
        Game = new GameFixture(dataFolder: dataFolder, seed: seed, tutorialSeen: tutorialSeen, fileFaults: fileFaults);
        Touches = FakeTouches.Install();
        Runtime.Current.Clock.Follow(ClockStart);
        MapChoice.Current = map;
        Game.Launch(GameConst.gamePlaySceneIndex);
        // The bar opens its first category a tenth of a second in; let that and the map's start settle.
        Host.RunSeconds(0.5f);
        Bar = ItemBarController.Instance ?? throw new InvalidOperationException("The sandbox has no item bar.");
        Camera = Camera.Main ?? throw new InvalidOperationException("The sandbox has no main camera.");
    }

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;
    public FakeTouches Touches { get; }
    public ItemBarController Bar { get; }
    public Camera Camera { get; }

    /// <summary>A point of open air two units above the map's floor in the middle of the camera's first view.</summary>
    public Vector2 OpenAir
    {
        get
        {
            var x = Camera.Transform.Position.X;
            var floor = GameObject.Find("ground")?.GetComponent<Collider2D>() ?? throw new InvalidOperationException("The map has no floor.");
            return new Vector2(x, floor.Bounds.Max.Y + 2);
        }
    }

    /// <summary>The toast showing now, or null.</summary>
    public string? Toast => ToastMessage.Instance is { IsShowing: true } toast ? toast.FadingText : null;

    /// <summary>The screen point of a world point.</summary>
    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0));

    /// <summary>A short tap at a world point, then enough game time that the next press is neither a double tap nor inside the spawn gate.</summary>
    public void Tap(Vector2 world)
    {
        Touches.Tap(Host, Screen(world));
        Host.RunSeconds(0.35f);
    }

    /// <summary>Two quick taps at a world point (a double tap: on a ragdoll or titan limb it opens direct control), then a few frames.</summary>
    public void DoubleTap(Vector2 world)
    {
        for (var i = 0; i < 2; i++)
        {
            var finger = Touches.Down(Screen(world));
            Host.RunFrames(2);
            Touches.Up(finger);
            Host.RunFrames(2);
        }
    }

    /// <summary>
    /// Selects <paramref name="template"/> on the item bar (its catalogue entry when it has one, else a plain entry)
    /// and taps <paramref name="world"/>; returns the spawned root, or null when the bar refused (see <see cref="Toast"/>).
    /// </summary>
    public GameObject? SpawnFromBar(string template, Vector2 world)
    {
        var before = SpawnedRoots();
        Bar.SetCurrentSelectedItem(EntryOf(template));
        Touches.Tap(Host, Screen(world));
        var created = SpawnedRoots().Find(root => !before.Contains(root));
        Bar.ClearSelected();
        Host.RunSeconds(0.35f);
        return created;
    }

    /// <summary>Erases a spawned item as erase mode does: its root goes with everything under it, at the end of the frame.</summary>
    public void Erase(GameObject spawned)
    {
        var root = spawned.GetComponentInParent<SpawnedItem>() ?? throw new ArgumentException($"{spawned.Name} is not a spawned item.", nameof(spawned));
        EngineObject.Destroy(root.GameObject);
        Host.RunFrame();
    }

    /// <summary>The bar record that spawns <paramref name="template"/>.</summary>
    public static Item EntryOf(string template)
    {
        var entry = ItemCatalog.Entries.FirstOrDefault(e => e.TemplateName == template);
        if (entry != null) return ItemCatalog.ToItem(entry);
        return new Item { name = template, itemPrefap = Runtime.Current.Templates.Get(template), itemCategories = itemCategories.Tools };
    }

    public void Dispose() => Game.Dispose();

    private static List<GameObject> SpawnedRoots() => EngineObject.FindObjectsByType<SpawnedItem>().ConvertAll(s => s.GameObject);
}
