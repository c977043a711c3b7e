using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// What the developer screenshot components share: the main camera's view at a picture's aspect, and saving a picture
/// as PNG under a name inside the data folder. A name that leaves the folder or a folder that cannot be written is
/// logged and nothing is saved.
/// </summary>
public static class DevPictures
{
    /// <summary>The world rectangle a camera shows in a picture of <paramref name="width"/> × <paramref name="height"/>: its full height, as wide as the aspect makes it.</summary>
    public static RectF View(Camera camera, int width, int height)
    {
        var size = new Vector2(camera.OrthographicSize * 2 * width / height, camera.OrthographicSize * 2);
        var center = camera.Transform.Position.ToVector2();
        return RectF.FromMinMax(center - size / 2, center + size / 2);
    }

    /// <summary>Writes <paramref name="picture"/> as PNG to <paramref name="fileName"/> in the data folder; its full path, or null when it could not.</summary>
    public static string? Save(Texture2D picture, string fileName)
    {
        var data = Runtime.Current.Data;
        try
        {
            data.WriteBytes(fileName, PngCodec.Encode(picture));
            return data.PathOf(fileName);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture '{fileName}' was not saved: {e.Message}");
            return null;
        }
    }

    /// <summary>Every pixel made opaque, as a picture without an alpha channel reads.</summary>
    public static Texture2D Opaque(Texture2D picture)
    {
        var pixels = picture.Pixels;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = 255 };
        picture.MarkDirty(0, 0, picture.Width, picture.Height);
        return picture;
    }
}
