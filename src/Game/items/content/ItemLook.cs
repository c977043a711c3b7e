using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The drawing of one item (a gun, a projectile, a blade, a bomb, a block) in its own units: its box
/// <paramref name="Size"/>, the height of a gun's barrel axis above the bottom of the box (the middle for items
/// without one), and the painting.
/// </summary>
internal sealed record ItemLook(Vector2 Size, float BarrelHeight, Action<ItemCanvas> Paint)
{
    /// <summary>A look with no barrel: the axis runs through the middle of the box.</summary>
    public ItemLook(Vector2 size, Action<ItemCanvas> paint) : this(size, size.Y / 2, paint) { }

    /// <summary>Sprite resolution, pixels per world unit.</summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>The muzzle's place relative to the origin, a little past the barrel's end.</summary>
    public Vector3 Muzzle => Local(new Vector2(Size.X + 0.06f, BarrelHeight));

    /// <summary>The point of the drawing (units from its bottom left) that sits on the item's origin; default the centre of the box.</summary>
    public Vector2 Origin { get; init; } = Size / 2;

    /// <summary>Pixels per world unit of this look's sprites; default <see cref="PixelsPerUnit"/> (large machines and rooms take fewer).</summary>
    public float Detail { get; init; } = PixelsPerUnit;

    /// <summary>A new sprite of this look around <see cref="Origin"/>, <paramref name="scale"/> times its drawn size in the world.</summary>
    public Sprite Sprite(string name, float scale = 1)
    {
        var texture = ItemCanvas.Sprite(Size, Detail, Paint, name);
        var pivot = (Origin * Detail + new Vector2(ItemCanvas.SpriteMargin)) / new Vector2(texture.Width, texture.Height);
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), pivot, Detail / scale, texture.Name);
    }

    /// <summary>A point of the drawing (units from its bottom left) in the item's own frame, relative to <see cref="Origin"/>.</summary>
    public Vector3 Local(Vector2 point) => new(point - Origin, 0);

    /// <summary>Degrees the icon shows the drawing turned by; long thin items lie across the diagonal. Default 0.</summary>
    public float IconTilt { get; init; }

    /// <summary>A new square icon of this look.</summary>
    public Texture2D Icon(int pixels, string name) => ItemCanvas.Icon(Size, pixels, Paint, name, IconTilt);
}
