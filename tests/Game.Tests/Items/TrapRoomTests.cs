/*
 * Checks the trap machines by putting limbs or whole ragdolls into them and stepping the host
 * frame by frame. xUnit builds a new instance for each test case, so each gets its own
 * MachinesScene, which Dispose closes. Most room tests follow one path: spawn a template, put a
 * limb at the room's centre, run time, then read the room's state, its beams or the limbs that
 * remain. The mutant gun tests instead turn the room's first gun through Gun and call Shoot
 * directly. Timing checks leave a small margin around the machine's own constants, since time
 * moves in whole frames.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Items;

/// <summary>The trap rooms, the laser emitter and the mutant guns, on the machines' small scene.</summary>
public sealed class TrapRoomTests : IDisposable
{
    private readonly MachinesScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Whether the room reads itself as occupied.</summary>
    private static bool On(GameObject room) =>
        room.GetComponent<AxitRoom>()?.isActive ?? room.GetComponent<LazerRoom>()?.isActive
        ?? room.GetComponent<MutantMachine>()?.isActive ?? room.GetComponent<Skewer>()?.isActive ?? false;

    /// <summary>
    /// The templates don't agree on the spelling of the child's name, so both are tried; a room
    /// with neither fails here.
    /// </summary>
    private static Vector2 Centre(GameObject room) =>
        room.Transform.Find("centre")?.Position.ToVector2() ?? room.Transform.Find("center")!.Position.ToVector2();

    /// <summary>A titan's limb that stays where it is put.</summary>
    private static BodyPath TitanLimb(Vector2 at)
    {
        // The limb hangs under an object with a TitanAction, which is what makes it a titan's limb
        // and not a ragdoll's.
        var titan = new GameObject("titan");
        titan.AddComponent<TitanAction>();
        return ItemsScene.Limb(at, titan.Transform).Limb;
    }

    [Theory]
    [InlineData(MachinesContent.AcidRoom)]
    [InlineData(MachinesContent.LaserRoom)]
    [InlineData(MachinesContent.MutantRoom)]
    [InlineData(MachinesContent.Skewer)]
    public void ATitansLimbSwitchesARoomOnAndItsLeavingSwitchesItOff(string template)
    {
        var room = scene.Spawn(template);
        // The empty room must read as off first, or the later check for on would prove nothing.
        scene.Host.RunFrames(3);
        Assert.False(On(room));

        var limb = TitanLimb(Centre(room));
        scene.Host.RunFrames(3);
        Assert.True(On(room));

        EngineObject.Destroy(limb.GameObject);
        scene.Host.RunFrames(3);
        Assert.False(On(room));
    }

    [Fact]
    public void TheAcidRainFallsOnlyWhileALimbIsInTheRoom()
    {
        var room = scene.Spawn(MachinesContent.AcidRoom).GetComponent<AxitRoom>()!;
        var rain = Assert.Single(room.axitRains);
        var limb = TitanLimb(Centre(room.GameObject));
        scene.Host.RunSeconds(0.5f);
        Assert.True(rain.IsEmitting);
        Assert.True(rain.ParticleCount > 0);

        EngineObject.Destroy(limb.GameObject);
        scene.Host.RunFrames(3);
        // Only the emission is checked here, not the particle count, as drops already in the air
        // may outlive it.
        Assert.False(rain.IsEmitting);
    }

    [Fact]
    public void TheAcidRainBurnsARagdollStandingInTheRoom()
    {
        var room = scene.Spawn(MachinesContent.AcidRoom);
        var ragdoll = MachinesScene.Ragdoll(Centre(room).X);
        // Burning shows as lost Balance components, so the number before the rain is the measure.
        var balanced = ragdoll.GetComponentsInChildren<Balance>().Count;

        scene.Host.RunSeconds(3);

        Assert.True(ragdoll.GetComponentsInChildren<Balance>().Count < balanced, "the drops burn the limbs they land on");
    }

    /// <summary>A laser room with one emitter that stays put over the middle of the room; returns the room and the emitter.</summary>
    private (LazerRoom Room, LazerController Emitter) LaserRoom()
    {
        var room = scene.Spawn(MachinesContent.LaserRoom).GetComponent<LazerRoom>()!;
        var emitters = room.GetComponentsInChildren<LazerController>();
        Assert.Equal(2, emitters.Count);
        return (room, emitters[0]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void AnEmitterRestsThreeSecondsOfOccupiedTimeThenGlidesAndFiresEightSecondsInWhateverTimeWasSpentOutside(float outside)
    {
        var (room, emitter) = LaserRoom();
        var rest = emitter.Transform.Position.X;
        var limb = ItemsScene.Limb(Centre(room.GameObject)).Limb;
        // Stops 0.1 s short of the rest, so the emitter must still be exactly where it started.
        scene.Host.RunSeconds(LazerController.RestSeconds - 0.1f);
        Assert.Equal(rest, emitter.Transform.Position.X);

        scene.Host.RunSeconds(1);
        Assert.NotEqual(rest, emitter.Transform.Position.X);
        // At x 100 the limb is far outside the room, so the time that follows must not count as
        // occupied; the 0 s case is the control.
        limb.Transform.Position = new Vector3(100, 5, 0);
        scene.Host.RunSeconds(outside);
        limb.Transform.Position = new Vector3(Centre(room.GameObject), 0);

        // Occupied time so far is the rest less 0.1 s plus 1 s, hence 0.9 s beyond the rest; the
        // time outside is left out on purpose.
        var occupied = LazerController.RestSeconds + 0.9f;
        var beamAt = -1f;
        // A negative beamAt means no beam yet; the loop gives up after 360 frames, and the range
        // check then fails on -1.
        for (var frame = 0; frame < 60 * 6 && beamAt < 0; frame++)
        {
            scene.Host.RunFrame();
            occupied += scene.Host.FrameSeconds;
            if (emitter.lineRenderer!.Enabled) beamAt = occupied;
        }
        // If time outside counted too, the beam of the 5 s case would come too early and fall
        // below this range.
        Assert.InRange(beamAt, LazerController.CycleSeconds + LazerController.AimSeconds - 0.1f, LazerController.CycleSeconds + LazerController.AimSeconds + 0.15f);
    }

    [Fact]
    public void TheFirstShotsOfALaserRoomCrossARagdollStandingInItsMiddle()
    {
        var room = scene.Spawn(MachinesContent.LaserRoom);
        var emitters = room.GetComponentsInChildren<LazerController>();
        var middle = Centre(room).X;
        var ragdoll = MachinesScene.Ragdoll(middle);
        var beams = new HashSet<int>();
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            scene.Host.RunFrame();
            // Each beam's start is kept as a whole-unit offset from the middle, so frames of the
            // same shot collapse into one entry and 0 means a beam through the middle.
            foreach (var emitter in emitters)
                if (emitter.lineRenderer!.Enabled) beams.Add((int)MathF.Round(emitter.lineRenderer.GetPosition(0).X - middle));
        }

        Assert.Contains(0, beams);
        Assert.True(beams.Count >= 3, $"beams at {string.Join(", ", beams)} from the middle");
        // One limb out of its BodyFullPathState is enough to show that a beam struck the ragdoll.
        Assert.Contains(ragdoll.GetComponentsInChildren<BodyPath>(), limb => limb.currentState is not BodyFullPathState);
    }

    [Fact]
    public void ABeamThroughTwoLimbsHurtsBothAsALaserAndEndsAtTheFartherOne()
    {
        // Without gravity nothing sinks out of the beam's line at height 5.
        scene.Host.Runtime.Physics.Gravity = Vector2.Zero;
        var watch = new GameObject("room").AddComponent<LazerRoom>();
        watch.center = watch.Transform;
        // The watched area is centred at x 3, between the limbs at x 2 and 4, so both keep it
        // occupied.
        watch.Transform.Position = new Vector3(3, 5, 0);
        watch.size = new Vector3(6, 2, 0);
        var emitterObject = new GameObject("emitter");
        emitterObject.Transform.Position = new Vector3(0, 5, 0);
        var line = new GameObject("beam", emitterObject.Transform).AddComponent<LineRenderer>();
        line.Enabled = false;
        var emitter = emitterObject.AddComponent<LazerController>();
        emitter.room = watch;
        // Start and end are the same point, so the emitter has nowhere to glide and the beam
        // starts at x 0.
        emitter.startPos = emitter.endPos = emitterObject.Transform;
        emitter.shotPoint = emitterObject.Transform;
        emitter.lineRenderer = line;
        var (_, near) = ItemsScene.Limb(new Vector2(2, 5));
        var (_, far) = ItemsScene.Limb(new Vector2(4, 5));

        Assert.True(scene.Host.RunUntil(() => line.Enabled, maxFrames: 60 * 9));

        // Single makes sure that the beam hit each limb just once by the time it is first seen,
        // with the emitter as the source.
        Assert.All([near, far], state => Assert.Same(emitter, Assert.Single(state.Hits).Source));
        Assert.IsType<Vector2>(far.Hits[0].Data![0]);
        // The beam ends at x 3.8, which is 0.2 before the farther limb's centre, so the nearer
        // limb at x 2 did not stop it.
        Assert.Equal(4 - 0.2f, line.GetPosition(1).X, 2);
    }

    [Fact]
    public void EachEmitterCountsItselfAsALaserControllerFromStartToDestruction()
    {
        var room = scene.Spawn(MachinesContent.LaserRoom);
        Assert.Equal(2, Game.Shell.ItemBarController.ItemCountDict[LazerController.LiveItemId]);
        EngineObject.Destroy(room);
        // The count is read after a frame, so that the room's destruction has run through to its
        // emitters.
        scene.Host.RunFrame();
        Assert.Equal(0, Game.Shell.ItemBarController.ItemCountDict[LazerController.LiveItemId]);
    }

    /// <summary>A mutant room's first gun, aimed along <paramref name="degrees"/> from where it hangs.</summary>
    private MutantGunController Gun(float degrees)
    {
        var gun = scene.Spawn(MachinesContent.MutantRoom).GetComponent<MutantMachine>()!.guns[0];
        // The angle is set on the rigid body, and the frame after it lets the gun and its shot
        // point follow before a test uses them.
        gun.rb!.Rotation = degrees;
        scene.Host.RunFrame();
        return gun;
    }

    [Fact]
    public void AMutantGunThatHitsNothingShowsNoBeamAndCopiesNothing()
    {
        // An angle of 90 points the gun straight up, away from anything to hit; the tests that
        // need a target use -90, straight down.
        var gun = Gun(90);
        // A copy would bring a collider of its own, so an unchanged number of colliders means that
        // nothing was copied.
        var before = EngineObject.FindObjectsByType<Collider2D>().Count;

        gun.Shoot();
        scene.Host.RunFrame();

        Assert.False(gun.lineRenderer!.Enabled);
        Assert.Equal(before, EngineObject.FindObjectsByType<Collider2D>().Count);
    }

    [Fact]
    public void AMutantCopyOfALimbIsALooseLimbInNoRagdollRightWhereTheLimbIs()
    {
        var gun = Gun(-90);
        // The ragdoll stands at the shot point's x, so a shot straight down meets one of its
        // limbs.
        var ragdoll = MachinesScene.Ragdoll(gun.shotPoint!.Position.X);
        scene.Host.RunFrames(2);
        var limbsBefore = EngineObject.FindObjectsByType<BodyPath>().Count;

        gun.Shoot();
        // The copy is looked up before any frame runs, so its position can be compared with the
        // original's before physics moves either.
        var copy = Assert.Single(EngineObject.FindObjectsByType<MutantClone>());
        // Which limb the beam meets is not fixed; the copy's name tells which original to compare
        // with.
        var original = ragdoll.Limb(copy.Name);
        Assert.Equal(original.Transform.Position.ToVector2(), copy.Transform.Position.ToVector2());
        scene.Host.RunFrame();

        Assert.True(gun.lineRenderer!.Enabled);
        var limb = copy.GetComponent<BodyPath>()!;
        Assert.Equal(limbsBefore + 1, EngineObject.FindObjectsByType<BodyPath>().Count);
        // The copy must have no ragdoll above it, no joints and no connected bodies, or it would
        // still act as part of the body it came from.
        Assert.Null(copy.GetComponentInParent<RagdollController>());
        Assert.Empty(copy.GameObject.GetComponents<Joint2D>());
        Assert.Empty(limb.connectedBodys);
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void MutantGunsShareOneBudgetOfTwentyLiveCopies()
    {
        var gun = Gun(-90);
        // The target lies 2 units straight below the shot point, in the path of a gun turned to
        // -90.
        var target = ItemsScene.Wall(gun.shotPoint!.Position.ToVector2() - new Vector2(0, 2), new Vector2(1, 0.5f));
        target.GameObject.AddComponent<TestBody>();
        scene.Host.RunFrame();

        // All shots, five more than the budget, fall between two frames, so the limit has to hold
        // within a single frame too.
        for (var shot = 0; shot < MutantClone.Budget + 5; shot++) gun.Shoot();
        scene.Host.RunFrame();
        var copies = EngineObject.FindObjectsByType<MutantClone>();
        Assert.Equal(MutantClone.Budget, copies.Count);

        // One copy less leaves room for one: of the two shots that follow, only the first may add
        // a copy, which brings the count back to the budget.
        EngineObject.Destroy(copies[0].GameObject);
        scene.Host.RunFrame();
        gun.Shoot();
        gun.Shoot();
        scene.Host.RunFrame();
        Assert.Equal(MutantClone.Budget, EngineObject.FindObjectsByType<MutantClone>().Count);
    }

    [Fact]
    public void ASkewerRestsTwoSecondsBetweenThrustsWhileItsAreaStaysOccupied()
    {
        var skewer = scene.Spawn(MachinesContent.Skewer).GetComponent<Skewer>()!;
        var arm = skewer.leftArm!;
        var home = skewer.leftStart!.Position.X;
        // A static body can't be pushed away by the thrusts, so the area stays occupied for the
        // whole run.
        TitanLimb(skewer.center!.Position.ToVector2()).GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;

        var thrusts = new List<double>();
        var backs = new List<double>();
        var out_ = false;
        for (var frame = 0; frame < 60 * 16; frame++)
        {
            scene.Host.RunFrame();
            // The arm counts as out once it is more than 0.01 to the right of its start, which
            // keeps tiny shifts from passing as thrusts.
            var isOut = arm.Position.X > home + 0.01f;
            // Only changes are recorded: leaving home adds to thrusts, coming home adds to backs.
            if (isOut && !out_) thrusts.Add(scene.Host.Runtime.Time.TimeAsDouble);
            if (!isOut && out_) backs.Add(scene.Host.Runtime.Time.TimeAsDouble);
            out_ = isOut;
        }
        Assert.True(thrusts.Count >= 2, $"{thrusts.Count} thrusts");
        // The rest runs from the first return to the second departure. A second thrust needs a
        // return before it, so backs[0] exists once two thrusts are counted.
        Assert.InRange(thrusts[1] - backs[0], Skewer.RestSeconds - 0.05, Skewer.RestSeconds + 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAcidPoolBurnsTheLimbsOfAnUnprotectedRagdollDroppedInIt(bool protectedRagdoll)
    {
        var pool = scene.Spawn(MachinesContent.AcidPool);
        var ragdoll = MachinesScene.Ragdoll(pool.Transform.Position.X, 0.4f);
        // The flag is set before any time runs, so protection covers the ragdoll from its first
        // touch of the acid.
        ragdoll.isProtect = protectedRagdoll;
        var balanced = ragdoll.GetComponentsInChildren<Balance>().Count;

        scene.Host.RunSeconds(1);

        var left = ragdoll.GetComponentsInChildren<Balance>().Count;
        if (protectedRagdoll) Assert.Equal(balanced, left);
        else Assert.True(left < balanced, $"{left} of {balanced} limbs still balance");
    }

    /// <summary>A breakable body the mutant guns copy whole.</summary>
    private sealed class TestBody : ObjectBodyBase;
}
