/*
 * Boots a Runtime on a temporary folder that was prepared with the files, locks or obstacles of
 * one situation. Snapshots of the folder's files, the captured log and the recorded file steps
 * then show what start-up touched and reported. Start-up takes the folder lock, clears leftover
 * temporary files and loads the preferences, while the log file is left alone until a frame runs.
 * When the folder cannot be written, the game goes on with its values in memory.
 */
using Engine.Testing;

namespace Engine.Tests.Storage;

/// <summary>Start-up on a data folder: one instance at a time, leftovers of interrupted saves, folders and log files that cannot be written.</summary>
public sealed class DataFolderStartTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondInstanceOnTheFolderIsRefusedBeforeItWritesAnything()
    {
        File.WriteAllText(folder.PathOf(KeyValueStore.FileName), """{"ints":{"CURRENTCOIN":5}}""");
        File.WriteAllText(folder.PathOf(Runtime.LogFileName), "the first instance's log");
        // This name matches what the clean-up at start removes, so the file survives only if the
        // lock is checked before the clean-up.
        File.WriteAllText(folder.PathOf("prefs.json.0123456789abcdef0123456789abcdef.tmp"), "the first instance saving");
        // Snapshot leaves out the lock file, which could not be read while the stream below holds
        // it unshared.
        var before = Snapshot();

        // What the running first instance holds (the lock is taken the same way in every process).
        using (new FileStream(folder.PathOf(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var steps = new List<(FileStep, string)>();
            var refused = Assert.Throws<DataFolderInUseException>(() => folder.Boot((step, path) => steps.Add((step, path)), logFile: true));
            Assert.Contains(folder.Root, refused.Message);
            Assert.False(Runtime.HasCurrent);
            Assert.Equal(before, Snapshot());
            // Trying to open the lock file is the only file step allowed before the refusal: no
            // read of the preferences, no deletion, no log.
            Assert.Equal([(FileStep.Write, folder.PathOf(DataFolderLock.FileName))], steps);
        }

        // The stream is closed by now, so the same folder boots normally and the stored value is
        // intact.
        using var runtime = folder.Boot(logFile: true);
        Assert.Equal(5, runtime.Store.GetInt("CURRENTCOIN"));
    }

    [Fact]
    public void TemporaryFilesOfInterruptedSavesAreRemovedAtStartAndNothingElse()
    {
        string[] interrupted = ["prefs.json.0123456789abcdef0123456789abcdef.tmp", "builds/Shot_0.png.fedcba9876543210fedcba9876543210.tmp"];
        // Near misses that must stay: a name without an id, an id of 16 digits instead of 32, one
        // in capitals, and a finished file. Only 32 lowercase hex digits before .tmp mark a
        // leftover.
        string[] kept = ["notes.tmp", "prefs.json.0123456789abcdef.tmp", "prefs.json.0123456789ABCDEF0123456789ABCDEF.tmp", "builds/Shot_0.png"];
        foreach (var name in interrupted.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.PathOf(name))!);
            File.WriteAllText(folder.PathOf(name), new string('x', 1000));
        }
        using var log = new LogCapture();

        using (folder.Boot())
        {
            Assert.All(interrupted, name => Assert.False(File.Exists(folder.PathOf(name)), name));
            Assert.All(kept, name => Assert.True(File.Exists(folder.PathOf(name)), name));
        }
        // Two leftovers of 1000 one-byte characters make 2000 bytes, reported in a single line.
        Assert.Equal(1, log.Count("Removed 2000 bytes of temporary files"));
    }

    [Theory]
    [InlineData("the system refuses every write")]
    [InlineData("the folder's path runs through a file")]
    public void AFolderThatCannotBeWrittenStillStartsAndPlaysWithoutSaving(string situation)
    {
        var data = folder.Root;
        Action<FileStep, string>? faults = null;
        if (situation == "the system refuses every write")
        {
            File.WriteAllText(folder.PathOf(KeyValueStore.FileName), """{"ints":{"CURRENTCOIN":5}}""");
            faults = (step, path) =>
            {
                // Reads still go through, so the existing preferences load; any other step fails
                // as it would on a folder without write permission.
                if (step != FileStep.Read) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            };
        }
        else
        {
            File.WriteAllText(folder.PathOf("file"), "");
            // The parent of this path is a file, so the folder cannot be created.
            data = folder.PathOf("file/data");
        }
        var before = Snapshot();
        using var log = new LogCapture();

        using (var runtime = new Runtime(new RuntimeOptions { DataFolder = data, FileFaults = faults, WriteLogFile = true }))
        {
            Assert.False(runtime.Data.CanWrite);
            runtime.Scenes.Register(SceneDefinition.Simple(0, "Any", _ => { }));
            // The changed value gives the two scene loads and the disposal something to save. They
            // must not throw, and together they may log only one warning.
            runtime.Store.SetInt("CURRENTCOIN", 6);
            runtime.Scenes.LoadScene(0);
            runtime.RunFrame(1 / 60f);
            runtime.Scenes.LoadScene(0);
            runtime.RunFrame(1 / 60f);
            // Read from memory, since nothing reached the disk.
            Assert.Equal(6, runtime.Store.GetInt("CURRENTCOIN"));
        }

        Assert.Equal(before, Snapshot());
        Assert.Equal(1, log.Count(LogLevel.Warning, "cannot be written"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void ALogFileThatIsAFolderLeavesTheLogOnStandardErrorAndSavingWorks()
    {
        // A folder under the log's name makes opening the file fail while the data folder itself
        // stays writable.
        Directory.CreateDirectory(folder.PathOf(Runtime.LogFileName));
        using var log = new LogCapture();

        using (var runtime = folder.Boot(logFile: true))
        {
            // Asks for the log before the first frame does so by itself; both together must give
            // one warning.
            runtime.OpenLogFile();
            runtime.Store.SetInt("CURRENTCOIN", 7);
            runtime.RunFrame(1 / 60f);
        }

        Assert.Equal(1, log.Count(LogLevel.Warning, "cannot be opened"));
        // A new store reads from disk, which proves that disposing the runtime saved the value.
        Assert.Equal(7, new KeyValueStore(new DataFolder(folder.Root)).GetInt("CURRENTCOIN"));
    }

    [Fact]
    public void TheLogFileStartsWithTheLinesOfStartUpAndABadCommandLineLeavesTheLastOneAlone()
    {
        // Broken preferences make start-up log a warning, so there is a line from before the log
        // file is opened.
        File.WriteAllText(folder.PathOf(KeyValueStore.FileName), "not json");
        File.WriteAllText(folder.PathOf(Runtime.LogFileName), "the last run's log");

        // Disposed without running a frame, the runtime must not replace the earlier log.
        using (folder.Boot(logFile: true))
        {
            // A host that refuses its command line ends here, before the first frame.
        }
        Assert.Equal("the last run's log", File.ReadAllText(folder.PathOf(Runtime.LogFileName)));

        // Written again because the first boot moved the broken file aside; without it the second
        // boot would have nothing to report.
        File.WriteAllText(folder.PathOf(KeyValueStore.FileName), "not json again");
        using (var runtime = folder.Boot(logFile: true))
        {
            Log.Info("before the first frame");
            runtime.RunFrame(1 / 60f);
            Log.Info("after it");
        }
        var lines = File.ReadAllLines(folder.PathOf(Runtime.LogFileName));
        // The warning from start-up was held back until the file was opened and has to come first,
        // ahead of lines logged later.
        Assert.Contains("prefs.corrupt-", lines[0]);
        Assert.EndsWith("[Info] before the first frame", lines[1]);
        Assert.EndsWith("[Info] after it", lines[2]);
    }

    [Fact]
    public void AFullDiskDropsLogLinesSaysSoOnceAndNeverStopsTheGame()
    {
        const string full = "/dev/full";
        // Where the device is missing, the test passes without checking anything.
        if (!File.Exists(full)) return; // A device that is always full exists on Linux, where CI runs.
        // Through the link the log file opens normally but fails on writing, unlike the case where
        // it cannot be opened.
        File.CreateSymbolicLink(folder.PathOf(Runtime.LogFileName), full);
        var standardError = Console.Error;
        var said = new StringWriter();
        // Standard error belongs to the whole process, so it is replaced before the boot and put
        // back in the finally block even when the test fails.
        Console.SetError(said);
        try
        {
            using (var runtime = folder.Boot(logFile: true))
            {
                runtime.RunFrame(1 / 60f);
                for (var i = 0; i < 5; i++) Log.Warning($"line {i}");
            }
        }
        finally
        {
            Console.SetError(standardError);
        }

        var text = said.ToString();
        // Several writes fail, but only one line may say so. The log lines themselves still reach
        // standard error, down to the last one.
        Assert.Single(text.Split('\n'), line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Contains("line 4", text);
    }

    /// <summary>Every file under the test's folder with its content.</summary>
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories)
        .Where(f => Path.GetFileName(f) != DataFolderLock.FileName)
        .ToDictionary(f => Path.GetRelativePath(folder.Root, f), File.ReadAllText);
}
