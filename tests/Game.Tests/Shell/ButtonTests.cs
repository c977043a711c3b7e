/*
 * Tests the shell's buttons and the small menu controls built on them: click reporting, callbacks,
 * selected looks, page arrows and the map choice. The constructor puts a recording analytics
 * service into the platform and adds the component that reports to it, so the tests can read
 * reports back by event name. Buttons are assembled in code on a headless host and pressed through
 * their Button component, the way a real click reaches them.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingAnalytics analytics = new();

    public ButtonTests()
    {
        // Replaced before the reporting component is added and before any click, so no report goes
        // to the default service.
        ServicePlatform.Current.Analytics = analytics;
        new GameObject("Services").AddComponent<GoogleFirebase>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The image and the button are added before the tested component, so it finds both on its
    /// object from the start.
    /// </summary>
    private static T MakeButton<T>(string name) where T : ButtonClick, new()
    {
        var go = new GameObject(name);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        return go.AddComponent<T>();
    }

    private static void Press(Component button) => button.GetComponent<Button>()!.Click();

    [Fact]
    public void AClickIsReportedByObjectNameBeforeTheCallbackAndThenTheSceneReactionsRun()
    {
        var home = MakeButton<ButtonClick>("Home");
        var steps = new List<string>();
        // The text records how many reports exist at the moment the callback runs. "1 report"
        // proves that the click was reported first; the other order would give 0.
        home.SetupButton(() => steps.Add($"callback after {analytics.Named("Click_button").Count()} report"), null);
        home.onClick.AddListener(() => steps.Add("reaction"));
        host.RunFrame();

        Press(home);

        Assert.Equal(["callback after 1 report", "reaction"], steps);
        Assert.Equal("Home", analytics.Named("Click_button").Single()["Button_id"]);
    }

    [Fact]
    public void SetupWithoutACallbackKeepsTheEarlierOne()
    {
        var button = MakeButton<ButtonClick>("Settings");
        var calls = 0;
        button.SetupButton(() => calls++, null);
        // Null must leave the stored callback alone. The count of 1 rules out both a cleared
        // callback (0) and one registered twice (2).
        button.SetupButton(null, null);
        host.RunFrame();
        Press(button);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASelectorWithoutALookImageShowsItsSpritesOnItsOwnImage()
    {
        var selector = MakeButton<UISelectedButtton>("Category");
        selector.normal = Sprite.FromTexture(new Texture2D(2, 2, "normal"));
        selector.selected = Sprite.FromTexture(new Texture2D(2, 2, "selected"));

        // The look changes within the call itself; no frame is run before the sprite is checked.
        selector.SetSelected();
        Assert.Same(selector.selected, selector.GetComponent<Image>()!.Sprite);
        selector.SetUnSelected();
        Assert.Same(selector.normal, selector.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void TwoPressesOfEitherArrowBringTheFirstPageBack()
    {
        var pages = new[] { new GameObject("page 1"), new GameObject("page 2") };
        pages[1].SetActive(false);
        // The component is passed in ready-made, so both pages are set before it is attached.
        var turner = new GameObject("menu").AddComponent(new RotateChildren { map1 = pages[0], map2 = pages[1] });

        turner.OnClickNext();
        Assert.Equal([false, true], pages.Select(p => p.ActiveSelf));
        // With two pages, next and previous do the same thing: after next shows page 2, previous
        // returns to page 1, and previous again shows page 2.
        turner.OnClickPre();
        Assert.Equal([true, false], pages.Select(p => p.ActiveSelf));
        turner.OnClickPre();
        Assert.Equal([false, true], pages.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void AMapButtonStoresItsMapAndIsTheOnlyOneHighlighted()
    {
        var menu = new GameObject("menu").AddComponent<MainScreen>();
        menu.choiseMapButtons = [.. Enumerable.Range(0, 6).Select(i => MakeButton<ChoiseMapButton>($"Map {i}"))];
        // Stored before the first frame, so the menu finds map 4 as the earlier choice when it
        // starts.
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, 4);
        host.RunFrame();
        Assert.Equal([4], menu.choiseMapButtons.Where(b => b.IsShownSelected).Select(b => b.mapIndex));

        Press(menu.choiseMapButtons[1]);

        Assert.Equal(1, PlayerPrefs.GetInt(MapChoice.CURRENT_MAP_SELECTED));
        // Comparing the complete list of highlighted indices also proves that map 4 lost its
        // highlight.
        Assert.Equal([1], menu.choiseMapButtons.Where(b => b.IsShownSelected).Select(b => b.mapIndex));
    }
}
