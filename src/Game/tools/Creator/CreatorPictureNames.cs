using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tools;

/// <summary>
/// Names of the creator's picture files in the data folder: "ImgIcon_{n}.png" for an entry's icon and
/// "{part}_path_{n}.png" for a part's picture, n being the id the next saved entry receives. These bare names are
/// the only ones the creator joins to the data folder: a part's object name keeps only letters, digits, spaces,
/// '_' and '-', and a name read back from storage in any other form is refused.
/// </summary>
public static partial class CreatorPictureNames
{
    /// <summary>What a part name becomes when none of its characters may reach a file name.</summary>
    public const string FallbackPart = "part";

    /// <summary>File name of the icon picture picked while <paramref name="index"/> is the next entry id.</summary>
    public static string Icon(int index) => string.Create(CultureInfo.InvariantCulture, $"ImgIcon_{index}.png");

    /// <summary>File name of the picture of the part object <paramref name="partName"/> picked while <paramref name="index"/> is the next entry id.</summary>
    public static string Part(string partName, int index) => string.Create(CultureInfo.InvariantCulture, $"{Clean(partName)}_path_{index}.png");

    /// <summary>True for a bare name of one of the two patterns.</summary>
    public static bool IsAccepted(string? name) => name != null && (IconPattern().IsMatch(name) || PartPattern().IsMatch(name));

    /// <summary><paramref name="name"/> when it is empty or accepted; otherwise empty, with a warning naming <paramref name="what"/>.</summary>
    public static string Checked(string? name, string what)
    {
        if (string.IsNullOrEmpty(name)) return "";
        if (IsAccepted(name)) return name;
        Log.Warning($"The creator ignores the {what} picture name '{name}': it is not a picture of the creator.");
        return "";
    }

    private static string Clean(string partName)
    {
        var kept = new StringBuilder(partName.Length);
        foreach (var c in partName)
            if (char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-') kept.Append(c);
        return kept.Length == 0 ? FallbackPart : kept.ToString();
    }

    [GeneratedRegex("^ImgIcon_[0-9]+\\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex IconPattern();

    [GeneratedRegex("^[A-Za-z0-9 _-]+_path_[0-9]+\\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex PartPattern();
}
