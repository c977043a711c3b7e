/*
 * Tests when fighters under the automatic fight walk, strike and pause, and how direct control
 * changes that. Most tests call Duel, which arms a fighter with a recording weapon, puts it into
 * the fight state and swaps in the updater under test; the host is then stepped and the weapon's
 * recorded attacks are read. Distances are set by placing the enemy or by moving its head alone.
 * Time is counted at 60 frames a second, so the frame numbers below translate directly into
 * seconds.
 */
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Ragdoll;

public sealed class AttackUpdaterTests : IDisposable
{
    private readonly FightScene scene = new();

    public void Dispose() => scene.Dispose();

    private int Frame => scene.Host.Runtime.Time.FrameCount;

    /// <summary>A stand-in fighter at the origin holding a recording weapon, fighting with <paramref name="updater"/>, and its enemy's head <paramref name="distance"/> to the right.</summary>
    private (RagdollController Self, RagdollController Enemy, RecordingWeapon Weapon) Duel<T>(T updater, float distance) where T : RagdollAttackUpdater
    {
        var self = scene.Fighter(0);
        var enemy = scene.Fighter(distance);
        var weapon = new GameObject("weapon").AddComponent<RecordingWeapon>();
        weapon.ApplyToRagdoll(self);
        var state = FightScene.Fight(self);
        // Entering the fight state already gives it an updater, so the test's own one is put in
        // afterwards and replaces it.
        state.attackUpdater = updater;
        return (self, enemy, weapon);
    }

    /// <summary>
    /// The edge of bare-hand reach: at exactly 2.0 the fighter still walks, at 1.99 it stands and
    /// strikes.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(1.99f, false)]
    public void BareHandsWalkToAnEnemyTwoAwayAndStrikeOneCloserAboutOnceASecond(float distance, bool walks)
    {
        var self = scene.Fighter(0);
        scene.Fighter(distance);
        var updater = (FreehandUpdater)FightScene.Fight(self).attackUpdater!;
        var strikes = new List<int>();
        var start = Frame;
        for (var i = 0; i < 240; i++)
        {
            var before = updater.deltaAttack;
            scene.Host.RunFrame();
            // The updater's timer falls back when a blow is struck, so a value lower than in the
            // frame before marks a strike.
            if (updater.deltaAttack < before) strikes.Add(Frame - start);
        }

        Assert.Equal(walks, self.moveRight);
        if (walks)
        {
            Assert.Empty(strikes);
            return;
        }
        // The first strike takes one second of 60 frames plus the frame that notices it. Later
        // gaps vary between about half a second and one and a half.
        Assert.Equal(61, strikes[0]);
        Assert.All(strikes.Zip(strikes.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 30, 91));
    }

    [Fact]
    public void AGunnerOutOfReachClosesInToReachLessOneThenFires()
    {
        // Reach is 9 and the enemy stands at 10, so the gunner must first close in.
        var (self, enemy, weapon) = Duel(new RangedSingleHandUpdater { attackDistance = 9 }, 10);
        var updater = (RangedSingleHandUpdater)((RagdollAttackState)self.currentState!).attackUpdater!;
        scene.Host.RunFrames(2);
        Assert.True(updater.isMoving);
        Assert.True(self.moveRight);

        // 8.5 is inside the reach of 9 but not yet at the stopping distance of 9 - 1 = 8. A gunner
        // already on the move keeps walking and holds its fire, even for two seconds.
        MoveHead(enemy, 8.5f);
        scene.Host.RunSeconds(2);
        Assert.True(self.moveRight);
        Assert.Empty(weapon.Attacks);

        MoveHead(enemy, 8);
        scene.Host.RunFrame();
        Assert.False(updater.isMoving || self.moveRight || self.moveLeft);
        // The shot follows about a second after stopping, so 1.1 s has room for exactly one.
        scene.Host.RunSeconds(1.1f);
        Assert.Equal(enemy, Assert.Single(weapon.Attacks).Target);
    }

    [Fact]
    public void AOneHandGunnerFiresBurstsOfFourThenThreeToFiveWithPausesOfOneToThreeSeconds()
    {
        var (self, _, weapon) = Duel(new RangedSingleHandUpdater(), 5);
        var updater = (RangedSingleHandUpdater)((RagdollAttackState)self.currentState!).attackUpdater!;
        var shots = new List<(float Time, bool PauseBegan)>();
        for (var i = 0; i < 60 * 40; i++)
        {
            var before = weapon.Attacks.Count;
            scene.Host.RunFrame();
            // A waiting time above zero right after a shot means that shot ended its burst and a
            // pause has begun.
            if (weapon.Attacks.Count > before) shots.Add((scene.Host.Runtime.Time.Time, updater.deltaWaiting > 0));
        }

        // The last entry is the burst still being counted. A shot adds to it, and a shot that
        // begins a pause closes it by appending a new 0.
        var bursts = new List<int> { 0 };
        for (var i = 0; i < shots.Count; i++)
        {
            bursts[^1]++;
            var gap = i + 1 < shots.Count ? shots[i + 1].Time - shots[i].Time : 0;
            if (!shots[i].PauseBegan)
            {
                if (i + 1 < shots.Count) Assert.InRange(gap, 1f, 1.05f);
                continue;
            }
            if (i + 1 < shots.Count) Assert.InRange(gap, 1f, 3.05f);
            bursts.Add(0);
        }
        Assert.Equal(4, bursts[0]);
        Assert.True(bursts.Count > 5, $"only {bursts.Count} bursts");
        // The first burst is left out because its size is fixed at 4, and the last because the end
        // of the 40 seconds may cut it short or leave it at 0.
        Assert.All(bursts.Skip(1).SkipLast(1), size => Assert.InRange(size, 3, 5));
    }

