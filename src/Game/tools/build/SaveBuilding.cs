using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// On the saved-build template: when the object starts it rebuilds the saved build with index <see cref="id"/> (set
/// by the item bar right after creation) from the build-part templates, centred 2 units below where it was created.
/// Grouped parts stay under this object, which is a build group; loose parts are taken out; an object left with no
/// parts goes.
/// </summary>
public class SaveBuilding : Component
{
    /// <summary>How far below the spawn point the build's centre lands, world units.</summary>
    public const float DropBelow = 2;

    /// <summary>Smallest and largest size a stored part may have (x scale, either sign); others read as 1.</summary>
    public const float MinSize = 0.05f, MaxSize = 20;

    /// <summary>Mass of the saved-build template's body before any part is added, kg.</summary>
    public const float TemplateMass = 0;

    /// <summary>The template's body mass before the grouped parts are added, kg; <see cref="TemplateMass"/> unless the template sets it.</summary>
    public float mass = TemplateMass;

    /// <summary>Index of the saved build this object rebuilds.</summary>
    public int id;

    public void SetIdItem(int id) => this.id = id;

    /// <summary>Rebuilds the saved build; the object takes the name of a build group, which guns and the grab tool look for.</summary>
    protected override void Start()
    {
        Name = BuildGroups.GroupName;
        InstantiateGroupItem();
    }

    /// <summary>Rebuilds the saved build (see the class summary); nothing is created when no record has <see cref="id"/>.</summary>
    public void InstantiateGroupItem()
    {
        var registry = LoadData.instance;
        var spawn = Transform.Position;
        var parts = registry?.dataItemSaved?.GetDataPrefab(id);
        if (parts == null || registry?.dataGroupItem is not { } templates)
        {
            Log.Info($"No saved build has the index {id}; nothing is rebuilt.");
            Destroy(GameObject);
            return;
        }
        Transform.Position = Vector3.Zero;
        var centre = Centre(parts);
        var loose = new List<Transform>();
        foreach (var entry in parts)
        {
            if (Rebuild(entry, templates, centre) is not { } part) continue;
            if (entry.isBuilding) Group(part);
            else loose.Add(part.Transform);
        }
        if (GetComponent<Rigidbody2D>() is { } body) body.Mass = mass;
        Transform.Position = spawn;
        foreach (var part in loose) part.SetParent(null, worldPositionStays: true);
        if (PropertiesPanelController.buildingActive) TakeBodiesForBuildMode(loose);
        if (Transform.ChildCount == 0) Destroy(GameObject);
    }

    /// <summary>The middle of the box around every stored part position.</summary>
    public static Vector2 Centre(List<DataItemSaved.DataPrefab> parts)
    {
        if (parts.Count == 0) return Vector2.Zero;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in parts)
        {
            if (!float.IsFinite(p.positionPrefabX) || !float.IsFinite(p.positionPrefabY)) continue;
            var at = new Vector2(p.positionPrefabX, p.positionPrefabY);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return float.IsFinite(min.X) ? (min + max) / 2 : Vector2.Zero;
    }

    /// <summary>One stored part under this object, or null (logged) when its template is unknown or its place is not a number.</summary>
    private GameObject? Rebuild(DataItemSaved.DataPrefab entry, DataGroupItem templates, Vector2 centre)
    {
        var name = entry.namePrefab ?? "";
        if (templates.GetPrefabByName(name) is not { } template)
        {
            Log.Warning($"A saved build names the part '{name}', which is no build part; it is left out.");
            return null;
        }
        if (!float.IsFinite(entry.positionPrefabX) || !float.IsFinite(entry.positionPrefabY))
        {
            Log.Warning($"A saved {name} has no place that is a number; it is left out.");
            return null;
        }
        var part = Instantiate(template, Transform);
        part.Name = name;
        Tint(part, entry.colorPrefab);
        var size = StoredSize(entry.sizePrefab, name);
        part.Transform.LocalScale = new Vector3(size, MathF.Abs(size), 1);
        var angle = float.IsFinite(entry.rotationZPrefab) ? entry.rotationZPrefab : 0;
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * Mathf.Deg2Rad);
        part.Transform.LocalPosition = new Vector3(entry.positionPrefabX - centre.X, entry.positionPrefabY - centre.Y - DropBelow, 0);
        return part;
    }

    /// <summary>A grouped part adds 100 kg to the build, gives up its own body and, when powered, mounts on the build's body.</summary>
    private void Group(GameObject part)
    {
        mass += BuildGroups.MassPerPart;
        BuildGroups.RemoveBody(part.GetComponent<Rigidbody2D>());
        if (!PropertiesPanelController.buildingActive) part.GetComponent<ObjectBuilding>()?.SetUpBuilding();
    }

    /// <summary>The part's own sprite takes the stored colour "RRGGBBAA"; a text that is no colour is logged and the template's colour stays.</summary>
    private static void Tint(GameObject part, string? stored)
    {
        if (!Color.TryParseHex("#" + stored, out var color))
        {
            Log.Error($"Mã màu hex không hợp lệ! ({stored})");
            return;
        }
        if (part.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
    }

    private static float StoredSize(float size, string name)
    {
        var magnitude = MathF.Abs(size);
        if (float.IsFinite(size) && magnitude is >= MinSize and <= MaxSize) return size;
        Log.Warning($"A saved {name} has the size {size}, outside {MinSize} to {MaxSize}; it is rebuilt at size 1.");
        return 1;
    }

    /// <summary>Spawned in build mode the build stands still as every build part does then: no body on it or on its loose parts.</summary>
    private void TakeBodiesForBuildMode(List<Transform> loose)
    {
        BuildGroups.RemoveBody(GetComponent<Rigidbody2D>());
        foreach (var part in loose) BuildGroups.RemoveBody(part.GameObject.GetComponent<Rigidbody2D>());
    }
}
