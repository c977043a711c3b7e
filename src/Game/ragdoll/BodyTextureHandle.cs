using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// A limb's painter. When the limb starts it swaps the shared sprite for a private point-filtered copy and then
/// draws into that copy in place, through <see cref="LimbSurface"/>: wounds, paint, burning, acid and ice (the
/// changed region uploads once per frame).
/// Burning and acid end by breaking the limb's joint; water puts fire out and thaws ice. Cloth sprites are copied
/// the same way when put on, so shared assets never change.
/// </summary>
public partial class BodyTextureHandle : Component, IFixedUpdatable
{
    /// <summary>Wound colours: [0] the inner square, [1] the outer ring.</summary>
    public Color[] cutColors = [new(0.42f, 0.02f, 0.03f), new(0.72f, 0.07f, 0.06f)];

    /// <summary>Width of the copy shown, pixels; marks stay inside it.</summary>
    [NoCopy] public float _width;

    /// <summary>Height of the copy shown, pixels.</summary>
    [NoCopy] public float _height;

    /// <summary>The private copy shown now (the limb's own sprite, or a cloth sprite put on later).</summary>
    [NoCopy] public Sprite? _image;

    /// <summary>Pixels per unit of the limb's own sprite; every copy uses it.</summary>
    [NoCopy] public float ppu;

    [NoCopy] private SpriteRenderer? _spriteRenderer;

    [NoCopy] private BodyPath? bodyPath;

    [NoCopy] private HingeJoint2D? hingeJoint2D;

    /// <summary>The texture of the sprite the renderer shows now; null without a renderer or sprite.</summary>
    public Texture2D? spriteTexture => Renderer?.Sprite?.Texture;

    private SpriteRenderer? Renderer => _spriteRenderer ??= GetComponent<SpriteRenderer>();

    private BodyPath? Limb => bodyPath ??= GetComponent<BodyPath>();

    private HingeJoint2D? Joint => hingeJoint2D ? hingeJoint2D : hingeJoint2D = GetComponent<HingeJoint2D>();

    protected override void Start() => EnsureCopy();

    /// <summary>Water puts out a burn and thaws ice, checked every physics step.</summary>
    public void FixedUpdate()
    {
        if (!isFiring && !iceBodyProcessing) return;
        if (!IsInWater()) return;
        if (isFiring) FireExit();
        if (iceBodyProcessing) IceExit();
    }

    /// <summary>
    /// A wound at a world point: a 6 × 6 square of <see cref="cutColors"/>[1], a 4 × 4 square of [0] inside it and
    /// a 2 × 2 hole in the middle, each only on pixels of the limb. The colour and the diameter do not change the mark.
    /// </summary>
    public void TakeBlood(Vector2 worldPoint, Color colour, int diameter)
    {
        if (!TryPixel(worldPoint, out var cx, out var cy)) return;
        CutToBody(cx, cy);
    }

    /// <summary>A paint disc of <paramref name="diameter"/> pixels in <paramref name="colour"/> at a world point, on the limb's pixels only.</summary>
    public void FillColorInPosition(Vector2 worldPoint, Color colour, int diameter)
    {
        if (TryPixel(worldPoint, out var cx, out var cy)) Surface().FillDisc(cx, cy, diameter / 2, colour);
    }

    /// <summary>
    /// Puts on a cloth sprite or a picture: a private copy of it is shown at the limb's resolution, and later marks
    /// are drawn on the copy, anywhere on it.
    /// </summary>
    public void AppyTexture(Sprite sprite)
    {
        if (Renderer == null) return;
        if (_image == null) EnsureCopy();
        _image = PrivateCopy(sprite);
        _width = _image.Rect.Width;
        _height = _image.Rect.Height;
        Renderer.Sprite = _image;
    }

    /// <summary>Draws the wound squares centred on limb pixel (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    internal void CutToBody(int cx, int cy) => Surface().Wound(cx, cy, cutColors[1], cutColors[0]);

    /// <summary>The private copy exists and is shown; false (with an error logged) when the limb has nothing to copy.</summary>
    private bool EnsureCopy()
    {
        if (_image != null) return true;
        var shown = Renderer?.Sprite;
        if (shown == null)
        {
            Log.Error("Start" + Name);
            return false;
        }
        ppu = shown.PixelsPerUnit;
        _image = PrivateCopy(shown);
        _width = _image.Rect.Width;
        _height = _image.Rect.Height;
        Renderer!.Sprite = _image;
        return true;
    }

    /// <summary>A point-filtered texture of its own holding the sprite's pixels, wrapped whole at <see cref="ppu"/>.</summary>
    private Sprite PrivateCopy(Sprite source)
    {
        var r = source.Rect;
        int x = (int)r.X, y = (int)r.Y, w = Math.Max(1, (int)r.Width), h = Math.Max(1, (int)r.Height);
        var texture = new Texture2D(w, h, source.Texture.Name) { Filter = FilterMode.Point };
        texture.SetPixels(source.Texture.GetPixels(x, y, w, h));
        return new Sprite(texture, new RectF(0, 0, w, h), source.Pivot, ppu, source.Name);
    }

    private bool TryPixel(Vector2 worldPoint, out int x, out int y)
    {
        x = y = 0;
        return EnsureCopy() && LimbSurface.TryPixelOf(Renderer!, worldPoint, out x, out y);
    }

    /// <summary>The pixels of the copy shown now; only once <see cref="EnsureCopy"/> has made it.</summary>
    private LimbSurface Surface() => new(_image!.Texture, _width, _height);

    private bool IsInWater() => NaturalController.Instance is { } nature && nature.isInsideWater(Transform);
}
