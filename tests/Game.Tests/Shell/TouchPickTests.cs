/*
 * Checks which collider the hub picks for a touch in the world, and what a double tap on a picked
 * limb does. Picks go through the hub's own lookup with a fixed circle, while double taps are
 * played as real touches over several frames. A limb leads to its ragdoll or titan through its
 * parent, and the hub then opens the control panel for that body. The remaining tests break one
 * condition at a time and expect that nothing opens.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Shell;

public sealed class TouchPickTests : IDisposable
{
    private readonly ShellScene scene = new();

    public TouchPickTests()
    {
        // Equal minimum and maximum fix the pick circle at radius 1, so the distances in the tests
        // can be worked out by hand.
        scene.Hub.minSelectRadius = 1f;
        scene.Hub.maxSelectRadius = 1f;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The hub takes screen positions, so the world point is converted first. The point handed back
    /// is in world units again and is zero when nothing is hit.
    /// </summary>
    private Collider2D? Pick(Vector2 world, out Vector2 point)
    {
        scene.Hub.GetColliderOnPoint(scene.Screen(world), out var collider, out point, Physics2D.DefaultRaycastLayers);
        return collider;
    }

    [Fact]
    public void EmptySpacePicksNothingAtTheOrigin()
    {
        Assert.Null(Pick(new Vector2(3, 3), out var point));
        Assert.Equal(Vector2.Zero, point);
    }

    [Fact]
    public void AColliderUnderTheTouchIsPickedAtOnce()
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero);
        scene.Host.RunFrame();
        Assert.Same(box, Pick(new Vector2(0.2f, 0.1f), out _)!.GameObject);
    }

    [Fact]
    public void WithinThePickCircleTheNearestOutlineWins()
    {
        var far = ShellFixtures.Place(ShellFixtures.Ball, new Vector2(-1.25f, 0));
        // The box centre is 0.9 away and its outline 0.4, which is the x expected of the returned
        // point. Distance is measured to the outline, so that is what the ball has to lose on.
        var near = ShellFixtures.Place(ShellFixtures.Box, new Vector2(0.9f, 0));
        scene.Host.RunFrame();
        var picked = Pick(Vector2.Zero, out var point);
        Assert.Same(near, picked!.GameObject);
        Assert.Equal(0.4f, point.X, 3);
        Assert.NotSame(far, picked.GameObject);
    }

    [Fact]
    public void OnEqualOutlineDistancesTheFirstReportedHitWins()
    {
        ShellFixtures.Place(ShellFixtures.Box, new Vector2(-0.9f, 0));
        ShellFixtures.Place(ShellFixtures.Box, new Vector2(0.9f, 0));
        scene.Host.RunFrame();
        // The test makes its own cast with the same radius to learn which of the two mirrored
        // boxes is reported first. The pick must agree with that order instead of a fixed side.
        var hits = Physics2D.CircleCastAll(Vector2.Zero, 1f, WorldPick.PlaneForward, WorldPick.RayLength, Physics2D.DefaultRaycastLayers);
        Assert.Equal(2, hits.Length);
        Assert.Same(hits[0].Collider, Pick(Vector2.Zero, out _));
    }

    /// <summary>
    /// Builds a panel with both control components and switches it off before the hub gets it, so
    /// that an active panel later shows that the hub opened it.
    /// </summary>
    private (TouchEventManager Hub, UIControl Panel) WithControlPanel()
    {
        var panel = new GameObject("Direct control");
        var control = panel.AddComponent<UIControl>();
        panel.AddComponent<UiControllCharacter>();
        panel.AddComponent<UiControllTitan>();
        panel.SetActive(false);
        scene.Hub.UIControl = panel;
        return (scene.Hub, control);
    }

    /// <summary>
    /// Places a box marked as a body part. With a null root it has no parent, which gives a limb
    /// that belongs to no ragdoll or titan.
    /// </summary>
    private static GameObject Limb(Vector2 at, Component? root)
    {
        var limb = ShellFixtures.Place(ShellFixtures.Box, at);
        limb.AddComponent<BodyPath>();
        if (root != null) limb.Transform.SetParent(root.Transform);
        return limb;
    }

    private void DoubleTap(Vector2 world)
    {
        // The two presses start four frames apart, about 0.07 s at 60 frames a second, well within
        // the double-tap window. Two frames after each change let the hub see it before the next
        // one.
        for (var i = 0; i < 2; i++)
        {
            var f = scene.Touches.Down(scene.Screen(world));
            scene.Host.RunFrames(2);
            scene.Touches.Up(f);
            scene.Host.RunFrames(2);
        }
    }

    [Fact]
    public void ADoubleTapOnARagdollLimbOpensDirectControlOfThatRagdoll()
    {
        var (_, panel) = WithControlPanel();
        var ragdoll = new GameObject("Ragdoll").AddComponent<RagdollController>();
        Limb(Vector2.Zero, ragdoll);
        scene.Host.RunFrame();
        DoubleTap(Vector2.Zero);
        Assert.True(TouchEventManager.doubleClick);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Same(ragdoll, panel.GetComponent<UiControllCharacter>()!.ragdoll);
        // The panel carries both kinds of control, so opening it for a ragdoll has to leave the
        // titan's control disabled. The titan test checks the reverse.
        Assert.False(panel.GetComponent<UiControllTitan>()!.Enabled);
    }

    [Fact]
    public void ADoubleTapOnATitanLimbPutsTheTitanUnderControl()
    {
        var (_, panel) = WithControlPanel();
        var titan = new GameObject("Titan").AddComponent<TitanAction>();
        // A value set on the titan alone, so finding 3 on the panel shows that it was taken over
        // from this titan.
        titan.amountAttack = 3;
        Limb(Vector2.Zero, titan);
        scene.Host.RunFrame();
        DoubleTap(Vector2.Zero);
        Assert.True(titan.isControl);
        Assert.Equal(3, panel.GetComponent<UiControllTitan>()!.amountAttack);
        Assert.False(panel.GetComponent<UiControllCharacter>()!.Enabled);
    }

    /// <summary>
    /// Each row takes away one condition of the successful ragdoll test and leaves the others as
    /// they are, apart from the empty ground, where there is nothing to hit.
    /// </summary>
    [Theory]
    [InlineData("limb without a body above it")]
    [InlineData("build mode")]
    [InlineData("panel already open")]
    [InlineData("empty ground")]
    public void ADoubleTapElsewhereDoesNothing(string situation)
    {
        var (_, panel) = WithControlPanel();
        var ragdoll = new GameObject("Ragdoll").AddComponent<RagdollController>();
        var at = Vector2.Zero;
        switch (situation)
        {
            case "limb without a body above it":
                Limb(at, null);
                break;
            case "build mode":
                Limb(at, ragdoll);
                PropertiesPanelController.buildingActive = true;
                break;
            case "panel already open":
                Limb(at, ragdoll);
                // The panel is active before the tap, so an active panel proves nothing in this
                // row. The null ragdoll and the unset doubleClick show that the tap was ignored.
                panel.GameObject.SetActive(true);
                break;
            default:
                at = new Vector2(4, 4);
                break;
        }
        scene.Host.RunFrame();
        DoubleTap(at);
        Assert.False(TouchEventManager.doubleClick);
        Assert.Null(panel.GetComponent<UiControllCharacter>()!.ragdoll);
        // The panel must be as it was before the tap: open only in the row that opened it itself.
        Assert.Equal(situation == "panel already open", panel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("double tap")]
    [InlineData("control button")]
    public void WithoutAControlPanelNothingOpensAndNoControlIsLeftBehind(string how)
    {
        var ragdoll = new GameObject("Ragdoll").AddComponent<RagdollController>();
        var limb = Limb(Vector2.Zero, ragdoll);
        var button = Engine.UI.UiFactory.CreateButton(Engine.UI.UiFactory.CreateCanvas("HUD").Transform, "BtnControll", "Control", new Vector2(150, 56));
        // The hub is given a button but no UIControl, so both ways in, the double tap and the
        // button's SetUpBtn with a held limb, find no panel to open.
        scene.Hub.btnControll = button;
        scene.Grab.controlButton = button;
        scene.Host.RunFrame();
        if (how == "double tap")
        {
            DoubleTap(Vector2.Zero);
        }
        else
        {
            scene.Grab.holdingObject = limb.GetComponent<Rigidbody2D>();
            scene.Hub.SetUpBtn();
        }

        Assert.False(TouchEventManager.doubleClick);
        Assert.True(button.Interactable);
        scene.Grab.isActive = true;
        // The button is first shown as off, and SetActiveBtn must then make it usable again.
        // Checking it only before this step would miss a control state that was left behind.
        ControlButtonLook.Show(button, false);
        scene.Grab.SetActiveBtn();
        Assert.True(button.Interactable);
    }
}
