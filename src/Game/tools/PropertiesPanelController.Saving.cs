using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Tools;

public partial class PropertiesPanelController
{
    /// <summary>The toast shown for <see cref="SaveToastSeconds"/> after a build was saved.</summary>
    public const string SaveToast = "Save Success";

    public const float SaveToastSeconds = 2.5f;

    /// <summary>Screen pixels added round the selection when the thumbnail falls back to the selection's own bounds.</summary>
    public const float ThumbnailMargin = 12;

    /// <summary>The save button: photographs the selection and stores it as a saved build (at the end of this frame).</summary>
    public void SaveItemBuilding() => StartRoutine(SaveRoutine());

    /// <summary>
    /// Saving: the thumbnail of the boxed area (see <see cref="ThumbnailRect"/>) goes to the data folder as
    /// "RectangleScreenshot_{n}.png", n being the table's next index; one record of every selected part goes into the
    /// saved-build table and the stored user record, which is written at once; the Save category gets the entry.
    /// </summary>
    /// <remarks>The selection is cleared before the picture is taken, so its outlines are not in it.</remarks>
    private IEnumerator SaveRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        HideSelectPanel();
        var selection = Selection.ToList();
        UpdateSelected(false);
        var table = LoadData.instance?.dataItemSaved;
        if (selection.Count == 0 || table == null)
        {
            Log.Info("Nothing to save: the selection is empty or the scene has no saved-build table.");
            yield break;
        }
        var record = new DataItemSaved.DataObj
        {
            nameIcon = SaveThumbnail(table.currentIndex, ThumbnailRect(selection)),
            rotationZ = 0,
            dataPrefab = selection.ConvertAll(SavedPart),
        };
        table.SetData(record);
        InitData.SyncUserRecord(table);
        PlayerPrefs.Save();
        ItemSavedCategories.Instance?.SetItemData();
        ToastMessage.Instance?.SendToastMessageBuild(SaveToast, SaveToastSeconds);
    }

    /// <summary>
    /// The screen rectangle of the thumbnail: the last box drawn, clamped to the screen, while it covers part of the
    /// selection; otherwise (no box, a box off-screen or around something else, a tap selection) the selection's own
    /// bounds with a small margin. Empty when the selection is off-screen.
    /// </summary>
    public RectF ThumbnailRect(IReadOnlyList<SelectableObject> selection)
    {
        var parts = ScreenBounds(selection);
        if (LastBox() is { } box && ClampToScreen(box) is { Width: >= 1, Height: >= 1 } shown && (parts == null || shown.Overlaps(parts.Value)))
            return shown;
        if (parts is not { } p) return default;
        var margin = new Vector2(ThumbnailMargin);
        return ClampToScreen(RectF.FromMinMax(p.Min - margin, p.Max + margin));
    }

    /// <summary>The corners of the last box drawn (points 0 and 2 of the box line) as a screen rectangle; null when none was drawn.</summary>
    private RectF? LastBox()
    {
        if (!lineRend.Exists() || lineRend.PositionCount < 3 || Camera.Main is not { } camera) return null;
        var a = camera.WorldToScreenPoint(lineRend.GetPosition(0));
        var b = camera.WorldToScreenPoint(lineRend.GetPosition(2));
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The screen rectangle round every sprite of the selected objects; null without any.</summary>
    private static RectF? ScreenBounds(IReadOnlyList<SelectableObject> selection)
    {
        if (Camera.Main is not { } camera) return null;
        RectF? world = null;
        foreach (var o in selection)
            foreach (var sprite in o.GetComponentsInChildren<SpriteRenderer>())
                if (sprite.Sprite != null) world = world is { } w ? w.Union(sprite.Bounds) : sprite.Bounds;
        if (world is not { } r) return null;
        var a = camera.WorldToScreenPoint(r.Min.ToVector3());
        var b = camera.WorldToScreenPoint(r.Max.ToVector3());
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary><paramref name="r"/> cut to the screen with whole-pixel corners; empty when they do not meet.</summary>
    private static RectF ClampToScreen(RectF r)
    {
        var min = Vector2.Clamp(r.Min, Vector2.Zero, Camera.ScreenSize);
        var max = Vector2.Clamp(r.Max, Vector2.Zero, Camera.ScreenSize);
        var left = MathF.Floor(min.X);
        var bottom = MathF.Floor(min.Y);
        return new RectF(left, bottom, MathF.Floor(max.X - left), MathF.Floor(max.Y - bottom));
    }

    /// <summary>Writes the thumbnail of <paramref name="screen"/> as the picture of build <paramref name="index"/>; its name, or "" when there is nothing to photograph or the file cannot be written.</summary>
    private static string SaveThumbnail(int index, RectF screen)
    {
        if (screen.Width < 1 || screen.Height < 1)
        {
            Log.Info("The saved build has no thumbnail: it is not on the screen.");
            return "";
        }
        var name = SavedBuildNames.Thumbnail(index);
        var data = Runtime.Current.Data;
        try
        {
            data.WriteBytes(name, PngCodec.Encode(ScreenCapture.CaptureScreenRect(screen)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The thumbnail of the saved build could not be written ({e.Message}); the build is saved without it.");
            return "";
        }
        Log.Info("Screenshot saved to: " + data.PathOf(name));
        return name;
    }

    /// <summary>The stored form of one selected part: template name, own colour, x scale, world angle 0..360, grouping and world place.</summary>
    /// <remarks>
    /// The place is stored in world units for grouped parts too: with the world angle beside it, a build of parts from
    /// several groups, or of a turned group, comes back as it was seen.
    /// </remarks>
    public static DataItemSaved.DataPrefab SavedPart(SelectableObject selected)
    {
        var t = selected.Transform;
        var color = selected.GetComponent<SpriteRenderer>()?.Color ?? Engine.Color.White;
        return new DataItemSaved.DataPrefab
        {
            namePrefab = selected.GameObject.Name,
            colorPrefab = color.ToHexRgba(),
            sizePrefab = t.LocalScale.X,
            rotationZPrefab = (t.EulerAngles.Z % 360 + 360) % 360,
            isBuilding = t.Parent != null,
            positionPrefabX = t.Position.X,
            positionPrefabY = t.Position.Y,
        };
    }
}
