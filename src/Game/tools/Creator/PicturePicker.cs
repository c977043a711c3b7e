using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tools;

/// <summary>
/// The desktop's stand-in for the phone's gallery: a list titled "Select an image" of the picture files (.png,
/// .jpg, .jpeg, .bmp) in the data folder's "pictures" folder and in the user's Pictures folder, by name, at most
/// 200. Picking one closes the list and hands its path to the page that opened it; Cancel closes it and changes
/// nothing. Files dropped on the window reach the open picture page through <see cref="DroppedFile"/>.
/// </summary>
public class PicturePicker : Component
{
    public const string Title = "Select an image";

    /// <summary>The data folder's folder of pictures offered to the creator.</summary>
    public const string PicturesFolder = "pictures";

    public const int MaxListed = 200;

    private static readonly Vector2 RowSize = new(620, 52);

    /// <summary>Where the rows go.</summary>
    public Transform? list;

    /// <summary>Says where pictures are looked for, and that there are none.</summary>
    public Text? hint;

    [NoCopy] private Action<string>? picked;
    [NoCopy] private readonly List<GameObject> rows = [];

    /// <summary>The first file dropped on the window this frame, or null.</summary>
    public static string? DroppedFile() => Engine.Input.State.DroppedFiles is { Count: > 0 } dropped ? dropped[0] : null;

    /// <summary>The folders looked in: the data folder's picture folder, then the user's Pictures folder when there is one.</summary>
    public static IReadOnlyList<string> Folders()
    {
        var folders = new List<string> { Runtime.Current.Data.PathOf(PicturesFolder) };
        var user = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrEmpty(user)) folders.Add(user);
        return folders;
    }

    /// <summary>Full paths of the picture files offered, folder by folder, each folder's by name.</summary>
    public static List<string> Pictures()
    {
        var found = new List<string>();
        foreach (var folder in Folders())
        {
            try
            {
                if (!Directory.Exists(folder)) continue;
                var files = Directory.EnumerateFiles(folder).Where(CreatorPictures.HasPictureExtension).Order(StringComparer.OrdinalIgnoreCase);
                found.AddRange(files.Take(MaxListed - found.Count));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The pictures in {folder} could not be listed: {e.Message}");
            }
        }
        return found;
    }

    /// <summary>Shows the list; <paramref name="onPicked"/> receives the path picked.</summary>
    public void Open(Action<string> onPicked)
    {
        picked = onPicked;
        ClearRows();
        var files = Pictures();
        if (list != null)
        {
            foreach (var path in files)
            {
                var button = UiFactory.CreateButton(list, "Picture " + Path.GetFileName(path), Path.GetFileName(path), RowSize, () => Pick(path), UiSkin.PanelRaised);
                rows.Add(button.GameObject);
            }
        }
        if (hint != null)
        {
            hint.Content = "Pictures in " + string.Join(" and ", Folders()) + ", or drop one on the window.";
            hint.GameObject.SetActive(files.Count == 0);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Closes the list with no change.</summary>
    public void Close()
    {
        picked = null;
        ClearRows();
        GameObject.SetActive(false);
    }

    private void Pick(string path)
    {
        var then = picked;
        Close();
        then?.Invoke(path);
    }

    private void ClearRows()
    {
        foreach (var row in rows) CreatorUi.Remove(row);
        rows.Clear();
    }
}
