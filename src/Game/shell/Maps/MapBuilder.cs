using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Shell;

/// <summary>
/// Builds the map roots of the sandbox: a backdrop, the painted terrain and one static collider object per solid,
/// each solid tagged "Ground", on <see cref="SceneryLayer"/>, which the erase tool never deletes, and hurting limbs
/// that strike it hard (<see cref="WallDamageBehavior"/>). The painted sprites are made once per process, when first
/// needed, and shared by every build; the menu's pictures of the maps are painted at the size they are shown.
/// </summary>
internal static class MapBuilder
{
    /// <summary>Layer of every map solid; the item bar's erase mode leaves it alone.</summary>
    public const int SceneryLayer = 6;

    /// <summary>Tag of every map solid.</summary>
    public const string GroundTag = "Ground";

    /// <summary>
    /// Contact impulse with which a limb must strike a map solid to be hurt, N·s: a slam, a hard fling or a fall of
    /// about 8 m reach it (a 0.7 kg foot at 13 m/s); a ragdoll falling over, walking or lying stays under 7.
    /// </summary>
    public const float SolidHurtImpulse = 9f;

    /// <summary>Size of a map's picture on the menu, pixels.</summary>
    public static readonly Vector2 ThumbnailSize = new(290, 160);

    private const int BackdropOrder = -100;
    private const int TerrainOrder = -50;

    private static readonly MapDesign[] Designs =
        [new MeadowMap(), new WarehouseMap(), new MoonMap(), new DesertMap(), new SnowPeaksMap(), new HarbourCityMap()];

    private static readonly Lazy<Sprite>[] Backdrops = Array.ConvertAll(Designs, d => new Lazy<Sprite>(() => PaintBackdrop(d)));
    private static readonly Lazy<Sprite>[] Terrains = Array.ConvertAll(Designs, d => new Lazy<Sprite>(() => PaintTerrain(d)));
    private static readonly Lazy<Sprite>[] Thumbnails = Array.ConvertAll(Designs, d => new Lazy<Sprite>(() => PaintThumbnail(d)));

    public static int Count => Designs.Length;

    /// <summary>World y of the top of map <paramref name="index"/>'s floor.</summary>
    public static float FloorTop(int index) => Designs[index].Floor.YMax;

    /// <summary>The world area a view of map <paramref name="index"/> may show (see <see cref="MapDesign.ViewArea"/>).</summary>
    public static RectF ViewArea(int index) => Designs[index].ViewArea;

    /// <summary>Makes <paramref name="particles"/> (drops, casings) end where they touch a map solid instead of falling through it.</summary>
    public static void EndParticlesOnSolids(ParticleSystem particles)
    {
        var collision = particles.Collision;
        collision.Enabled = true;
        collision.CollidesWith = 1 << SceneryLayer;
        collision.LifetimeLoss = 1;
        collision.SendCollisionMessages = false;
    }

    /// <summary>The backdrop of map <paramref name="index"/> for its picture on the menu, painted just large enough to fill <see cref="ThumbnailSize"/>.</summary>
    public static Sprite Thumbnail(int index) => Thumbnails[index].Value;

    /// <summary>The full backdrop of map <paramref name="index"/>, as the map shows it.</summary>
    public static Sprite Backdrop(int index) => Backdrops[index].Value;

    /// <summary>
    /// Starts painting the menu's pictures on worker threads: the full backdrop of <paramref name="backdrop"/> (the
    /// one behind the menu, which is also its picture) and the thumbnails of the others, so that the menu waits for
    /// the slowest of them alone. Each picture is painted once, by whoever asks first.
    /// </summary>
    public static void PaintMenuPicturesAhead(int backdrop) =>
        MadeAhead.Start(Enumerable.Range(0, Designs.Length).Select(i => i == backdrop ? Backdrops[i] : Thumbnails[i]));

    /// <summary>Only the backdrop of map <paramref name="index"/>, as a picture object under <paramref name="parent"/>.</summary>
    public static GameObject BuildBackdrop(int index, Transform? parent)
    {
        var holder = new GameObject($"Backdrop {index}", parent);
        AddPicture(holder, "Backdrop", Designs[index].BackdropArea, Backdrops[index].Value, BackdropOrder);
        return holder;
    }

    /// <summary>The map root "Map {index}" with its backdrop, terrain, solids and dressing, under <paramref name="parent"/>.</summary>
    public static GameObject Build(int index, Transform? parent)
    {
        var design = Designs[index];
        var root = new GameObject($"Map {index}", parent);
        AddPicture(root, "Backdrop", design.BackdropArea, Backdrops[index].Value, BackdropOrder);
        AddPicture(root, "Terrain", design.TerrainArea, Terrains[index].Value, TerrainOrder);
        foreach (var piece in design.Pieces) AddSolid(root, piece);
        design.Dress(root.Transform);
        return root;
    }

    private static Sprite PaintBackdrop(MapDesign design)
    {
        var canvas = new WorldCanvas(design.BackdropArea, design.BackdropDetail, $"map{design.Index}-backdrop");
        design.PaintBackdrop(canvas);
        return canvas.ToSprite();
    }

    private static Sprite PaintThumbnail(MapDesign design)
    {
        var area = design.BackdropArea;
        var detail = Math.Max(ThumbnailSize.X / area.Width, ThumbnailSize.Y / area.Height);
        var canvas = new WorldCanvas(area, detail, $"map{design.Index}-thumbnail");
        design.PaintBackdrop(canvas);
        return canvas.ToSprite();
    }

    private static Sprite PaintTerrain(MapDesign design)
    {
        var canvas = new WorldCanvas(design.TerrainArea, design.TerrainDetail, $"map{design.Index}-terrain");
        design.PaintTerrain(canvas);
        return canvas.ToSprite();
    }

    private static void AddPicture(GameObject root, string name, RectF area, Sprite sprite, int order)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.LocalPosition = new Vector3(area.Center, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.DrawSize = area.Size;
        renderer.SortingOrder = order;
    }

    private static void AddSolid(GameObject root, MapPiece piece)
    {
        var go = new GameObject(piece.Name, root.Transform) { Tag = GroundTag, Layer = SceneryLayer };
        go.AddComponent<WallDamageBehavior>().implusDamage = SolidHurtImpulse;
        if (piece.Points is { } points)
        {
            go.AddComponent<PolygonCollider2D>().Points = points;
            return;
        }
        go.Transform.LocalPosition = new Vector3(piece.Box.Center, 0);
        go.AddComponent<BoxCollider2D>().Size = piece.Box.Size;
    }
}
