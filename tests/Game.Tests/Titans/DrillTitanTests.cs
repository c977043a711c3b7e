/*
 * Puts drill titans into the scene from their templates and watches their slams, gun ring and ring
 * of moving drills from outside. With scene.Switch active the titan fights by itself; otherwise a
 * test starts an attack with AttackByCount or calls the skill directly. The fights are stepped
 * frame by frame and their grenades gathered in a set, because a charge lasts for a while and
 * shows up in many frames. The constructor adds the pools before a titan is spawned.
 */
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The drill titans in a headless scene: whom the slam charges take, one charge set per landing, and the chain.</summary>
public sealed class DrillTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public DrillTitanTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Names the root after its template because the slam charges recognise their own titan by its
    /// object's name. The frame that follows lets the titan start up before its component is handed
    /// out.
    /// </summary>
    private T Spawn<T>(string template, float x) where T : TitanAction
    {
        var root = Runtime.Current.Templates.Instantiate(template, new System.Numerics.Vector3(x, 0, 0), System.Numerics.Quaternion.Identity)!;
        root.Name = template;
        scene.Host.RunFrame();
        return root.GetComponent<T>()!;
    }

    [Fact]
    public void TheChargesTakeLivingRagdollsOtherTitansAndPlonksButNotTheTitanNamedLikeTheSkill()
    {
        var drill = Spawn<TitanDrill>(DrillContent.TitanName, -10);
        var alive = scene.Ragdoll(-4);
        var dead = scene.Ragdoll(4);
        dead.isAlive = false;
        scene.Gunman(10);
        // This titan has the gunman's tag but the drill titan's object name, so sparing it shows
        // that the name decides.
        var sameName = scene.StandInTitan<TitanGunman>(14, TitanGunman.FamilyTag);
        sameName.GameObject.Name = DrillContent.TitanName;
        scene.Plonk(18);

        var charges = drill.controll!.drillAttackByJump!;
        Assert.Equal(DrillContent.TitanName, charges.nameTitan);
        // The three charges go to the living ragdoll, the gunman and the Plonk; the dead ragdoll
        // and the titan with the shared name get none. The damages are sorted because the order in
        // which the charges are found does not matter.
        Assert.Equal(3, charges.AttackEffect());
        var damages = EngineObject.FindObjectsByType<Grenade>().Select(g => g.damage).Order();
        Assert.Equal([200, 1000, 5000], damages);
    }

    [Fact]
    public void EachLandingSetsOffOneSetAndTheFirstSlamOnTheGroundIsConsumedByTheNextLanding()
    {
        var drill = Spawn<TitanDrill>(DrillContent.TitanName, 0);
        // One Plonk is the sole target, so a landing's set is a single grenade and counting
        // grenades counts sets.
        scene.Plonk(12);
        var seen = new HashSet<Grenade>();
        drill.AttackByCount(1);
        Assert.True(drill.isAttackAction1);
        scene.Host.RunFrames(20);
        Assert.True(drill.isAttackAction1, "the first slam never left the ground");
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            seen.UnionWith(EngineObject.FindObjectsByType<Grenade>());
            scene.Host.RunFrame();
        }
        // The slam started on the ground adds no set of its own: its flag stays on until the next
        // landing uses it, so the total is Jumps and not one more.
        Assert.Equal(DrillSlamTitan.Jumps, seen.Count);
    }

    [Fact]
    public void TheAutomaticFightRisesSlamsFiveTimesSendsTheSwarmAndLandsOnce()
    {
        scene.Switch.IsActive = true;
        var drill = Spawn<TitanDrill>(DrillContent.TitanName, 0);
        scene.Plonk(12);
        var seen = new HashSet<Grenade>();
        var swarmSeen = false;
        var landings = 0;
        var wasIdle = false;
        for (var frame = 0; frame < 60 * 45 && landings == 0; frame++)
        {
            scene.Host.RunFrame();
            seen.UnionWith(EngineObject.FindObjectsByType<Grenade>());
            swarmSeen |= EngineObject.FindObjectsByType<ChildDrillAttack>().Any(d => d.isAttack);
            // The click button is shown while the titan is idle, so a change from hidden to shown
            // is taken as a landing. The first 60 frames are left out because the titan may still
            // be idle before its fight begins.
            var idle = drill.btnClickAction!.GameObject.ActiveSelf;
            if (idle && !wasIdle && frame > 60) landings++;
            wasIdle = idle;
        }
        // Here the titan rises first and comes down from the air, which adds one set to those of
        // the jumps.
        Assert.Equal(1 + DrillSlamTitan.Jumps, seen.Count);
        Assert.True(swarmSeen);
        Assert.Equal(1, landings);
    }

    [Fact]
    public void DrillTitanV3RingsItsGunsAfterTheSlamsAndLands()
    {
        var drill = Spawn<TitanDrillV3>(DrillContent.TitanV3Name, 0);
        drill.AttackByCount(2);
        scene.Host.RunSeconds(1);
        Assert.True(drill.controll!.byGun!.isAttack);
        // One second of the attack has already passed, so a further full ring time lies beyond the
        // ring's end and its children must be gone.
        scene.Host.RunSeconds(TitanDrillV3.GunRingSeconds);
        Assert.Equal(0, drill.controll.byGun.Transform.ChildCount);
        Assert.True(scene.RunUntilIdle(drill, 5));
    }

    [Fact]
    public void TheMoveDrillRingPlacesItsObjects45DegreesApartAndARestartGrowsFromTheStartRadius()
    {
        var go = new GameObject("ring");
        go.Transform.Position = new System.Numerics.Vector3(0, 20, 0);
        var ring = go.AddComponent<AttackMoveDrill>();
        ring.ballPrefab = Runtime.Current.Templates.Get(DrillSkillTemplates.Drill);
        scene.Host.RunFrame();
        ring.Init();
        scene.Host.RunFrame();
        var angles = ring.Transform.Children.Select(c => MathF.Atan2(c.Position.Y - 20, c.Position.X) * 180 / MathF.PI).ToList();
        Assert.Equal(8, angles.Count);
        // Atan2 jumps from 180 to -180 degrees, so a step across that point comes out negative.
        // Going from 180 to -135 gives -315, and adding 360 before the remainder turns it into 45.
        for (var i = 1; i < 8; i++) Assert.Equal(45, (angles[i] - angles[i - 1] + 360) % 360, 0);

        scene.Host.RunSeconds(AttackMoveDrill.TurnSeconds + 0.5f);
        Assert.True(ring.currentRadius > ring.startRadius);
        ring.HideAttack();
        // Init sets the radius and the start time back but must leave timeDelay as it finds it, so
        // the value is noted before the restart.
        var delay = ring.timeDelay;
        ring.Init();
        Assert.Equal(ring.startRadius, ring.currentRadius);
        Assert.Equal(0, ring.startTime);
        Assert.Equal(delay, ring.timeDelay);
    }
}
