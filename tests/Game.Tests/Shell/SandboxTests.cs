/*
 * Plays the sandbox scene as a user would and checks what the player and the analytics see: the
 * chosen map, the HUD, Reset, Home and the hide button. StartSandbox stores the map choice,
 * launches scene 1 and runs two frames, and the caller owns the returned fixture and disposes it.
 * The tests then press buttons by name through the fixture and read the result from the scene, the
 * HUD texts or the logged events.
 */
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SandboxTests
{
    private static GameFixture StartSandbox(int map)
    {
        var game = new GameFixture();
        // Written after the fixture exists and before the launch, which reads the choice while
        // building the scene.
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, map);
        game.Launch(1);
        game.Host.RunFrames(2);
        return game;
    }

    [Theory]
    [InlineData(0, -9.81f)]
    [InlineData(2, -6.867f)]
    [InlineData(5, -9.81f)]
    public void TheSandboxShowsOnlyTheChosenMapWithItsGravity(int map, float gravity)
    {
        using var game = StartSandbox(map);
        var roots = GameObject.Find("Maps")!.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(6, roots.Count);
        // All six map roots exist at once, and the choice shows in which one is active. Comparing
        // the whole list fails both for a wrong map and for a second active one.
        Assert.Equal([$"Map {map}"], roots.Where(r => r.ActiveSelf).Select(r => r.Name));
        Assert.Equal(gravity, Physics2D.Gravity.Y, 3);
        Assert.Equal(0, Physics2D.Gravity.X);
        Assert.Equal(map.ToString(), game.Analytics.Named("level_start").Single()["level"]);
    }

    [Theory]
    [InlineData(5, 10f)]
    [InlineData(4, SandboxSceneBuilder.DefaultCameraSize)]
    [InlineData(3, SandboxSceneBuilder.DefaultCameraSize)]
    public void OnlyTheHarbourCitySetsTheCameraSize(int map, float size)
    {
        using var game = StartSandbox(map);
        Assert.Equal(size, Camera.Main!.OrthographicSize);
    }

    [Fact]
    public void StartedDirectlyTheSandboxHasItsServicesAndNoOverlay()
    {
        using var game = StartSandbox(1);
        Assert.NotNull(Loading.Instance);
        Assert.NotNull(SoundPlayer.Instance);
        Assert.NotNull(InitData.instance);
        Assert.NotNull(Game.Services.GoogleFirebase.instance);
        Assert.False(game.OverlayShown);
        // Reset loads the same scene again, so the build index is still 1 once things settle.
        game.Click("Reset");
        Assert.True(game.RunUntilSettled());
        Assert.Equal(1, game.Active.BuildIndex);
        Assert.Single(game.Analytics.Named("Click_button"), e => e["Button_id"] == "Reset");
    }

    [Fact]
    public void TheHudShowsTheStoredCoinTotal()
    {
        using var game = new GameFixture();
        // Set before the launch, so the HUD has to pick up the stored value while starting, with
        // no change event to prompt it.
        GameReferences.currentCoin = 250;
        game.Launch(1);
        game.Host.RunFrames(2);
        Assert.Equal("250", UIController.Instance!.currentCoinText!.Content);
    }

    [Fact]
    public void TheCharacterCountFollowsTheRagdollsAndADoubleReportStandsTwice()
    {
        using var game = StartSandbox(0);
        var hud = UIController.Instance!;
        var ragdolls = Enumerable.Range(0, 3).Select(i => new GameObject($"ragdoll {i}").AddComponent<RagdollController>()).ToList();
        foreach (var r in ragdolls) hud.UpdateActorCount!(r, true);
        Assert.Equal("Character: 3/5", hud.characterCountText!.Content);

        // The list accepts the same ragdoll twice: 3 entries become 4, and one removal brings them
        // back to 3. Taking out ragdoll 1 then leaves 2, although ragdoll 0 has been reported gone
        // once.
        hud.UpdateActorCount!(ragdolls[0], true);
        hud.UpdateActorCount!(ragdolls[0], false);
        Assert.Equal(3, hud.currentCharacter.Count);
        hud.UpdateActorCount!(ragdolls[1], false);
        Assert.Equal("Character: 2/5", hud.characterCountText.Content);
    }

    [Fact]
    public void ResetReportsTheWholeSecondsEmptiesTheLiveItemsAndReloadsAtOnce()
    {
        using var game = StartSandbox(3);
        var emptied = 0;
        void OnReset() => emptied++;
        UIController.ResetRequested += OnReset;
        try
        {
            // A fraction above one half tells truncation from rounding: 95.7 must be reported as
            // 95, not 96.
            UIController.Instance!.levelPlayedTime = 95.7f;
            var before = UIController.Instance;
            game.Click("Reset");
            // Checked before the test runs any frames of its own, so the event has to be raised by
            // the click itself and exactly once.
            Assert.Equal(1, emptied);
            var passed = game.Analytics.Named("level_passed").Single();
            Assert.Equal("3", passed["level"]);
            Assert.Equal("95", passed["time_spent"]);
            Assert.True(game.Host.RunUntil(() => UIController.Instance != before && UIController.Instance != null, 30));
        }
        finally
        {
            // The event is static, so a handler left attached would outlive this test and be
            // called by resets in others.
            UIController.ResetRequested -= OnReset;
        }
    }

    [Fact]
    public void HomeAsksFirstAndTheConfirmationShowsZeroPerCentForASecond()
    {
        using var game = StartSandbox(0);
        game.Click("Home");
        Assert.True(GameObject.Find("BackDialog") != null);
        game.Host.RunFrame();
        // Asking to leave must not count as leaving: the level is not reported as passed while the
        // dialog is open.
        Assert.Empty(game.Analytics.Named("level_passed"));

        game.Click("BtnYes");
        // Stops just short of one second, where the overlay still reads 0% and the sandbox is
        // still the active scene.
        game.Host.RunSeconds(0.9f);
        Assert.True(game.OverlayShown);
        Assert.Equal("0%", game.PercentText);
        Assert.Equal(1, game.Active.BuildIndex);
        Assert.True(game.RunUntilSettled());
        Assert.Equal(0, game.Active.BuildIndex);
    }

    [Fact]
    public void TheHideButtonHidesTheHudPartsAndShowsThemAgain()
    {
        using var game = StartSandbox(0);
        game.Click("HideUI");
        // The null result shows that Find skips hidden objects, so presence here stands for
        // visibility.
        Assert.Null(GameObject.Find("Reset"));
        game.Click("HideUI");
        Assert.NotNull(GameObject.Find("Reset"));
    }
}
