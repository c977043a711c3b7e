/*
 * Checks how a limb answers blows and taps, from the damage taken and effects shown to the
 * arithmetic of impulses and body mass. Blow tests build a limb with LoneLimb and hit it through a
 * real collision with DropBlade, or call its state directly. HitServices is installed before each
 * test and counts the effects by name.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class LimbContactTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LimbContactTests() => HitServices.Install();

    public void Dispose() => host.Dispose();

    /// <summary>A lone static limb block on the ground at the origin.</summary>
    private static BodyPath LoneLimb(body_material material)
    {
        var go = new GameObject("limb");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 0.5f);
        // A static body stays put, so the falling blade always meets it at the origin.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        var limb = go.AddComponent<BodyPath>();
        limb.body_Material = material;
        // Full health of 100 is the base for the expected figures: the dropped blade's 15 leaves
        // 85.
        limb.healState_1 = 100;
        limb.healState_2 = 100;
        limb.bloodPool = go.AddComponent<BloodEffectPooling>();
        return limb;
    }

    private TestBlade DropBlade()
    {
        var go = new GameObject("blade");
        go.Transform.Position = new Vector3(0, 1, 0);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        var blade = go.AddComponent<TestBlade>();
        blade.damage = 15;
        // Stops at the first hit, so one blow is counted; the limit of 120 ends the wait if the
        // blade never lands.
        host.RunUntil(() => blade.Hits > 0, 120);
        return blade;
    }

    [Theory]
    [InlineData(body_material.human, 85, 1, 0)]
    [InlineData(body_material.steal, 85, 0, 1)]
    [InlineData(body_material.rubble, 100, 0, 0)]
    public void ABlowActsByTheLimbsMaterial(body_material material, int health, int sprays, int sparks)
    {
        var limb = LoneLimb(material);
        var blade = DropBlade();
        Assert.Equal(1, blade.Hits);
        Assert.Equal(health, limb.currentState.curentHealth);
        Assert.Equal(sprays, HitServices.Count("blood"));
        Assert.Equal(sparks, HitServices.Count("sparks"));
    }

    [Theory]
    [InlineData(body_material.human, 90)]
    [InlineData(body_material.rubble, 100)]
    public void ABlowWithoutACollisionOnlyTakesHealth(body_material material, int health)
    {
        var limb = LoneLimb(material);
        // The limb needs a frame to start before its state is used.
        host.RunFrame();
        // This blade keeps its default damage, which the expected 90 shows to be 10. The null
        // entry stands where a collision would be, so there is no contact point to spray from.
        limb.currentState.TakeDamageToBodyPath(new TestBlade(), [null]);
        Assert.Equal(health, limb.currentState.curentHealth);
        Assert.Equal(0, HitServices.Count("blood"));
    }

    [Fact]
    public void TheTotalImpulseSumsNormalAndTangentImpulsesOfEveryContact()
    {
        ContactPoint2D[] contacts =
        [
            new(Vector2.Zero, new Vector2(0, 1), 2f, 1f, Vector2.Zero),
            new(Vector2.One, new Vector2(1, 0), 3f, 0.5f, Vector2.Zero),
        ];
        // The normals give (0, 2) + (3, 0). Each tangent is the normal turned a quarter clockwise,
        // giving (1, 0) + (0, -0.5), so the total is (4, 1.5).
        Assert.Equal(new Vector2(4, 1.5f), BodyPath.ComputeTotalImpulse(contacts));
        Assert.Equal(Vector2.Zero, BodyPath.ComputeTotalImpulse([]));
    }

    [Fact]
    public void ATapGivesTheTappedLimbFiftyTimesTheBodysMass()
    {
        var root = new GameObject("body");
        var limb = new GameObject("limb", root.Transform);
        var body = limb.AddComponent<Rigidbody2D>();
        // Without gravity the velocity measured later comes from the tap alone.
        body.GravityScale = 0;
        var part = limb.AddComponent<BodyPath>();
        var rest = new GameObject("rest", root.Transform).AddComponent<Rigidbody2D>();
        rest.Mass = 9;
        rest.GravityScale = 0;
        host.RunFrame();
        Assert.Equal(10, part.GetTotalMass(), 3);

        part.OnClick(Vector2.Zero);
        host.RunFrames(2);

        var impulse = body.Velocity * body.Mass;
        // The masses are 1 by default and 9, so the force is 50 × 10 = 500, acting for one fixed
        // step.
        Assert.Equal(500 * Time.FixedDeltaTime, impulse.Length(), 2);
        Assert.True(impulse.Y > 0 && MathF.Abs(impulse.X) <= 0.2f * impulse.Y);
    }

    [Fact]
    public void ALimbWithoutAParentWeighsNothing()
    {
        // The mass is gathered from the parent down, so a limb at the top level gives 0 in spite
        // of its own rigidbody.
        var limb = new GameObject("limb");
        limb.AddComponent<Rigidbody2D>();
        Assert.Equal(0, limb.AddComponent<BodyPath>().GetTotalMass());
    }
}
