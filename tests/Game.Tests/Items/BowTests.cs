/*
 * Shoots the bow and crossbow and throws the star, then follows the missile from release to its
 * end in a wall, a crate, the ground or a limb. A missile that sticks loses its own script but
 * keeps its object, held by a fixed joint until a timer removes it. The tests therefore look it up
 * both by component and by object name, and the difference between the two tells flying from
 * stuck. Gravity is switched off where a flight has to stay straight.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Items;

public sealed class BowTests
{
    [Theory]
    [InlineData(0.5f, 100f, 0.2f)]
    [InlineData(1f, 100f, 0.1f)]
    [InlineData(0.5f, 200f, 0.2f)]
    [InlineData(0.5f, 50f, 0.2f)]
    public void ATappedBowDrawsAndReleasesInATenthOfOneOverItsIntervalWhateverTheFireRate(float interval, float fireRate, float seconds)
    {
        using var scene = new ItemsScene();
        var bow = BeamGunTests.Gun<Bow>(SpecialGunsContent.Bow, Vector2.Zero);
        bow.shootDuration = interval;
        bow.SetShootDuration(fireRate);
        scene.Host.RunFrame();

        bow.OnClick(Vector2.Zero);
        var frames = 0;
        // Counts the frames until the arrow appears, checking on the way that the bow stays drawn
        // with its arrow showing. The limit of 60 ends the loop if no arrow comes.
        while (Arrows().Count == 0 && frames < 60)
        {
            Assert.Equal(BowState.shot, bow.state);
            Assert.True(bow.visibleArrow!.ActiveSelf);
            scene.Host.RunFrame();
            frames++;
        }

        // An interval of 0.5 gives 0.1 / 0.5 = 0.2 seconds, or 12 frames, at fire rates of 50, 100
        // and 200 alike; an interval of 1 gives 0.1. The tolerance is a little over one frame.
        Assert.Equal(seconds, frames / 60f, 0.02);
        Assert.Equal(Bow.ReleaseSeconds(interval), seconds, 0.001);
        scene.Host.RunFrame();
        Assert.Equal(BowState.coincide, bow.state);
        Assert.False(bow.visibleArrow!.ActiveSelf);
        // Point 1 of the string is back at the bow's resting point, so the string is no longer
        // drawn.
        Assert.Equal(bow.bottom!.Position, bow.lineRenderer!.GetPosition(1));
    }

    [Fact]
    public void AnArrowVanishesOnACrateOfTheItemLayer()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var bow = BeamGunTests.Gun<Bow>(SpecialGunsContent.Bow, Vector2.Zero);
        var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(3, 0));
        // Checks the precondition first: on another layer the arrow's disappearance would say
        // nothing about items.
        Assert.Equal(ItemLayer.Layer, crate.Layer);
        scene.Host.RunFrame();

        bow.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(0.25f);
        // The arrow must be seen in flight before it vanishes, or the empty lists below would also
        // pass for a bow that never shot.
        Assert.Single(Arrows());
        scene.Host.RunSeconds(0.35f);

        Assert.Empty(Arrows());
        Assert.Empty(FindArrowObjects());
    }

    [Fact]
    public void AnArrowPinsItselfInALimbHurtsItAndStaysUntilItsTimerEnds()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var bow = BeamGunTests.Gun<Bow>(SpecialGunsContent.Bow, Vector2.Zero);
        var (limb, _) = ItemsScene.Limb(new Vector2(3, 0));
        // Puts the limb in its full state, so it has real health to lose.
        limb.ChangeState(new BodyFullPathState());
        var health = limb.currentState.curentHealth;
        scene.Host.RunFrame();

        bow.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);

        var arrow = Assert.Single(FindArrowObjects());
        // The arrow object is still there but its BowArrow script is gone: it no longer flies and
        // hangs in the limb by its joint.
        Assert.Empty(Arrows());
        Assert.Same(limb.GetComponent<Rigidbody2D>(), arrow.GetComponent<FixedJoint2D>()!.ConnectedBody);
        Assert.True(limb.currentState.curentHealth < health);
        // The arrow came from the left, so a limb pushed by it moves towards positive x.
        Assert.True(limb.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
        scene.Host.RunSeconds(Bow.ArrowLife);
        Assert.Empty(FindArrowObjects());
    }

    [Fact]
    public void ABowShotFromTheTemplateLowersTheHealthOfARagdollsLimb()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(3);
        scene.Host.RunFrames(2);
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        // The healths are stored in the order of the limbs, which lets the check below pair each
        // limb with its old value by index.
        var before = limbs.ConvertAll(l => l.currentState.curentHealth);
        var bow = BeamGunTests.Gun<Bow>(SpecialGunsContent.Bow, new Vector2(0.5f, ragdoll.bodys[1]!.Transform.Position.Y));
        scene.Host.RunFrame();

        bow.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);

        Assert.Contains(limbs, l => l.currentState.curentHealth < before[limbs.IndexOf(l)]);
    }

    [Fact]
    public void ACrossbowFiredEveryHalfSecondShowsItsBoltAgainFourTenthsOfASecondAfterEachShot()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var crossbow = BeamGunTests.Gun<Crossbow>(SpecialGunsContent.Crossbow, Vector2.Zero);
        scene.Host.RunFrame();

        // The waits of 0.38, 0.04 and 0.08 add up to the half second between shots, and the first
        // two close in on 0.4 from both sides.
        for (var shot = 0; shot < 2; shot++)
        {
            crossbow.OnClick(Vector2.Zero);
            Assert.False(crossbow.bulletVisible!.ActiveSelf);
            scene.Host.RunSeconds(0.38f);
            Assert.False(crossbow.bulletVisible.ActiveSelf);
            scene.Host.RunSeconds(0.04f);
            Assert.True(crossbow.bulletVisible.ActiveSelf);
            scene.Host.RunSeconds(0.08f);
        }
        Assert.Equal(2, FindObjects(SpecialGunsContent.Bolt).Count);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(30f, true)]
    public void AThrowingStarSticksInTheGroundOnlyWhenItStrikesItHardEnough(float speed, bool sticks)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        // Starts just above the ground and flies straight down, so the speed at the strike is
        // close to the one given.
        var star = Star(new Vector2(0, 0.6f), new Vector2(0, -speed));

        scene.Host.RunSeconds(0.3f);

        // Sticking shows in two ways at once: a fixed joint is added and the star's own script is
        // removed.
        Assert.Equal(sticks, star.GetComponent<FixedJoint2D>() != null);
        Assert.Equal(sticks, star.GetComponent<NinjaDarts>() == null);
    }

    [Fact]
    public void AThrowingStarPinnedInALimbLeavesTheLiveItemTableAtTheHitAndGoesThreeSecondsLater()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var (limb, _) = ItemsScene.Limb(new Vector2(2, 0));
        limb.ChangeState(new BodyFullPathState());
        var health = limb.currentState.curentHealth;
        var star = Star(Vector2.Zero, new Vector2(20, 0));
        scene.Host.RunFrame();
        Assert.Equal(1, ItemBarController.ItemCountDict[SpecialGunsContent.NinjaDarts]);

        // The script's removal marks the hit, so the life measured below starts there and not at
        // the throw.
        scene.Host.RunUntil(() => star.GetComponent<NinjaDarts>() == null, 60);

        // The count must fall at the hit already, while the star is still visible in the limb.
        Assert.Equal(0, ItemBarController.ItemCountDict[SpecialGunsContent.NinjaDarts]);
        Assert.Same(limb.GetComponent<Rigidbody2D>(), star.GetComponent<FixedJoint2D>()!.ConnectedBody);
        Assert.True(limb.currentState.curentHealth < health);
        // Checks a tenth of a second before and after the end of the star's life, which pins the
        // timer from both sides.
        scene.Host.RunSeconds(NinjaDarts.LifeSeconds - 0.1f);
        Assert.True(star.Exists());
        scene.Host.RunSeconds(0.2f);
        Assert.False(star.Exists());
    }

    private static GameObject Star(Vector2 at, Vector2 velocity)
    {
        var star = ItemsScene.Spawn(SpecialGunsContent.NinjaDarts, at);
        star.GetComponent<Rigidbody2D>()!.Velocity = velocity;
        return star;
    }

    private static List<BowArrow> Arrows() => EngineObject.FindObjectsByType<BowArrow>();

    private static List<GameObject> FindArrowObjects() => FindObjects(SpecialGunsContent.Arrow);

    /// <summary>
    /// Finds objects through their sprite renderers and compares names, so a missile is found even
    /// after its script has been removed.
    /// </summary>
    private static List<GameObject> FindObjects(string name) =>
        EngineObject.FindObjectsByType<SpriteRenderer>().ConvertAll(s => s.GameObject).FindAll(o => o.Name == name);
}
