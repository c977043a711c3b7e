/*
 * Tests how taps with the item bar depend on what lies under them: scenery, spawned items, objects
 * made during play, or nothing. It also covers the erase mode and the dart swipe. Tests build the
 * world first, choose an entry or switch erase mode on, then tap, with 200 ms of real time between
 * taps so that the bar's wait does not refuse the next one.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Shell;

public sealed class ItemBarWorldTests : IDisposable
{
    private readonly ShellScene scene = new();

    public void Dispose() => scene.Dispose();

    private string? LastToast => scene.Toast.IsShowing ? scene.Toast.FadingText : null;

    [Fact]
    public void ATapOnSceneryIsAnInvalidLocationAndKeepsTheSelection()
    {
        ShellFixtures.Scenery(Vector2.Zero, new Vector2(10, 1));
        scene.Host.RunFrame();
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        scene.Tap(Vector2.Zero);
        Assert.Equal("INVALID LOCATION", LastToast);
        // The refused tap leaves the bar ready for another try: the entry stays selected and only
        // the toast tells the player.
        Assert.True(scene.Bar.isSingleClick);
        Assert.False(scene.Bar.slectedItem.IsEmpty);
        Assert.Empty(scene.Spawned(ShellFixtures.Ball));
    }

    [Fact]
    public void InBuildModeAnInvalidLocationAlsoDropsTheSelectedTemplate()
    {
        ShellFixtures.Scenery(Vector2.Zero, new Vector2(10, 1));
        scene.Host.RunFrame();
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        // The only difference from the test above; with it, the same refused tap also empties the
        // selection.
        PropertiesPanelController.buildingActive = true;
        scene.Tap(Vector2.Zero);
        Assert.True(scene.Bar.slectedItem.IsEmpty);
    }

    /// <summary>
    /// The robots are spawned by real taps here, so this also covers the counting that the limit
    /// relies on.
    /// </summary>
    [Fact]
    public void TwoWalkingRobotsRefuseEveryOtherEntry()
    {
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Robot, itemCategories.Machine));
        scene.Tap(new Vector2(-3, 0));
        ShellScene.Wait(200);
        scene.Tap(new Vector2(3, 0));
        // Both spawned robots have been counted under the shared robot id by now.
        Assert.Equal(2, ItemBarController.ItemCountDict[SpawnLimits.RobotId]);
        ShellScene.Wait(200);
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        scene.Tap(new Vector2(0, 3));
        Assert.Equal("LIMIT ROBOT...!", LastToast);
        Assert.Empty(scene.Spawned(ShellFixtures.Ball));
    }

    [Fact]
    public void EraseModeRemovesTheWholeSpawnedItemAndNeverScenery()
    {
        ShellFixtures.Scenery(new Vector2(0, -3), new Vector2(10, 1));
        Runtime.Current.Templates.Register("Cart", () =>
        {
            var cart = new GameObject("Cart");
            cart.AddComponent<Rigidbody2D>();
            var wheel = new GameObject("Wheel", cart.Transform);
            // The only collider is on the child wheel, so a tap hits the child and erasing has to
            // find its way up to the cart.
            wheel.AddComponent<CircleCollider2D>().Radius = 0.5f;
            return cart;
        });
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry("Cart"));
        scene.Tap(new Vector2(0, 1));
        var cart = Assert.Single(scene.Spawned("Cart"));
        scene.Bar.EraseChange();

        ShellScene.Wait(200);
        // Scenery under the tap survives, but it counts as a hit, so erase mode stays on.
        scene.Tap(new Vector2(0, -3));
        Assert.Single(EngineObject.FindObjectsByType<BoxCollider2D>(), c => c.Name == "Scenery");
        Assert.True(scene.Bar.EraseObject);

        ShellScene.Wait(200);
        // Taps where the cart is now, since it has a rigid body and may have moved since it was
        // spawned.
        scene.Tap(cart.Transform.Position.ToVector2());
        Assert.False(cart.IsAlive);
    }

    /// <summary>
    /// Erasing reaches up to the topmost object that is not a SceneRoot. The ball under Tools goes
    /// while Tools stays, and a root hit directly through its own collider stays too.
    /// </summary>
    [Fact]
    public void EraseModeAlsoRemovesWhatPlayMadeCountsItOutAndKeepsTheScenesOwnRoots()
    {
        var piece = ShellFixtures.Place(ShellFixtures.Box, new Vector2(-3, 1));
        var robot = ShellFixtures.Place(ShellFixtures.Robot, new Vector2(3, 1));
        var tools = new GameObject("Tools");
        tools.AddComponent<SceneRoot>();
        var underTools = ShellFixtures.Place(ShellFixtures.Ball, new Vector2(0, 4));
        underTools.Transform.SetParent(tools.Transform);
        var rootWithCollider = new GameObject("Shell");
        rootWithCollider.AddComponent<SceneRoot>();
        rootWithCollider.AddComponent<BoxCollider2D>().Size = Vector2.One;
        rootWithCollider.Transform.Position = new Vector3(0, -3, 0);
        scene.Host.RunFrame();
        // Placing the robot without a tap has already counted it, so erasing it must bring the
        // count back to 0.
        Assert.Equal(1, ItemBarController.ItemCountDict[SpawnLimits.RobotId]);
        scene.Bar.EraseChange();

        // The four points are, in order, the box, the robot, the ball under Tools and the root
        // with a collider.
        foreach (var at in new[] { new Vector2(-3, 1), new Vector2(3, 1), new Vector2(0, 4), new Vector2(0, -3) })
        {
            ShellScene.Wait(200);
            scene.Tap(at);
        }

        Assert.False(piece.IsAlive);
        Assert.False(robot.IsAlive);
        Assert.Equal(0, ItemBarController.ItemCountDict[SpawnLimits.RobotId]);
        Assert.False(underTools.IsAlive);
        Assert.True(tools.IsAlive);
        Assert.True(rootWithCollider.IsAlive);
        // Each tap landed on a collider, so none of them ended the mode, unlike a tap on empty
        // ground.
        Assert.True(scene.Bar.EraseObject);
    }

    [Fact]
    public void TappingEmptyGroundInEraseModeEndsIt()
    {
        scene.Bar.EraseChange();
        scene.Tap(new Vector2(4, 4));
        Assert.False(scene.Bar.EraseObject);
    }

    [Fact]
    public void ALongSwipeWithTheDartSelectedThrowsOneDartAndAShortOneNone()
    {
        Runtime.Current.Templates.Register(ItemBarController.DartsName, () =>
        {
            var dart = new GameObject(ItemBarController.DartsName);
            dart.AddComponent<Rigidbody2D>();
            dart.AddComponent<CircleCollider2D>().Radius = 0.1f;
            return dart;
        });
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ItemBarController.DartsName));
        // A swipe of 0.8 units throws nothing; the next one, 3 units long, throws a dart that
        // flies in the direction of the swipe.
        Swipe(new Vector2(-4, 2), new Vector2(-3.2f, 2));
        Assert.Empty(scene.Spawned(ItemBarController.DartsName));
        Swipe(new Vector2(-4, 2), new Vector2(-1, 2));
        var dart = Assert.Single(scene.Spawned(ItemBarController.DartsName));
        Assert.True(dart.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
    }

    /// <summary>
    /// Uses the mouse, not a finger. The button is held at the start for three frames; the jump to
    /// the end point and the release then arrive in the same poll. The remaining 0.4 s lets the
    /// throw play out and separates two swipes.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 to)
    {
        scene.Touches.Mouse(scene.Screen(from), leftHeld: true);
        scene.Host.RunFrames(3);
        scene.Touches.Mouse(scene.Screen(to), leftHeld: false);
        scene.Host.RunSeconds(0.4f);
    }
}
