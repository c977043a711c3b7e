using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tools;

/// <summary>
/// The frame every build part shares, and the plain parts: beams and panels of wood, steel and stone, and the wheel.
/// A part is a sprite with a collider and a body on the build layer, its <see cref="MaterialBuilding"/>,
/// <see cref="MaterialLine"/> and <see cref="MaterialMove"/>, and snap points (children with a hidden marker and a
/// hidden snap line) placed a little inside its edges, so snapped parts overlap and count as touching.
/// </summary>
/// <remarks>
/// Masses are set against the 10 kg ragdoll: a wooden beam a little lighter than it, stone ones heavier. Grouped,
/// parts give their group the stated 50 kg each.
/// </remarks>
internal static class BuildPartTemplates
{
    /// <summary>How far inside a part's edge its snap points sit, world units.</summary>
    public const float SnapInset = 0.04f;

    /// <summary>Sort order of markers and snap lines: over every part.</summary>
    public const int MarkerOrder = ItemEffects.SortingOrder + 30;

    private const float LineWidth = 0.04f;

    /// <summary>
    /// Knock, push or blade that breaks a part. A build moves as one body of 50 to 100 kg a part, so its knocks are
    /// hundreds of N·s (a two-part build dropped from the spawn point lands with about 800): only a crash at some
    /// 25 m/s breaks a part; no bullet or blast push reaches it, and the laser's cut does.
    /// </summary>
    public const float PartBreak = 5000f;

    /// <summary>Wheels grip: they roll instead of sliding.</summary>
    private static readonly PhysicsMaterial2D Tyre = new("tyre", friction: 1.2f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(BuildContent.WoodBeam, () => Beam(BuildContent.WoodBeam, BuildLooks.WoodBeam, 3));
        templates.Register(BuildContent.SteelBeam, () => Beam(BuildContent.SteelBeam, BuildLooks.SteelBeam, 8));
        templates.Register(BuildContent.StoneBeam, () => Beam(BuildContent.StoneBeam, BuildLooks.StoneBeam, 12));
        templates.Register(BuildContent.WoodPanel, () => Panel(BuildContent.WoodPanel, BuildLooks.WoodPanel, 4));
        templates.Register(BuildContent.SteelPanel, () => Panel(BuildContent.SteelPanel, BuildLooks.SteelPanel, 10));
        templates.Register(BuildContent.StonePanel, () => Panel(BuildContent.StonePanel, BuildLooks.StonePanel, 15));
        templates.Register(BuildContent.Wheel, Wheel);
    }

    /// <summary>
    /// A build part of <paramref name="look"/> on <paramref name="layer"/>: its sprite, a box collider of the look's
    /// size (or <paramref name="collider"/>), a body of <paramref name="mass"/> kg, the build components, snap points at
    /// <paramref name="snaps"/> (local, from the centre) and the build part's selectable kind.
    /// </summary>
    public static MaterialBuilding Part(string name, ItemLook look, float mass, Vector2[] snaps, int layer = BuildLayers.Part, Action<GameObject>? collider = null)
    {
        var go = new GameObject(name) { Layer = layer };
        ProjectileTemplates.Sprite(go, look);
        if (collider != null) collider(go);
        else go.AddComponent<BoxCollider2D>().Size = look.Size;
        BuildGroups.AddBody(go, mass);
        var part = go.AddComponent<MaterialBuilding>();
        part.mass = mass;
        part.breakImplus = PartBreak;
        part.materialLine = go.AddComponent<MaterialLine>();
        part.materialMove = go.AddComponent<MaterialMove>();
        var points = new Transform[snaps.Length];
        var lines = new LineRenderer[snaps.Length];
        for (var i = 0; i < snaps.Length; i++) (points[i], lines[i]) = SnapPoint(go.Transform, i, snaps[i]);
        part.posLight = points;
        part.materialLine.lineRendererPoints = lines;
        go.AddComponent<BuildPartObject>();
        return part;
    }

    /// <summary>The snap points at the middle of each edge of a box of <paramref name="size"/>, just inside it.</summary>
    public static Vector2[] EdgeMiddles(Vector2 size)
    {
        var h = size / 2 - new Vector2(SnapInset);
        return [new(h.X, 0), new(-h.X, 0), new(0, h.Y), new(0, -h.Y)];
    }

    /// <summary>A child sprite of <paramref name="look"/> at <paramref name="at"/>, drawn over the part by <paramref name="orderAbove"/>.</summary>
    public static GameObject Child(Transform parent, string name, ItemLook look, Vector2 at, int orderAbove = 1)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at.ToVector3();
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(name);
        sprite.SortingOrder = ItemEffects.SortingOrder - 1 + orderAbove;
        return go;
    }

    private static GameObject Beam(string name, ItemLook look, float mass)
    {
        var h = look.Size.X / 2 - SnapInset;
        return Part(name, look, mass, [new(h, 0), new(-h, 0), Vector2.Zero]).GameObject;
    }

    private static GameObject Panel(string name, ItemLook look, float mass) => Part(name, look, mass, EdgeMiddles(look.Size)).GameObject;

    /// <summary>The wheel: snaps by its hub and, mounted on a build, turns freely on its axle.</summary>
    private static GameObject Wheel()
    {
        var part = Part(BuildContent.Wheel, BuildLooks.Wheel, 4, [Vector2.Zero], collider: go =>
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = BuildLooks.WheelRadius;
            circle.SharedMaterial = Tyre;
        });
        part.GameObject.AddComponent<ObjectBuilding>();
        return part.GameObject;
    }

    private static (Transform Point, LineRenderer Line) SnapPoint(Transform part, int index, Vector2 at)
    {
        var go = Child(part, $"snap {index}", BuildLooks.SnapMarker, at, MarkerOrder - ItemEffects.SortingOrder + 1);
        go.GetComponent<SpriteRenderer>()!.Enabled = false;
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = LineWidth;
        line.SortingOrder = MarkerOrder;
        line.Enabled = false;
        return (go.Transform, line);
    }
}
