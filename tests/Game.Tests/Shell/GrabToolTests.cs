/*
 * Drives the grab tool and the tap handling with scripted fingers and checks what is held, moved
 * or tapped. Each test places bodies in a ShellScene, converts world points to screen points with
 * Screen, queues a finger change on Touches and then advances the host. A finger change only
 * reaches the game when a frame polls it, so a frame has to run between a Down, Move or Up and the
 * assertion about its effect. The scene is created per test and disposed after it.
 */
using System.Numerics;
using Engine;
using Game.Services;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Shell;

public sealed class GrabToolTests : IDisposable
{
    private readonly ShellScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void APressedBodyFollowsTheFingerAfterAQuarterSecondAndIsLetGoOnRelease()
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();
        // Screen turns the world point into screen coordinates, the space in which touches are
        // reported.
        var finger = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunFrame();
        Assert.True(scene.Grab.holding);
        Assert.Same(box, scene.Grab.holdingObject);

        scene.Touches.Move(finger, scene.Screen(new Vector2(3, 1)));
        // One frame plus 0.2 s have passed since the press, still short of the quarter second, so
        // the box must not have moved although the finger is already at (3, 1).
        scene.Host.RunSeconds(0.2f);
        Assert.True(box.Position.Length() < 0.05f, $"moved to {box.Position} before the follow delay");

        // Now about 1.7 s after the press, enough for the body to catch up; the ranges allow 0.3
        // units either side of the finger.
        scene.Host.RunSeconds(1.5f);
        Assert.InRange(box.Position.X, 2.7f, 3.3f);
        Assert.InRange(box.Position.Y, 0.7f, 1.3f);

