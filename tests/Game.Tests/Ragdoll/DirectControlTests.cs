/*
 * Plays the direct-control panel from end to end: a ragdoll is spawned from the item bar, double
 * tapped, then driven through simulated touches, keys and mouse. ControlScene does the set-up and
 * holds the panel, sticks, camera drag and HUD objects that the tests read. Input is only queued
 * by the fake devices, so a frame has to run before its effect can be checked. Tests that need to
 * change something before control starts pass open: false and call Open themselves.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Ragdoll;

/// <summary>The direct-control panel of the real sandbox, opened by a double tap on a standing ragdoll and played with fingers, keys and the mouse.</summary>
public sealed class DirectControlTests
{
    [Fact]
    public void TheMoveStickWalksTheCharacterRightAndTheCameraFollowsIt()
    {
        using var scene = new ControlScene(map: 1);
        var start = scene.Middle.Position.X;
        var cameraStart = scene.Sandbox.Camera.Transform.Position.X;
        var rest = scene.Move.handleRec!.ScreenRect.Center;

        // The press gets a frame of its own on the resting handle before the drag, so the stick is
        // already held when the finger moves right.
        var finger = scene.Touches.Down(rest);
        scene.Host.RunFrame();
        scene.Touches.Move(finger, rest + new Vector2(200, 0));
        scene.Host.RunSeconds(3);

        Assert.True(scene.Middle.Position.X > start + 2, $"walked from {start} to {scene.Middle.Position.X}");
        Assert.True(scene.Ragdoll.ragdollHead!.Transform.Position.Y > scene.Middle.Position.Y, "the character walked upright");
        // The camera drag follows whatever body is in rb; control puts the middle body there, and
        // closing sets it back to null.
        Assert.Same(scene.Middle, scene.Drag.rb);
        Assert.True(scene.Sandbox.Camera.Transform.Position.X > cameraStart + 1);
        scene.Touches.Up(finger);
        // The stick lets go only when a frame has processed the lifted finger.
        scene.Host.RunFrame();
        Assert.False(scene.Move.isMoveJoystick);
    }

    [Fact]
    public void ControlHidesTheHudTheSliderZoomsAndClosingGivesEverythingBack()
    {
        using var scene = new ControlScene(map: 1);
        var (home, bar) = (scene.Home, scene.ItemBar);

        Assert.True(scene.Panel.GameObject.ActiveSelf);
        Assert.True(scene.Ragdoll.isControll && TouchEventManager.doubleClick);
        Assert.False(home.ActiveSelf);
        Assert.False(bar.ActiveSelf);
        // The flag reads opposite to its name: false while control hides the HUD, true once the
        // HUD is back.
        Assert.False(PropertiesPanelController.isHideUiCtrl);
        Assert.Equal(0.5f, scene.Panel.slider!.Value, 3);

        // Setting the value resizes the camera at once; no frame runs before the check.
        scene.Panel.slider.Value = 1;
        Assert.Equal(8, scene.Sandbox.Camera.OrthographicSize);
        scene.Press(scene.Panel.close!);

        Assert.False(scene.Panel.GameObject.ActiveSelf);
        Assert.False(scene.Ragdoll.isControll || TouchEventManager.doubleClick);
        Assert.True(home.ActiveSelf && bar.ActiveSelf && PropertiesPanelController.isHideUiCtrl);
        Assert.IsType<RagdollSanboxState>(scene.Ragdoll.currentState);
        Assert.Null(scene.Drag.rb);
    }

    [Theory]
    // Slider value → orthographic size, and back for the sizes inside the range.
    [InlineData(0, 2)]
    [InlineData(0.5f, 5)]
    [InlineData(1, 8)]
    [InlineData(-0.5f, 2)]
    [InlineData(1.5f, 8)]
    public void TheSliderMapsOntoSizesTwoToEight(float value, float size)
    {
        // Size is 2 + 6 × value with the value held to 0..1, so 0.5 gives 5 and 1.5 gives 8.
        Assert.Equal(size, ControllCharacter.SizeOf(value), 4);
        // Values outside the range cannot come back: -0.5 gives size 2, which maps to 0.
        if (value is >= 0 and <= 1) Assert.Equal(value, ControllCharacter.SliderValueOf(size), 4);
    }

    [Theory]
    // Map → the bounds, maxChange and zoom limits the camera has under control, following the middle body.
    [InlineData(1, 1.8f, 24, 2, 5.38f, 5.38f, 1, 5)]
    [InlineData(4, -5, 64, -3.5f, 16, 5.38f, 1, 12)]
    [InlineData(5, -24, 115, -20, 70, 99, 10, 40)]
    public void TheCameraFollowsWithinTheBoundsOfTheMap(int map, float minX, float maxX, float minY, float maxY, float maxChange, float minZoom, float maxZoom)
    {
        using var scene = new ControlScene(map, open: false);
        // A marker planted before opening. Maps 1 and 4 overwrite it with 5.38, while map 5 still
        // shows 99, which proves that control leaves maxChange alone there.
        scene.Drag.maxChange = 99;
        scene.Open();

        Assert.Same(scene.Middle, scene.Drag.rb);
        Assert.Equal((minX, maxX, minY, maxY), (scene.Drag.minX, scene.Drag.maxX, scene.Drag.minY, scene.Drag.maxY));
        Assert.Equal((maxChange, minZoom, maxZoom), (scene.Drag.maxChange, scene.Drag.minZoom, scene.Drag.maxZoom));
    }

    [Fact]
    public void OnTheMeadowControlLeavesTheCameraAsItIs()
    {
        using var scene = new ControlScene(map: 0, open: false);
        var drag = scene.Drag;
        // Taken before control starts, so the comparison holds whatever values the map gave the
        // camera.
        var before = (drag.minX, drag.maxX, drag.minY, drag.maxY, drag.maxChange, drag.minZoom, drag.maxZoom);
        scene.Open();

        Assert.Null(drag.rb);
        Assert.Equal(before, (drag.minX, drag.maxX, drag.minY, drag.maxY, drag.maxChange, drag.minZoom, drag.maxZoom));
    }

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    public void PickUpIsOfferedOnlyForAFreeWeaponWithinTwoUnitsOfTheMiddleBody(float distance, bool offered)
    {
        using var scene = new ControlScene(map: 1);
        // With physics running, the body would fall or sway, and the one-hundredth of a unit
        // between the two cases would be lost.
        using var frozen = Physics2D.Hold("measuring");
        scene.Middle.Transform.Position = new Vector3(6, 1, 0);
        FightScene.Weapon<RagdollSingleHandWeapone>(new Vector2(6 + distance, 1));
        scene.Host.RunFrame();

        // The limit is inclusive: exactly 2.0 units still offers the weapon, 2.01 does not.
        Assert.Equal(offered, scene.PickUpButton.Interactable);
    }

    [Fact]
    public void PickUpTakesTheWeaponDropLetsItGoAndClosingKeepsThePickUpFlag()
    {
        using var scene = new ControlScene(map: 1);
        var weapon = FightScene.Weapon<RagdollSingleHandWeapone>(scene.Middle.Position + new Vector2(1, 0));
        scene.Host.RunFrame();

        // One button does both jobs: it picks up when the hands are free and drops when a weapon
        // is held, and its label names the next action.
        scene.Press(scene.Panel.btnPickUp!);
        Assert.Same(weapon, scene.Ragdoll.currentWeapone);
        Assert.True(weapon.hasPicked && scene.Panel.isPickup);
        Assert.Equal(UiControllCharacter.DropLabel, UiFactory.LabelOf(scene.PickUpButton)!.Content);

        scene.Press(scene.Panel.btnPickUp!);
        Assert.False(weapon.hasPicked || scene.Panel.isPickup);
        Assert.Null(scene.Ragdoll.currentWeapone);
        Assert.Equal(UiControllCharacter.PickUpLabel, UiFactory.LabelOf(scene.PickUpButton)!.Content);

        scene.Press(scene.Panel.btnPickUp!);
        scene.Press(scene.Panel.close!);
        Assert.False(weapon.hasPicked);
        // Closing drops the weapon and resets the label but leaves isPickup true, so the flag by
        // itself does not tell whether a weapon is held.
        Assert.True(scene.Panel.isPickup);
        Assert.Equal(UiControllCharacter.PickUpLabel, UiFactory.LabelOf(scene.PickUpButton)!.Content);
    }

    [Fact]
    public void TwoFingersHoldBothSticksAndEachNewUseOfTheAttackStickStartsANewFight()
    {
        using var scene = new ControlScene(map: 1);
        var rest = scene.Move.handleRec!.ScreenRect.Center;
        var attackCentre = scene.Attack.background!.ScreenRect.Center;
        var move = scene.Touches.Down(rest);
        scene.Host.RunFrame();
        scene.Touches.Move(move, rest + new Vector2(200, 0));
        var attack = scene.Touches.Down(attackCentre);
        scene.Host.RunFrame();
        // Pulled left while the other finger pulls right, so a mix-up between the two fingers
        // would show in the directions checked below.
        scene.Touches.Move(attack, attackCentre + new Vector2(-150, 20));
        scene.Host.RunFrame();

        var fight = Assert.IsType<RagdollAttackState>(scene.Ragdoll.currentState);
        Assert.True(scene.Ragdoll.isControllAttack && scene.Attack.isMoveAttack && scene.Move.isMoveJoystick);
        Assert.True(scene.Ragdoll.dir.X < 0 && scene.Move.GetDir().X > 0.99f);
        scene.Host.RunSeconds(0.5f);
        // Holding the stick must not restart the fight, hence the check for the same state object
        // after half a second.
        Assert.Same(fight, scene.Ragdoll.currentState);

        scene.Touches.Up(attack);
        scene.Host.RunFrame();
        // Letting go clears isControllAttack only; the ragdoll stays in its fight until the stick
        // is used again.
        Assert.Same(fight, scene.Ragdoll.currentState);
        Assert.False(scene.Ragdoll.isControllAttack);

        // Pressing 80 pixels right of the centre gives a direction without any drag. The new fight
        // has the same type as the old one, so only NotSame can tell them apart.
        attack = scene.Touches.Down(attackCentre + new Vector2(80, 0));
        scene.Host.RunFrame();
        Assert.NotSame(fight, scene.Ragdoll.currentState);
        Assert.IsType<RagdollAttackState>(scene.Ragdoll.currentState);
        Assert.True(scene.Ragdoll.dir.X > 0);
    }

    [Fact]
    public void KeysMoveAndTheRightMouseButtonAimsFromTheMiddleBodyBothAtOnce()
    {
        using var scene = new ControlScene(map: 1);
        scene.Touches.Key(Key.D, true);
        // The aim runs from the middle body to the pointer. Three units left and three up is about
        // (-0.71, 0.71) as a unit vector, which clears the 0.5 thresholds below.
        scene.Touches.Mouse(scene.Sandbox.Screen(scene.Middle.Position + new Vector2(-3, 3)), leftHeld: false, rightHeld: true);
        scene.Host.RunFrames(3);

        Assert.True(scene.Move.isMoveJoystick);
        Assert.Equal(new Vector2(1, 0), scene.Move.GetDir());
        Assert.True(scene.Ragdoll.isControllAttack);
        Assert.True(scene.Ragdoll.dir.X < -0.5f && scene.Ragdoll.dir.Y > 0.5f, $"aimed up and to the left: {scene.Ragdoll.dir}");
        Assert.IsType<RagdollAttackState>(scene.Ragdoll.currentState);

        scene.Touches.Key(Key.D, false);
        scene.Touches.Mouse(Vector2.Zero, leftHeld: false);
        scene.Host.RunFrames(2);
        Assert.False(scene.Move.isMoveJoystick || scene.Ragdoll.isControllAttack);
    }

    [Fact]
    public void SpaceMakesTheControlledCharacterHop()
    {
        using var scene = new ControlScene(map: 1);
        // Rules out feet that are already rising, so the speed above 1.5 afterwards must come from
        // the jump.
        Assert.True(scene.Ragdoll.leftFoot!.Velocity.Y < 1, "standing still before the jump");
        scene.Touches.PressKey(scene.Host, Key.Space);

        Assert.True(scene.Ragdoll.leftFoot.Velocity.Y > 1.5f && scene.Ragdoll.rightFoot!.Velocity.Y > 1.5f,
            $"both feet pushed up: {scene.Ragdoll.leftFoot.Velocity.Y}, {scene.Ragdoll.rightFoot!.Velocity.Y}");
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("destroyed")]
    public void ThePanelClosesAndTheHudComesBackWhenTheCharacterDiesOrGoes(string how)
    {
        using var scene = new ControlScene(map: 1);
        if (how == "killed") scene.Ragdoll.Dead();
        else EngineObject.Destroy(scene.Ragdoll.GameObject);
        // Dying and being destroyed reach the panel by different ways; two frames are allowed for
        // either before it must be closed.
        scene.Host.RunFrame();
        scene.Host.RunFrame();

        Assert.False(scene.Panel.GameObject.ActiveSelf);
        Assert.False(TouchEventManager.doubleClick);
        Assert.True(PropertiesPanelController.isHideUiCtrl && scene.Home.ActiveSelf);
        Assert.Null(scene.Drag.rb);
        // Checked only for the killed ragdoll, since the destroyed one no longer has a state worth
        // reading.
        if (how == "killed") Assert.True(scene.Ragdoll.currentState is RagdollSanboxState && !scene.Ragdoll.isControll);
    }

    /// <summary>The sandbox on a map with one ragdoll standing in it, taken under direct control by a double tap on its middle body.</summary>
    private sealed class ControlScene : IDisposable
    {
        public ControlScene(int map, bool open = true)
        {
            Sandbox = new SandboxScene(map);
            // A little higher than the open air, clear of the item bar's open row on the far-zoomed harbour map.
            var root = Sandbox.SpawnFromBar(RagdollTemplate.Name, Sandbox.OpenAir + new Vector2(0, 1)) ?? throw new InvalidOperationException(Sandbox.Toast);
            Ragdoll = root.GetComponent<RagdollController>()!;
            // The ragdoll is dropped from above, so it needs time to land and stand before a tap
            // can be aimed at its middle body.
            Host.RunSeconds(1.5f);
            var panel = TouchEventManager.Instance!.UIControl ?? throw new InvalidOperationException("The sandbox has no control panel.");
            Panel = panel.GetComponent<UiControllCharacter>()!;
            // The panel is still closed at this point, and a search of active objects only would
            // miss its sticks.
            Move = panel.GetComponentInChildren<JoystickMove>(includeInactive: true)!;
            Attack = panel.GetComponentInChildren<VariableJoystick>(includeInactive: true)!;
            Drag = Sandbox.Camera.GameObject.GetComponent<CameraDrag>()!;
            Home = GameObject.Find("Home")!;
            ItemBar = GameObject.Find("Shell UI")!.Transform.Find(ItemBarBuilder.StripName)!.GameObject;
            // Must stay last: opening control hides the Home button and the item bar, which are
            // looked up by name above.
            if (open) Open();
        }

        public SandboxScene Sandbox { get; }
        public HeadlessHost Host => Sandbox.Host;
        public FakeTouches Touches => Sandbox.Touches;
        public RagdollController Ragdoll { get; }
        public Rigidbody2D Middle => Ragdoll.MiddleBody!;
        public UiControllCharacter Panel { get; }
        public JoystickMove Move { get; }
        public VariableJoystick Attack { get; }
        public CameraDrag Drag { get; }

        /// <summary>The HUD's Home button and the item bar's strip, found while they show.</summary>
        public GameObject Home { get; }
        public GameObject ItemBar { get; }
        public Button PickUpButton => Panel.btnPickUp!.GetComponent<Button>()!;

        /// <summary>Double taps the middle body and lets the panel start.</summary>
        public void Open()
        {
            Sandbox.DoubleTap(Middle.Position);
            // Fails during set-up and names the collider under the tap, so a missed tap is not
            // mistaken for a broken panel.
            if (!Panel.GameObject.ActiveSelf) throw new InvalidOperationException($"The double tap at {Middle.Position} opened no control: {WorldPick.ColliderAt(Middle.Position, Physics2D.DefaultRaycastLayers)?.GameObject.Name}.");
        }

        /// <summary>Taps a button of the panel where it shows, then lets the tap window pass.</summary>
        public void Press(ButtonClick button)
        {
            Touches.Tap(Host, button.GetComponent<RectTransform>()!.ScreenRect.Center);
            // Without the pause, two presses on the same button, as in the pick-up test, could
            // count as one double tap.
            Host.RunSeconds(0.35f);
        }

        public void Dispose() => Sandbox.Dispose();
    }
}
