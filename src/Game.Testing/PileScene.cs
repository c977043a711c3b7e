using System.Numerics;
using Engine;
using Engine.UI;
using Game.Items;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// A pile in the real sandbox on the meadow: the bar's entries of every category but characters and explosives in
/// turn, then <see cref="Ragdolls"/> ragdolls dropped on top, each spawned through the item bar's own tap, until the
/// world holds the asked number of bodies; then <see cref="SettleSeconds"/> of game time to fall and settle.
/// Explosives are left out because they go off by themselves and would blow the pile apart, and walking robots because
/// two of them alive refuse every other spawn. The spawn points run along
/// the whole floor, the camera panned over each as a player pans to it, and back to its first view at the end.
/// Benchmarks of physics and drawing at sandbox scale share it.
/// </summary>
public sealed class PileScene : IDisposable
{
    public const int Ragdolls = 5;

    /// <summary>Game seconds the pile is left to fall and settle after the last spawn.</summary>
    public const float SettleSeconds = 10;

    /// <summary>Columns of spawn points along the floor, so that each tap meets open air while the pile below grows.</summary>
    private const int Columns = 36;

    /// <summary>Keeps the spawn points this far from the marker walls, world units.</summary>
    private const float WallMargin = 1;

    /// <summary>Sweeps of every spawn point, a second of settling after each, before a template that none took leaves the turn.</summary>
    private const int Sweeps = 3;

    /// <summary>Radius around a spawn point that must be free of bodies before it is tapped, world units.</summary>
    private const float ClearRadius = 0.8f;

    /// <summary>Heights of the rows of spawn points above the floor, world units; the pile fills the low ones first.</summary>
    private static readonly float[] RowHeights = [2, 3.5f, 5, 6.5f, 8, 9.5f, 11, 12.5f, 14];

    /// <summary>How far below the centre of the view a spawn point is panned to, world units: clear of the HUD and the item bar.</summary>
    private const float BelowViewCentre = 0.5f;

    private int nextColumn;

    /// <param name="bodies">Physics bodies (the map's own included) at which spawning stops.</param>
    /// <param name="seed">The run's seed.</param>
    /// <param name="settleSeconds">Game seconds to settle after the last spawn.</param>
    /// <param name="items">Items (ragdolls not counted) at which spawning stops, when that comes before <paramref name="bodies"/>.</param>
    /// <param name="titans">Whether the titans' entries are piled too (a scene that brings titans of its own leaves them out).</param>
    public PileScene(int bodies = 500, int seed = 1, float settleSeconds = SettleSeconds, int items = int.MaxValue, bool titans = true)
    {
        Sandbox = new SandboxScene(map: 0, seed: seed);
        try
        {
            var view = Sandbox.Camera.Transform.Position;
            Spawn(bodies, items, titans);
            Sandbox.Camera.Transform.Position = view;
            Sandbox.Host.RunSeconds(settleSeconds);
        }
        catch
        {
            Sandbox.Dispose();
            throw;
        }
    }

    public SandboxScene Sandbox { get; }

    /// <summary>Physics bodies in the world now, the map's own included.</summary>
    public int Bodies => Sandbox.Host.Runtime.Physics.BodyCount;

    /// <summary>The templates spawned, in spawn order.</summary>
    public List<string> Spawned { get; } = [];

    public void Dispose() => Sandbox.Dispose();

