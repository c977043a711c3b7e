/*
 * Covers the properties panel of edit mode: which event a selection raises, which buttons show,
 * where the panel opens and when the selection empties. Most tests make objects, run a frame, call
 * Stop to enter edit mode and then Select. The constructor hooks the panel's five kind events to
 * one shared list, which tests compare whole, so a surplus or repeated event fails as well as a
 * missing one.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class SelectPanelTests : IDisposable
{
    private readonly EditScene scene = new();
    private readonly List<string> raised = [];

    public SelectPanelTests()
    {
        // The listeners are attached before a test selects anything, so the list holds each event
        // from the first selection on.
        var panel = scene.Panel;
        panel.OnBodyInteractive.AddListener(() => raised.Add("body"));
        panel.OnRangedInteractive.AddListener(() => raised.Add("ranged"));
        panel.OnMeleeInteractive.AddListener(() => raised.Add("melee"));
        panel.OnBuildInteractive.AddListener(() => raised.Add("build"));
        panel.OnCommonInteractive.AddListener(() => raised.Add("common"));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Items are left out when the kind is decided. One remaining kind raises its own event, while
    /// two different kinds, or items alone, raise the common one.
    /// </summary>
    public static TheoryData<string[], string> Selections => new()
    {
        { ["limb", "limb"], "body" },
        { ["limb", "item"], "body" },
        { ["gun"], "ranged" },
        { ["gun", "item"], "ranged" },
        { ["melee"], "melee" },
        { ["limb", "gun"], "common" },
        { ["gun", "melee"], "common" },
        { ["item"], "common" },
    };

    private SelectableObject Make(string kind, int i)
    {
        // Spreads the objects 2 units apart from x -4, so index 1 lands at -2. A name that is not
        // listed gives a two-body item.
        var at = new Vector2(i * 2 - 4, 0);
        return kind switch
        {
            "limb" => EditScene.Selectable<SelectableObject>(at),
            "gun" => EditScene.Gun(at),
            "melee" => EditScene.Blade(at),
            _ => EditScene.TwoBodyItem(at),
        };
    }

    [Theory]
    [MemberData(nameof(Selections))]
    public void TheKindEventFollowsTheExactClassesOfTheSelectionAndItemsDoNotCount(string[] kinds, string expected)
    {
        var objects = kinds.Select(Make).ToArray();
        scene.Host.RunFrame();
        scene.Stop();

        scene.Select(objects);

        // Exactly one event may be raised, however many objects are selected.
        Assert.Equal([expected], raised);
        Assert.True(scene.Panel.selectPanel!.ActiveSelf);
    }

    [Fact]
    public void TheButtonsShownFollowTheKind()
    {
        var limb = Make("limb", 0);
        var gun = Make("gun", 1);
        scene.Host.RunFrame();
        scene.Stop();
        var panel = scene.Panel;

        scene.Select(limb);
        Assert.True(panel.healthButton!.GameObject.ActiveSelf);
        Assert.False(panel.fireRateButton!.GameObject.ActiveSelf);
        scene.Select(gun);
        Assert.False(panel.healthButton.GameObject.ActiveSelf);
        Assert.True(panel.fireRateButton.GameObject.ActiveSelf);
        // A mixed selection loses the buttons special to either kind and keeps scale, which suits
        // both.
        scene.Select(limb, gun);
        Assert.False(panel.healthButton.GameObject.ActiveSelf || panel.fireRateButton.GameObject.ActiveSelf);
        Assert.True(panel.scaleButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// X is held to -500..500 and Y to 0..100, each on its own: (-900, -200) becomes (-500, 0),
    /// while (10, 400) keeps its X and becomes (10, 100).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(700, 50, 500, 50)]
    [InlineData(-900, -200, -500, 0)]
    [InlineData(10, 400, 10, 100)]
    public void TheSelectPanelStaysWithinItsPlace(float x, float y, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY), PropertiesPanelController.ClampPanelPosition(new Vector2(x, y)));

    [Fact]
    public void TheSelectPanelOpensAboveTheSelectionClampedToTheScreensMiddleBand()
    {
        // The camera shows ±8.9 × ±5 units on a 1280 × 720 screen: 72 pixels a unit.
        var right = Make("item", 0);
        // At 72 pixels a unit this is (612, -288), outside the band on both axes, so the panel
        // ends at (500, 0).
        right.Transform.Position = new Vector3(8.5f, -4, 0);
        var middle = Make("item", 1);
        // This one maps to (72, 36), inside the band, so the panel opens there unclamped.
        middle.Transform.Position = new Vector3(1, 0.5f, 0);
        scene.Host.RunFrame();
        scene.Stop();
        var rect = scene.Panel.selectPanel!.GetComponent<Engine.UI.RectTransform>()!;

        scene.Select(right);
        Assert.Equal(new Vector2(500, 0), rect.AnchoredPosition);
        scene.Select(middle);
        Assert.Equal(72, rect.AnchoredPosition.X, 1);
        Assert.Equal(36, rect.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheRotationEditorLetsPhysicsRunAndTheSelectPanelFreezesItAgain()
    {
        var thing = Make("item", 0);
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(thing);

        scene.Panel.Rotate();
        Assert.False(Physics2D.IsHeld);
        Assert.True(scene.Panel.rotationPanel!.ActiveSelf);
        Assert.False(scene.Panel.selectPanel!.ActiveSelf);

        // Gives the body a speed while physics runs. Going back to the select panel must zero it
        // as well as hold physics, or the thing would fly off once the hold ends.
        thing.rigid!.Velocity = new Vector2(3, 0);
        scene.Panel.ShowSelectPanel();
        Assert.True(Physics2D.IsHeld);
        Assert.Equal(Vector2.Zero, thing.rigid.Velocity);
        Assert.False(scene.Panel.rotationPanel.ActiveSelf);
    }

    [Fact]
    public void DestroyedObjectsLeaveTheSelectionBeforeThePanelShows()
    {
        var kept = Make("item", 0);
        var gone = Make("item", 1);
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(kept, gone);

        // Destroys one object and runs a frame before the panel is shown again, which must then
        // drop the dead entry and keep the other.
        EngineObject.Destroy(gone.GameObject);
        scene.Host.RunFrame();
        scene.Panel.ShowSelectPanel();
        Assert.Equal([kept], scene.Panel.currentSelectedObjects);

        EngineObject.Destroy(kept.GameObject);
        scene.Host.RunFrame();
        // With no object left the panel stays closed instead of opening on an empty selection.
        scene.Panel.ShowSelectPanel();
        Assert.False(scene.Panel.selectPanel!.ActiveSelf);
    }

    [Fact]
    public void ClosingTheSelectPanelEmptiesTheSelectionAndLeavingEditModeToo()
    {
        var thing = Make("item", 0);
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(thing);

        scene.Panel.CloseProperties();
        Assert.Empty(scene.Panel.currentSelectedObjects);
        Assert.False(thing.selectedVisible!.ActiveSelf);

        scene.Select(thing);
        // Stop is a toggle: the first call entered edit mode and this one leaves it.
        scene.Stop();
        Assert.Empty(scene.Panel.currentSelectedObjects);
        Assert.False(scene.Panel.selectPanel!.ActiveSelf);
    }

    [Fact]
    public void InBuildModeThePanelRaisesOnlyTheBuildEvent()
    {
        var thing = Make("gun", 0);
        scene.Host.RunFrame();
        // Sets the static flag directly instead of entering edit mode. The same gun would
        // otherwise raise the ranged event.
        PropertiesPanelController.buildingActive = true;
        scene.Select(thing);
        Assert.Equal(["build"], raised);
    }

    [Fact]
    public void ControlHidesTheStopButtonAndAfterControlTheRopeElementsStayHidden()
    {
        var panel = scene.Panel;
        var rope = new GameObject("Rope button");
        panel.ropeElement = [rope];

        // Each step calls both methods with the same value, false while control is on and true
        // when it ends.
        panel.HideUIWhenControl(false);
        panel.HideUIInControl(false);
        Assert.False(panel.stopButton!.GameObject.ActiveSelf);
        Assert.False(PropertiesPanelController.isHideUiCtrl);

        panel.HideUIWhenControl(true);
        panel.HideUIInControl(true);
        Assert.True(panel.stopButton.GameObject.ActiveSelf);
        Assert.True(PropertiesPanelController.isHideUiCtrl);
        // The rope element does not come back with the stop button, though both calls were given
        // true.
        Assert.False(rope.ActiveSelf);
    }
}
