using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Paints into a sprite through a pixel mask: wherever the mask is opaque white the sprite shows
/// <see cref="targetColor"/>, elsewhere its own colours. The mask starts as the sprite's own pixels. Held under the
/// pointer, the first mouse button paints opaque black into the mask (the sprite shows again) and the second opaque
/// white (the colour shows). The shown picture is one texture, rewritten in place after every change.
/// </summary>
public sealed class BitmapMask : Component, IUpdatable
{
    private static readonly Color32 MaskOn = new(255, 255, 255, 255);
    private static readonly Color32 MaskOff = new(0, 0, 0, 255);

    public Texture2D? spriteTexture;
    public Texture2D? maskedTexture;

    /// <summary>Pixels; default 50.</summary>
    public int diameter = 50;

    /// <summary>Pixels.</summary>
    public float _width, _height;

    /// <summary>The masked sprite shown.</summary>
    [NoCopy] public Sprite? _image;

    public SpriteRenderer? _spriteRenderer;

    /// <summary>The shown picture's pixels and the mask's.</summary>
    [NoCopy] public Color32[] tempColors = [], maskColors = [];

    public float ppu;
    public Color targetColor = Color.Red;

    [NoCopy] private Texture2D? shown;
    [NoCopy] private Vector2 halfSize;

    public void Update()
    {
        if (_image == null) return;
        var input = Runtime.Current.Input;
        var left = input.GetMouseButton(0);
        var right = input.GetMouseButton(1);
        if (!left && !right) return;
        var world = WorldPick.ToWorld(input.PointerPosition);
        var (x, y) = PixelAt(world);
        if (left) ChangePixels(x, y, diameter, MaskOff);
        if (!right) return;
        Log.Debug($"{world * ppu} + {halfSize}=>{x}, {y}");
        ChangePixels(x, y, diameter, MaskOn);
    }

    /// <summary>
    /// Gives every mask pixel within <paramref name="size"/> / 2 of (<paramref name="x"/>, <paramref name="y"/>) that
    /// lies inside the picture and is not transparent the colour <paramref name="color"/>, then shows the picture again.
    /// </summary>
    public void ChangePixels(int x, int y, int size, Color32 color)
    {
        if (maskedTexture == null) return;
        var w = maskedTexture.Width;
        var h = maskedTexture.Height;
        var r = size / 2;
        for (var row = Math.Max(0, y - r); row < Math.Min(h, y + r); row++)
            for (var column = Math.Max(0, x - r); column < Math.Min(w, x + r); column++)
            {
                var dx = column - x;
                var dy = row - y;
                ref var pixel = ref maskColors[row * w + column];
                if (dx * dx + dy * dy <= r * r && pixel.A != 0) pixel = color;
            }
        ShowMasked();
    }

    /// <summary>Sets the colour, then paints the mask white at the pixel of <paramref name="world"/>, so a circle there shows it.</summary>
    public void fillColorInPosition(Vector2 world, Color color)
    {
        targetColor = color;
        var (x, y) = PixelAt(world);
        ChangePixels(x, y, diameter, MaskOn);
    }

    /// <summary>Shows another sprite.</summary>
    public void ChangeSprite(Sprite sprite)
    {
        if (_spriteRenderer != null) _spriteRenderer.Sprite = sprite;
    }

    protected override void Start()
    {
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        var sprite = _spriteRenderer?.Sprite;
        if (sprite == null)
        {
            Log.Warning($"BitmapMask on '{Name}' has no sprite to paint into.");
            return;
        }
        spriteTexture = sprite.Texture;
        maskedTexture = sprite.Texture;
        maskColors = maskedTexture.GetPixels();
        ppu = sprite.PixelsPerUnit;
        halfSize = sprite.WorldSize / 2;
        _width = sprite.WorldSize.X * ppu;
        _height = sprite.WorldSize.Y * ppu;
        ShowMasked();
    }

    /// <summary>The pixel of the picture under a world point: the point in the object's frame, from the picture's corner, in pixels.</summary>
    private (int X, int Y) PixelAt(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0)).ToVector2();
        var pixel = (local + halfSize) * ppu;
        return ((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y));
    }

    /// <summary>Rewrites the shown picture from the sprite's pixels and the mask; made once, then changed in place.</summary>
    private void ShowMasked()
    {
        if (spriteTexture == null || maskedTexture == null) return;
        var source = spriteTexture.Pixels;
        if (tempColors.Length != source.Length) tempColors = new Color32[source.Length];
        var target = (Color32)targetColor;
        for (var i = 0; i < source.Length; i++) tempColors[i] = maskColors[i] == MaskOn ? target : source[i];
        if (shown == null)
        {
            shown = new Texture2D(spriteTexture.Width, spriteTexture.Height, Name + " masked") { Filter = FilterMode.Point };
            _image = new Sprite(shown, new RectF(0, 0, shown.Width, shown.Height), new Vector2(0.5f, 0.5f), ppu, shown.Name);
        }
        shown.SetPixels(tempColors);
        if (_spriteRenderer != null) _spriteRenderer.Sprite = _image;
    }
}
