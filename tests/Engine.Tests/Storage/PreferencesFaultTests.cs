/*
 * Puts a damaged, locked or half-saved preferences file into a temporary folder, boots the engine
 * on it, and checks which values were read, what was logged and which files remain. The theory
 * takes its bytes from Content, compares stores as text through Describe and Join, and reopens the
 * folder with a new KeyValueStore to see what reached the disk. Files are inspected only after the
 * runtime is disposed, because the test relies on that shutdown to write unsaved values. The kill
 * test copies the folder just before a rename into a second folder and starts the engine there.
 */
using System.Text;
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>Bad preference files and interrupted saves: whatever the fault, no saved value is lost.</summary>
public sealed class PreferencesFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees another's files.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.PathOf(KeyValueStore.FileName);

    /// <summary>What start-up does with the file; in every case the original bytes survive somewhere.</summary>
    public enum Outcome
    {
        /// <summary>Read; the next save writes its keys back.</summary>
        Loaded,

        /// <summary>Not readable now: left untouched, and this run saves no preferences.</summary>
        LeftInPlace,

        /// <summary>Not preferences at all: moved to prefs.corrupt-*.json, and the store starts empty.</summary>
        MovedAside,

        /// <summary>Some values unreadable: the file is copied to prefs.corrupt-*.json and every readable key is kept.</summary>
        CopiedAside,
    }

    /// <summary>
    /// The last argument is in Describe's format: keys in ordinal order, separated by spaces, and
    /// "" when the store should hold nothing.
    /// </summary>
    [Theory]
    [InlineData("no permission to read", Outcome.LeftInPlace, "")]
    [InlineData("held by another program", Outcome.LeftInPlace, "")]
    [InlineData("a null section", Outcome.Loaded, "VOL=0.5 name=Ann")]
    [InlineData("missing sections", Outcome.Loaded, "name=Ann")]
    [InlineData("a value of the wrong type", Outcome.CopiedAside, "CURRENT_MAP=2 name=Ann")]
    [InlineData("an int too large", Outcome.CopiedAside, "CURRENT_MAP=2")]
    [InlineData("a section that is not an object", Outcome.CopiedAside, "VOL=0.5")]
    [InlineData("truncated", Outcome.MovedAside, "")]
    [InlineData("binary", Outcome.MovedAside, "")]
    [InlineData("wrong shape", Outcome.MovedAside, "")]
    [InlineData("50 MB", Outcome.Loaded, "CURRENTCOIN=5 userData=<52428800>")]
    public void EveryBadFileKeepsWhatWasSaved(string situation, Outcome outcome, string keysRead)
    {
        var original = Content(situation);
        File.WriteAllBytes(PrefsPath, original);
        using var log = new LogCapture();

        // Disposal runs in reverse order, so the runtime shuts down while the file is still
        // locked, and the lock is gone before the bytes are read back below. In the other
        // situations held is null, which using accepts.
        using (var held = situation == "held by another program" ? new FileStream(PrefsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        using (var runtime = folder.Boot(situation == "no permission to read" ? DenyReading : null))
        {
            Assert.Equal(keysRead, Describe(runtime.Store));
            Assert.Equal(outcome != Outcome.LeftInPlace, runtime.Store.CanSave);
            // Gives every case something to save. It must show up after a reload, except for
            // LeftInPlace, where the file has to stay byte for byte the same.
            runtime.Store.SetInt("fresh", 1);
        }

        // Each outcome but Loaded must log exactly one error.
        Assert.Equal(outcome == Outcome.Loaded ? 0 : 1, log.Count(LogLevel.Error));
        var asides = Directory.GetFiles(folder.Root, "prefs.corrupt-*.json");
        switch (outcome)
        {
            case Outcome.LeftInPlace:
                Assert.Equal(original, File.ReadAllBytes(PrefsPath));
                Assert.Empty(asides);
                break;
            case Outcome.Loaded:
                Assert.Empty(asides);
                // Reads from disk again, so "fresh=1" proves that the save at shutdown happened
                // and kept the older keys.
                Assert.Equal(Join(keysRead, "fresh=1"), Describe(new KeyValueStore(new DataFolder(folder.Root))));
                break;
            default:
                Assert.Equal(original, File.ReadAllBytes(Assert.Single(asides)));
                Assert.Equal(Join(keysRead, "fresh=1"), Describe(new KeyValueStore(new DataFolder(folder.Root))));
                break;
        }
    }

    [Fact]
    public void AKillBetweenTheTemporaryFileAndTheRenameLosesNothingAndTheNextStartCleansUp()
    {
        // The using ends with this statement, so 5 is on disk before the second run starts.
        using (var first = folder.Boot()) first.Store.SetInt("CURRENTCOIN", 5);

        // The disk at the moment of a kill: the new text is whole in its temporary file, the rename never happens.
        using var killed = new TempFolder();
        var struck = false;
        void KillBeforeRename(FileStep step, string path)
        {
            // Strikes once, at the first replacement of the preferences file. Later replacements
            // go through, which is why the original folder ends with 6.
            if (struck || step != FileStep.Replace || Path.GetFileName(path) != KeyValueStore.FileName) return;
            struck = true;
            // Copies all but the lock file, which belongs to the running engine and is no part of
            // the saved data.
            foreach (var file in Directory.GetFiles(folder.Root).Where(f => Path.GetFileName(f) != DataFolderLock.FileName))
                File.Copy(file, Path.Combine(killed.Root, Path.GetFileName(file)));
            throw new IOException("killed");
        }
        using (var second = folder.Boot(KillBeforeRename))
        {
            second.Store.SetInt("CURRENTCOIN", 6);
            // Save must not let the injected IOException out, or the test would fail here.
            second.Store.Save();
        }

        Assert.True(struck);
        var temporary = Assert.Single(Directory.GetFiles(killed.Root, "*.tmp"));
        Assert.Contains("\"CURRENTCOIN\":6", File.ReadAllText(temporary));
        using (var next = killed.Boot())
        {
            // The old value wins: the leftover temporary file with 6 is deleted at start, not
            // taken over.
            Assert.Equal(5, next.Store.GetInt("CURRENTCOIN"));
            Assert.Empty(Directory.GetFiles(killed.Root, "*.tmp"));
        }
        Assert.Equal(6, new KeyValueStore(new DataFolder(folder.Root)).GetInt("CURRENTCOIN"));
    }

    private void DenyReading(FileStep step, string path)
    {
        // Compares the full path, so reads of other files still work.
        if (step == FileStep.Read && path == PrefsPath) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    /// <summary>
    /// 3000000000 is above int.MaxValue (2147483647), so only that key is lost. 50 &lt;&lt; 20 is
    /// 52428800 characters, the length the theory expects in angle brackets. An unknown situation
    /// throws, so a misspelt InlineData cannot pass by accident.
    /// </summary>
    private static byte[] Content(string situation) => situation switch
    {
        "no permission to read" or "held by another program" => Utf8("""{"ints":{"CURRENTCOIN":500},"strings":{"name":"Ann"}}"""),
        "a null section" => Utf8("""{"ints":null,"floats":{"VOL":0.5},"strings":{"name":"Ann"}}"""),
        "missing sections" => Utf8("""{"strings":{"name":"Ann"}}"""),
        "a value of the wrong type" => Utf8("""{"ints":{"CURRENTCOIN":"777","CURRENT_MAP":2},"strings":{"name":"Ann"}}"""),
        "an int too large" => Utf8("""{"ints":{"CURRENTCOIN":3000000000,"CURRENT_MAP":2}}"""),
        "a section that is not an object" => Utf8("""{"ints":[1,2],"floats":{"VOL":0.5}}"""),
        "truncated" => Utf8("""{"ints":{"CURRENTCOIN":5"""),
        "binary" => [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0xFE, 0x7B, 0x01],
        "wrong shape" => Utf8("[1, 2, 3]"),
        "50 MB" => Utf8($$$"""{"ints":{"CURRENTCOIN":5},"strings":{"userData":"{{{new string('x', 50 << 20)}}}"}}"""),
        _ => throw new ArgumentException(situation),
    };

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>"key=value" for every key, in order; a long text by its length in angle brackets.</summary>
    private static string Describe(KeyValueStore store) => string.Join(' ', store.Keys.Order(StringComparer.Ordinal).Select(key =>
    {
        // The store is asked for each type in turn, with a default that marks "not this type". For
        // an int 5, GetString gives "\0", then GetInt gives 5. Test data must therefore not use
        // "\0" or int.MinValue as values.
        var text = store.GetString(key, "\0");
        var value = text != "\0" ? text.Length > 20 ? $"<{text.Length}>" : text
            : store.GetInt(key, int.MinValue) is var i and not int.MinValue ? i.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : store.GetFloat(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{key}={value}";
    }));

    /// <summary>
    /// Dropping empty entries makes Join("", "fresh=1") just "fresh=1". The ordinal sort matches
    /// Describe and puts capitals first: "VOL=0.5 fresh=1 name=Ann".
    /// </summary>
    private static string Join(string keys, string more) =>
        string.Join(' ', keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Append(more).Order(StringComparer.Ordinal));
}
