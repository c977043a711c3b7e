/*
 * Checks what switching build mode on and off does to parts, groups, joints, selections and
 * touches. Each test sets up its own BuildScene, spawns parts through the sandbox around the free
 * point Air, groups them by hand where needed and toggles the mode as a player would. On entering,
 * parts and groups lose their bodies and joints; on leaving, bodies come back at once, while
 * mounted parts are joined to their group after a delay. That is why several tests wait for
 * MountDelay before they look for a joint.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>Switching build mode with the HUD's button in the sandbox: what it clears, strips, gives back and sets going.</summary>
public sealed class BuildModeTests : IDisposable
{
    private readonly BuildScene scene = new();

    public void Dispose() => scene.Dispose();

    private Vector2 Air => scene.Air;

    [Fact]
    public void EnteringBuildModeShowsItsHintFor5SecondsAndClearsTheItemAndNaturePowerChoices()
    {
        // An item and a nature power are chosen beforehand, so the empty choices below must come
        // from the toggle.
        scene.Sandbox.Bar.SetCurrentSelectedItem(SandboxScene.EntryOf(BuildContent.WoodBeam));
        NaturalController.currentNature = Natural.Fire;

        scene.ToggleBuildMode();

        Assert.True(PropertiesPanelController.buildingActive);
        Assert.True(scene.Sandbox.Bar.slectedItem.IsEmpty);
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.True(scene.Panel.buildBtn!.IsShownSelected);
        Assert.False(scene.Panel.stopButton!.GameObject.ActiveSelf);
        var toast = ToastMessage.Instance!;
        Assert.Equal(PropertiesPanelController.BuildHint.ToUpperInvariant(), toast.TimedText);
        // 4.8 s and then 5.1 s lie on either side of the hint's 5 seconds.
        scene.Host.RunSeconds(4.8f);
        Assert.True(toast.IsShowing);
        scene.Host.RunSeconds(0.3f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void BuildModeTakesTheBodiesOfLooseAndGroupedPartsAndGivesThemBackByTheMassRules()
    {
        var loose = scene.Spawn(BuildContent.StoneBeam, Air + new Vector2(-5, 0));
        // Apart, or the grab tool takes the last part at the next spawn's press.
        var beams = Enumerable.Range(0, 3).Select(i => scene.Spawn(BuildContent.WoodBeam, Air + new Vector2(i * 3f, 0))).ToArray();
        var wheel = scene.Spawn(BuildContent.Wheel, Air + new Vector2(10, 0));
        // The group starts at 200 kg, so that the mass it is given back later can be told from the
        // one it had.
        var group = BuildParts.Group(200, [.. beams, wheel]);
        // Build mode was not left here, so the wheel's mounting is started by hand.
        BuildParts.Of<ObjectBuilding>(wheel).SetUpBuilding();
        scene.Host.RunSeconds(0.1f);
        Assert.NotNull(wheel.GetComponent<WheelJoint2D>());

        scene.ToggleBuildMode();
        Assert.Null(loose.GetComponent<Rigidbody2D>());
        Assert.Null(group.GetComponent<Rigidbody2D>());
        Assert.Null(wheel.GetComponent<Rigidbody2D>());
        Assert.Null(wheel.GetComponent<WheelJoint2D>());
        var standing = loose.Transform.Position;
        // Without a body nothing may pull the part down; half a second is ample for a fall to
        // show.
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(standing, loose.Transform.Position);

        scene.ToggleBuildMode();
        Assert.Equal(BuildParts.Of<MaterialBuilding>(loose).mass, BuildParts.Of<Rigidbody2D>(loose).Mass, 3);
        var groupBody = BuildParts.Of<Rigidbody2D>(group);
        // The new mass follows the number of children, three beams and a wheel, and not the
        // earlier 200 kg.
        Assert.Equal(4 * BuildGroups.MassPerChild, groupBody.Mass, 3);
        // The group has its body already, but the wheel is joined to it only after MountDelay.
        Assert.Null(wheel.GetComponent<WheelJoint2D>());
        scene.Host.RunSeconds(ObjectBuilding.MountDelay + 0.05f);
        var axle = BuildParts.Of<WheelJoint2D>(wheel);
        Assert.Same(groupBody, axle.ConnectedBody);
        Assert.Equal(ObjectBuilding.MountedMass, BuildParts.Of<Rigidbody2D>(wheel).Mass, 3);
        Assert.Equal(ObjectBuilding.SuspensionFrequency, axle.Suspension.Frequency);
    }

    [Fact]
    public void MountedThrustersKeepTheirAngleAndCollideAndStabilisersAreWelded()
    {
        scene.ToggleBuildMode();
        var beam = scene.Spawn(BuildContent.SteelBeam, Air);
        var thruster = scene.Spawn(BuildContent.Thruster, Air + new Vector2(1.5f, 0));
        var stabilizer = scene.Spawn(BuildContent.Stabilizer, Air + new Vector2(-1.3f, 0));
        // A mass of 0 makes the group without a body, as groups are in build mode; the body
        // checked below comes from leaving the mode.
        var group = BuildParts.Group(0, beam, thruster, stabilizer);

        scene.ToggleBuildMode();
        scene.Host.RunSeconds(ObjectBuilding.MountDelay + 0.05f);

        var groupBody = BuildParts.Of<Rigidbody2D>(group);
        var jet = BuildParts.Of<WheelJoint2D>(thruster);
        // The thruster hangs on a wheel joint, which would let it spin; the frozen rotation is
        // what keeps its angle.
        Assert.True(BuildParts.Of<Rigidbody2D>(thruster).FreezeRotation);
        Assert.True(jet.EnableCollision);
        Assert.Equal(1, jet.Suspension.DampingRatio);
        Assert.Same(groupBody, BuildParts.Of<FixedJoint2D>(stabilizer).ConnectedBody);
        Assert.Equal(ObjectBuilding.MountedMass, BuildParts.Of<Rigidbody2D>(stabilizer).Mass, 3);

        // Entering again must undo the weld as well as the body.
        scene.ToggleBuildMode();
        Assert.Null(stabilizer.GetComponent<FixedJoint2D>());
        Assert.Null(stabilizer.GetComponent<Rigidbody2D>());
    }

    [Fact]
    public void AChargeInsideAGroupLightsItsFuseWhenBuildModeEndsAndBlowsTheBeamsItJoinedApart()
    {
        scene.ToggleBuildMode();
        var left = scene.Spawn(BuildContent.WoodBeam, Air + new Vector2(-1.25f, 0));
        var charge = scene.Spawn(BuildContent.Charge, Air);
        var right = scene.Spawn(BuildContent.WoodBeam, Air + new Vector2(1.25f, 0));
        var group = BuildParts.Group(0, left, charge, right);
        // Longer than the 3 second fuse, so a fuse burning in build mode would have gone off by
        // now.
        scene.Host.RunSeconds(4);
        Assert.True(charge.IsAlive, "the charge went off in build mode");

        scene.ToggleBuildMode();
        scene.Host.RunSeconds(ChargeFuse + 0.6f);

        Assert.False(charge.IsAlive);
        Assert.False(group.IsAlive);
        // The beams must outlive their group: free of any parent and each with a body of its own.
        Assert.Null(left.Transform.Parent);
        Assert.Null(right.Transform.Parent);
        Assert.NotNull(left.GetComponent<Rigidbody2D>());
        Assert.NotNull(right.GetComponent<Rigidbody2D>());
    }

    [Fact]
    public void UngroupingTwoSelectedPartsDropsThemOneUnitOutOfTheGroupStillSelectedAndEachGetsItsOwnBodyLater()
    {
        scene.ToggleBuildMode();
        var parts = Enumerable.Range(0, 3).Select(i => scene.Spawn(BuildContent.WoodBeam, Air + new Vector2(i * 1.9f, 0))).ToArray();
        var group = BuildParts.Group(0, parts);
        var panel = scene.Panel;
        var chosen = parts[..2].Select(p => BuildParts.Of<SelectableObject>(p)).ToArray();
        panel.currentSelectedObjects.AddRange(chosen);
        panel.ShowSelectPanel();
        scene.Host.RunFrame();
        Assert.True(panel.unGroupPanel!.ActiveSelf);
        // Positions are kept from before the click, since the drop is measured against them: a
        // part keeps its x and z and loses exactly 1 in y.
        var before = parts[..2].Select(p => p.Transform.Position).ToArray();

        scene.Click("BtnUngroup");

        for (var i = 0; i < 2; i++)
        {
            Assert.Null(parts[i].Transform.Parent);
            Assert.Equal(before[i] - Vector3.UnitY, parts[i].Transform.Position);
        }
        Assert.Same(group.Transform, parts[2].Transform.Parent);
        // The panel closes, yet the two parts remain selected in the same order.
        Assert.Equal(chosen, panel.currentSelectedObjects);
        Assert.False(PropertiesPanelController.isShowSelect);

        // Ungrouping gave no bodies; they come with the end of build mode, at each part's own
        // mass.
        scene.ToggleBuildMode();
        Assert.All(parts[..2], p => Assert.Equal(BuildParts.Of<MaterialBuilding>(p).mass, BuildParts.Of<Rigidbody2D>(p).Mass, 3));
    }

    [Fact]
    public void APressOnEmptyWorldStartsNoDragButABoxAndADraggedPartHoldsTheBoxBack()
    {
        scene.ToggleBuildMode();
        var beam = scene.Spawn(BuildContent.WoodBeam, Air);
        // Waits until the bar has finished placing the beam, so that the next press is not taken
        // as part of the spawn.
        scene.Host.RunUntil(() => !scene.Sandbox.Bar.isInstanceObj);

        // Four units to the side of the beam, where no part lies: a long hold here must open the
        // selection box.
        var finger = scene.Sandbox.Touches.Down(scene.Sandbox.Screen(Air + new Vector2(4, 0)));
        scene.Host.RunSeconds(1.3f);
        Assert.False(MoveBuilding.IsDragging);
        Assert.True(scene.Panel.isSelecting);
        scene.Sandbox.Touches.Up(finger);
        scene.Host.RunSeconds(0.4f);

        finger = scene.Sandbox.Touches.Down(scene.Sandbox.Screen(Air));
        // The same kind of hold on the beam itself starts a drag, and the box must stay away.
        scene.Host.RunSeconds(1.5f);
        Assert.True(MoveBuilding.IsDragging);
        Assert.False(scene.Panel.isSelecting);
        scene.Sandbox.Touches.Up(finger);
        scene.Host.RunFrames(2);
        Assert.False(MoveBuilding.IsDragging);
        // The drag must not leave the part under a parent.
        Assert.Null(beam.Transform.Parent);
    }

    [Fact]
    public void AQuickTapOnAPartSelectsItAndStartsNoDrag()
    {
        scene.ToggleBuildMode();
        var beam = scene.Spawn(BuildContent.WoodBeam, Air);
        scene.Host.RunUntil(() => !scene.Sandbox.Bar.isInstanceObj);

        scene.Tap(Air);

        Assert.False(MoveBuilding.IsDragging);
        Assert.Equal([BuildParts.Of<SelectableObject>(beam)], scene.Panel.currentSelectedObjects);
        // A tap may select but not move; the tolerance covers rounding alone.
        Assert.True(Vector2.Distance(Air, beam.Transform.Position.ToVector2()) < 1e-4f, "the tapped part moved");
    }

    /// <summary>Seconds from the end of build mode to the charge's blast.</summary>
    private const float ChargeFuse = 3;
}
