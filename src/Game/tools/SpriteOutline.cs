using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// A stand-alone outline a template may carry: when it starts, the renderer takes a copy of <see cref="sprt"/> with
/// one transparent pixel around it, and while the component is enabled it shows that copy with an outline of
/// <see cref="outlineSize"/> pixels in <see cref="color"/> painted around the sprite's opaque pixels; disabled, it
/// shows the plain copy. The outlined picture is painted again when the colour or size changes.
/// </summary>
public class SpriteOutline : Component, IUpdatable
{
    public Color color = Color.White;

    public int outlineSize = 1;

    /// <summary>The renderer on the same object, taken when it starts.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>The source sprite, set on the template.</summary>
    public Sprite? sprt;

    [NoCopy] private Sprite? plain;
    [NoCopy] private Sprite? outlined;
    [NoCopy] private (Color Color, int Size) paintedWith;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (sprt == null) return;
        var padded = Padded(sprt.Texture, sprt.Texture.Name + " padded");
        Log.Debug($"Outline of {Name}: {sprt.PixelsPerUnit} pixels per unit");
        plain = new Sprite(padded, new RectF(0, 0, padded.Width, padded.Height), new Vector2(0.5f), sprt.PixelsPerUnit, sprt.Name);
        Switch(true);
    }

    public void Update() => Switch(true);

    protected override void OnDisable() => Switch(false);

    /// <summary>A copy of <paramref name="source"/> with a transparent one-pixel border: interior pixel (x, y) is source pixel (x - 1, y - 1).</summary>
    public static Texture2D Padded(Texture2D source, string name)
    {
        var texture = new Texture2D(source.Width + 2, source.Height + 2, name) { Filter = FilterMode.Point };
        texture.SetPixels(1, 1, source.Width, source.Height, source.Pixels);
        return texture;
    }

    /// <summary>
    /// A copy of <paramref name="source"/> in which every transparent pixel within <paramref name="size"/> pixels
    /// (square distance) of an opaque one takes <paramref name="color"/>.
    /// </summary>
    public static Texture2D Outlined(Texture2D source, Color color, int size, string name)
    {
        var texture = source.Copy(name);
        Color32 edge = color;
        var src = source.Pixels;
        var dst = texture.Pixels;
        int w = source.Width, h = source.Height;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                if (src[y * w + x].A == 0 && NearOpaque(src, w, h, x, y, size)) dst[y * w + x] = edge;
        texture.MarkDirty(0, 0, w, h);
        return texture;
    }

    private static bool NearOpaque(ReadOnlySpan<Color32> pixels, int w, int h, int x, int y, int size)
    {
        for (var dy = -size; dy <= size; dy++)
            for (var dx = -size; dx <= size; dx++)
            {
                int px = x + dx, py = y + dy;
                if ((uint)px < w && (uint)py < h && pixels[py * w + px].A > 0) return true;
            }
        return false;
    }

    private void Switch(bool on)
    {
        if (spriteRenderer == null || plain == null) return;
        if (on && (outlined == null || paintedWith != (color, outlineSize)))
        {
            paintedWith = (color, outlineSize);
            outlined = plain.WithTexture(Outlined(plain.Texture, color, Math.Max(0, outlineSize), plain.Texture.Name + " outlined"));
        }
        spriteRenderer.Sprite = on ? outlined : plain;
    }
}