        scene.Touches.Up(finger);
        // Up only marks the finger as ended; the release is delivered by this frame's poll.
        scene.Host.RunFrame();
        Assert.False(scene.Grab.holding);
        Assert.Null(scene.Grab.holdingObject);
    }

    [Fact]
    public void AReleaseWithinAQuarterSecondDoesNotMoveTheBody()
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();
        var finger = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunFrame();
        scene.Touches.Move(finger, scene.Screen(new Vector2(3, 0)));
        scene.Host.RunSeconds(0.15f);
        scene.Touches.Up(finger);
        // Runs well past the quarter-second mark, so a follow that was merely postponed, not
        // cancelled by the release, would show up here.
        scene.Host.RunSeconds(0.5f);
        Assert.True(box.Position.Length() < 0.05f, $"moved to {box.Position}");
    }

    [Fact]
    public void AReleasedBodyKeepsTheSpeedOfTheDragAndFlies()
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();
        var finger = scene.Touches.Down(scene.Screen(Vector2.Zero));
        // Holding for 0.3 s first gets past the follow delay, so the drag below moves the body
        // from its first step.
        scene.Host.RunSeconds(0.3f);
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 0.3 units, one per frame, carry the finger from x = 0 to x = 3.
            scene.Touches.Move(finger, scene.Screen(new Vector2(0.3f * i, 0)));
            scene.Host.RunFrame();
        }
        scene.Touches.Up(finger);
        scene.Host.RunFrame();
        var released = box.Position.X;
        scene.Host.RunSeconds(0.3f);
        Assert.True(box.Velocity.X > 1, $"velocity {box.Velocity}");
        // At more than 1 unit per second, 0.3 s of free flight covers more than 0.3 units; a body
        // stopped by the release would stay near its old x.
        Assert.True(box.Position.X > released + 0.3f);
    }

    /// <summary>
    /// The press lands 1 unit from the ball's centre in both cases. At zoom 0 the pick circle is
    /// too small to reach the ball; at 0.4 it does.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, true)]
    public void ThePickCircleGrowsWithTheZoom(float zoom, bool grabs)
    {
        var drag = scene.Camera.GameObject.AddComponent<CameraDrag>();
        scene.Grab.cameraController = drag;
        // Maps the zoom fraction onto the camera's range: 0 gives minZoom, 1 would give maxZoom,
        // and 0.4 lies 40% of the way between.
        scene.Camera.OrthographicSize = drag.minZoom + zoom * (drag.maxZoom - drag.minZoom);
        ShellFixtures.Place(ShellFixtures.Ball, Vector2.Zero);
        scene.Host.RunFrame();
        scene.Touches.Down(scene.Screen(new Vector2(1.0f, 0)));
        scene.Host.RunFrame();
        Assert.Equal(grabs, scene.Grab.holding);
    }

    /// <summary>
    /// The box under the finger takes the press, so the same tap must not also spawn the selected
    /// ball. The missing toast shows that the spawn was not attempted and refused either.
    /// </summary>
    [Fact]
    public void APressThatTakesHoldClearsTheSelectionSoNothingSpawns()
    {
        ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero);
        scene.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Ball));
        scene.Tap(Vector2.Zero);
        Assert.True(scene.Bar.slectedItem.IsEmpty);
        Assert.Empty(scene.Spawned(ShellFixtures.Ball));
        Assert.False(scene.Toast.IsShowing);
    }

    [Fact]
    public void ATapReachesTheTapActionOfTheObjectUnderIt()
    {
        var counter = ShellFixtures.Place(ShellFixtures.Tappable, Vector2.Zero).GetComponent<TapCounter>()!;
        scene.Host.RunFrame();
        // A tap 0.6 units from the object's centre still counts, while the one 2 units away leaves
        // the count at 1.
        scene.Tap(new Vector2(0.6f, 0));
        Assert.Equal(1, counter.Taps);
        scene.Tap(new Vector2(2, 0));
        Assert.Equal(1, counter.Taps);
    }

    [Fact]
    public void ATapNearTwoTappableObjectsReachesOnlyTheFirstReported()
    {
        var left = ShellFixtures.Place(ShellFixtures.Tappable, new Vector2(-0.7f, 0)).GetComponent<TapCounter>()!;
        var right = ShellFixtures.Place(ShellFixtures.Tappable, new Vector2(0.7f, 0)).GetComponent<TapCounter>()!;
        scene.Host.RunFrame();
        // Asks physics for the same circle the tap uses and takes its first hit as the expected
        // receiver, so the test does not depend on whether left or right is reported first.
        var reached = Physics2D.OverlapCircleAll(Vector2.Zero, InteractorController.TapRadius);
        Assert.Equal(2, reached.Length);
        var first = reached[0].GetComponent<TapCounter>();
        scene.Tap(Vector2.Zero);
        // A total of 1 together with first.Taps being 1 proves that the other object received
        // nothing.
        Assert.Equal(1, left.Taps + right.Taps);
        Assert.Equal(1, first!.Taps);
    }

    [Fact]
    public void InBuildModeNothingIsGrabbedAndNoTapArrives()
    {
        var counter = ShellFixtures.Place(ShellFixtures.Tappable, Vector2.Zero).GetComponent<TapCounter>()!;
        scene.Host.RunFrame();
        // Set only after the object is in place; from here on both a short tap and a lasting press
        // over it must go unanswered.
        PropertiesPanelController.buildingActive = true;
        scene.Tap(Vector2.Zero);
        Assert.Equal(0, counter.Taps);
        scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunFrame();
        Assert.False(scene.Grab.holding);
    }

    /// <summary>
    /// Counts how often a grab begins and ends, so tests can tell a weapon that is still held from
    /// one released once or released twice.
    /// </summary>
    private sealed class HandGun : Component, IControllerWeapone, IGrabableObject
    {
        public int Grabs, Releases;

        public void BeginGrab(Vector2 pos) => Grabs++;

        public void EndGrab(Vector2 pos) => Releases++;
    }

    /// <summary>
    /// Places a box, adds the gun to it and runs one frame, so callers get an object that has
    /// already lived through a frame before any finger touches it.
    /// </summary>
    private (Rigidbody2D Body, HandGun Gun) PlaceGun(Vector2 at)
    {
        var go = ShellFixtures.Place(ShellFixtures.Box, at);
        var gun = go.AddComponent<HandGun>();
        scene.Host.RunFrame();
        return (go.GetComponent<Rigidbody2D>()!, gun);
    }

    [Fact]
    public void AHandHeldWeaponInTheRightHalfSitsBesideTheFingerTowardsTheCentre()
    {
        var (_, gun) = PlaceGun(new Vector2(3, 0));
        var finger = scene.Touches.Down(scene.Screen(new Vector2(3, 0)));
        scene.Host.RunSeconds(1.5f);
        Assert.Equal(1, gun.Grabs);
        // offsetValue is in pixels; multiplying by UnitsPerPixel gives the sideways offset in
        // world units at the current zoom.
        var grip = scene.Grab.offsetValue * scene.Camera.UnitsPerPixel;
        // x = 3 is right of the centre, so the weapon sits one grip to the left of the finger, at
        // 3 - grip.
        Assert.Equal(3 - grip, scene.Grab.rb!.Position.X, 2);
        scene.Touches.Up(finger);
        scene.Host.RunFrame();
        Assert.Equal(1, gun.Releases);
    }

    [Fact]
    public void ASecondFingerToTheRightMovesTheGripToTheRightOverHalfASecond()
    {
        PlaceGun(new Vector2(3, 0));
        scene.Touches.Down(scene.Screen(new Vector2(3, 0)));
        scene.Host.RunSeconds(1.5f);
        var grip = scene.Grab.offsetValue * scene.Camera.UnitsPerPixel;
        // The first finger stays down at x = 3; this one at x = 5 lies to its right and flips the
        // side of the grip.
        scene.Touches.Down(scene.Screen(new Vector2(5, 0)));
        scene.Host.RunSeconds(0.25f);
        // Halfway through the half second the weapon should be passing the first finger, near x =
        // 3. The range of half a grip either way excludes both end positions.
        Assert.InRange(scene.Grab.rb!.Position.X, 3 - grip * 0.5f, 3 + grip * 0.5f);
        scene.Host.RunSeconds(0.35f);
        // After 0.6 s in all the move is over, and the weapon rests at 3 + grip.
        Assert.Equal(3 + grip, scene.Grab.rb!.Position.X, 2);
    }

    [Fact]
    public void AKeptWeaponStaysHeldWhenTheFingerLiftsUntilItLetsGo()
    {
        var (body, gun) = PlaceGun(Vector2.Zero);
        var finger = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunSeconds(0.3f);
        // KeepHold has to come before the finger lifts; the release then stops the body being
        // moved but does not end the grab.
        scene.Grab.KeepHold(body);
        scene.Touches.Up(finger);
        scene.Host.RunFrame();
        Assert.True(scene.Grab.holding);
        Assert.False(scene.Grab.moveObject);
        Assert.Equal(0, gun.Releases);

        // UnHold takes effect at once: no frame runs before the checks, and EndGrab has been
        // called exactly once.
        scene.Grab.UnHold(body);
        Assert.False(scene.Grab.holding);
        Assert.Null(scene.Grab.holdingObject);
        Assert.Equal(1, gun.Releases);
    }

    [Fact]
    public void APressElsewhereEndsTheGrabOfAWeaponKeptAfterATapAndTakesTheOtherBody()
    {
        var (gunBody, gun) = PlaceGun(Vector2.Zero);
        var box = ShellFixtures.Place(ShellFixtures.Box, new Vector2(3, 0)).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();
        // Here the weapon is kept without any finger on it, so the next press finds a body that is
        // held but not dragged.
        scene.Grab.KeepHold(gunBody);
        scene.Touches.Down(scene.Screen(new Vector2(3, 0)));
        scene.Host.RunFrame();
        // One press does both jobs in a single frame: it ends the gun's grab and takes hold of the
        // box.
        Assert.Equal(1, gun.Releases);
        Assert.Same(box, scene.Grab.holdingObject);
        Assert.True(scene.Grab.holding);
    }

    /// <summary>
    /// A press at the box's centre asks for nothing. A press at x = 1.2 with a circle of radius 1
    /// reaches in to x = 0.2, so it catches the box from beside it and asks for the unlock. Neither
    /// press takes hold of the locked box.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.2f, true)]
    public void APressOnALockedObjectAsksForTheUnlockOnlyWhenThePickCircleCatchesIt(float pressX, bool asks)
    {
        new GameObject("Reward panel").AddComponent<RewardPanel>();
        // Despite its name, IRewardItem is a component class, attached here to lock the box.
        var locked = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero).AddComponent<IRewardItem>();
        // Equal limits pin the pick circle at radius 1 whatever the zoom, which keeps the
        // distances in the cases exact.
        scene.Grab.maxSelectRadius = scene.Grab.minSelectRadius = 1f;
        scene.Host.RunFrame();
        scene.Touches.Down(scene.Screen(new Vector2(pressX, 0)));
        scene.Host.RunFrame();
        Assert.False(scene.Grab.holding);
        Assert.Equal(asks, ReferenceEquals(locked, scene.Grab.currentRewardItem));
    }

    [Fact]
    public void AGrantedUnlockOpensTheLockedObjectAndALaterLockOfTheSameIdOpensWhenItStarts()
    {
        // With this setting on, the test gives no further input after the press, yet the unlock is
        // granted within the same frame.
        scene.Host.Settings.Set(ServiceSettings.DevelopmentEditor, true);
        new GameObject("Reward panel").AddComponent<RewardPanel>();
        var unlocked = new GameObject("Unlocked ids").AddComponent<RewardedItemController>();
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero);
        var icon = new GameObject("Lock icon", box.Transform);
        var locked = box.AddComponent<IRewardItem>();
        locked.lockIcon = icon;
        scene.Grab.maxSelectRadius = scene.Grab.minSelectRadius = 1f;
        scene.Host.RunFrame();

        scene.Touches.Down(scene.Screen(new Vector2(1.2f, 0)));
        scene.Host.RunFrame();

        // Unlocking destroys the lock component and its icon but leaves the box itself alive.
        Assert.False(locked.IsAlive);
        Assert.False(icon.IsAlive);
        Assert.True(box.IsAlive);
        // The id stored for an unlock is the name of the locked object.
        Assert.Equal([box.Name], unlocked.rewardedIDs);
        // This box is never pressed; its lock has to vanish by itself because the id is already in
        // the list.
        var second = ShellFixtures.Place(ShellFixtures.Box, new Vector2(5, 0)).AddComponent<IRewardItem>();
        scene.Host.RunFrames(2);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void WhileTheGameIsPausedPressesReachNoBodyAndBodiesStandStill()
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, Vector2.Zero).GetComponent<Rigidbody2D>()!;
        scene.Host.RunFrame();
        box.Velocity = new Vector2(1, 0);
        // The pause lasts until this handle is released; frames go on running and polling input
        // meanwhile.
        var pause = scene.Host.Runtime.Time.HoldPause();
        var presses = 0;
        scene.Hub.FirstPointDown += _ => presses++;

        // Presses twice, with a full release between, so a second press during the same pause is
        // covered as well.
        for (var i = 0; i < 2; i++)
        {
            var finger = scene.Touches.Down(scene.Screen(Vector2.Zero));
            scene.Host.RunFrames(2);
            scene.Touches.Up(finger);
            scene.Host.RunFrames(2);
        }
        Assert.Equal(0, presses);
        Assert.False(scene.Grab.holding);
        // The box still has a velocity of 1 to the right, so an exact zero position shows that no
        // physics step moved it.
        Assert.Equal(Vector2.Zero, box.Position);

        pause.Release();
        scene.Host.RunSeconds(0.5f);
        // At 1 unit per second, half a second gives about 0.5 units; 0.3 leaves room for losses.
        Assert.True(box.Position.X > 0.3f);
    }
}
