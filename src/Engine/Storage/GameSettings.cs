using System.Text.Json;

namespace Engine;

/// <summary>
/// The game's settings: every address, identifier and switch the game reads from configuration. The defaults come
/// from the game's settings file shipped next to the executable; a "settings.json" in the data folder overrides
/// them key by key, and hosts may override keys again (command-line switches, tests).
/// </summary>
/// <remarks>A bad override file is logged and ignored. A value of the wrong type reads as the getter's default.</remarks>
public sealed class GameSettings
{
    /// <summary>Name of the settings file, both shipped and in the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMismatches = new(StringComparer.Ordinal);

    /// <summary>Settings with no keys.</summary>
    public GameSettings()
    {
    }

    /// <summary>
    /// Reads the defaults at <paramref name="defaultsPath"/> (none when null), then the override file in
    /// <paramref name="dataFolder"/>, then <paramref name="overrides"/>.
    /// </summary>
    public static GameSettings Load(string? defaultsPath, DataFolder? dataFolder, IReadOnlyDictionary<string, object?>? overrides = null)
    {
        var settings = new GameSettings();
        if (defaultsPath != null)
        {
            if (File.Exists(defaultsPath)) settings.Merge(ReadFile(defaultsPath), defaultsPath);
            else Log.Warning($"Settings defaults not found at {defaultsPath}.");
        }
        if (dataFolder != null && dataFolder.Exists(FileName)) settings.Merge(ReadFile(dataFolder.PathOf(FileName)), dataFolder.PathOf(FileName));
        if (overrides != null)
            foreach (var (key, value) in overrides) settings.Set(key, value);
        return settings;
    }

    public IEnumerable<string> Keys => values.Keys;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Sets one key (a host switch such as offline mode); null removes it.</summary>
    public void Set(string key, object? value)
    {
        if (value == null)
        {
            values.Remove(key);
            return;
        }
        values[key] = JsonSerializer.SerializeToElement(value, Json.Options);
    }

    public string GetString(string key, string defaultValue = "") =>
        Read(key, JsonValueKind.String, out var e) ? e.GetString()! : defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!values.TryGetValue(key, out var e)) return defaultValue;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        ReportMismatch(key, "true or false");
        return defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (Read(key, JsonValueKind.Number, out var e) && e.TryGetInt32(out var v)) return v;
        if (Has(key)) ReportMismatch(key, "a whole number");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0) =>
        Read(key, JsonValueKind.Number, out var e) ? e.GetSingle() : defaultValue;

    /// <summary>A list of texts; an empty list when the key is missing or not a list of texts.</summary>
    public IReadOnlyList<string> GetStringList(string key)
    {
        if (!Read(key, JsonValueKind.Array, out var e)) return [];
        var list = new List<string>(e.GetArrayLength());
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                ReportMismatch(key, "a list of texts");
                return [];
            }
            list.Add(item.GetString()!);
        }
        return list;
    }

    private bool Read(string key, JsonValueKind kind, out JsonElement element)
    {
        if (!values.TryGetValue(key, out element)) return false;
        if (element.ValueKind == kind) return true;
        ReportMismatch(key, kind.ToString().ToLowerInvariant());
        return false;
    }

    private void ReportMismatch(string key, string expected)
    {
        if (reportedMismatches.Add(key)) Log.Warning($"Setting '{key}' is not {expected}; its default is used.");
    }

    private void Merge(Dictionary<string, JsonElement>? file, string path)
    {
        if (file == null) return;
        foreach (var (key, value) in file) values[key] = value;
        Log.Debug($"Settings read from {path}.");
    }

    private static Dictionary<string, JsonElement>? ReadFile(string path)
    {
        try
        {
            return Json.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))
                ?? throw new JsonException("the file holds no settings object");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {path} ignored: {e.Message}");
            return null;
        }
    }
}
