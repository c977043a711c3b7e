/*
 * Checks how settings are put together from three layers: a shipped defaults file, an override
 * file in the data folder, and values passed in by the host, with later layers winning key by key.
 * The constructor writes the defaults to a temporary folder, the tests add overrides before
 * calling Load, and Dispose removes the folder.
 */
namespace Engine.Tests;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// A new name for each instance keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sandbox-settings-" + Guid.NewGuid().ToString("N"));
    private readonly string defaultsPath;
    private readonly DataFolder data;

    public GameSettingsTests()
    {
        Directory.CreateDirectory(root);
        defaultsPath = Path.Combine(root, "defaults.json");
        // The comment and the trailing comma are deliberate parts of the input: strict JSON
        // forbids both, so every test that loads this file also needs the reader to accept them.
        File.WriteAllText(defaultsPath, """
            {
              // The shipped defaults.
              "online": true,
              "storeAddress": "https://store.example/app",
              "maxItems": 40,
              "gravity": -9.81,
              "testDevices": ["one", "two"],
            }
            """);
        data = new DataFolder(Path.Combine(root, "data"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void DefaultsAreReadWithTheirTypes()
    {
        var settings = GameSettings.Load(defaultsPath, data);
        Assert.True(settings.GetBool("online"));
        Assert.Equal("https://store.example/app", settings.GetString("storeAddress"));
        Assert.Equal(40, settings.GetInt("maxItems"));
        Assert.Equal(-9.81f, settings.GetFloat("gravity"));
        Assert.Equal(["one", "two"], settings.GetStringList("testDevices"));
    }

    [Fact]
    public void TheDataFolderFileOverridesKeyByKeyAndHostOverridesWinLast()
    {
        data.WriteText(GameSettings.FileName, """{ "maxItems": 10, "extra": "yes" }""");
        var settings = GameSettings.Load(defaultsPath, data, new Dictionary<string, object?> { ["online"] = false, ["extra"] = "host" });

        Assert.Equal(10, settings.GetInt("maxItems"));
        Assert.Equal("https://store.example/app", settings.GetString("storeAddress"));
        // The getter's default is true, so a false result can come only from the host's value and
        // not from a missing key.
        Assert.False(settings.GetBool("online", true));
        Assert.Equal("host", settings.GetString("extra"));
    }

    /// <summary>
    /// A file cut off midway, a list at the root, and a bare null: none of them is an object with
    /// keys.
    /// </summary>
    [Theory]
    [InlineData("{ \"maxItems\": ")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void ABadOverrideFileIsIgnored(string content)
    {
        data.WriteText(GameSettings.FileName, content);
        var settings = GameSettings.Load(defaultsPath, data);
        Assert.Equal(40, settings.GetInt("maxItems"));
        // Ignoring the bad file must not delete it.
        Assert.True(data.Exists(GameSettings.FileName));
    }

    [Fact]
    public void MissingKeysAndValuesOfTheWrongTypeReadAsTheGettersDefault()
    {
        var settings = GameSettings.Load(defaultsPath, data);
        Assert.Equal("fallback", settings.GetString("missing", "fallback"));
        Assert.Equal(3, settings.GetInt("storeAddress", 3));
        // -9.81 is a number but not a whole one, so it gives the default and is not rounded.
        Assert.Equal(3, settings.GetInt("gravity", 3));
        Assert.True(settings.GetBool("maxItems", true));
        Assert.Equal(1.5f, settings.GetFloat("online", 1.5f));
        Assert.Empty(settings.GetStringList("maxItems"));
        Assert.Empty(settings.GetStringList("missing"));
    }

    [Fact]
    public void WithoutAnyFileTheSettingsAreEmpty()
    {
        // No defaults path, and nothing was written to the data folder, so there is no layer to
        // read from.
        var settings = GameSettings.Load(null, data);
        Assert.Empty(settings.Keys);
        Assert.True(settings.GetBool("online", true));
    }
}
