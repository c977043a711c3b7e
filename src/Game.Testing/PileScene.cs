using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// A pile in the real sandbox on the meadow: the bar's entries of every category but characters and explosives in
/// turn, then <see cref="Ragdolls"/> ragdolls dropped on top, each spawned through the item bar's own tap, until the
/// world holds the asked number of bodies; then <see cref="SettleSeconds"/> of game time to fall and settle.
/// Explosives are left out because they go off by themselves and would blow the pile apart. The spawn points run along
/// the whole floor, the camera panned over each as a player pans to it, and back to its first view at the end.
/// Benchmarks of physics and drawing at sandbox scale share it.
/// </summary>
public sealed class PileScene : IDisposable
{
    public const int Ragdolls = 5;

    /// <summary>Game seconds the pile is left to fall and settle after the last spawn.</summary>
    public const float SettleSeconds = 10;

    /// <summary>Spawn points along the floor, so that each tap meets open air while the pile below grows.</summary>
    private const int Columns = 36;

    /// <summary>Keeps the spawn points this far from the marker walls, world units.</summary>
    private const float WallMargin = 1;

    /// <summary>Radius around a spawn point that must be free of bodies before it is tapped, world units.</summary>
    private const float ClearRadius = 0.8f;

    /// <summary>Heights of the spawn points above the centre of the view, world units: clear of the HUD and the item bar.</summary>
    private static readonly float[] RowHeights = [-1, 0.5f, 2];

    private int nextPoint;

    /// <param name="bodies">Physics bodies (the map's own included) at which spawning stops.</param>
    /// <param name="seed">The run's seed.</param>
    /// <param name="settleSeconds">Game seconds to settle after the last spawn.</param>
    public PileScene(int bodies = 500, int seed = 1, float settleSeconds = SettleSeconds)
    {
        Sandbox = new SandboxScene(map: 0, seed: seed);
        try
        {
            var view = Sandbox.Camera.Transform.Position;
            Spawn(bodies);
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
    /// are missing, then drops the ragdolls on the pile (spawned first, they would be cut up by the blades falling on
    /// them); an item at the bar's limit of one template leaves the turn.
    /// </summary>
    private void Spawn(int bodies)
    {
        var ragdoll = ItemCatalog.InCategory(itemCategories.Character).FirstOrDefault()?.TemplateName;
        var items = ItemCatalog.Entries.Where(e => e.Category is not (itemCategories.Character or itemCategories.Explosives) && Runtime.Current.Templates.Contains(e.TemplateName))
            .Select(e => e.TemplateName).ToList();
        if (ragdoll == null || items.Count == 0) throw new InvalidOperationException("The catalogue has no ragdoll or no items to pile up.");
        var ragdollBodies = Runtime.Current.Templates.Get(ragdoll)!.GetComponentsInChildren<Rigidbody2D>().Count();
        var ragdolls = 0;
        var item = 0;
        while (Bodies < bodies)
        {
            if (ragdolls < Ragdolls && Bodies + (Ragdolls - ragdolls) * ragdollBodies >= bodies)
            {
                SpawnAtNextFreePoint(ragdoll);
                ragdolls++;
                continue;
            }
            var template = items[item % items.Count];
            if (ItemBarController.ItemCountDict.GetValueOrDefault(template) >= SpawnLimits.MaxPerItem)
            {
                items.Remove(template);
                if (items.Count == 0) throw new InvalidOperationException($"Every item reached its limit at {Bodies} bodies.");
                continue;
            }
            SpawnAtNextFreePoint(template);
            item++;
        }
    }

    /// <summary>Spawns <paramref name="template"/> at the first free spawn point from the next one on; when every point is taken, lets the pile settle a little.</summary>
    private void SpawnAtNextFreePoint(string template)
    {
        var points = Columns * RowHeights.Length;
        for (var tries = 1; !SpawnAt(template, nextPoint++); tries++)
        {
            if (tries % points != 0) continue;
            if (tries > points * 5) throw new InvalidOperationException($"No spawn point was free at {Bodies} bodies: {Sandbox.Toast}");
            Sandbox.Host.RunSeconds(1);
        }
    }

    /// <summary>
    /// Pans the camera over spawn point <paramref name="point"/> (inside the map's bounds, as a drag keeps it) and
    /// spawns <paramref name="template"/> there; false when the point is not open air or the bar refused. A press on
    /// a body takes hold of it instead of spawning, so only open air is tapped.
    /// </summary>
    private bool SpawnAt(string template, int point)
    {
        // Every map names its left and right marker walls so.
        var left = Wall("ground (2)").XMax + WallMargin;
        var right = Wall("ground (3)").X - WallMargin;
        var x = left + (right - left) * (point % Columns) / (Columns - 1);
        var camera = Sandbox.Camera.Transform;
        var pan = Sandbox.Camera.GetComponent<CameraDrag>() ?? throw new InvalidOperationException("The sandbox camera has no pan.");
        camera.Position = pan.ClampToBounds(camera.Position with { X = x });
        var at = new Vector2(x, camera.Position.Y + RowHeights[point / Columns % RowHeights.Length]);
        if (Physics2D.OverlapCircle(at, ClearRadius) is not null || Sandbox.SpawnFromBar(template, at) is null) return false;
        Spawned.Add(template);
        return true;
    }

    private static RectF Wall(string name) =>
        GameObject.Find(name)?.GetComponent<Collider2D>()?.Bounds ?? throw new InvalidOperationException($"The map has no {name}.");
}
