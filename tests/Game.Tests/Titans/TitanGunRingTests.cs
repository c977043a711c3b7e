/*
 * Checks the gun ring (AttackByGun) and the fixed gun group (SetUpTitan) by stepping a headless
 * scene frame by frame and reading child counts, positions, speed and bullets. The constructor
 * adds the pools before a test body runs. Ring tests get an idle ring from Ring(), start it with
 * Init and then run time, so the frame counts in them are counted from Init. Group tests use the
 * SetUpTitan instance that is already there.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The gun ring and its gatling guns: the build frame by frame, where the guns stand, the first shot, the speed ramp.</summary>
public sealed class TitanGunRingTests : IDisposable
{
    private readonly TitanScene scene = new();

    public TitanGunRingTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The ring comes back idle: the frame run here is over before a test calls Init, so it is not
    /// part of the build frames a test counts.
    /// </summary>
    private AttackByGun Ring()
    {
        var go = new GameObject("ring") { Tag = TitanGunman.FamilyTag };
        go.Transform.Position = new Vector3(0, 30, 0);
        var ring = go.AddComponent<AttackByGun>();
        ring.gunPrefab = Runtime.Current.Templates.Get(TitanGunContent.RingGun);
        scene.Host.RunFrame();
        return ring;
    }

    /// <summary>
    /// Counts only bullets active in the hierarchy, so one that has been switched off no longer
    /// counts as in flight.
    /// </summary>
    private static int BulletsInFlight() =>
        EngineObject.FindObjectsByType<BulletTitanGunman>().Count(b => b.GameObject.ActiveInHierarchy);

    [Fact]
    public void WithNoDelayTheRingTakesEightFramesAndFiresOnlyAnIntervalAfterItIsComplete()
    {
        var ring = Ring();
        ring.Init();
        // Init places the first gun itself, so the count is 1 before any frame has run. Seven
        // frames bring it to 8, and one more frame sets isAttack.
        for (var frame = 1; frame < 8; frame++)
        {
            Assert.Equal(frame, ring.Transform.ChildCount);
            Assert.False(ring.isAttack);
            scene.Host.RunFrame();
        }
        Assert.Equal(8, ring.Transform.ChildCount);
        scene.Host.RunFrame();
        Assert.True(ring.isAttack);
        Assert.Equal(0, BulletsInFlight());

        // The two checks bracket the first shot: none at 0.45 s after isAttack, one from each of
        // the eight guns at 0.55 s.
        scene.Host.RunSeconds(0.45f);
        Assert.Equal(0, BulletsInFlight());
        scene.Host.RunSeconds(0.1f);
        Assert.Equal(8, BulletsInFlight());
    }

    /// <summary>
    /// Eight guns on a circle of radius 2 stand 45 degrees apart. Index 2 is therefore 90 degrees
    /// clockwise from the right, at (0, -2).
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 0f)]
    [InlineData(2, 0f, -2f)]
    [InlineData(4, -2f, 0f)]
    public void GunsStandClockwiseFromTheRightAndFaceOutwards(int index, float x, float y)
    {
        var ring = Ring();
        ring.Init();
        scene.Host.RunFrames(8);
        var gun = ring.Transform.GetChild(index);
        var offset = (gun.Position - ring.Transform.Position).ToVector2();
        Assert.InRange(Vector2.Distance(offset, new Vector2(x, y)), 0, 0.05f);
        var muzzle = gun.GameObject.GetComponent<GatingGunTitanDrillV3>()!.shootPoint!.Position - ring.Transform.Position;
        Assert.True(muzzle.Length() > offset.Length(), "the muzzle points away from the centre");
        Assert.Equal(TitanGunman.FamilyTag, gun.GameObject.Tag);
    }

    [Fact]
    public void TheRampNearsOneHundredInFiveSecondsAndASecondUseStartsThere()
    {
        var ring = Ring();
        ring.Init();
        scene.Host.RunSeconds(5.1f);
        Assert.InRange(ring.speed, 99f, 100f);
        // HideAttack clears the guns and the flag by the next frame but keeps the speed. The
        // second Init therefore reads 99 or more after a single frame, with no new ramp.
        ring.HideAttack();
        scene.Host.RunFrame();
        Assert.Equal(0, ring.Transform.ChildCount);
        Assert.False(ring.isAttack);

        ring.Init();
        scene.Host.RunFrame();
        Assert.InRange(ring.speed, 99f, 100f);
    }

    [Fact]
    public void TheRingTurnsClockwise()
    {
        var ring = Ring();
        ring.Init();
        scene.Host.RunFrames(9);
        var before = ring.Transform.GetChild(0).Position - ring.Transform.Position;
        scene.Host.RunSeconds(0.5f);
        var after = ring.Transform.GetChild(0).Position - ring.Transform.Position;
        // The z part of the cross product is negative for a clockwise turn: from (2, 0) to (0, -2)
        // it is 2 * -2 - 0 * 0 = -4. The sign tells the direction only while the turn stays under
        // half a circle.
        Assert.True(before.X * after.Y - before.Y * after.X < 0, "the first gun moved clockwise");
    }

    [Fact]
    public void TheFixedGroupFiresWhileShownAndStopsWhenFolded()
    {
        var group = SetUpTitan.instance!;
        group.titanGunman!.Transform.Position = new Vector3(0, 30, 0);
        group.ActiveSetupTitanGunman(new Vector3(0, 30, 0));
        Assert.True(group.titanGunman.ActiveSelf);
        Assert.Equal(6, group.Guns().Count());
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(6, BulletsInFlight());

        group.DisaleGun();
        // Both checks wait 1.2 s, so folding may take time and bullets already fired may finish
        // their flight.
        scene.Host.RunSeconds(1.2f);
        Assert.False(group.titanGunman.ActiveSelf);
        Assert.Equal(0, BulletsInFlight());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void TheFixedGroupComesToTheTitanOnEveryMapButMapZero(int map, bool comes)
    {
        SceneController.currentMap = map;
        var group = SetUpTitan.instance!;
        var titan = new Vector3(-7, 12, 0);
        group.ActiveSetupTitanGunman(titan);
        // One comparison covers both rows: on map 3 the group must stand at the titan, on map 0 it
        // must not.
        Assert.Equal(comes, Vector3.Distance(group.titanGunman!.Transform.Position, titan) < 0.01f);
        group.DisaleGun();
    }

    [Fact]
    public void AGatlingGunWithoutAMuzzleNeverFires()
    {
        var gun = Runtime.Current.Templates.Instantiate(TitanGunContent.GroupGun, new Vector3(0, 30, 0), Quaternion.Identity)!.GetComponent<GatingGunTitanGunman>()!;
        // The muzzle is taken away before isAttack is set, so no frame runs with both. The group's
        // guns fire within 0.6 s, so 2 s is ample time for a wrong shot to show.
        gun.shootPoint = null;
        gun.isAttack = true;
        scene.Host.RunSeconds(2);
        Assert.Equal(0, BulletsInFlight());
    }
}
