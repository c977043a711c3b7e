using Engine;

namespace Game.Shell;

/// <summary>
/// When it starts, shows a <see cref="width"/> × <see cref="height"/> texture on its sprite renderer: every pixel red
/// but pixel 5 white and pixel 15 blue, counted row by row from the bottom left.
/// </summary>
/// <remarks>The class keeps the name its test scenes have always used.</remarks>
public sealed class Tesssssssss : Component
{
    public int width = 10;
    public int height = 10;

    /// <summary>The renderer that shows the texture; the one on the same object when none is set.</summary>
    public SpriteRenderer? material;

    protected override void Start()
    {
        material ??= GetComponent<SpriteRenderer>();
        if (material == null || width <= 0 || height <= 0) return;
        var texture = new Texture2D(width, height, "test pixels") { Filter = FilterMode.Point };
        texture.Fill(new Color32(255, 0, 0));
        var pixels = texture.Pixels;
        if (pixels.Length > 5) pixels[5] = new Color32(255, 255, 255);
        if (pixels.Length > 15) pixels[15] = new Color32(0, 0, 255);
        texture.MarkDirty(0, 0, width, height);
        material.Sprite = Sprite.FromTexture(texture, width);
    }
}
