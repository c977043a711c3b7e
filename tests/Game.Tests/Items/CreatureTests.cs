/*
 * Covers a creature from its senses to its death, using a small controller whose states can be
 * scripted. SpawnBeetle assembles the whole object by hand and wires the references that
 * AnimalController and AnimalBody need; Prey then places limbs for it to find. Controller methods
 * such as GetTarget, AttackDirection and Dead are called directly, with a frame run after each
 * change to the scene. The killing tests go through AnimalBody.AttackToBody or a real bullet and
 * follow both the creature and its broken pieces over time.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Items;

/// <summary>The creature base: its state machine, its senses and how weapons kill it, on a beetle made for the tests.</summary>
public sealed class CreatureTests : IDisposable
{
    /// <summary>The layer the beetle's prey stands on, and one it does not look at.</summary>
    private const int PreyLayer = 9, OtherLayer = 10;

    /// <summary>
    /// The test framework builds a new instance of the class for each test and disposes it
    /// afterwards, so every test has a scene to itself.
    /// </summary>
    private readonly ItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A beetle at <paramref name="at"/>: a small body without gravity carrying <see cref="AnimalBody"/> and the
    /// controller, a ground test point under it, an animator with a "dead" trigger, and three sprites (shell, head, legs).
    /// </summary>
    private static Beetle SpawnBeetle(Vector2 at, bool destroyBody = false)
    {
        var go = new GameObject("Beetle");
        go.Transform.Position = at.ToVector3();
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        var feet = new GameObject("feet", go.Transform);
        // The point lies 0.05 below the 0.2 radius collider, so it tests the space just under the
        // body.
        feet.Transform.LocalPosition = new Vector3(0, -0.25f, 0);
        // The names matter: a kill breaks each sprite separately, and every piece reports the name
        // of the sprite it came from.
        foreach (var (part, y) in new[] { ("shell", 0.05f), ("head", 0.15f), ("legs", -0.1f) })
        {
            var sprite = new GameObject(part, go.Transform);
            sprite.Transform.LocalPosition = new Vector3(0, y, 0);
            var texture = new Texture2D(30, 20);
            texture.Fill(new Color32(60, 40, 20));
            sprite.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture);
        }
        var animations = new AnimatorController().AddParameter(AnimalController.DeadTrigger, AnimatorParameterType.Trigger);
        var animator = go.AddComponent<Animator>();
        animator.Controller = animations;
        var shell = go.AddComponent<AnimalBody>();
        shell.id = "Beetle";
        shell.rigid = body;
        shell.destroyBody = destroyBody;
        var beetle = go.AddComponent<Beetle>();
        // The search takes a bit mask, not a layer number: layer 9 becomes 1 << 9 = 512.
        beetle.targetLayer = 1 << PreyLayer;
        beetle.rb = body;
        beetle.groundedPoint = feet.Transform;
        beetle.m_animator = animator;
        return beetle;
    }

    private static BodyPath Prey(Vector2 at, int layer = PreyLayer)
    {
        var (limb, _) = ItemsScene.Limb(at);
        // Set after the limb is built, so it replaces whatever layer the limb was given by
        // ItemsScene.
        limb.GameObject.Layer = layer;
        return limb;
    }

    /// <summary>
    /// An id that was never counted reads as 0, the same as one that was counted out.
    /// </summary>
    private static int Live(string id) => ItemBarController.ItemCountDict.GetValueOrDefault(id);

    [Fact]
    public void AChangeOfStateLeavesTheOldOneBeforeEnteringTheNewOneAndTheCurrentOneActsEveryFrame()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        var log = new List<string>();
        beetle.ChangeState(new Logged("walk", log));
        scene.Host.RunFrames(2);
        beetle.ChangeState(new Logged("bite", log));
        scene.Host.RunFrame();

        // Two frames give two updates of the first state and one frame gives one of the second. No
        // update of the old state may follow its exit.
        Assert.Equal(["walk enter", "walk update", "walk update", "walk exit", "bite enter", "bite update"], log);
    }

    [Fact]
    public void TheSearchTakesTheFirstLimbThePhysicsReturnsOnItsLayersNotTheNearest()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        // Closest of all at 0.5 away, but on the wrong layer, so the mask has to exclude it.
        Prey(new Vector2(0.5f, 2), OtherLayer);
        // The nearest limb, 0.9 away, is deliberately second in creation order, so that picking
        // the nearest and picking the first returned give different answers.
        var limbs = new[] { Prey(new Vector2(1.8f, 2)), Prey(new Vector2(-0.9f, 2)), Prey(new Vector2(1.2f, 2)) };
        scene.Host.RunFrame();
        // The expected order comes from the same physics query and is not assumed, so the test
        // states which rule is used and not a fixed limb.
        var inQueryOrder = Physics2D.OverlapCircleAll(new Vector2(0, 2), beetle.attackRange, 1 << PreyLayer)
            .Select(c => c.GetComponent<BodyPath>()).OfType<BodyPath>().ToList();

        var found = beetle.GetTarget();

        // Confirms that all three limbs are within attackRange; otherwise the comparison with the
        // nearest would prove nothing.
        Assert.Equal(limbs.Length, inQueryOrder.Count);
        Assert.Same(inQueryOrder[0], found);
        Assert.NotSame(limbs[1], found);
        Assert.Same(found, beetle.target);
    }

    [Fact]
    public void ALimbOnALayerTheCreatureDoesNotSearchIsNoTargetAndTheOldTargetStays()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        var old = Prey(new Vector2(10, 2));
        beetle.target = old;
        Prey(new Vector2(1, 2), OtherLayer);
        scene.Host.RunFrame();

        Assert.Null(beetle.GetTarget());
        // A failed search returns null but does not clear the stored target, so callers can still
        // face the old one.
        Assert.Same(old, beetle.target);
    }

    [Fact]
    public void TheSideIsOneWithNoTargetAndStaysTheStoredTargetsSideAfterItLeavesTheRange()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        scene.Host.RunFrame();
        Assert.Equal(1, beetle.AttackDirection());

        var limb = Prey(new Vector2(-1, 2));
        scene.Host.RunFrame();
        beetle.UpdateCharacterDirection();
        // Facing left is done by mirroring: the x scale takes the side, -1, and the other axes
        // stay at 1.
        Assert.Equal(new Vector3(-1, 1, 1), beetle.Transform.LocalScale);

        // At 30 units the limb is far out of range, so the side can only come from the stored
        // target.
        limb.Transform.Position = new Vector3(-30, 2, 0);
        scene.Host.RunFrame();
        Assert.Equal(-1, beetle.AttackDirection());
        Assert.Same(limb, beetle.target);
    }

    [Fact]
    public void ACreatureStandsWhenSomethingOtherThanItselfTouchesItsGroundTest()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        scene.Host.RunFrame();
        // The beetle's own collider is near the test point, yet it must not count as ground.
        Assert.False(beetle.IsGrounded());

        // The feet are at 2 - 0.25 = 1.75, so ground with its top at 1.8 covers the test point by
        // 0.05.
        ItemsScene.Ground(top: 1.8f);
        scene.Host.RunFrame();
        Assert.True(beetle.IsGrounded());
    }

    [Fact]
    public void ADeadCreatureSetsItsDeadTriggerLosesItsControllerAndGoesThreeSecondsLaterCountedOut()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        beetle.ChangeState(new Logged("walk", []));
        scene.Host.RunFrame();
        Assert.Equal(1, Live("Beetle"));
        var animator = beetle.m_animator!;
        // Taken before the death, because the controller is removed a frame later while the object
        // itself has to be watched for three seconds.
        var creature = beetle.GameObject;

        beetle.Dead();
        Assert.True(animator.GetBool(AnimalController.DeadTrigger));
        scene.Host.RunFrame();

        Assert.Null(creature.GetComponent<AnimalController>());
        // Checked 0.1 s before the end and again 0.1 s after it, which pins the delay down from
        // both sides; the frame already run falls within that margin.
        scene.Host.RunSeconds(AnimalController.DeadBodySeconds - 0.1f);
        Assert.True(creature.IsAlive);
        scene.Host.RunSeconds(0.2f);
        Assert.False(creature);
        Assert.Equal(0, Live("Beetle"));
    }

    [Fact]
    public void AKillAtForceZeroBreaksEachSpriteIntoLoosePiecesThatGoLaterWhileTheCreatureGoesAfterASecond()
    {
        var beetle = SpawnBeetle(new Vector2(0, 2));
        var creature = beetle.GameObject;
        scene.Host.RunFrame();

        creature.GetComponent<AnimalBody>()!.AttackToBody(new Vector2(0, 2), Vector2.UnitX, 0);
        // The second blow must have no effect on a creature already killed. Three sprites in two
        // or three pieces each give 6 to 9; breaking them again would give at least 12.
        creature.GetComponent<AnimalBody>()!.AttackToBody(new Vector2(0, 2), Vector2.UnitX, 0);
        var pieces = EngineObject.FindObjectsByType<SlicedPiece>();

        Assert.InRange(pieces.Count, 6, 9);
        Assert.Equal(["head", "legs", "shell"], pieces.Select(p => p.SourceName).Distinct().Order());
        // Pieces are detached from the creature, otherwise they would vanish together with it.
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.All(pieces, p => Assert.Equal(Vector2.Zero, p.GetComponent<Rigidbody2D>()!.Velocity));
        // Half a second before the shortest life ends the creature is gone but no piece is. The
        // later wait brings the total to the longest life plus 0.5 s, when none may be left.
        scene.Host.RunSeconds(BrokenPieces.ShortestLife - 0.5f);
        Assert.False(creature);
        Assert.Equal(pieces.Count, EngineObject.FindObjectsByType<SlicedPiece>().Count);
        Assert.All(pieces, p => Assert.True(p.Transform.Position.Y < 1, "pieces fall"));
        scene.Host.RunSeconds(BrokenPieces.LongestLife - BrokenPieces.ShortestLife + 1);
        Assert.Empty(EngineObject.FindObjectsByType<SlicedPiece>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACreatureThatVanishesWhenKilledGoesAtOnceAndOneWithoutAControllerIsNotKilled(bool withController)
    {
        var beetle = SpawnBeetle(new Vector2(0, 2), destroyBody: true);
        // AnimalBody stays on the object and still receives the blow, but with no controller to
        // kill, the creature must survive even though destroyBody is set.
        if (!withController) EngineObject.Destroy(beetle);
        scene.Host.RunFrame();
        var creature = beetle.GameObject;

        creature.GetComponent<AnimalBody>()!.AttackToBody(new Vector2(0, 2), Vector2.UnitX, 100);
        scene.Host.RunFrame();

        Assert.Equal(withController, !creature);
        Assert.Empty(EngineObject.FindObjectsByType<SlicedPiece>());
    }

    [Fact]
    public void ABulletKillsACreatureItStrikes()
    {
        var beetle = SpawnBeetle(new Vector2(2, 0));
        scene.Host.RunFrame();

        ItemsScene.Fire(Vector2.Zero, speed: 30);
        // The beetle's near side is 1.8 away, about 0.06 s at speed 30, so 0.3 s leaves ample time
        // for the strike while the pieces are still there.
        scene.Host.RunSeconds(0.3f);

        Assert.Null(beetle.GameObject.GetComponent<AnimalController>());
        Assert.NotEmpty(EngineObject.FindObjectsByType<SlicedPiece>());
    }

    /// <summary>The beetle's controller: its current state acts every frame.</summary>
    private sealed class Beetle : AnimalController, IUpdatable
    {
        /// <summary>
        /// The state is null until the first ChangeState, and many tests never set one, so the call
        /// has to tolerate that.
        /// </summary>
        public void Update() => currentState?.UpdateState(this);
    }

    /// <summary>
    /// States with different names write to one shared list, which is what makes the order between
    /// the old and the new state visible.
    /// </summary>
    private sealed class Logged(string name, List<string> log) : AnimalState
    {
        public override void EnterState(AnimalController controller) => log.Add($"{name} enter");

        public override void UpdateState(AnimalController controller) => log.Add($"{name} update");

        public override void ExitState(AnimalController controller) => log.Add($"{name} exit");
    }
}
