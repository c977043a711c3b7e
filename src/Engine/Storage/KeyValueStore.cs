using System.Text.Json;

namespace Engine;

/// <summary>
/// The game's preferences: int, float and string values by key, each key keeping the type it was last set with.
/// Kept in memory and saved as one JSON file (<see cref="FileName"/>) in the data folder with an atomic write.
/// A file that does not parse is moved aside as "prefs.corrupt-&lt;timestamp&gt;.json", logged, and the store starts empty.
/// </summary>
/// <remarks>Main thread only. The host saves a changed store at scene loads and at exit; <see cref="Save"/> also saves at once.</remarks>
public sealed class KeyValueStore
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly DataFolder folder;
    private readonly WallClock? clock;
    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);

    /// <summary>Loads the store from <paramref name="folder"/>; <paramref name="clock"/> stamps the name of a corrupt file kept aside.</summary>
    public KeyValueStore(DataFolder folder, WallClock? clock = null)
    {
        this.folder = folder;
        this.clock = clock;
        Load();
    }

    /// <summary>True when a change has not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(ValueKind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Value(ValueKind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(ValueKind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to its file when it has unsaved changes; a failed write is logged and retried on the next save.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        var file = new StoreFile();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case ValueKind.Int:
                    file.ints[key] = v.Int;
                    break;
                case ValueKind.Float:
                    file.floats[key] = v.Float;
                    break;
                default:
                    file.strings[key] = v.Text!;
                    break;
            }
        }
        try
        {
            folder.WriteText(FileName, Json.Serialize(file));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"saving preferences to {folder.PathOf(FileName)}");
        }
    }

    private void Set(string key, Value value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    private void Load()
    {
        string? text;
        try
        {
            text = folder.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"reading preferences from {folder.PathOf(FileName)}");
            return;
        }
        if (text == null) return;
        StoreFile? file;
        try
        {
            file = Json.Deserialize<StoreFile>(text);
        }
        catch (JsonException e)
        {
            KeepCorruptFile(e.Message);
            return;
        }
        if (file == null)
        {
            KeepCorruptFile("the file holds no preferences object");
            return;
        }
        foreach (var (key, v) in file.ints) values[key] = new Value(ValueKind.Int, v, 0, null);
        foreach (var (key, v) in file.floats) values[key] = new Value(ValueKind.Float, 0, v, null);
        foreach (var (key, v) in file.strings) values[key] = new Value(ValueKind.String, 0, 0, v ?? "");
    }

    private void KeepCorruptFile(string reason)
    {
        var stamp = (clock?.UtcNow ?? DateTime.UtcNow).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"prefs.corrupt-{stamp}.json";
        for (var n = 2; folder.Exists(aside); n++) aside = $"prefs.corrupt-{stamp}-{n}.json";
        try
        {
            folder.Move(FileName, aside);
            Log.Error($"Preferences file could not be read ({reason}); kept as {aside}, starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"Preferences file could not be read ({reason}) nor moved aside; starting with empty preferences");
        }
    }

    private enum ValueKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Value(ValueKind Kind, int Int, float Float, string? Text);

    /// <summary>The file's layout: one object per value type.</summary>
    private sealed class StoreFile
    {
        public Dictionary<string, int> ints = new(StringComparer.Ordinal);
        public Dictionary<string, float> floats = new(StringComparer.Ordinal);
        public Dictionary<string, string> strings = new(StringComparer.Ordinal);
    }
}
