using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The selection outline: a frame drawn around a sprite's whole texture, on a child object that shows it while its
/// owner is selected. The frame's outer ring lies <c>padding</c> pixels outside the texture's edges. Our sprites
/// are finer than the screen (200 pixels per unit against 72 screen pixels per unit at the default zoom), so a
/// one-pixel ring would fall between screen pixels: the frame grows inwards from that ring to at most
/// <see cref="ScreenPixels"/> screen pixels.
/// </summary>
public static class SelectionOutline
{
    /// <summary>The outline colour when the scene has no properties panel to give its own.</summary>
    public static readonly Color DefaultColor = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>Drawing order of outlines: over the limbs and items they surround.</summary>
    public const int SortingOrder = 900;

    /// <summary>How wide the frame may show on the screen at the default zoom, in screen pixels.</summary>
    public const float ScreenPixels = 1.5f;

    /// <summary>Screen pixels per world unit at the default zoom (a 720-pixel-high view of 10 units).</summary>
    public const float DefaultScreenPixelsPerUnit = 72;

    /// <summary>Rings of texture pixels in the frame: as many as fit in <see cref="ScreenPixels"/>, at least one (one for sprites as coarse as the screen).</summary>
    public static int Thickness(float spritePixelsPerUnit) =>
        Math.Max(1, (int)MathF.Floor(ScreenPixels * spritePixelsPerUnit / DefaultScreenPixelsPerUnit));

    /// <summary>The colour of new outlines: the panel's <c>selectedColor</c>, or <see cref="DefaultColor"/> without a panel.</summary>
    public static Color CurrentColor => PropertiesPanelController.InstanceIfAny?.selectedColor ?? DefaultColor;

    /// <summary>
    /// A texture of (<paramref name="width"/> + 2 × <paramref name="padding"/>) × (<paramref name="height"/> + 2 ×
    /// <paramref name="padding"/>) pixels whose outer <paramref name="thickness"/> rings are <paramref name="color"/>
    /// and the rest transparent, point filtered.
    /// </summary>
    public static Texture2D Frame(int width, int height, int padding, int thickness, Color color, string name)
    {
        var w = width + 2 * padding;
        var h = height + 2 * padding;
        var texture = new Texture2D(w, h, name) { Filter = FilterMode.Point };
        Color32 edge = color;
        var pixels = texture.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var ring = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
                pixels[y * w + x] = ring < thickness ? edge : Color32.Transparent;
            }
        texture.MarkDirty(0, 0, w, h);
        return texture;
    }

    /// <summary>
    /// Makes an outline for <paramref name="target"/>'s sprite on a new child of <paramref name="parent"/> (zero local
    /// position, no rotation, unit scale) with the sprite's pixels per unit and the given pivot; null when the target
    /// shows no sprite.
    /// </summary>
    public static GameObject? Create(SpriteRenderer target, Transform parent, string name, int padding, Vector2 pivot)
    {
        var sprite = target.Sprite;
        if (sprite == null) return null;
        var source = sprite.Texture;
        var texture = Frame(source.Width, source.Height, padding, Thickness(sprite.PixelsPerUnit), CurrentColor, name);
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), pivot, sprite.PixelsPerUnit, name);
        renderer.SortingLayer = target.SortingLayer;
        renderer.SortingOrder = SortingOrder;
        return go;
    }

    /// <summary>
    /// The pivot that lines an outline up with a sprite whose pivot is not at its centre: (0.5 - c / e × 0.5) on each
    /// axis, c being the centre and e the half-size of the sprite's local bounds.
    /// </summary>
    public static Vector2 AlignedPivot(Sprite sprite)
    {
        var b = sprite.LocalBounds;
        var centre = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
        var half = new Vector2(b.Width / 2, b.Height / 2);
        return new Vector2(Align(centre.X, half.X), Align(centre.Y, half.Y));
    }

    private static float Align(float centre, float half) => half <= 0 ? 0.5f : 0.5f - centre / half * 0.5f;
}
