/*
 * Checks DataFolder, which maps relative names to files under one root, refuses names that lead
 * out of it and writes files whole. Each test has a root of its own under the system's temporary
 * folder, which appears on disk only when something is written and is deleted afterwards. The last
 * test covers how the root is chosen from option, environment variable and platform default.
 */
namespace Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "sandbox-data-" + Guid.NewGuid().ToString("N"));
    private readonly DataFolder folder;

    public DataFolderTests() => folder = new DataFolder(root);

    public void Dispose()
    {
        // Tests that only check refused names never create the root, and deleting a missing folder
        // would throw.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The second name goes down one folder and up two, so looking only at its beginning would miss
    /// it. The backslash form must be refused on systems where it is no separator too, and blank
    /// names name no file.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("builds/../../escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("  ")]
    public void NamesThatLeaveTheFolderAreRejected(string name)
    {
        Assert.Throws<ArgumentException>(() => folder.PathOf(name));
        Assert.Throws<ArgumentException>(() => folder.WriteText(name, "x"));
        // A refused name throws on reading as well, which keeps it apart from a missing file, for
        // which ReadText returns null.
        Assert.Throws<ArgumentException>(() => folder.ReadBytes(name));
    }

    /// <summary>
    /// The temporary path is rooted in the style of the running system, for example with a drive
    /// letter on Windows, which the fixed names above do not cover.
    /// </summary>
    [Fact]
    public void RootedPathsOfThisPlatformAreRejected() =>
        Assert.Throws<ArgumentException>(() => folder.PathOf(Path.Combine(Path.GetTempPath(), "x.txt")));

    [Fact]
    public void BytesAndTextRoundTripAndSubFoldersAreMadeOnWrite()
    {
        // Constructing a DataFolder creates nothing; the first write makes both the root and the
        // subfolder.
        Assert.False(Directory.Exists(root));
        folder.WriteBytes("builds/RectangleScreenshot_0.png", new byte[] { 1, 2, 3 });
        folder.WriteText("notes.txt", "héllo");

        Assert.Equal(new byte[] { 1, 2, 3 }, folder.ReadBytes("builds/RectangleScreenshot_0.png"));
        Assert.Equal("héllo", folder.ReadText("notes.txt"));
        Assert.Null(folder.ReadText("missing.txt"));
        Assert.True(folder.Delete("notes.txt"));
        Assert.False(folder.Exists("notes.txt"));
        // Delete tells whether there was a file, so the second call returns false instead of
        // throwing.
        Assert.False(folder.Delete("notes.txt"));
    }

    [Fact]
    public void AFailedWriteLeavesNoTemporaryFile()
    {
        // A folder already has the target's name, so the write must fail at the latest when the
        // file is put in place. The listing then shows that no temporary file stayed behind.
        Directory.CreateDirectory(Path.Combine(root, "taken"));
        Assert.ThrowsAny<IOException>(() => folder.WriteText("taken", "x"));
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName));
    }

    [Fact]
    public void TheOptionWinsOverTheEnvironmentWhichWinsOverThePlatformFolder()
    {
        // The variable is shared by the whole process, so its value is kept here and restored in
        // the finally block.
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, "/from/environment");
            Assert.Equal("/from/option", DataFolder.Resolve("/from/option"));
            Assert.Equal("/from/environment", DataFolder.Resolve(null));

            // Setting null removes the variable, which leaves only the platform folder.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            var platform = DataFolder.Resolve(null);
            Assert.Equal(DataFolder.ApplicationFolderName, Path.GetFileName(platform));
            Assert.True(Path.IsPathRooted(platform));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before);
        }
    }
}
