/*
 * Loads every source once, in the constructor, into a single dictionary; the getters read only
 * that, so a file edited later goes unseen. Each getter checks the JSON kind before it converts,
 * so a missing key or a value of another type gives the default.
 */
using System.Text.Json;

namespace Game.Services;

/// <summary>
/// Settings read from the "settings.json" shipped next to the game, then the one in the data folder, then
/// overrides given by the host; later sources win key by key.
/// </summary>
public sealed class FileSettings : ISettingsReader
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    public FileSettings(string? dataFolder, IReadOnlyDictionary<string, object?>? overrides = null)
    {
        Merge(Path.Combine(AppContext.BaseDirectory, FileName));
        if (dataFolder != null) Merge(Path.Combine(dataFolder, FileName));
        if (overrides == null) return;
        foreach (var (key, value) in overrides)
        {
            // A null override removes the key, hiding the files' value so that getters return
            // their defaults.
            if (value == null) values.Remove(key);
            else values[key] = JsonSerializer.SerializeToElement(value);
        }
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString()! : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var e) && e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.ValueKind == JsonValueKind.Number ? e.GetSingle() : defaultValue;

    public IReadOnlyList<string> GetStringList(string key)
    {
        if (!values.TryGetValue(key, out var e) || e.ValueKind != JsonValueKind.Array) return [];
        var list = new List<string>();
        // Items that are not strings are skipped: ["a", 1, "b"] gives "a" and "b".
        foreach (var item in e.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String) list.Add(item.GetString()!);
        return list;
    }

    /// <summary>
    /// Parses the whole file before copying any key, so malformed JSON is logged and leaves earlier
    /// values intact. A repeated key replaces its value whole; nested objects are not combined.
    /// </summary>
    private void Merge(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var file = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path));
            if (file == null) return;
            foreach (var (key, value) in file) values[key] = value;
        }
        catch (JsonException e)
        {
            Engine.Log.Error($"Settings file {path} ignored: {e.Message}");
        }
    }
}
