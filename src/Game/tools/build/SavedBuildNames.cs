using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tools;

/// <summary>
/// Names of the saved builds' thumbnails in the data folder, "RectangleScreenshot_{index}.png". Only bare names of
/// that form, as saving writes them, are ever joined to the data folder: a name read back from the user record in any
/// other form (a folder, "..", a drive, a rooted path) is ignored and logged.
/// </summary>
public static partial class SavedBuildNames
{
    /// <summary>File name of the thumbnail of the build with <paramref name="index"/>.</summary>
    public static string Thumbnail(int index) => string.Create(CultureInfo.InvariantCulture, $"RectangleScreenshot_{index}.png");

    /// <summary>True for a bare thumbnail name of the saved-build form.</summary>
    public static bool IsAccepted(string? name) => name != null && ThumbnailPattern().IsMatch(name);

    /// <summary><paramref name="name"/> when it is empty or accepted; otherwise empty, with a warning.</summary>
    public static string Checked(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        if (IsAccepted(name)) return name;
        Log.Warning($"The saved-build picture name '{name}' is ignored: it is not a thumbnail of a saved build.");
        return "";
    }

    [GeneratedRegex("^RectangleScreenshot_[0-9]{1,9}\\.png\\z", RegexOptions.CultureInvariant)]
    private static partial Regex ThumbnailPattern();
}
