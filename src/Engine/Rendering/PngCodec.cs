using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// PNG files to and from <see cref="Texture2D"/>. Files store the top row first; textures keep the bottom row first,
/// so rows are flipped on the way in and out.
/// </summary>
public static class PngCodec
{
    /// <summary>Decodes PNG (or any picture format the decoder knows) into an RGBA texture; throws on broken data.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> file, string name = "")
    {
        var image = StbImageSharp.ImageResult.FromMemory(file.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var texture = new Texture2D(image.Width, image.Height, name);
        var target = MemoryMarshal.AsBytes(texture.Pixels);
        var rowBytes = image.Width * 4;
        for (var y = 0; y < image.Height; y++)
            image.Data.AsSpan((image.Height - 1 - y) * rowBytes, rowBytes).CopyTo(target.Slice(y * rowBytes, rowBytes));
        texture.MarkDirty(0, 0, texture.Width, texture.Height);
        return texture;
    }

    /// <summary>
    /// Decodes a picture that came from outside the game. False, with the reason, when the data is not a picture the
    /// decoder knows, is broken, or is larger than <paramref name="maxPixels"/> (read from its header before any
    /// pixel is decoded); the decoder's own failures on hostile data are caught here too.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, string name, long maxPixels, [NotNullWhen(true)] out Texture2D? texture, out string reason)
    {
        texture = null;
        var bytes = file.ToArray();
        try
        {
            var info = StbImageSharp.ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { } header || header.Width <= 0 || header.Height <= 0)
            {
                reason = "not a picture";
                return false;
            }
            if ((long)header.Width * header.Height > maxPixels)
            {
                reason = $"{header.Width} × {header.Height} pixels is too large";
                return false;
            }
            texture = Decode(bytes, name);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>Encodes the texture's pixels as an RGBA PNG.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        var rowBytes = texture.Width * 4;
        var source = MemoryMarshal.AsBytes(texture.Pixels);
        var flipped = new byte[rowBytes * texture.Height];
        for (var y = 0; y < texture.Height; y++)
            source.Slice((texture.Height - 1 - y) * rowBytes, rowBytes).CopyTo(flipped.AsSpan(y * rowBytes, rowBytes));
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(flipped, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static Texture2D Load(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static void Save(Texture2D texture, string path) => File.WriteAllBytes(path, Encode(texture));
}
