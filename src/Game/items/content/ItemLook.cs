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

    /// <summary>The muzzle's place relative to the centre of the box, a little past the barrel's end.</summary>
    public Vector3 Muzzle => new(Size.X / 2 + 0.06f, BarrelHeight - Size.Y / 2, 0);

    /// <summary>A new sprite of this look, centred, <paramref name="scale"/> times its drawn size in the world.</summary>
    public Sprite Sprite(string name, float scale = 1) =>
        Engine.Sprite.FromTexture(ItemCanvas.Sprite(Size, PixelsPerUnit, Paint, name), PixelsPerUnit / scale);

    /// <summary>A new square icon of this look.</summary>
    public Texture2D Icon(int pixels, string name) => ItemCanvas.Icon(Size, pixels, Paint, name);
}
