/*
 * Drives a gunman titan through a headless scene and checks its three attacks, started by number
 * with AttackByCount or in turn by the scene's automatic switch. xUnit builds a new instance of
 * the class for each test, so each one has its own TitanScene, with the pools added before a titan
 * is made. The outcome is read from limb health, from the gun group held by SetUpTitan.instance
 * and from the objects left in the scene.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The gunman titan in a headless scene: its attacks on a ragdoll beside it, its chain and its firework bomblets.</summary>
public sealed class GunmanTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public GunmanTitanTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Summed over the limbs, so a hit on whichever limb the bullets reach lowers the figure.
    /// </summary>
    private static int Health(RagdollController ragdoll) => ragdoll.GetComponentsInChildren<BodyPath>().Sum(l => l.currentState.curentHealth);

    [Fact]
    public void TheGunRingWoundsARagdollStandingBesideIt()
    {
        var ragdoll = scene.Ragdoll(3);
        var titan = scene.Gunman(0);
        var before = Health(ragdoll);
        titan.AttackByCount(1);
        scene.Host.RunSeconds(6);
        Assert.True(Health(ragdoll) < before, "bullets of the ring hit the ragdoll");
        Assert.All(titan.GetComponentsInChildren<BodyPath>(), limb => Assert.Equal(100, limb.currentState.curentHealth));
        // Six seconds have run already, so this stops 0.1 seconds after the ring's full time, when
        // its guns, children of the attack's transform, must be gone.
        scene.Host.RunSeconds(TitanGunman.GunRingSeconds - 6 + 0.1f);
        Assert.Equal(0, titan.gunman!.attackByGunman!.Transform.ChildCount);
    }

    [Fact]
    public void TheAutomaticFightChainsTheThreeAttacksWhileTheLastSalvosOutlastTheMissileStep()
    {
        scene.Switch.IsActive = true;
        var titan = scene.Gunman(0);
        var skills = titan.gunman!;
        var group = SetUpTitan.instance!.titanGunman!;
        // The order of the questions matters: volleys may still run once the gun group shows, so
        // fireworks are asked for before missiles and such a frame counts as fireworks.
        string Step() => skills.attackByGunman!.isAttack ? "guns" : group.ActiveSelf ? "fireworks" : skills.attackByMissile!.RunningVolleys > 0 ? "missiles" : "";
        var steps = new List<string>();
        var salvosDuringFireworks = false;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            // Only a change of step is kept and frames between attacks are skipped, so an attack
            // lasting hundreds of frames gives one entry.
            if (step.Length > 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
            salvosDuringFireworks |= step == "fireworks" && skills.attackByMissile!.RunningVolleys > 0;
        }
        Assert.Equal(["guns", "missiles", "fireworks"], steps.Take(3));
        Assert.True(salvosDuringFireworks);
    }

    [Fact]
    public void TheFireworksAloneShowTheGunGroupAndLeaveTheArmsBalanceAsItWas()
    {
        var titan = scene.Gunman(0);
        var arm = titan.balances[0];
        // Set by hand before the attack, so a write to the arm's balance by the fireworks would
        // show one frame later.
        arm.currentBalanceForce = 7;
        titan.AttackByCount(3);
        scene.Host.RunFrame();
        Assert.True(SetUpTitan.instance!.titanGunman!.ActiveSelf);
        Assert.Equal(7, arm.currentBalanceForce);
        scene.Host.RunSeconds(1.5f);
        Assert.NotEmpty(EngineObject.FindObjectsByType<BoomOfFireWork>());
        scene.Host.RunSeconds(TitanGunman.FireWorkSeconds);
        Assert.False(SetUpTitan.instance.titanGunman.ActiveSelf);
    }

    [Fact]
    public void ABombletTouchingTheGunmansLimbsStillGoesOffAtItsOwnFuse()
    {
        var titan = scene.Gunman(0);
        var chest = titan.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.Chest);
        var bomb = Runtime.Current.Templates.Instantiate(TitanGunContent.Bomblet, chest.Transform.Position, Quaternion.Identity)!;
        // The bomblet starts on the chest and so touches it from the outset. It must still exist
        // after 1.1 seconds and be gone after 1.3, which puts its end at the fuse and not at the
        // contact.
        scene.Host.RunSeconds(1.1f);
        Assert.True(bomb);
        scene.Host.RunSeconds(0.2f);
        Assert.False(bomb);
        Assert.Equal(100, chest.currentState.curentHealth);
    }
}
