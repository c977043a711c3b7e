/*
 * Runs the sandbox with the tutorial not yet seen and reads which page is showing after given
 * stretches of game time. Most tests begin with Start, which builds the scene and confirms that
 * page 0 is open; closing it then gives a clean state for testing later openings. Pages are opened
 * by the first-start timer, by the Help button or by a request with a delay in seconds. Stored
 * flags in PlayerPrefs decide whether an automatic opening happens again.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>The sandbox's tutorial on a first start: when it opens by itself, its pages, its close, the first-use pages and the native ads' touch areas.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Filled by Start. It stays null in the test that launches its own GameFixture, which is why
    /// Dispose allows for null.
    /// </summary>
    private SandboxScene? sandbox;

    public void Dispose() => sandbox?.Dispose();

    /// <summary>
    /// Looked up on each use and not kept, so that after Reset the helpers read whichever
    /// controller is then current.
    /// </summary>
    private static TutorialController Tutorial => TutorialController.instance!;
    private static bool Shown => Tutorial.tutorialPanel!.ActiveSelf;

    /// <summary>The page shown, or -1 when the overlay is hidden.</summary>
    private static int Page => Shown ? Array.FindIndex(Tutorial.tutorialObjects, p => p.ActiveSelf) : -1;

    /// <summary>
    /// Zero and -1 both count as not yet closed; the stored 1 is what keeps the tutorial shut.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void TheTutorialOpensPageZeroOneSecondInUntilItHasBeenClosedOnce(int stored, bool opens)
    {
        using var game = new GameFixture(tutorialSeen: false);
        PlayerPrefs.SetInt(TutorialController.TutorialKey, stored);
        game.Launch(GameConst.gamePlaySceneIndex);
        // The page is still hidden at 0.9 s and open at 1.1 s, which brackets the one-second
        // delay. The further 3 s show that it neither closes by itself nor opens late.
        game.Host.RunSeconds(0.9f);
        Assert.Equal(-1, Page);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(opens ? 0 : -1, Page);
        game.Host.RunSeconds(3);
        Assert.Equal(opens ? 0 : -1, Page);
    }

    [Fact]
    public void ClosingStoresTheFlagSoTheNextSandboxDoesNotOpenIt()
    {
        Start();
        sandbox!.Game.Click("BtnTutorialClose");
        Assert.Equal(-1, Page);
        Assert.Equal(1, PlayerPrefs.GetInt(TutorialController.TutorialKey));
        Assert.False(Tutorial.cameraObject!.ActiveSelf);

        sandbox.Game.Click("Reset");
        Assert.True(sandbox.Game.RunUntilSettled());
        // Longer than the one-second delay, so a page that wrongly opened by itself would be up by
        // now. Help ignores the stored flag and still opens page 0.
        sandbox.Host.RunSeconds(2);
        Assert.Equal(-1, Page);
        sandbox.Game.Click("Help");
        Assert.Equal(0, Page);
    }

    /// <summary>Presses from page 0 of three (N next, P prev, H help, 2 the item bar's page 2) and the page each shows.</summary>
    [Theory]
    [InlineData("N N N", "1 2 0")]
    [InlineData("P P", "2 1")]
    [InlineData("2 N", "2 1")]
    [InlineData("N N H N", "1 2 0 0")]
    public void NextAndPrevWrapAroundTheThreePages(string presses, string pages)
    {
        Start();
        var seen = new List<int>();
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "N": Tutorial.Next(); break;
                case "P": Tutorial.Prev(); break;
                case "H": sandbox!.Game.Click("Help"); break;
                default:
                    // Shows page 2 without moving the position that Next and Prev step from. In "2
                    // N" that position is still 0, so Next goes to page 1. Help behaves alike:
                    // after "N N" the position is 2, Help shows page 0, and the next N wraps from
                    // 2 to 0.
                    Tutorial.OpenTutorialIndex(2, 0);
                    sandbox!.Host.RunFrame();
                    break;
            }
            seen.Add(Page);
        }
        Assert.Equal(pages, string.Join(' ', seen));
        Assert.Equal(3, Tutorial.markers.Length);
        // Collects the index of each marker with the selected sprite; the list must hold just the
        // page on show.
        Assert.Equal([Page], Tutorial.markers.Select((m, i) => (m, i)).Where(x => x.m.Sprite == Tutorial.selectedMarker).Select(x => x.i));
    }

    [Fact]
    public void WhileOpenTheNativeAdsAreasAreOffAndARequestStillWaitingAtTheCloseShowsTheOverlayAgain()
    {
        Start();
        sandbox!.Game.Click("BtnTutorialClose");
        var ad = new GameObject("Native ad");
        ad.AddComponent<NativeAdsItem>();
        var area = new GameObject("Area", ad.Transform).AddComponent<AdTouchArea>();
        sandbox.Host.RunFrame();

        // Asks for page 2 in 2 s. The ad areas go off and the camera object on at once, before the
        // page appears.
        Tutorial.OpenTutorialIndex(2, 2);
        Assert.False(area.Enabled);
        Assert.True(Tutorial.cameraObject!.ActiveSelf);
        sandbox.Host.RunSeconds(1);
        Tutorial.CloseTut();
        Assert.True(area.Enabled);
        // With the 1 s before the close this makes 2.1 s, so the waiting request comes due after
        // the close. Page 2 appears, but the areas and the camera object keep the state that the
        // close gave them.
        sandbox.Host.RunSeconds(1.1f);

        Assert.Equal(2, Page);
        Assert.True(area.Enabled);
        Assert.False(Tutorial.cameraObject.ActiveSelf);
    }

    /// <summary>
    /// With pages 0 to 2, these are the nearest numbers outside the range on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void APageTheTutorialDoesNotHaveIsLoggedAndIgnored(int page)
    {
        Start();
        sandbox!.Game.Click("BtnTutorialClose");
        using var log = new LogCapture();
        Tutorial.OpenTutorialIndex(page, 0);
        sandbox.Host.RunFrames(2);
        Assert.Equal(-1, Page);
        Assert.Equal(1, log.Count(LogLevel.Warning, $"no page {page}"));
    }

    /// <summary>The first spawn of a category's entry, the page it opens 2 s later, and its stored flag.</summary>
    [Theory]
    [InlineData(itemCategories.Stabbing, FirstUseHints.StabbingKey, 2)]
    [InlineData(itemCategories.Firearrms, FirstUseHints.FirearmKey, 1)]
    [InlineData(itemCategories.Explosives, null, -1)]
    public void TheFirstSpawnOfABladeOrAFirearmOpensItsPageTwoSecondsLater(itemCategories category, string? key, int page)
    {
        Start();
        sandbox!.Game.Click("BtnTutorialClose");

        Spawn(category);
        sandbox.Host.RunSeconds(1.5f);
        Assert.Equal(-1, Page);
        sandbox.Host.RunSeconds(0.5f);
        Assert.Equal(page, Page);
        // The Explosives row ends here, because that category has neither a page nor a flag to
        // check.
        if (key == null) return;
        Assert.Equal(1, PlayerPrefs.GetInt(key));

        sandbox.Game.Click("BtnTutorialClose");
        Spawn(category);
        // Runs past the 2 s delay, so a second hint would have shown; the stored flag holds it
        // back.
        sandbox.Host.RunSeconds(2.5f);
        Assert.Equal(-1, Page);
    }

    private void Start()
    {
        sandbox = new SandboxScene(tutorialSeen: false);
        sandbox.Host.RunSeconds(0.7f);
        Assert.Equal(0, Page);
    }

    /// <summary>
    /// Uses the pistol's entry for each category and overwrites only its category, so the hint can
    /// depend on nothing else. The entry is selected, placed by a tap in open air and then
    /// deselected.
    /// </summary>
    private void Spawn(itemCategories category)
    {
        var entry = SandboxScene.EntryOf(Game.Items.ItemsContent.Pistol);
        entry.itemCategories = category;
        sandbox!.Bar.SetCurrentSelectedItem(entry);
        sandbox.Touches.Tap(sandbox.Host, sandbox.Screen(sandbox.OpenAir + new Vector2(0, 1)));
        sandbox.Bar.ClearSelected();
    }
}
