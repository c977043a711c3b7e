/*
 * Runs the chainsaw titan's skills in a simulated scene and checks what they leave behind after a
 * given number of frames or seconds. A test places its actors through the shared TitanScene,
 * starts a skill either on a bare object or through the titan's controll, steps the host, and then
 * reads positions, limb states or the components it can find. Time passes only when the host is
 * stepped, so an assertion sees the state at the end of the last frame run. xUnit builds a new
 * instance of the class for each test case, so no scene is shared between cases.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The chainsaw titan's skills: the ring of saws, the saws and slashes on limbs, the slash clones' targets, the thrown blades and the pull.</summary>
public sealed class ChainSawSkillTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a ring with no titan around it, 20 units up, whose saws are empty objects made from a
    /// prototype, so that the tests measure the ring's own placing. One frame runs before the ring
    /// is returned, so the engine has taken in the new component before a test calls Init.
    /// </summary>
    private AttackByChainSaw BareRing()
    {
        var go = new GameObject("ring");
        go.Transform.Position = new Vector3(0, 20, 0);
        var ring = go.AddComponent<AttackByChainSaw>();
        ring.ballPrefab = Runtime.Current.Templates.BuildPrototype(() => new GameObject("saw"));
        scene.Host.RunFrame();
        return ring;
    }

    [Fact]
    public void TheRingWidensInStepsToAboutFiveAndAQuarterUnitsInTwentySeconds()
    {
        var ring = BareRing();
        ring.Init();
        scene.Host.RunSeconds(20);
        // Both the stored radius and the real distance of the saws from the centre are checked; a
        // radius that grew without moving the saws would pass the first check and fail the second.
        Assert.InRange(ring.currentRadius, 5.0f, 5.4f);
        Assert.All(ring.Saws, saw => Assert.InRange(Vector3.Distance(saw.Position, ring.Transform.Position), 5.0f, 5.4f));
    }

    [Fact]
    public void StartingTheRingAgainReplacesItsSawsWithFreshOnesAtTheStartRadius()
    {
        var ring = BareRing();
        ring.Init();
        // The ring runs on for eight seconds first, so a distance near 2 after the restart has to
        // come from the second Init.
        scene.Host.RunSeconds(8);
        // ToList keeps references to the first set of saws, which are needed after the restart has
        // put others in ring.Saws.
        var old = ring.Saws.ToList();
        ring.Init();
        // Removal is checked after a frame has run. A destroyed engine object converts to false,
        // which is what the next assertion relies on, and eight children means that no old saw is
        // left beside the new ones.
        scene.Host.RunFrame();
        Assert.All(old, saw => Assert.False(saw.GameObject));
        Assert.Equal(8, ring.Transform.ChildCount);
        Assert.All(ring.Saws, saw => Assert.InRange(Vector3.Distance(saw.Position, ring.Transform.Position), 1.95f, 2.05f));
        ring.HideAttack();
        scene.Host.RunFrame();
        Assert.Equal(0, ring.Transform.ChildCount);
    }

    [Fact]
    public void OnePassOfASawWoundsAnArmAndAFewCutItOffButTheTitansOwnLimbsAreSpared()
    {
        var ragdoll = scene.Ragdoll(5);
        var titan = scene.ChainSaw(-5);
        var arm = ragdoll.Limb("righArm");
        var ownArm = titan.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.RightArm);
        // The saw waits 30 units up, out of reach of both actors, until a pass moves it.
        var saw = Runtime.Current.Templates.Instantiate(ChainSawEffects.RingSaw, new Vector3(0, 30, 0), Quaternion.Identity)!;

        // Lays the saw on the limb for three frames and then lifts it away for three, so that the
        // next pass is a new contact and not the same one going on.
        void Pass(BodyPath limb)
        {
            saw.Transform.Position = limb.Transform.Position;
            scene.Host.RunFrames(3);
            saw.Transform.Position = new Vector3(0, 30, 0);
            scene.Host.RunFrames(3);
        }

        Pass(arm);
        Assert.IsType<BodyFullPathState>(arm.currentState);
        Assert.True(arm.hurt);
        // With the first pass this makes five. The arm must then be in neither the whole nor the
        // hurt state, which is how the test tells that it was cut off.
        for (var i = 0; i < 4; i++) Pass(arm);
        Assert.IsNotType<BodyFullPathState>(arm.currentState);
        Assert.IsNotType<BodyPathHurtState>(arm.currentState);

        Pass(ownArm);
        Assert.Equal((100, false), (ownArm.currentState.curentHealth, ownArm.hurt));
    }

    [Fact]
    public void ASlashStrikesOnlyTheFirstLimbItMeets()
    {
        var ragdoll = scene.Ragdoll(5);
        var go = new GameObject("slash");
        go.Transform.Position = new Vector3(5, 1.2f, 0);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        // The box is 2.4 high around a centre at 1.2, so it reaches from the ground to 2.4 at the
        // ragdoll's own x and can touch several limbs at once. Finding a single limb below 100
        // health is therefore a real limit on the slash.
        box.Size = new Vector2(0.6f, 2.4f);
        box.IsTrigger = true;
        var slash = go.AddComponent<AttackAnim>();
        slash.damage = 20;
        scene.Host.RunFrames(3);

        Assert.True(slash.isAttack);
        var hurt = ragdoll.GetComponentsInChildren<BodyPath>().Where(l => l.currentState.curentHealth < 100).ToList();
        Assert.Single(hurt);
    }

    /// <summary>
    /// The second row's other titan carries the chainsaw family's tag and gets no clone, while a
    /// gunman gets one. The last two rows differ in the Plonks alone: one Plonk gets no clone, two
    /// get one apiece.
    /// </summary>
    public static TheoryData<string?, int, int, int> CloneTargets => new()
    {
        // tag of a second titan (none: the attacker alone), Plonk characters, clones on titans, clones on Plonks
        { null, 1, 0, 0 },
        { TitanChainSaw.FamilyTag, 2, 0, 2 },
        { "TitanGunman", 1, 1, 0 },
        { "TitanGunman", 2, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(CloneTargets))]
    public void SlashClonesGoOnEveryRagdollAndOnOtherTitansAndPlonksOnlyWhenThereAreTwoOrMore(string? otherTitan, int plonks, int titanClones, int plonkClones)
    {
        var titan = scene.ChainSaw();
        var ragdoll = scene.Ragdoll(20);
        if (otherTitan != null) scene.StandInTitan<TitanAction>(40, otherTitan);
        for (var i = 0; i < plonks; i++) scene.Plonk(50 + i * 3);

        titan.controll!.AttackMasterYi();
        // Clones exist between the clone delay and the end of their lifetime, so the count is
        // taken 0.05 s after the delay.
        scene.Host.RunSeconds(AttackByMasterYi.CloneDelay + 0.05f);

        var clones = EngineObject.FindObjectsByType<AnimMasterYi>();
        // A clone hangs somewhere below its target, so the component found among its parents tells
        // whether it was meant for the ragdoll, a titan or a Plonk.
        var onRagdoll = clones.Where(c => c.GetComponentInParent<RagdollController>() == ragdoll).ToList();
        Assert.Single(onRagdoll);
        Assert.Equal((AttackByMasterYi.RagdollCloneScale, AttackByMasterYi.RagdollSlashDamage), (onRagdoll[0].Transform.LocalScale.X, onRagdoll[0].dame));
        var onTitans = clones.Where(c => c.GetComponentInParent<TitanAction>() != null).ToList();
        Assert.Equal(titanClones, onTitans.Count);
        Assert.All(onTitans, c => Assert.Equal(AttackByMasterYi.BigSlashDamage, c.dame));
        Assert.Equal(plonkClones, clones.Count(c => c.GetComponentInParent<PlonkAction>() != null));

        scene.Host.RunSeconds(AnimMasterYi.Lifetime);
        Assert.Empty(EngineObject.FindObjectsByType<AnimMasterYi>());
    }

    /// <summary>
    /// The first two rows leave the blade at rest and close in on the ten-second limit from both
    /// sides. The third sends it upwards at 40 units a second, so it is gone after one second, long
    /// before its time is up.
    /// </summary>
    [Theory]
    [InlineData(0f, 9.9f, true)]
    [InlineData(0f, 10.1f, false)]
    [InlineData(40f, 1f, false)]
    public void AThrownBladeGoesAfterTenSecondsOrWhenItLeavesTheMap(float speed, float seconds, bool remains)
    {
        var area = MapArea.Current;
        var blade = Runtime.Current.Templates.Instantiate(ChainSawEffects.Blade, new Vector3(area.Center, 0), Quaternion.Identity)!;
        blade.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, speed);
        scene.Host.RunSeconds(seconds);
        Assert.Equal(remains, (bool)blade);
    }

    [Fact]
    public void ThePullMarksTheNearestRagdollDragsItInBreaksItApartAndClearsItsRemains()
    {
        var titan = scene.ChainSaw();
        var near = scene.Ragdoll(5);
        var far = scene.Ragdoll(14);
        titan.controll!.AttackPull();
        var pull = titan.controll.attackPull!;
        // The pull is followed by its own signs and not by fixed times: one mark appears, isAttack
        // turns on, then off again. A wait that reaches its limit returns false and fails the
        // test.
        Assert.True(scene.Host.RunUntil(() => EngineObject.FindObjectsByType<TargetWhenShoot>().Count == 1, 120));
        Assert.Same(near, EngineObject.FindObjectsByType<TargetWhenShoot>()[0].GetComponentInParent<RagdollController>());

        Assert.True(scene.Host.RunUntil(() => pull.isAttack, 180));
        Assert.True(pull.lineRenderer!.Enabled);
        Assert.True(scene.Host.RunUntil(() => !pull.isAttack, 300));
        Assert.False(pull.lineRenderer.Enabled);
        // Breaking apart and clearing away are two stages. After this delay the near ragdoll has
        // lost its joints and its place in the HUD's list, but its object goes only within the
        // further RemainsSeconds.
        scene.Host.RunSeconds(BeingAttackedByTitanSpeaker.FallApartDelay + 0.1f);

        Assert.Equal([far], TitanScene.Hud.currentCharacter);
        Assert.Empty(near.GetComponentsInChildren<HingeJoint2D>());
        Assert.NotEmpty(far.GetComponentsInChildren<HingeJoint2D>());
        scene.Host.RunSeconds(AttackPull.RemainsSeconds);
        Assert.False(near);
    }
}
