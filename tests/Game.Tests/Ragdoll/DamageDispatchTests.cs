/*
 * Hits the left hand of a standing ragdoll with damage sources of chosen runtime types and checks
 * what the limb makes of them: health, joint, bleeding and the state that follows. Tests pair a
 * source with an object array from HitData and pass both to TakeDamageToBodyPath on
 * arm.currentState; the source's type decides whether the hit counts, and the array's layout has
 * to fit that type. The state is read again through arm.currentState after a hit, because a hit
 * can replace it. Most results are checked without running a frame, so they must come about inside
 * the call.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Ragdoll;

public sealed class DamageDispatchTests : StandingRagdollTest
{
    private readonly BodyPath arm;

    public DamageDispatchTests()
    {
        arm = ragdoll.Limb("leftHand");
    }

    public override void Dispose()
    {
        // currentNature is static, so a Laser setting left by one test would change how the nature
        // tool behaves in the next.
        NaturalController.currentNature = Natural.None;
        base.Dispose();
    }

    /// <summary>
    /// Built afresh on each use, so the hit point is where the limb is now and not where it was at
    /// construction.
    /// </summary>
    private object?[] BulletAtArm => HitData.Bullet(arm.Transform.Position, new Vector3(1, 0, 0));

    private static TakeDamageBehavior Source(Type type, int damage = 10)
    {
        // Needs a parameterless constructor and a type derived from TakeDamageBehavior. The source
        // is never added to a GameObject, so only its type and damage matter.
        var source = (TakeDamageBehavior)Activator.CreateInstance(type)!;
        source.damage = damage;
        return source;
    }

    [Theory]
    [InlineData(typeof(Bullet), true)]
    [InlineData(typeof(TestBullet), true)]
    [InlineData(typeof(TestGatlingChild), false)]
    [InlineData(typeof(SawAttack), true)]
    [InlineData(typeof(TestSaw), true)]
    [InlineData(typeof(AttackAnim), true)]
    [InlineData(typeof(ParticleBullet), true)]
    [InlineData(typeof(LaserAttack), false)]
    public void AProjectileHitsOnlyByItsExactClassOrItsDirectBase(Type type, bool recognised)
    {
        // A recognised hit takes 100 - 25 = 75. LaserAttack is handed a well-formed bullet array
        // and still misses, so the layout alone does not make a hit.
        arm.currentState.TakeDamageToBodyPath(Source(type, 25), BulletAtArm);
        Assert.Equal(recognised ? 75 : 100, arm.currentState.curentHealth);
    }

    [Theory]
    [InlineData(typeof(TestBomb), true)]
    [InlineData(typeof(BulletPlast), true)]
    [InlineData(typeof(BulletSpace), true)]
    [InlineData(typeof(TestPlastChild), false)]
    [InlineData(typeof(TestBombChild), false)]
    [InlineData(typeof(LightCameraAttack), true)]
    public void ABlastHitsOnlyByItsDirectBaseOrByName(Type type, bool recognised)
    {
        // Falloff 1 passes the whole damage on: 100 - 20 = 80.
        arm.currentState.TakeDamageToBodyPath(Source(type, 20), HitData.Blast(1, arm.Transform.Position));
        Assert.Equal(recognised ? 80 : 100, arm.currentState.curentHealth);
    }

    [Theory]
    [InlineData(0.5f, 95)]
    [InlineData(1.4f, 86)]
    [InlineData(-0.2f, 102)]
    public void ABlastTakesItsFalloffShareAndCutsAWoundIntoTheLimbAtItsPoint(float falloff, int health)
    {
        // Counts fully transparent pixels; the test compares before and after because the sprite
        // may have some from the start.
        int Holes() => arm.GetComponent<SpriteRenderer>()!.Sprite!.Texture.GetPixels().Count(p => p.A == 0);
        var before = Holes();

        arm.currentState.TakeDamageToBodyPath(Source(typeof(TestBomb)), HitData.Blast(falloff, arm.Transform.Position));

        // Damage 10 times falloff, with no clamping: 1.4 takes 14 and leaves 86, while -0.2 gives
        // 2 back and lifts health to 102. The wound is four pixels in each case.
        Assert.Equal(health, arm.currentState.curentHealth);
        Assert.Equal(4, Holes() - before);
    }

    [Theory]
    [InlineData(typeof(LazerController), true)]
    [InlineData(typeof(LaserGun), true)]
    [InlineData(typeof(LaserAttack), true)]
    [InlineData(typeof(TitanCameraShoot), true)]
    [InlineData(typeof(TestLazerChild), false)]
    public void ALaserBreaksTheJointButLeavesTheHealth(Type type, bool recognised)
    {
        var joint = arm.GetComponent<HingeJoint2D>()!;
        arm.currentState.TakeDamageToBodyPath(Source(type), HitData.Laser(arm.Transform.Position.ToVector2(), Vector2.UnitX));
        Assert.Equal(100, arm.currentState.curentHealth);
        Assert.Equal(recognised, joint.IsDestroying);
        Assert.Equal(recognised, arm.hurt);
    }

    [Fact]
    public void TheNatureToolIsALaserOnlyWhileItsPowerIsTheLaser()
    {
        var joint = arm.GetComponent<HingeJoint2D>()!;
        var nature = new GameObject("nature").AddComponent<NaturalController>();
        // Gives the new controller a frame to start; the hit point is read afterwards so it
        // matches the limb's position.
        host.RunFrame();
        var data = HitData.Laser(arm.Transform.Position.ToVector2(), Vector2.UnitX);

        arm.currentState.TakeDamageToBodyPath(nature, data);
        Assert.False(joint.IsDestroying);

        NaturalController.currentNature = Natural.Laser;
        arm.currentState.TakeDamageToBodyPath(nature, data);
        Assert.True(joint.IsDestroying);
    }

    [Fact]
    public void AnOverflowCarriesIntoTheHurtStateWithinTheHit()
    {
        arm.currentState.curentHealth = 30;
        arm.currentState.TakeDamageToBodyPath(Source(typeof(Bullet), 50), BulletAtArm);
        // 50 damage against 30 health leaves 20 over, which the hurt state pays out of healState_1
        // in the same call.
        Assert.Equal(20, arm.remainDamage);
        Assert.IsType<BodyPathHurtState>(arm.currentState);
        Assert.Equal(arm.healState_1 - 20, arm.currentState.curentHealth);
    }

    [Fact]
    public void AnOverflowLargerThanTheHurtHealthCarriesOnToTheCutState()
    {
        arm.healState_1 = 15;
        arm.currentState.curentHealth = 30;
        arm.currentState.TakeDamageToBodyPath(Source(typeof(Bullet), 50), BulletAtArm);
        Assert.IsType<BodyPathCutedState>(arm.currentState);
        // The 20 left over exceeds the hurt state's 15, so the limb is cut; the last 5 are dropped
        // and the cut state starts with full health.
        Assert.Equal(arm.healState_2, arm.currentState.curentHealth);
        Assert.True(arm.GetComponent<HingeJoint2D>()!.IsDestroying);
    }

    [Fact]
    public void ABadDataLayoutIsLoggedAndSkipsTheDeathTest()
    {
        arm.currentState.curentHealth = 5;
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            // A bullet's array holds Vector3 values, and this one holds Vector2. The 10 damage
            // still empties the 5 health, but the error comes before the change of state.
            arm.currentState.TakeDamageToBodyPath(Source(typeof(Bullet), 10), HitData.Laser(Vector2.Zero, Vector2.UnitX));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Single(errors);
        Assert.IsType<BodyFullPathState>(arm.currentState);
        Assert.Equal(0, arm.currentState.curentHealth);
    }

    [Fact]
    public void ASprayWithoutADirectionDoesNotStartTheBleeding()
    {
        arm.currentState.TakeDamageToBodyPath(Source(typeof(Bullet)), HitData.Bullet(arm.Transform.Position, Vector3.Zero));
        Assert.False(arm.hurt);
        Assert.False(arm.localDripingParticle!.ActiveSelf);
        Assert.Equal(1, HitServices.Count("blood"));

        arm.currentState.TakeDamageToBodyPath(Source(typeof(Bullet)), BulletAtArm);
        Assert.True(arm.hurt);
        Assert.True(arm.localDripingParticle.ActiveSelf);
    }

    [Fact]
    public void AnArrowThatEmptiesALimbLeavesItInItsStateUntilTheNextHit()
    {
        arm.currentState.HitArrow(arm.Transform.Position, Vector3.UnitX, 100);
        Assert.IsType<BodyFullPathState>(arm.currentState);
        Assert.Equal(0, arm.currentState.curentHealth);

        // This source is not recognised and deals nothing itself, yet the hit makes the limb
        // notice its empty health and move on.
        arm.currentState.TakeDamageToBodyPath(Source(typeof(TestGatlingChild)), BulletAtArm);
        Assert.IsType<BodyPathHurtState>(arm.currentState);
    }
}
