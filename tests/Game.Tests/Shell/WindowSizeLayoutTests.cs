/*
 * Lays out the start menu, its popups and the sandbox at several window sizes and checks the
 * resulting screen rectangles. Start sets the size, launches a scene and lets it run for half a
 * second before anything is measured. Two checks do the work: one wants a rectangle inside the
 * window, the other wants no two rectangles in a list to overlap. Both allow half a unit, so
 * rounding and touching edges do not count as errors.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class WindowSizeLayoutTests : IDisposable
{
    /// <summary>
    /// The screen size is static and would carry over into other tests, so it is remembered here
    /// and put back in Dispose.
    /// </summary>
    private readonly Vector2 screenBefore = Camera.ScreenSize;
    private GameFixture? game;

    public void Dispose()
    {
        Camera.ScreenSize = screenBefore;
        game?.Dispose();
    }

    public static TheoryData<int, int> WindowSizes => new()
    {
        { 640, 480 }, { 720, 720 }, { 1600, 600 }, { 480, 640 }, { 1280, 720 }, { 2560, 1080 },
    };

    private void Start(int scene, int width, int height)
    {
        // Has to come before the fixture and the launch, so that the scene is built for this size.
        Camera.ScreenSize = new Vector2(width, height);
        game = new GameFixture();
        game.Launch(scene);
        game.Host.RunSeconds(0.5f);
    }

    private static RectF RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    private static void AssertOnScreen(RectF rect, string what)
    {
        var screen = Camera.ScreenSize;
        Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= screen.X + 0.5f && rect.YMax <= screen.Y + 0.5f,
            $"{what} at {rect} leaves the {screen.X}×{screen.Y} window");
    }

    private static void AssertApart(IReadOnlyList<(string Name, RectF Rect)> parts)
    {
        // Starting j at i + 1 compares each pair once and never a part with itself.
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var (a, b) = (parts[i].Rect, parts[j].Rect);
                // Two parts overlap only if they cross by more than 0.5 on both axes. If a ends at
                // x = 100 and b starts at 99.6, they count as apart, since 99.6 is not below 99.5.
                var overlap = a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
                Assert.False(overlap, $"{parts[i].Name} {a} overlaps {parts[j].Name} {b} at {Camera.ScreenSize}");
            }
    }

    /// <summary>
    /// Leaves out buttons under a hidden parent; they may still have a rectangle but cannot be seen
    /// or pressed.
    /// </summary>
    private static List<(string Name, RectF Rect)> ActiveButtonsOn(string canvas) =>
        GameObject.Find(canvas)!.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => (b.Name, b.RectTransform.ScreenRect))
            .ToList();

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheStartMenuKeepsEveryControlOnScreenAndItsPartsApart(int width, int height)
    {
        Start(0, width, height);
        // Taken before the map menu opens, when a different set of buttons may be active. The
        // lists after EnterMapMenu are gathered anew for the same reason.
        AssertApart(ActiveButtonsOn("MenuCanvas").Append(("Title", RectOf("Title"))).ToList());
        game!.EnterMapMenu();

        foreach (var (name, rect) in ActiveButtonsOn("MenuCanvas")) AssertOnScreen(rect, name);
        AssertApart([("Title", RectOf("Title")), ("Maps", RectOf("Maps 1")), ("Previous", RectOf("Previous")), ("Next", RectOf("Next")), ("Play", RectOf("Play"))]);
        // Only the Btn buttons are compared with the title here; Previous, Next and Play were
        // already checked against it and each other in the list above.
        AssertApart(ActiveButtonsOn("MenuCanvas").Where(b => b.Name.StartsWith("Btn", StringComparison.Ordinal)).Append(("Title", RectOf("Title"))).ToList());
    }

    /// <summary>Each popup of the start menu, opened by the buttons named, keeps its panel and its buttons on screen.</summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryPopupOfTheStartMenuStaysOnScreen(int width, int height)
    {
        Start(0, width, height);
        // Each text is a chain of clicks, and the popup left after the last one is measured.
        foreach (var presses in (string[])["BtnDailyGift", "BtnStartSetting", "BtnStartSetting BtnRateGame", "BtnStartSetting BtnBirthYear", "BtnStart BtnRateUs"])
        {
            // A fresh launch for each chain keeps the previous popup from being found below, where
            // Single throws unless exactly one exists.
            game!.Launch();
            game.Host.RunFrame();
            foreach (var name in presses.Split(' '))
            {
                game.Click(name);
                // Lets the popup opened by this click appear before the next name in the chain is
                // looked up.
                game.Host.RunFrame();
            }
            var popup = EngineObject.FindObjectsByType<ModalPopup>().Single();
            AssertOnScreen(popup.Panel!.ScreenRect, presses);
            foreach (var button in popup.GetComponentsInChildren<Button>()) AssertOnScreen(button.RectTransform.ScreenRect, presses + " " + button.Name);
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void TheSandboxKeepsTheHudAndEveryItemBarButtonOnScreenAndApart(int width, int height)
    {
        Start(1, width, height);

        var hud = ActiveButtonsOn("HUD");
        var controller = ItemBarController.Instance!;
        // The erase button is not among the categories, so it is added by hand to complete the
        // bar.
        var bar = controller.ItemCategories.Select(c => c.button!).Append(controller.EraseButton!)
            .Select(b => (b.Name, b.GetComponent<RectTransform>()!.ScreenRect))
            .ToList();
        foreach (var (name, rect) in hud.Concat(bar)) AssertOnScreen(rect, name);
        // The HUD and the item bar are each checked within themselves; an overlap between the two
        // groups would not fail this test.
        AssertApart(hud);
        AssertApart(bar);
    }
}
