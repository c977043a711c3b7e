/*
 * Checks what an outline component gives its renderer: a bordered copy of the sprite's texture
 * while enabled, and the same picture without the border once disabled.
 */
using Engine;
using Engine.Testing;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class SpriteOutlineTests
{
    [Fact]
    public void TheRendererShowsAPaddedCopyOutlinedWhileEnabledAndPlainWhileDisabled()
    {
        using var host = new HeadlessHost();
        var source = new Texture2D(4, 3, "source");
        source.SetPixel(0, 0, new Color32(10, 20, 30, 255));
        var go = new GameObject("Outlined");
        // Inactive while being built, so the sprite and colour are already set when the outline
        // first becomes active.
        go.SetActive(false);
        var renderer = go.AddComponent<SpriteRenderer>();
        var outline = go.AddComponent<SpriteOutline>();
        outline.sprt = Sprite.FromTexture(source, 50);
        outline.color = Color.Red;
        go.SetActive(true);
        host.RunFrame();

        var shown = renderer.Sprite!;
        Assert.Equal((6, 5), (shown.Texture.Width, shown.Texture.Height));
        Assert.Equal(50, shown.PixelsPerUnit);
        Assert.Equal(new Color32(10, 20, 30, 255), shown.Texture.GetPixel(1, 1));
        // One pixel of padding on each side moves source (0, 0) to (1, 1). Its diagonal neighbours
        // (0, 0) and (2, 2) turn red, while (3, 3), two steps away, stays transparent.
        Assert.Equal((Color32)Color.Red, shown.Texture.GetPixel(0, 0));
        Assert.Equal((Color32)Color.Red, shown.Texture.GetPixel(2, 2));
        Assert.Equal(0, shown.Texture.GetPixel(3, 3).A);

        outline.Enabled = false;
        var plain = renderer.Sprite!.Texture;
        Assert.Equal(0, plain.GetPixel(0, 0).A);
        Assert.Equal(new Color32(10, 20, 30, 255), plain.GetPixel(1, 1));
    }
}
