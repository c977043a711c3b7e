namespace Game.Services;

/// <summary>Typed reads of the game's settings, each with the default used when the key is missing or of another type.</summary>
public interface ISettingsReader
{
    string GetString(string key, string defaultValue = "");
    bool GetBool(string key, bool defaultValue = false);
    float GetFloat(string key, float defaultValue = 0);
    IReadOnlyList<string> GetStringList(string key);
}
