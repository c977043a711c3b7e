using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Brings a picture the player picked into the data folder. A file over 20 MB, one that does not decode, or one of
/// more than 40 million pixels is refused: "Couldn't load texture from " and its path go to the log and a toast
/// tells the player. Others are downscaled to at most 512 pixels a side, keeping their aspect, and stored as PNG
/// under the creator's picture name.
/// </summary>
public static class CreatorPictures
{
    /// <summary>Largest picture file taken, bytes.</summary>
    public const long MaxFileBytes = 20L * 1024 * 1024;

    /// <summary>Largest picture taken, pixels, checked before decoding.</summary>
    public const long MaxSourcePixels = 40_000_000;

    /// <summary>Longest side of a stored picture, pixels.</summary>
    public const int MaxSide = 512;

    /// <summary>The toast of a refused picture.</summary>
    public const string RefusedToast = "Couldn't load that picture";

    /// <summary>The toast of a picture that could not be stored.</summary>
    public const string NotStoredToast = "Couldn't save that picture";

    /// <summary>Extensions of the picture files offered and taken (case ignored).</summary>
    public static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp"];

    /// <summary>True when <paramref name="path"/> ends with one of <see cref="Extensions"/>.</summary>
    public static bool HasPictureExtension(string path) =>
        Array.Exists(Extensions, e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Stores the picture at <paramref name="path"/> as <paramref name="fileName"/> in the data folder (replacing a
    /// file of that name) and returns the stored picture; null when it was refused or could not be written.
    /// </summary>
    public static Texture2D? Import(string path, string fileName)
    {
        if (!CreatorPictureNames.IsAccepted(fileName)) throw new ArgumentException($"'{fileName}' is not a creator picture name.", nameof(fileName));
        var bytes = ReadSmallFile(path);
        if (bytes == null) return Refuse(path, "missing, unreadable or over 20 MB");
        if (!PngCodec.TryDecode(bytes, fileName, MaxSourcePixels, out var picture, out var reason)) return Refuse(path, reason);
        var (width, height) = TextureScaling.FitWithin(picture.Width, picture.Height, MaxSide);
        if (width != picture.Width || height != picture.Height) picture = TextureScaling.Resize(picture, width, height, fileName);
        try
        {
            Runtime.Current.Data.WriteBytes(fileName, PngCodec.Encode(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture {fileName} could not be stored: {e.Message}");
            ToastMessage.Show(NotStoredToast);
            return null;
        }
        Log.Info($"Creator picture {fileName} stored from {path} ({width} × {height}).");
        return picture;
    }

    private static byte[]? ReadSmallFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && info.Length <= MaxFileBytes ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static Texture2D? Refuse(string path, string reason)
    {
        Log.Warning("Couldn't load texture from " + path + " (" + reason + ")");
        ToastMessage.Show(RefusedToast);
        return null;
    }
}
