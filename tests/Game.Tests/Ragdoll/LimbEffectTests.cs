/*
 * Covers the lasting effects on limbs: heat, acid, gas, cold and broken joints, on a full ragdoll
 * and on a two-limb titan. SpawnStarted and Titan both run a frame before returning, so the limbs
 * have started when a test acts on them. Timed effects are checked just before and just after
 * their limit by running the host for seconds.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Ragdoll;

public sealed class LimbEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LimbEffectTests()
    {
        HitServices.Install();
        RagdollScene.Ground();
    }

    public void Dispose() => host.Dispose();

    private RagdollController SpawnStarted()
    {
        var ragdoll = RagdollScene.Spawn();
        host.RunFrame();
        return ragdoll;
    }

    /// <summary>A two-limb titan: a static trunk and an arm hinged to it.</summary>
    private (TitanAction Titan, BodyPath Trunk, BodyPath Arm) Titan()
    {
        var root = new GameObject("titan");
        var titan = root.AddComponent<TitanAction>();
        BodyPath Limb(string name, Vector2 at)
        {
            var go = new GameObject(name, root.Transform);
            go.Transform.Position = at.ToVector3();
            go.AddComponent<BoxCollider2D>();
            // Gravity is off so the limbs stay at height 5 and nothing but the tested effect
            // disturbs them.
            go.AddComponent<Rigidbody2D>().GravityScale = 0;
            go.AddComponent<Balance>();
            var limb = go.AddComponent<BodyPath>();
            limb.healState_1 = 50;
            limb.healState_2 = 50;
            // A template that the limb can spawn from; its name is the one the joint test counts.
            limb.particle = Runtime.Current.Templates.BuildPrototype(() => new GameObject("joint sparks").AddComponent<EffectMark>().GameObject);
            return limb;
        }
        var trunk = Limb("trunk", new Vector2(0, 5));
        var arm = Limb("arm", new Vector2(1, 5));
        // The hinge sits on the arm, so the arm's DestroyHingeJoint is the call that breaks it.
        arm.GameObject.AddComponent<HingeJoint2D>().ConnectedBody = trunk.GetComponent<Rigidbody2D>();
        host.RunFrame();
        return (titan, trunk, arm);
    }

    private static Color Tint(BodyPath limb) => limb.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void HeatShortOfThreeSecondsTintsAndFadesBackOverThreeSeconds()
    {
        var ragdoll = SpawnStarted();
        var head = ragdoll.Limb("head");
        head.StartAttack(true);
        host.RunSeconds(2.9f);
        head.StopAttack();
        host.RunFrame();
        // Heat takes the green out of the tint, from 1 for white to nearly 0 here.
        Assert.True(Tint(head).G < 0.1f, $"tint {Tint(head)}");
        Assert.True(ragdoll.isAlive);

        host.RunSeconds(1.5f);
        // Half of the three-second fade has passed, so green should be near 0.5; the wide range
        // allows for frame timing.
        Assert.InRange(Tint(head).G, 0.3f, 0.7f);
        // Brings the total to 3.1 seconds, just past the end of the fade.
        host.RunSeconds(1.6f);
        Assert.Equal(Color.White, Tint(head));
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void ThreeSecondsOfHeatBurnARequiredLimbAndKillTheRagdoll()
    {
        var ragdoll = SpawnStarted();
        var head = ragdoll.Limb("head");
        head.StartAttack(true);
        host.RunSeconds(2.9f);
        Assert.True(ragdoll.isAlive);
        // 2.9 + 0.2 = 3.1 seconds, so the limit is crossed inside this short run.
        host.RunSeconds(0.2f);
        Assert.False(ragdoll.isAlive);
        Assert.Equal(Color.White, Tint(head));
        // Burning through clears the tint but does not end the heat, since StopAttack was not
        // called.
        Assert.True(head.IsAttack);
    }

    [Fact]
    public void AcidMakesARagdollLimbLimpWithoutHurtingIt()
    {
        var ragdoll = SpawnStarted();
        var thigh = ragdoll.Limb("ThighLeft");
        thigh.AxitAttack();
        host.RunFrame();
        // Limp means that the Balance is removed; health stays at its full 100.
        Assert.Null(thigh.GetComponent<Balance>());
        Assert.Equal(100, thigh.currentState.curentHealth);
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void TitanLimbsIgnoreAcidGasHeatAndCold()
    {
        var (titan, _, arm) = Titan();
        // Makes the arm vital, so an effect that did get through could show up as the titan's
        // death.
        arm.requireForAlive = true;
        arm.AxitAttack();
        arm.GasBomAttack();
        arm.AffectHot();
        arm.AffectIce();
        host.RunFrame();
        Assert.NotNull(arm.GetComponent<Balance>());
        Assert.False(titan.isDeath);
    }

    [Fact]
    public void ATitansBrokenJointShowsItsEffectAndLetsGoASecondLater()
    {
        var (_, trunk, arm) = Titan();
        var joint = arm.GetComponent<HingeJoint2D>()!;
        arm.DestroyHingeJoint();
        // The second call must do nothing, or the effect would be counted twice.
        arm.DestroyHingeJoint();
        Assert.Equal(1, HitServices.Count("joint sparks"));
        // The break also moves the trunk, the limb at the other end, into its hurt state with 50
        // health.
        Assert.IsType<BodyPathHurtState>(trunk.currentState);
        Assert.Equal(50, trunk.currentState.curentHealth);

        host.RunSeconds(0.9f);
        // The engine object converts to false once destroyed, so this reads whether the joint
        // still exists: yes at 0.9 seconds, no at 1.1.
        Assert.True(joint);
        host.RunSeconds(0.2f);
        Assert.False(joint);
    }

    [Fact]
    public void ARequiredTitanLimbThatRunsOutOfItsCutStateLeavesTheTitanLimpButAlive()
    {
        var (titan, trunk, arm) = Titan();
        arm.requireForAlive = true;
        arm.ChangeState(new BodyPathCutedState());
        // 100 is more than the limb's 50 health, so the cut state is sure to run out.
        arm.currentState.ContinueDamage(100);
        host.RunFrame();
        Assert.Null(arm.GetComponent<Balance>());
        // Losing the vital arm takes the balance from the trunk as well, yet the titan is not
        // marked dead.
        Assert.Null(trunk.GetComponent<Balance>());
        Assert.False(titan.isDeath);
    }
}
