using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The pictures the native-ad views draw. A picture wider or taller than a view's limit is drawn at the limit's
/// height, its width floor(width / height × limit), with bilinear filtering; one within the limit is drawn as it is.
/// The ad's own texture is never changed, because other views may be drawing it: a scaled picture is a new texture
/// that belongs to the view that asked for it.
/// </summary>
public static class NativeTextures
{
    /// <summary>The size <paramref name="width"/> × <paramref name="height"/> is drawn at under <paramref name="limit"/> pixels.</summary>
    public static (int Width, int Height) FittedSize(int width, int height, int limit)
    {
        if (width <= limit && height <= limit) return (width, height);
        var scaled = (int)Math.Floor((double)width / height * limit);
        return (Math.Max(1, scaled), limit);
    }

    /// <summary>
    /// <paramref name="source"/> as a view with <paramref name="limit"/> draws it: the source itself when it fits and no
    /// <paramref name="name"/> is asked for, otherwise a texture of the view's own (scaled, or a copy under the name).
    /// </summary>
    public static Texture2D Fit(Texture2D source, int limit, string? name = null)
    {
        var (width, height) = FittedSize(source.Width, source.Height, limit);
        if (width == source.Width && height == source.Height) return name == null ? source : source.Copy(name);
        var scaled = TextureScaling.Resize(source, width, height, name);
        scaled.Filter = FilterMode.Bilinear;
        return scaled;
    }

    /// <summary>Shows <paramref name="texture"/> in <paramref name="image"/> as a sprite of the whole picture, pivot in the middle, keeping its aspect.</summary>
    public static void Show(Image image, Texture2D texture)
    {
        image.Sprite = Sprite.FromTexture(texture);
        image.PreserveAspect = true;
    }
}
