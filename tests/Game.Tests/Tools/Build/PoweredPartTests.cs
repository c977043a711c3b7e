/*
 * Switches single parts on by calling their press methods directly, then runs frames and looks at
 * their bodies, buttons, rods and doors. Parts get one frame before they are pressed or meet a
 * visitor. The static PropertiesPanelController.buildingActive decides whether a part acts: the
 * build mode tests set it themselves, and the others need it to be off. SwitchOn and Push hide
 * which component a template carries, so that one theory can cover several kinds of part.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>The powered build parts on their own: what each does switched on, in and out of build mode.</summary>
public sealed class PoweredPartTests : IDisposable
{
    private readonly BuildParts world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Each frame the body's velocity is set to the part's axis × push × frame time: a propeller along its up axis, a thruster along its right axis (mirrored when flipped), a balloon straight up whatever its angle.</summary>
    [Theory]
    [InlineData(BuildContent.Propeller, 0, false, 0, 1)]
    [InlineData(BuildContent.Propeller, 90, false, -1, 0)]
    [InlineData(BuildContent.Thruster, 0, false, 1, 0)]
    [InlineData(BuildContent.Thruster, 0, true, -1, 0)]
    [InlineData(BuildContent.Thruster, 90, false, 0, 1)]
    [InlineData(BuildContent.Balloon, 90, false, 0, 1)]
    public void ASwitchedOnPartSetsItsBodysVelocityAlongItsAxis(string template, float degrees, bool flipped, float x, float y)
    {
        var part = BuildParts.Part(template, Vector2.Zero, degrees);
        if (flipped) part.Transform.LocalScale = new Vector3(-1, 1, 1);
        world.Host.RunFrame();
        SwitchOn(part);
        world.Host.RunFrame();

        var body = BuildParts.Of<Rigidbody2D>(part);
        // The velocity is set and not added to, so one frame gives the full value: a push of 120
        // would give 120 / 60 = 2 units per second.
        var expected = new Vector2(x, y) * Push(part) / 60;
        Assert.True(Vector2.Distance(expected, body.Velocity) < 1e-3f, $"expected {expected}, got {body.Velocity}");
    }

    [Theory]
    [InlineData(BuildContent.Propeller)]
    [InlineData(BuildContent.Thruster)]
    [InlineData(BuildContent.Balloon)]
    [InlineData(BuildContent.Stabilizer)]
    public void InBuildModeASwitchedOnPartLeavesItsBodyAlone(string template)
    {
        PropertiesPanelController.buildingActive = true;
        // The tilt of 30 degrees matters for the stabiliser, which would turn an upright part by
        // nothing even if it did act.
        var part = BuildParts.Part(template, Vector2.Zero, 30);
        world.Host.RunFrame();
        SwitchOn(part);
        world.Host.RunSeconds(0.5f);

        var body = BuildParts.Of<Rigidbody2D>(part);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(30, body.Rotation, 3);
    }

    [Fact]
    public void ThePowerButtonIsRedWhileOffAndGreenWhileOnAndShowsWhatThePartDoes()
    {
        var propeller = BuildParts.Of<PropellerCtrl>(BuildParts.Part(BuildContent.Propeller, Vector2.Zero));
        var thruster = BuildParts.Of<ThrusterPush>(BuildParts.Part(BuildContent.Thruster, new Vector2(3, 0)));
        world.Host.RunFrame();
        Assert.Equal(PowerButton.Off, propeller.buttonImage!.Color);
        Assert.False(propeller.animator!.Enabled);
        Assert.False(thruster.effectForce!.ActiveSelf);

        propeller.OnPointDown();
        thruster.OnPointDown();
        Assert.Equal(PowerButton.On, propeller.buttonImage.Color);
        Assert.True(propeller.animator.Enabled);
        Assert.True(thruster.effectForce.ActiveSelf);

        // The same call switches off again, so a press is a toggle.
        propeller.OnPointDown();
        Assert.Equal(PowerButton.Off, propeller.buttonImage.Color);
        Assert.False(propeller.animator.Enabled);
    }

    /// <summary>The turn the stabiliser makes towards upright is the short one, whichever side of 0 it starts from.</summary>
    [Theory]
    [InlineData(350, 10)]
    [InlineData(10, -10)]
    [InlineData(190, 170)]
    [InlineData(170, -170)]
    [InlineData(-20, 20)]
    [InlineData(710, 10)]
    public void TheStabiliserTurnsTheShortWayToUpright(float angle, float turn) => Assert.Equal(turn, StabilizerCtrl.ShortestTurn(angle, 0), 3);

    [Fact]
    public void AStabiliserAt350DegreesTurnsUpTowards360()
    {
        var part = BuildParts.Part(BuildContent.Stabilizer, Vector2.Zero, 350);
        world.Host.RunFrame();
        SwitchOn(part);
        world.Host.RunSeconds(1);

        var angle = BuildParts.Of<Rigidbody2D>(part).Rotation;
        // The remainder keeps the sign of the angle, so 360 is added before the second one: -5
        // stays -5, becomes 355 and stays 355, while 357 becomes 717 and then 357 again.
        Assert.InRange((angle % 360 + 360) % 360, 353, 360);
    }

    [Fact]
    public void APistonsRodTravelsOutIn2SecondsAndAReversalMidwayGoesBackWithoutAJump()
    {
        var piston = BuildParts.Of<Piston>(BuildParts.Part(BuildContent.Piston, Vector2.Zero));
        world.Host.RunFrame();
        // The rod's place as a fraction of its way along local Y: 0 at idle, 1 at target.
        float Travel() => (piston.rb2D!.LocalPosition.Y - piston.idle!.LocalPosition.Y) / (piston.target!.LocalPosition.Y - piston.idle.LocalPosition.Y);

        piston.OnPointerDown();
        world.Host.RunSeconds(1);
        // One of the 2 seconds is half the way; the comparison rounds to one decimal.
        Assert.Equal(0.5f, Travel(), 1);
        Assert.False(piston.buttonClick!.ActiveSelf);

        // The click button is hidden while the rod moves, but the press method still takes the
        // call and turns the rod round.
        piston.OnPointerDown();
        var atReversal = Travel();
        world.Host.RunFrame();
        // At half the way per second a frame moves the rod by about 0.5 / 60 = 0.008, so a step
        // above 0.02 would be a jump.
        Assert.InRange(atReversal - Travel(), 0, 0.02f);
        world.Host.RunSeconds(0.5f);
        // Another half second takes a quarter of the way off the 0.5 at which the rod turned.
        Assert.Equal(0.25f, Travel(), 1);
        // The remaining quarter needs 0.5 s, so 0.6 s brings the rod to rest at idle and the click
        // button back.
        world.Host.RunSeconds(0.6f);
        Assert.Equal(0, Travel(), 3);
        Assert.True(piston.buttonClick.ActiveSelf);

        piston.OnPointerDown();
        world.Host.RunSeconds(2.1f);
        Assert.Equal(1, Travel(), 3);
        Assert.True(piston.buttonClick.ActiveSelf);
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void SomethingEnteringADoorShowsItsDoorForASecondFacingItsSide(bool isRight, float scaleX)
    {
        var door = BuildParts.Part(BuildContent.Door, Vector2.Zero);
        var check = door.GetComponentInChildren<DoorCheck>()!;
        // Set before the first frame runs, and it decides both the side on which the door appears
        // and whether it is mirrored.
        check.isRight = isRight;
        world.Host.RunFrame();
        var visitor = PhysicsScene.Box(new Vector2(-3, 0), 0.3f);
        // From 3 units away at 6 units per second the box is at the door after about half a
        // second.
        visitor.Velocity = new Vector2(6, 0);

        Assert.True(world.Host.RunUntil(() => check.door!.ActiveSelf, 60), "the door never opened");
        Assert.Equal(scaleX, check.door!.Transform.LocalScale.X);
        Assert.Equal(isRight, check.door.Transform.LocalPosition.X > 0);
        // Slightly more than the second for which the door stays visible.
        world.Host.RunSeconds(1.05f);
        Assert.False(check.door.ActiveSelf);
    }

    [Fact]
    public void InBuildModeADoorStaysShut()
    {
        var door = BuildParts.Part(BuildContent.Door, Vector2.Zero);
        var check = door.GetComponentInChildren<DoorCheck>()!;
        world.Host.RunFrame();
        PropertiesPanelController.buildingActive = true;
        PhysicsScene.Box(new Vector2(-3, 0), 0.3f).Velocity = new Vector2(6, 0);
        // Three times the 0.5 s the box needs to cover its 3 units, so the door is not shut merely
        // because nothing has arrived.
        world.Host.RunSeconds(1.5f);
        Assert.False(check.door!.ActiveSelf);
    }

    /// <summary>
    /// Presses whichever switch the part has. A balloon has none of these components and gets no
    /// call, so the velocity theory relies on it pushing without being switched on.
    /// </summary>
    private static void SwitchOn(GameObject part)
    {
        part.GetComponent<PropellerCtrl>()?.OnPointDown();
        part.GetComponent<ThrusterPush>()?.OnPointDown();
        part.GetComponent<StabilizerCtrl>()?.OnPointDown();
    }

    /// <summary>
    /// The first component found gives the push, and a part with neither a propeller nor a thruster
    /// is taken for a balloon; a stabiliser must not be passed in.
    /// </summary>
    private static float Push(GameObject part) =>
        part.GetComponent<PropellerCtrl>()?.pushForce ?? part.GetComponent<ThrusterPush>()?.pushForce ?? BuildParts.Of<BallonFly>(part).pushForce;
}
