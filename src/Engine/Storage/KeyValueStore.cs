using System.Text.Json;

namespace Engine;

/// <summary>
/// The game's preferences: int, float and string values by key, each key keeping the type it was last set with.
/// Kept in memory and saved as one JSON file (<see cref="FileName"/>) in the data folder with an atomic write.
/// </summary>
/// <remarks>
/// Nothing saved is lost to a bad file. A file that does not parse is moved aside as
/// "prefs.corrupt-&lt;timestamp&gt;.json", logged, and the store starts empty. A missing or null section is empty;
/// values of the wrong type are dropped, logged, and the whole file is copied aside first, so every other key is kept.
/// A file that exists but cannot be read (permissions, another program holding it) is left in place and the run
/// saves no preferences. Main thread only. The host saves a changed store at scene loads and at exit; <see cref="Save"/> also saves at once.
/// </remarks>
public sealed class KeyValueStore
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "prefs.json";

    private const string IntsSection = "ints", FloatsSection = "floats", StringsSection = "strings";

    /// <summary>Most names of unreadable values one log line lists.</summary>
    private const int MaxNamesLogged = 20;

    private readonly DataFolder folder;
    private readonly WallClock? clock;
    private readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    private bool fileMustStay;

    /// <summary>Loads the store from <paramref name="folder"/>; <paramref name="clock"/> stamps the name of a corrupt file kept aside.</summary>
    public KeyValueStore(DataFolder folder, WallClock? clock = null)
    {
        this.folder = folder;
        this.clock = clock;
        Load();
    }

    /// <summary>True when a change has not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// False when this run must not write the file: it exists but could not be read, or what could not be read was
    /// not kept aside, or the data folder cannot be written. Changes then stay in memory only.
    /// </summary>
    public bool CanSave => !fileMustStay && folder.CanWrite;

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

    /// <summary>
    /// Writes the store to its file when it has unsaved changes and <see cref="CanSave"/>; a failed write is logged
    /// and retried on the next save.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || !CanSave) return;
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
        if (!folder.TryReadText(FileName, out var text, out var problem))
        {
            fileMustStay = true;
            Log.Error($"Preferences file {folder.PathOf(FileName)} cannot be read ({problem}); it is left as it is and this run saves no preferences.");
            return;
        }
        if (text == null) return;
        Dictionary<string, JsonElement>? sections;
        try
        {
            sections = Json.Deserialize<Dictionary<string, JsonElement>>(text);
        }
        catch (JsonException e)
        {
            KeepCorruptFile(e.Message);
            return;
        }
        if (sections == null)
        {
            KeepCorruptFile("the file holds no preferences object");
            return;
        }
        var unreadable = new List<string>();
        ReadSection<int>(sections, IntsSection, unreadable, static v => new Value(ValueKind.Int, v, 0, null));
        ReadSection<float>(sections, FloatsSection, unreadable, static v => new Value(ValueKind.Float, 0, v, null));
        ReadSection<string?>(sections, StringsSection, unreadable, static v => new Value(ValueKind.String, 0, 0, v ?? ""));
        if (unreadable.Count > 0) KeepCopyOfUnreadable(text, unreadable);
    }

    /// <summary>Reads one section (a missing or null section is empty); values of the wrong type are named in <paramref name="unreadable"/>.</summary>
    private void ReadSection<T>(Dictionary<string, JsonElement> sections, string name, List<string> unreadable, Func<T, Value> make)
    {
        if (!sections.TryGetValue(name, out var section) || section.ValueKind == JsonValueKind.Null) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            unreadable.Add(name);
            return;
        }
        foreach (var entry in section.EnumerateObject())
        {
            try
            {
                values[entry.Name] = make(entry.Value.Deserialize<T>(Json.Options)!);
            }
            catch (JsonException)
            {
                unreadable.Add($"{name}.{entry.Name}");
            }
        }
    }

    private void KeepCorruptFile(string reason)
    {
        if (folder.TryKeepAside(FileName, Stamp, out var aside, out var problem))
        {
            Log.Error($"Preferences file could not be read ({reason}); kept as {aside}, starting with empty preferences.");
            return;
        }
        fileMustStay = true;
        Log.Error($"Preferences file could not be read ({reason}) nor kept aside ({problem}); starting with empty preferences and saving none this run.");
    }

    private void KeepCopyOfUnreadable(string text, List<string> unreadable)
    {
        var names = string.Join(", ", unreadable.Take(MaxNamesLogged)) + (unreadable.Count > MaxNamesLogged ? $" and {unreadable.Count - MaxNamesLogged} more" : "");
        try
        {
            var aside = folder.KeepCopy(FileName, text, Stamp);
            Log.Error($"Preferences values of the wrong type were dropped ({names}); every other key is kept and the file as it was is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileMustStay = true;
            Log.Error($"Preferences values of the wrong type ({names}) could not be kept aside ({e.Message}); the file is left as it is and this run saves no preferences.");
        }
    }

    private DateTime Stamp => clock?.UtcNow ?? DateTime.UtcNow;

    private enum ValueKind
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Value(ValueKind Kind, int Int, float Float, string? Text);

    /// <summary>The file's layout: one object per value type, named by <see cref="IntsSection"/>, <see cref="FloatsSection"/> and <see cref="StringsSection"/>.</summary>
    private sealed class StoreFile
    {
        public Dictionary<string, int> ints = new(StringComparer.Ordinal);
        public Dictionary<string, float> floats = new(StringComparer.Ordinal);
        public Dictionary<string, string> strings = new(StringComparer.Ordinal);
    }
}
