/*
 * Runs the built game as a child process and judges it by exit code, printed output and the log
 * file in its data folder. The constructor makes a fresh folder holding a known log, the tests
 * start the game on it through SandboxProcess, and Dispose deletes it. The codes checked are 0 for
 * a completed run, 1 when the game cannot open its window or its data folder is in use, and 2 for
 * a bad command line. Child processes must have ended before Dispose, or they could still be using
 * the folder.
 */
namespace App.Tests;

/// <summary>The game started as a player starts it: bad command lines, a second instance and data folders that cannot be written.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Planted in the log before the game starts; finding it unchanged afterwards shows that a
    /// refused start did not touch the log.
    /// </summary>
    private const string LastRunsLog = "the last run's log\n";

    private readonly string data = Path.Combine(Path.GetTempPath(), "sandbox-start-" + Guid.NewGuid().ToString("N"));

    public StartUpTests()
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(LogPath, LastRunsLog);
    }

    private string LogPath => Path.Combine(data, Engine.Runtime.LogFileName);

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("--screenshot with --headless", "--screenshot needs the window: it cannot be used with --headless.")]
    [InlineData("a missing touch script", "--input cannot read")]
    [InlineData("a touch script with NaN", "Input script line 2 ('5 0 began NaN 300'): x and y must be finite numbers.")]
    [InlineData("--data naming a file", "--data names a file, not a folder")]
    [InlineData("an unknown scene", "No scene 'Nowhere'")]
    public void ABadCommandLineExitsWithTwoAndLeavesTheLastRunsLogAlone(string situation, string reason)
    {
        var script = Path.Combine(data, "touches.txt");
        File.WriteAllText(script, "# a tap\n5 0 began NaN 300\n");
        string[] arguments = situation switch
        {
            "--screenshot with --headless" => ["--screenshot", Path.Combine(data, "shot.png")],
            "a missing touch script" => ["--input", Path.Combine(data, "missing.txt")],
            "a touch script with NaN" => ["--input", script],
            "--data naming a file" => ["--data", script],
            "an unknown scene" => ["--scene", "Nowhere"],
            _ => throw new ArgumentException(situation),
        };

        // The situation's arguments come last. In the --data case the option is therefore given
        // twice, and the expected message needs the later value, the script file, to win. The
        // screenshot case conflicts with the --headless given here.
        var (exitCode, output) = SandboxProcess.Run(["--headless", "--frames", "1", "--data", data, .. arguments]);

        Assert.Equal(2, exitCode);
        Assert.Contains(reason, output);
        Assert.Equal(LastRunsLog, File.ReadAllText(LogPath));
    }

    [Fact]
    public void WithoutADisplayTheWindowSaysSoInOneLineAndExitsWithOne()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        // Both variables are removed so that the window fails to open even when the tests run on a
        // desktop; --headless is left out on purpose.
        var (exitCode, output) = SandboxProcess.Run(["DISPLAY", "WAYLAND_DISPLAY"], ["--frames", "1", "--data", data]);

        Assert.Equal(1, exitCode);
        Assert.Contains("The window could not be opened: there is no display. Run with --headless to play without one.", output);
        // Stack trace lines start with this text, so its absence shows that the failure was
        // reported as a message.
        Assert.DoesNotContain("   at ", output);
        Assert.DoesNotContain("Exception", output);
    }

    [Fact]
    public void ASecondInstanceOnTheSameDataFolderSaysSoAndExitsWithOneBeforeWritingAnything()
    {
        // No --frames here: this instance has to stay alive while the second one tries the folder.
        // Disposing a Process does not end it, hence the Kill in the finally block.
        using var first = SandboxProcess.Start("--headless", "--scene", "Lab", "--data", data);
        try
        {
            // The planted log lacks this text, so the wait ends only once the first instance has
            // written its own log, and by then it holds the folder.
            Assert.True(SpinWait.SpinUntil(() => ReadShared(LogPath).Contains("'Lab' loaded", StringComparison.Ordinal), TimeSpan.FromMinutes(1)),
                "the first instance never loaded its scene");
            var firstLog = ReadShared(LogPath);

            var (exitCode, output) = SandboxProcess.Run("--headless", "--frames", "5", "--scene", "Lab", "--data", data);

            Assert.Equal(1, exitCode);
            Assert.Contains($"Another instance of the game is using the data folder {data}", output);
            // A prefix check, not equality, because the first instance is still running and may
            // have added lines since.
            Assert.StartsWith(firstLog, ReadShared(LogPath));
        }
        finally
        {
            first.Kill();
            // Kill only requests the end; waiting makes sure the process is gone before the next
            // start uses the folder.
            first.WaitForExit();
        }

        // A killed instance holds nothing: the next start runs.
        Assert.Equal(0, SandboxProcess.Run("--headless", "--frames", "5", "--scene", "Lab", "--data", data).ExitCode);
    }

    [Theory]
    [InlineData("log.txt is a folder", "cannot be opened")]
    [InlineData("the data folder cannot be made", "cannot be written")]
    public void AFolderOrLogThatCannotBeWrittenStillPlays(string situation, string said)
    {
        var folder = data;
        if (situation == "log.txt is a folder")
        {
            File.Delete(LogPath);
            // A folder in the log's place makes opening the log as a file fail.
            Directory.CreateDirectory(LogPath);
        }
        else
        {
            // The parent of this path is the log, a plain file, so no folder can be created below
            // it.
            folder = Path.Combine(LogPath, "data");
        }

        var (exitCode, output) = SandboxProcess.Run("--headless", "--frames", "30", "--scene", "1", "--offline", "--data", folder);

        Assert.Equal(0, exitCode);
        // Exactly one output line may mention the problem; a warning repeated per frame would fail
        // here.
        Assert.Single(output.Split('\n'), line => line.Contains(said, StringComparison.Ordinal));
        Assert.Contains("Ran 30 frames.", output);
    }

    /// <summary>The text of a file another process is writing.</summary>
    private static string ReadShared(string path)
    {
        try
        {
            // The sharing flags accept the game's open write handle; a stricter mode could make
            // the open fail on Windows while the game is logging.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }
}
