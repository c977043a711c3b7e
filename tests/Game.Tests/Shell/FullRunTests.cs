/*
 * Plays one whole session through the buttons a player would press: choose a map, play it, go
 * home, then start the game again. Both launches share one data folder, and that folder is the
 * link that lets the second see what the first stored.
 */
using Engine;

namespace Game.Tests.Shell;

public sealed class FullRunTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so saved choices cannot leak between runs.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sandbox-run-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ChoosingMapTwoPlaysItWithLightGravityAndTheChoiceOutlivesARelaunch()
    {
        using (var game = new GameFixture(dataFolder: folder))
        {
            game.Launch();
            Assert.True(game.OverlayShown);
            Assert.True(game.RunUntilSettled());
            Assert.Equal(0, game.Active.BuildIndex);

            game.EnterMapMenu();
            game.Click("Next");
            game.Click("Previous");
            game.Click("Map 2");
            Assert.Equal(2, PlayerPrefs.GetInt("CURRENT_MAP"));
            game.Click("Play");
            Assert.True(game.OverlayShown);
            Assert.True(game.RunUntilSettled());

            Assert.Equal(1, game.Active.BuildIndex);
            Assert.Equal("SampleScene", game.Active.Name);
            // Filters on each child's own active flag, so a second map left switched on would fail
            // the comparison.
            var shown = GameObject.Find("Maps")!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name);
            Assert.Equal(["Map 2"], shown);
            Assert.Equal(-6.867f, Physics2D.Gravity.Y, 3);
            Assert.Contains(game.Analytics.Named("level_start"), e => e["level"] == "2");

            game.Click("Home");
            game.Host.RunFrame();
            game.Click("BtnYes");
            Assert.True(game.RunUntilSettled());
            Assert.Equal(0, game.Active.BuildIndex);
            Assert.Contains(game.Analytics.Named("level_passed"), e => e["level"] == "2");
        }
        // The first game is disposed at the end of its block, before this one opens the same
        // folder.
        using var relaunch = new GameFixture(dataFolder: folder);
        relaunch.Launch();
        Assert.True(relaunch.RunUntilSettled());
        Assert.Equal(2, PlayerPrefs.GetInt("CURRENT_MAP"));
        Assert.True(EngineObject.FindObjectsByType<Game.Shell.ChoiseMapButton>(includeInactive: true).Single(b => b.mapIndex == 2).IsShownSelected);
    }
}
