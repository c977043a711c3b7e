/*
 * Checks KeyValueStore, which loads typed values from one JSON file when constructed and writes
 * them back on Save. Most tests write through one store and read through a second one on the same
 * folder, so the values compared have really been on disk. Others spoil the file or block the
 * folder to see that changes and unreadable content are kept. The last test goes through
 * PlayerPrefs and the host, which save without an explicit call.
 */
using Engine.Testing;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DataFolder folder;

    /// <summary>
    /// Points at the folder of the host's runtime, so stores made here read and write the same file
    /// as PlayerPrefs.
    /// </summary>
    public KeyValueStoreTests() => folder = new DataFolder(host.DataFolder);

    public void Dispose() => host.Dispose();

    private string PrefsPath => Path.Combine(host.DataFolder, KeyValueStore.FileName);

    [Fact]
    public void ValuesSurviveASaveAndAFreshLoadWithTheirTypes()
    {
        var store = new KeyValueStore(folder);
        store.SetInt("CURRENT_MAP", 2);
        store.SetFloat("AUDIO_EFFECT", 0.25f);
        // A string of digits must come back as a string and not turn into a number.
        store.SetString("birth", "1999");
        // Quotes, a line break and a letter outside ASCII have to survive the escaping in JSON.
        store.SetString("userData", "{\"a\":[1,2]}\n\"quoted\" ü");
        store.Save();

        var loaded = new KeyValueStore(folder);
        Assert.Equal(2, loaded.GetInt("CURRENT_MAP"));
        Assert.Equal(0.25f, loaded.GetFloat("AUDIO_EFFECT"));
        Assert.Equal("1999", loaded.GetString("birth"));
        Assert.Equal("{\"a\":[1,2]}\n\"quoted\" ü", loaded.GetString("userData"));
        Assert.False(loaded.IsDirty);
    }

    [Fact]
    public void MissingKeysAndKeysOfAnotherTypeReadAsTheDefault()
    {
        var store = new KeyValueStore(folder);
        store.SetString("birth", "2000");
        Assert.Equal(7, store.GetInt("nothing", 7));
        // The text "2000" is not converted: a key read as another type counts as missing and gives
        // the default.
        Assert.Equal(-1, store.GetInt("birth", -1));
        Assert.Equal(0.5f, store.GetFloat("birth", 0.5f));
        Assert.Equal("", store.GetString("nothing"));

        // Setting another type replaces the string, so a key has one type at a time.
        store.SetInt("birth", 1990);
        Assert.Equal(1990, store.GetInt("birth"));
        Assert.Equal("none", store.GetString("birth", "none"));
    }

    [Fact]
    public void DeletingRemovesKeysAndIsSaved()
    {
        var store = new KeyValueStore(folder);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));
        store.Save();
        Assert.Equal(["b", "c"], new KeyValueStore(folder).Keys.Order());

        // The file already holds b and c, so the empty result below shows that a save also removes
        // old entries from disk.
        store.DeleteAll();
        store.Save();
        Assert.Empty(new KeyValueStore(folder).Keys);
    }

    [Fact]
    public void SavingReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var store = new KeyValueStore(folder);
        store.SetString("userData", "old");
        store.Save();
        // Opened before the second save, and with delete sharing so that Windows allows the file
        // to be replaced. The handle must still read the old text afterwards, which holds only if
        // the save puts a new file in place instead of overwriting this one.
        using var reader = new FileStream(PrefsPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.SetString("userData", new string('n', 100_000));
        store.Save();

        using var oldText = new StreamReader(reader);
        Assert.Contains("\"old\"", oldText.ReadToEnd());
        Assert.Equal(100_000, new KeyValueStore(folder).GetString("userData").Length);
        // The lock file belongs to the host's running runtime; anything else beside the
        // preferences would be a leftover of saving.
        Assert.Equal([DataFolderLock.FileName, KeyValueStore.FileName], Directory.GetFiles(host.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFailedSaveKeepsTheChangesForTheNextSave()
    {
        var blocked = Path.Combine(host.DataFolder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new KeyValueStore(new DataFolder(blocked));

        store.SetInt("coins", 2);
        // The folder's path is taken by a file, so the save fails. It must not throw, and the
        // store stays dirty so that the next save tries again.
        store.Save();
        Assert.True(store.IsDirty);

        File.Delete(blocked);
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(2, new KeyValueStore(new DataFolder(blocked)).GetInt("coins"));
    }

    /// <summary>
    /// The last two are valid JSON but not an object, and count as unreadable just like the
    /// truncated and the plain text.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 1")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void AFileThatDoesNotParseIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var clock = new WallClock();
        // The name of the file kept aside carries the clock's time down to the second, so a fixed
        // clock makes it predictable.
        clock.Set(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var store = new KeyValueStore(folder, clock);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(PrefsPath));
        var aside = Path.Combine(host.DataFolder, "prefs.corrupt-20260304-050607.json");
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, new KeyValueStore(folder).GetInt("fresh"));
        // Saving new values must leave the file kept aside untouched.
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void ASecondCorruptFileInTheSameSecondIsKeptUnderAnotherName()
    {
        var clock = new WallClock();
        clock.Set(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        File.WriteAllText(PrefsPath, "first");
        // Loading happens in the constructor, so creating the store is enough to move the broken
        // file aside.
        _ = new KeyValueStore(folder, clock);
        File.WriteAllText(PrefsPath, "second");
        _ = new KeyValueStore(folder, clock);

        Assert.Equal("first", File.ReadAllText(Path.Combine(host.DataFolder, "prefs.corrupt-20260304-050607.json")));
        // With the clock standing still both files would get the same name; the second takes the
        // suffix -2 instead of overwriting the first.
        Assert.Equal("second", File.ReadAllText(Path.Combine(host.DataFolder, "prefs.corrupt-20260304-050607-2.json")));
    }

    [Fact]
    public void TheHostSavesChangedPreferencesAtASceneLoadAndAtExit()
    {
        host.Runtime.Scenes.Register(SceneDefinition.Simple(0, "Any", _ => { }));
        PlayerPrefs.SetInt("CURRENTCOIN", 5);
        host.Runtime.Scenes.LoadScene(0);
        // The load, and the save that goes with it, happen in this frame and not in LoadScene.
        host.RunFrame();
        Assert.Equal(5, new KeyValueStore(folder).GetInt("CURRENTCOIN"));

        PlayerPrefs.SetInt("CURRENTCOIN", 6);
        // No scene is loaded after the second change, so only disposing the runtime can have saved
        // the 6.
        host.Runtime.Dispose();
        Assert.Equal(6, new KeyValueStore(folder).GetInt("CURRENTCOIN"));
    }
}
