using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

/// <summary>
/// A limb object for painter tests: a 20 × 20 pixel sprite at 10 pixels per unit (2 × 2 units, centre pivot),
/// opaque grey except the four transparent columns on its left (x 0..3), with its painter.
/// </summary>
internal sealed class PaintedLimb
{
    public const int Size = 20, PixelsPerUnit = 10, TransparentColumns = 4;

    public static readonly Color32 Grey = new(120, 130, 140);

    public PaintedLimb(Vector2 position = default, string name = "limb")
    {
        var texture = new Texture2D(Size, Size, name);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                texture.SetPixel(x, y, x < TransparentColumns ? Color32.Transparent : Grey);
        Shared = Sprite.FromTexture(texture, PixelsPerUnit);
        Object = new GameObject(name);
        Object.Transform.Position = position.ToVector3();
        Renderer = Object.AddComponent<SpriteRenderer>();
        Renderer.Sprite = Shared;
        Painter = Object.AddComponent<BodyTextureHandle>();
    }

    public GameObject Object { get; }

    public SpriteRenderer Renderer { get; }

    public BodyTextureHandle Painter { get; }

    /// <summary>The sprite the limb was given, which painting must leave alone.</summary>
    public Sprite Shared { get; }

    /// <summary>The texture shown now.</summary>
    public Texture2D Shown => Renderer.Sprite!.Texture;

    /// <summary>The world point at the centre of limb pixel (x, y) while the limb is unturned and unflipped.</summary>
    public Vector2 WorldOf(int x, int y) =>
        Object.Transform.Position.ToVector2() + new Vector2((x + 0.5f) / PixelsPerUnit - 1, (y + 0.5f) / PixelsPerUnit - 1);

    public int Count(Func<Color32, bool> match)
    {
        var n = 0;
        foreach (var p in Shown.GetPixels())
            if (match(p)) n++;
        return n;
    }
}