    [Fact]
    public void ATwoHandGunnerWithItsEnemyInReachFiresAtOnceThenAtItsGunsInterval()
    {
        var self = scene.Ragdoll(0);
        scene.Fighter(5);
        var gun = FightScene.Weapon<RagdollRangedDualHandWeapone>(new System.Numerics.Vector2(0, 1.2f));
        var counter = gun.GameObject.AddComponent<ShotCounter>();
        counter.shootDuration = 0.5f;
        counter.SetShootDuration(200);
        gun.currentWeapone = counter;
        gun.ApplyToRagdoll(self);

        FightScene.Fight(self);
        scene.Host.RunFrame();
        Assert.Single(counter.Shots);
        scene.Host.RunFrames(50);

        var frames = counter.Shots.ConvertAll(s => s.Frame);
        // The first shot falls in the first frame. Three gaps of 15 or 16 frames fit into the 50
        // that follow, while a fourth would need at least 60.
        Assert.Equal(4, frames.Count);
        Assert.All(frames.Zip(frames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 15, 16));
        Assert.All(counter.Shots, s => Assert.Same(self, s.Holder));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EditAndBuildModeHoldGunnersButNotBareHandStrikes(bool edit, bool build)
    {
        var (gunner, _, weapon) = Duel(new RangedSingleHandUpdater(), 5);
        // The boxers stand 40 units away from the gunner's duel and 1.5 from each other, which is
        // within bare-hand reach.
        var boxer = scene.Fighter(40);
        scene.Fighter(41.5f);
        var fists = (FreehandUpdater)FightScene.Fight(boxer).attackUpdater!;
        PropertiesPanelController.propertieActive = edit;
        PropertiesPanelController.buildingActive = build;

        scene.Host.RunSeconds(3);

        Assert.Empty(weapon.Attacks);
        Assert.False(gunner.moveLeft || gunner.moveRight);
        // The first wait is one second and a strike picks a new one, so a changed duration shows
        // that the boxer did strike while the gunner was held.
        Assert.NotEqual(1f, fists.attackDuration);
    }

    /// <summary>
    /// The numbers are strikes along the stick and strikes at the enemy over 63 frames. One-hand
    /// melee acts in every frame, the guns fire once, and two-hand melee ignores the stick's
    /// direction and hits the enemy once.
    /// </summary>
    public static TheoryData<string, int, int> StickCases() => new()
    {
        { "one-hand melee", 63, 0 },
        { "two-hand melee", 0, 1 },
        { "one-hand gun", 1, 0 },
        { "two-hand gun", 1, 0 },
    };

    [Theory]
    [MemberData(nameof(StickCases))]
    public void UnderDirectControlTheUpdatersStrikeAlongTheStickWhileItIsHeld(string kind, int alongStick, int strikesAtEnemy)
    {
        RagdollAttackUpdater updater = kind switch
        {
            "one-hand melee" => new SingleHandUpdater(),
            "two-hand melee" => new DuakHandUpdater(),
            "one-hand gun" => new RangedSingleHandUpdater(),
            _ => new RagdollRangedDualHandUpdater(),
        };
        var (self, _, weapon) = Duel(updater, 1);
        self.isControll = true;
        self.SetDir(new System.Numerics.Vector2(0, 1));
        // Pointing the stick for a full second without holding the attack must do nothing.
        scene.Host.RunSeconds(1);
        Assert.Empty(weapon.AlongStick);
        Assert.Empty(weapon.Strikes);

        self.isControllAttack = true;
        scene.Host.RunFrames(63);

        Assert.Equal(alongStick, weapon.AlongStick.Count);
        Assert.All(weapon.AlongStick, dir => Assert.Equal(new System.Numerics.Vector2(0, 1), dir));
        Assert.Equal(strikesAtEnemy, weapon.Strikes.Count);
        Assert.Empty(weapon.Attacks);
    }

    /// <summary>
    /// Only the head is moved, since the updaters' choices above follow the distance to the enemy's
    /// head; the rest of the body stays where it was.
    /// </summary>
    private static void MoveHead(RagdollController fighter, float x) =>
        fighter.ragdollHead!.Transform.Position = new System.Numerics.Vector3(x, fighter.ragdollHead.Transform.Position.Y, 0);
}