    /// <summary>
    /// Spawns the items in turn along the floor, each at the next free spawn point, until only the ragdolls' bodies
    /// are missing or <paramref name="items"/> items are in, then drops the ragdolls on the pile (spawned first, they would be cut up by the blades falling on
    /// them); an item at the bar's limit of one template, or one that no spawn point took, leaves the turn.
    /// </summary>
    private void Spawn(int bodies, int items, bool titans)
    {
        var ragdoll = ItemCatalog.InCategory(itemCategories.Character).FirstOrDefault()?.TemplateName;
        var templates = ItemCatalog.Entries.Where(e => e.Category is not (itemCategories.Character or itemCategories.Explosives))
            .Where(e => titans || e.Category != itemCategories.Titan)
            .Select(e => e.TemplateName).Where(Pileable).ToList();
        if (ragdoll == null || templates.Count == 0) throw new InvalidOperationException("The catalogue has no ragdoll or no items to pile up.");
        var ragdollBodies = Runtime.Current.Templates.Get(ragdoll)!.GetComponentsInChildren<Rigidbody2D>().Count();
        var ragdolls = 0;
        var item = 0;
        bool ItemsIn() => Bodies + (Ragdolls - ragdolls) * ragdollBodies >= bodies || item >= items;
        while (ragdolls < Ragdolls || !ItemsIn())
        {
            if (ragdolls < Ragdolls && ItemsIn())
            {
                if (!SpawnAtNextFreePoint(ragdoll)) throw new InvalidOperationException($"No spawn point took a ragdoll at {Bodies} bodies: {Sandbox.Toast}");
                ragdolls++;
                continue;
            }
            var template = templates[item % templates.Count];
            if (ItemBarController.ItemCountDict.GetValueOrDefault(template) >= SpawnLimits.MaxPerItem || !SpawnAtNextFreePoint(template))
            {
                templates.Remove(template);
                if (templates.Count == 0) throw new InvalidOperationException($"No item could be spawned any more at {Bodies} bodies.");
                continue;
            }
            item++;
        }
    }

    /// <summary>
    /// Spawns <paramref name="template"/> over the next column of the floor, at the lowest spawn point there that is
    /// open air, or over the column after; when every column is full, lets the pile settle a little. False when no
    /// point took it in <see cref="Sweeps"/> sweeps of the floor (the bar refused it everywhere, or the pile is full).
    /// </summary>
    private bool SpawnAtNextFreePoint(string template)
    {
        for (var tries = 1; !RowHeights.Any(height => SpawnAt(template, nextColumn, height)); tries++)
        {
            nextColumn = (nextColumn + 1) % Columns;
            if (tries % Columns != 0) continue;
            if (tries >= Columns * Sweeps) return false;
            Sandbox.Host.RunSeconds(1);
        }
        nextColumn = (nextColumn + 1) % Columns;
        return true;
    }

    /// <summary>
    /// Pans the camera over the point <paramref name="height"/> above the floor in column <paramref name="column"/>
    /// (inside the map's bounds, as a drag keeps it) and spawns <paramref name="template"/> there; false when the
    /// point is not open air, lies under the HUD (near the map's edges the view cannot centre on it), or the bar
    /// refused. A press on a body takes hold of it instead of spawning, and one on a HUD button presses the button, so
    /// only open air is tapped.
    /// </summary>
    private bool SpawnAt(string template, int column, float height)
    {
        // Every map names its floor and its left and right marker walls so.
        var left = Solid("ground (2)").XMax + WallMargin;
        var right = Solid("ground (3)").X - WallMargin;
        var at = new Vector2(left + (right - left) * column / (Columns - 1), Solid("ground").YMax + height);
        var camera = Sandbox.Camera.Transform;
        var pan = Sandbox.Camera.GetComponent<CameraDrag>() ?? throw new InvalidOperationException("The sandbox camera has no pan.");
        camera.Position = pan.ClampToBounds(new Vector3(at.X, at.Y + BelowViewCentre, camera.Position.Z));
        if (Physics2D.OverlapCircle(at, ClearRadius) is not null || EventSystem.IsPointerOverUI(Sandbox.Screen(at))) return false;
        if (Sandbox.SpawnFromBar(template, at) is null) return false;
        Spawned.Add(template);
        return true;
    }

    /// <summary>Whether <paramref name="template"/> is registered and no walking robot (see the type's summary).</summary>
    private static bool Pileable(string template) =>
        Runtime.Current.Templates.Get(template) is { } t && t.GetComponentInChildren<RobotMove>(includeInactive: true) == null;

    private static RectF Solid(string name) =>
        GameObject.Find(name)?.GetComponent<Collider2D>()?.Bounds ?? throw new InvalidOperationException($"The map has no {name}.");
}
