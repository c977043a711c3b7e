/*
 * Lets blades, saws, needles and matches meet limbs, ragdolls and bullets, and checks when a
 * contact hurts, sounds, ties, arms or lights. Most tests get their weapon from FallingBlade,
 * which builds a bare blade with a grip half and a cutting half, and then let gravity or a set
 * velocity bring about the contact. Limbs from ItemsScene.Limb come with a state that records
 * hits, while the tests on health use a limb's own state. Nothing happens until the host runs, so
 * fields set after building still count for the first contact.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Testing;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class MeleeAttackTests
{
    /// <summary>
    /// Zero lets any contact force through, so that only other rules can stop a hit. The other two
    /// fit the threshold to the real impulse, which cannot be known before the contact.
    /// </summary>
    public enum Threshold { Zero, AtTheImpulse, JustAboveTheImpulse }

    /// <summary>
    /// An impulse equal to the threshold hurts and one just below it does not, so the comparison
    /// includes equality. The last three cases use Zero, which leaves the limb's tag or the struck
    /// half of the blade as the only reason for no hit.
    /// </summary>
    [Theory]
    [InlineData("edge", "", Threshold.AtTheImpulse, 1)]
    [InlineData("edge", "", Threshold.JustAboveTheImpulse, 0)]
    [InlineData("edge", Bullet.GroundTag, Threshold.Zero, 0)]
    [InlineData("edge", BulletGatling.WeaponTag, Threshold.Zero, 0)]
    [InlineData("grip", "", Threshold.Zero, 0)]
    public void ABlowHurtsOnlyAtTheThresholdWithTheCuttingPartAndNeverGroundOrWeapons(string part, string tag, Threshold threshold, int hits)
    {
        using var scene = new ItemsScene();
        var blade = FallingBlade<Sword>(new Vector2(0, 1), threshold);
        // The cutting half spans x 0 to 0.6 and the grip -0.6 to 0, so 0.4 lies under the edge and
        // -0.45 under the grip.
        var (limb, state) = ItemsScene.Limb(new Vector2(part == "edge" ? 0.4f : -0.45f, 0));
        limb.GameObject.Tag = tag;

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(hits, state.Hits.Count);
        if (hits == 0) return;
        Assert.Same(blade, state.Hits[0].Source);
        Assert.IsType<Collision2D>(Assert.Single(state.Hits[0].Data!));
    }

    /// <summary>
    /// One blow of 30 takes the limb from 100 to 70. The class derived from Sword strikes just the
    /// same, yet leaves the health at 100.
    /// </summary>
    [Theory]
    [InlineData(typeof(Sword), 70)]
    [InlineData(typeof(SwordChild), 100)]
    public void LimbsKnowBladesDerivedDirectlyFromTheBaseOnly(Type kind, int health)
    {
        using var scene = new ItemsScene();
        HitServices.Install();
        var limb = ItemsScene.Body<BodyPath>(Vector2.Zero, new Vector2(2, 0.5f), mass: 50);
        limb.healState_1 = limb.healState_2 = 100;
        limb.bloodPool = limb.GameObject.AddComponent<BloodEffectPooling>();
        var blade = FallingBlade(kind, new Vector2(0, 1), Threshold.Zero);
        blade.damage = 30;

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(health, limb.currentState.curentHealth);
    }

    /// <summary>
    /// At speed 30 a sword sounds at about 0, 1 and 2 s, which makes three within the 2.5 s run.
    /// Speed 15 is too slow, and the chain saw stays silent even at 30.
    /// </summary>
    [Theory]
    [InlineData(typeof(Sword), 30, 3)]
    [InlineData(typeof(Sword), 15, 0)]
    [InlineData(typeof(ChainSaw), 30, 0)]
    public void AFastSwingSoundsAtOnceThenAtMostOnceASecond(Type kind, float speed, int sounds)
    {
        using var scene = new ItemsScene();
        var player = new GameObject("SoundPlayer");
        player.AddComponent(new SoundPlayer { FX_AudioSource = player.AddComponent<AudioSource>() });
        var blade = FallingBlade(kind, Vector2.Zero, Threshold.Zero);
        // The clip has to outlast the run, because the check counts the sounds still playing at
        // its end and not those started.
        blade.activeSoundClip = SoundSynth.Tone(Waveform.Sine, 440, 5, new Envelope());
        blade.rigid!.GravityScale = 0;
        blade.rigid.Velocity = new Vector2(speed, 0);

        scene.Host.RunSeconds(2.5f);

        Assert.Equal(sounds, AudioSystem.Current.PlayingCount);
    }

    /// <summary>
    /// The machine saw has to hurt at least 30 times in one second although active is false. The
    /// sword, with active true, may hurt once at most.
    /// </summary>
    [Theory]
    [InlineData(typeof(ChainSawMachine), false, 30, 100)]
    [InlineData(typeof(Sword), true, 0, 1)]
    public void TheMachineSawHurtsOnEveryStepOfALastingContactWhateverActiveIs(Type kind, bool active, int fewest, int most)
    {
        using var scene = new ItemsScene();
        var saw = FallingBlade(kind, Vector2.Zero, Threshold.Zero);
        // The saw hangs still and the limb falls onto it, so that the contact lasts.
        saw.rigid!.BodyType = RigidbodyType2D.Kinematic;
        saw.active = active;
        // Small but above zero, so a step whose contact carries no impulse does not count as a
        // hit.
        saw.implusDamage = 0.01f;
        var (limb, state) = ItemsScene.Limb(new Vector2(0.4f, 0.6f));
        limb.GetComponent<Rigidbody2D>()!.GravityScale = 1;

        scene.Host.RunSeconds(1);

        Assert.InRange(state.Hits.Count, fewest, most);
    }

    [Fact]
    public void ANeedleTiesALimbWithOneSpringHoweverManyOfItsPartsStrikeIt()
    {
        using var scene = new ItemsScene();
        var needle = FallingBlade<NeedleAttack>(new Vector2(0, 0.6f), Threshold.Zero);
        // With no attack collider set, both boxes of the needle can strike, which is what gives
        // the wide limb its two hits.
        needle.attackCollider = null;
        needle.posConnect = needle.Transform;
        needle.springPrefap = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var slack = new GameObject("spring").AddComponent<SpringRope>();
            // A very soft spring, so that the tie to the first limb hardly pulls on the needle
            // when it is moved to the second.
            slack.freequency = 0.01f;
            return slack.GameObject;
        });
        // Wide enough to lie under both halves of the needle at once. Being kinematic, it stays in
        // place when struck.
        var wide = ItemsScene.Body<BodyPath>(Vector2.Zero, new Vector2(2, 0.5f));
        var wideHits = new RecordingState();
        wide.currentState = wideHits;
        wide.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var (narrow, narrowHits) = ItemsScene.Limb(new Vector2(3.4f, 0));
        narrow.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;

        scene.Host.RunSeconds(0.3f);
        // Moves the needle over the second limb so that only its right half, from x 3 to 3.6,
        // comes down on it. Clearing the velocity makes it fall afresh.
        needle.rigid!.Position = new Vector2(3, 0.8f);
        needle.rigid.Velocity = Vector2.Zero;
        scene.Host.RunSeconds(0.3f);

        // Two hits but one joint: the second part to strike finds the limb already tied. The
        // second limb gets a tie of its own, which makes two ropes in the scene.
        Assert.Equal(2, wideHits.Hits.Count);
        var tie = Assert.Single(wide.GameObject.GetComponents<SpringJoint2D>());
        Assert.Same(needle.rigid, tie.ConnectedBody);
        Assert.Single(narrowHits.Hits);
        Assert.Single(narrow.GameObject.GetComponents<SpringJoint2D>());
        Assert.Equal(2, EngineObject.FindObjectsByType<SpringRope>().Count);
    }

    /// <summary>
    /// Only the first case meets all the conditions. Each of the others breaks one: no automatic
    /// fight, a ragdoll already armed, a dead ragdoll.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void InAutomaticFightALooseBladeTouchingAnUnarmedLivingRagdollIsPickedUpInsteadOfHurting(bool fight, bool armed, bool dead, bool picked)
    {
        using var scene = new ItemsScene();
        RagdollScene.Ground();
        new GameObject(nameof(AutoAttackManager)).AddComponent<AutoAttackManager>().IsActive = fight;
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrame();
        if (armed) ragdoll.currentWeapone = new GameObject("fists").AddComponent<RagdollWeapone>();
        if (dead) ragdoll.Dead();
        var blade = FallingBlade<Sword>(new Vector2(-0.1f, 2.8f), Threshold.Zero);
        var bond = blade.GameObject.AddComponent<RagdollWeapone>();

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(picked, bond.hasPicked);
        Assert.Equal(picked, ragdoll.currentWeapone == bond);
        // This works both ways: a picked up blade leaves all limbs at 100, and one that is not
        // picked up must have hurt at least one of them.
        Assert.Equal(picked, ragdoll.GetComponentsInChildren<BodyPath>().All(limb => limb.currentState.curentHealth == 100));
        if (picked) Assert.IsType<RagdollAttackState>(ragdoll.currentState);
    }

    [Fact]
    public void AMatchstickLitByABulletBurnsTenSecondsOnceAndStaysBurnt()
    {
        using var scene = new ItemsScene();
        var match = ItemsScene.Body<Matchstick>(new Vector2(3, 0), new Vector2(0.5f, 0.1f));
        match.rigid = match.GetComponent<Rigidbody2D>();
        match.GameObject.AddComponent<SpriteRenderer>();
        match.fireLoop = new GameObject("flame", match.Transform).AddComponent<ParticleSystem>();
        // The flame starts inactive, so it can only emit once lighting the match has switched it
        // on.
        match.fireLoop.GameObject.SetActive(false);
        var burnt = Sprite.FromTexture(new Texture2D(4, 4, "burnt"));
        match.completedSprite = burnt;
        ItemsScene.Fire(Vector2.Zero, solid: true);
        scene.Host.RunSeconds(0.4f);
        Assert.True(match.isActived && match.fireLoop.IsEmitting);

        // Counted from the shot, the checks fall 0.2 s before and 0.2 s after ActiveTime. The
        // bullet's short flight delays the lighting and has to fit within that margin.
        scene.Host.RunSeconds(match.ActiveTime - 0.6f);
        Assert.True(match.fireLoop.IsEmitting);
        scene.Host.RunSeconds(0.4f);
        Assert.False(match.fireLoop.IsEmitting);
        Assert.Same(burnt, match.GetComponent<SpriteRenderer>()!.Sprite);

        // Lighting a burnt match again must do nothing, so the flame is still out a second later.
        match.Active();
        scene.Host.RunSeconds(1);
        Assert.False(match.fireLoop.IsEmitting);
    }

    private static T FallingBlade<T>(Vector2 at, Threshold threshold) where T : MeleeAttack, new() => (T)FallingBlade(typeof(T), at, threshold);

    /// <summary>
    /// A 1.2 × 0.2 blade falling flat at <paramref name="at"/>: its right half is the cutting part (its attack
    /// collider), its left half the grip. <paramref name="threshold"/> sets its impulse threshold, or fits it to the
    /// first contact's impulse before the blade judges it.
    /// </summary>
    private static MeleeAttack FallingBlade(Type kind, Vector2 at, Threshold threshold)
    {
        var go = new GameObject(kind.Name) { Tag = BulletGatling.WeaponTag };
        go.Transform.Position = at.ToVector3();
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<SpriteRenderer>();
        // Added before the blade so that it handles a contact first. In the other order the blade
        // would compare the first impulse with the initial threshold of 0 and hurt in both fitted
        // cases.
        var setter = threshold == Threshold.Zero ? null : go.AddComponent<ThresholdFromImpulse>();
        // The kind is known only at run time, so the instance is made by reflection, which needs a
        // public constructor without parameters.
        var blade = (MeleeAttack)go.AddComponent((Component)Activator.CreateInstance(kind)!);
        blade.id = kind.Name;
        blade.implusDamage = 0;
        Box(go, -0.3f);
        blade.attackCollider = Box(go, 0.3f);
        if (setter != null)
        {
            setter.source = blade;
            setter.justAbove = threshold == Threshold.JustAboveTheImpulse;
        }
        return blade;
    }

    /// <summary>
    /// Adds a 0.6 wide box centred at the given x. At -0.3 and 0.3 the two boxes meet at the
    /// blade's middle without overlapping.
    /// </summary>
    private static BoxCollider2D Box(GameObject blade, float x)
    {
        var box = blade.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.2f);
        box.Offset = new Vector2(x, 0);
        return box;
    }

    /// <summary>A sword two levels below the blade base: limbs do not know it.</summary>
    private sealed class SwordChild : Sword;
}
