/*
 * Covers bodies that break: which blow is strong enough, where the cut runs, and which components,
 * sizes and lifetimes the pieces get. Most tests build a plain body with a chosen threshold or
 * spawn a real item, deliver one kind of blow, then run at least a frame before counting. A broken
 * body is destroyed and its pieces are separate objects carrying SlicedPiece, so the tests check
 * both the body's existence and the pieces. A cap on live pieces is shared by the whole scene, and
 * the tests near the end measure wear on bricks, which gather damage over several shots.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Items;

/// <summary>Item bodies and material bodies that break: when they break, how they are cut, and what their pieces become.</summary>
public sealed class BreakableBodyTests : IDisposable
{
    private readonly ItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A 0.8 × 0.4 body of kind <typeparamref name="T"/> with a plain sprite, a 1 kg body without gravity and a box
    /// collider; <paramref name="before"/> is added ahead of it, so its contact handler runs first.
    /// </summary>
    private static T Breakable<T>(Vector2 at, float threshold = 400, Action<GameObject>? before = null, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, parent);
        go.Transform.Position = at.ToVector3();
        // At 100 pixels a unit, 80 by 40 pixels make a sprite of 0.8 by 0.4, the same size as the
        // collider.
        var texture = new Texture2D(80, 40);
        texture.Fill(new Color32(180, 120, 60));
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture, pixelsPerUnit: 100);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.4f);
        before?.Invoke(go);
        var breakable = go.AddComponent<T>();
        // The threshold applies only to kinds derived from ObjectBodyBase; for others the argument
        // has no effect.
        if (breakable is ObjectBodyBase item) item.breakImplus = threshold;
        return breakable;
    }

    private static List<SlicedPiece> Pieces() => EngineObject.FindObjectsByType<SlicedPiece>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKnockExactlyAtTheBreakThresholdKeepsTheBodyAndTheNextLargerOneCutsIt(bool justAbove)
    {
        // The helper is attached ahead of the body, so the threshold is already matched to the
        // knock when the body's own handler judges the same contact. An equal impulse must not
        // break it; one a single float step larger must.
        var crate = Breakable<WoodBody>(new Vector2(0, 1), before: go => go.AddComponent<ThresholdFromKnock>().justBelow = justAbove);
        crate.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -6);
        ItemsScene.Ground();

        scene.Host.RunSeconds(0.5f);

        // An engine object converts to false once it has been destroyed, so the negation reads as
        // "the crate is gone".
        Assert.Equal(justAbove, !crate);
        Assert.Equal(justAbove ? 2 : 0, Pieces().Count);
    }

    public enum Hit { Blast, BlastAtPosition, Shot, Cut }

    [Theory]
    [InlineData(Hit.Blast, 400.5f, false, true)]
    [InlineData(Hit.Blast, 399.5f, false, false)]
    [InlineData(Hit.Blast, 20.5f, true, true)]
    [InlineData(Hit.Blast, 19.5f, true, false)]
    [InlineData(Hit.BlastAtPosition, 0f, false, true)]
    [InlineData(Hit.Shot, 400.5f, false, true)]
    [InlineData(Hit.Shot, 400f, false, false)]
    [InlineData(Hit.Cut, 401f, false, true)]
    [InlineData(Hit.Cut, 400f, false, false)]
    public void AMeleeBodyBreaksWhenAHitExceedsItsThresholdAndABlastOnAPartOfABuildOrWeaponCountsTwentyTimes(Hit hit, float strength, bool parented, bool breaks)
    {
        // A part of a build hangs under a group with this name; without a parent the body stands
        // alone.
        var group = parented ? new GameObject(RangedWeapon.BuildGroupName).Transform : null;
        // Uses the default threshold of 400. A blast of 20.5 on a part counts as 20.5 × 20 = 410
        // and breaks it, while 19.5 gives 390 and does not.
        var blade = Breakable<MeleeAttackBody>(new Vector2(0, 1), parent: group);
        scene.Host.RunFrame();
        var at = new Vector2(0, 1);
        switch (hit)
        {
            case Hit.Blast: blade.ExploisionToBody(new Vector2(0, strength)); break;
            // The blast vector is zero and the body still has to break, so this kind of hit does
            // not depend on strength.
            case Hit.BlastAtPosition: blade.ExploisionToBodyAtPosition(at, Vector2.Zero); break;
            case Hit.Shot: blade.ShootToBody(at, new Vector2(-strength, 0), Vector2.UnitX); break;
            // The damage is a whole number, so the rows for cuts step from 400 to 401 instead of
            // using halves.
            case Hit.Cut: blade.AttackToBody(at, Vector2.UnitY, (int)strength); break;
        }
        scene.Host.RunFrame();

        Assert.Equal(breaks, !blade);
    }

    [Fact]
    public void ACutRunsAlongTheLineThroughThePointFallsItsChildCollidersOffAndTellsItsListeners()
    {
        var crate = Breakable<AxeBody>(new Vector2(0, 1));
        var handle = new GameObject("handle", crate.Transform);
        handle.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
        var told = 0;
        crate.OnExpolision += () => told++;
        scene.Host.RunFrame();

        // The point lies far above the body and the direction is not of unit length; only the line
        // x = 0.2 matters. It splits a body reaching from -0.4 to 0.4 into parts 0.6 and 0.2 wide.
        crate.AttackToBody(new Vector2(0.2f, 5), new Vector2(0, -3), NaturalController.LaserSliceDamage);
        scene.Host.RunFrame();

        var pieces = Pieces().Select(p => p.GameObject).ToList();
        Assert.Equal(2, pieces.Count);
        // Dividing a piece's area by the height of 0.4 gives its width: 0.24 becomes 0.6 and 0.08
        // becomes 0.2.
        Assert.Equal([0.6f, 0.2f], pieces.Select(p => MathF.Round(p.GetComponent<SlicedPiece>()!.Area / 0.4f, 2)).Order().Reverse());
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.True(handle.IsAlive);
        Assert.Null(handle.Transform.Parent);
        // The child outlives the body it hung on and needs a rigid body of its own to go on
        // moving.
        Assert.NotNull(handle.GetComponent<Rigidbody2D>());
        Assert.Equal(1, told);
    }

    [Theory]
    [InlineData(MeleeContent.Sword, typeof(MeleeAttackBody), typeof(Sword), 0.5f)]
    [InlineData(MeleeContent.Chainsaw, typeof(MeleeAttackBody), typeof(StableWood), 0.5f)]
    [InlineData(MeleeContent.Stake, typeof(MeleeAttackBody), typeof(StableWood), 0.5f)]
    [InlineData(MeleeContent.Shaver, typeof(MeleeAttackBody), null, 0.5f)]
    [InlineData(MeleeContent.IceSword, typeof(IceSwordBody), typeof(Sword), 1f)]
    [InlineData(MaterialContent.WoodenCrate, typeof(WoodBody), typeof(StableWood), 1f)]
    [InlineData(MeleeContent.Axe, null, null, 0f)]
    public void PiecesOfABrokenBodyAreBodiesAndWeaponsOfTheMatchingKindAndTinyOnesGoAtOnce(string template, Type? bodyKind, Type? bladeKind, float thresholdShare)
    {
        var item = ItemsScene.Spawn(template, new Vector2(0, 3));
        item.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        scene.Host.RunFrame();
        var body = item.GetComponent<ObjectBodyBase>()!;
        var blade = item.GetComponent<MeleeAttack>();

        // Breaks the body directly, without a blow, so the rows differ only in the kind of item.
        body.SliceObject(0f);
        scene.Host.RunFrame();

        var pieces = Pieces().Select(p => p.GameObject).ToList();
        Assert.NotEmpty(pieces);
        // Melee bodies bring their own smallest size; the others share the common one.
        var smallest = body is MeleeAttackBody melee ? melee.destroyThreshold : ObjectBodyBase.SmallestPiece;
        Assert.All(pieces, p => Assert.True(LocalSize(p) + ColliderSkin >= smallest));
        foreach (var piece in pieces)
        {
            var pieceBody = piece.GetComponent<ObjectBodyBase>();
            Assert.Equal(bodyKind, pieceBody?.GetType());
            // The share says how much of the old threshold a piece keeps: at 0.5 a threshold of
            // 400 would become 200.
            if (pieceBody != null) Assert.Equal(body.breakImplus * thresholdShare, pieceBody.breakImplus);
            var pieceBlade = piece.GetComponent<MeleeAttack>();
            Assert.Equal(bladeKind, pieceBlade?.GetType());
            if (pieceBlade == null) continue;
            // Pieces inherit the blade's values. A crate has no blade to inherit from, so its
            // pieces are compared with a new StableWood and the standard hard blow.
            Assert.Equal(blade?.damage ?? new StableWood().damage, pieceBlade.damage);
            Assert.Equal(blade?.implusDamage ?? BladeTemplates.HardBlow, pieceBlade.implusDamage);
        }
    }

    /// <summary>How much wider a polygon's bounding box is than its corners, both ways: the physics' skin.</summary>
    private const float ColliderSkin = 0.05f;

    /// <summary>The length of the box round a piece's corners in the broken body's frame, where it was judged.</summary>
    private static float LocalSize(GameObject piece)
    {
        // The polygon's points are in the piece's own frame, so its flight and turning since the
        // break do not alter the size.
        var points = piece.GetComponent<PolygonCollider2D>()!.Points;
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        // The size is the diagonal of the box: 0.3 by 0.4 gives 0.5.
        return (max - min).Length();
    }

    [Fact]
    public void ThePiecesOfABrokenSwordAreSwordsAndAHeavyOneFlungAtALimbCutsIt()
    {
        var sword = ItemsScene.Spawn(MeleeContent.Sword, new Vector2(0, 3));
        sword.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        scene.Host.RunFrame();
        sword.GetComponent<MeleeAttackBody>()!.SliceObject(0f);
        scene.Host.RunFrame();
        var pieces = EngineObject.FindObjectsByType<Sword>();
        // Takes the heaviest piece and removes the other swords, so a recorded hit can come only
        // from the one being thrown.
        var piece = pieces.MaxBy(s => s.GetComponent<Rigidbody2D>()!.Mass)!;
        foreach (var other in pieces.Where(p => p != piece)) EngineObject.Destroy(other.GameObject);
        var body = piece.GetComponent<Rigidbody2D>()!;
        body.GravityScale = 0;
        // Measured from the centre of mass, since a piece's own position need not lie in the
        // middle of its shape.
        var (limb, state) = ItemsScene.Limb(body.WorldCenterOfMass + new Vector2(1.2f, 0));
        limb.GetComponent<Rigidbody2D>()!.Mass = 10;
        scene.Host.RunFrame();

        body.Velocity = new Vector2(BrokenPieces.MaxSpeed, 0);
        scene.Host.RunSeconds(0.3f);

        Assert.Contains(state.Hits, h => h.Source == piece);
    }

    [Fact]
    public void PiecesOfAShatteredCrateGoBetweenTenAndTwentyNineSecondsLater()
    {
        ItemsScene.Ground();
        var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(0, 0.5f)).GetComponent<WoodBody>()!;
        scene.Host.RunFrame();
        crate.SliceObject(crate.breakImplus);
        scene.Host.RunFrame();
        var count = Pieces().Count;
        // A cut through one piece adds one, so the largest number of cuts leaves at most one piece
        // more than that.
        Assert.InRange(count, 2, ObjectBodyBase.MostCuts + 1);

        scene.Host.RunSeconds(BrokenPieces.ShortestLife - 0.2f);
        Assert.Equal(count, Pieces().Count);
        // Together with the first wait this reaches 0.3 seconds past the longest life, when even
        // the last piece must be gone.
        scene.Host.RunSeconds(BrokenPieces.LongestLife - BrokenPieces.ShortestLife + 0.5f);
        Assert.Empty(Pieces());
    }

    public enum Blow { Shot, Blast, Knock }

    [Theory]
    [InlineData(Blow.Shot)]
    [InlineData(Blow.Blast)]
    [InlineData(Blow.Knock)]
    public void AWoodenCrateShotBlastedOrKnockedHardBreaksIntoPieces(Blow blow)
    {
        ItemsScene.Ground();
        // The knock is a fall from height 5; for the other blows the crate starts at its resting
        // height.
        var height = blow == Blow.Knock ? 5f : 0.4f;
        var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(3, height));
        scene.Host.RunSeconds(1.5f);
        // By now the fallen crate must be broken already, and the others must still be whole so
        // that their blow is what breaks them.
        Assert.True(blow == Blow.Knock ? !crate : crate.IsAlive);
        if (blow == Blow.Shot) ItemsScene.Fire(new Vector2(0, 0.4f), speed: 30, solid: true);
        if (blow == Blow.Blast) ItemsScene.Spawn(ExplosivesContent.Grenade, new Vector2(1.5f, 0.2f)).GetComponent<Explosives>()!.ExplosivesActive();

        scene.Host.RunSeconds(0.5f);

        Assert.False(crate);
        Assert.True(Pieces().Count >= 2);
    }

    [Fact]
    public void ACrateDroppedFromTheItemBarsSpawnHeightLandsWhole()
    {
        ItemsScene.Ground();
        // 0.4 is the crate's resting height, so it falls half a unit, which must stay below its
        // threshold.
        var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(0, 0.4f + 0.5f));

        scene.Host.RunSeconds(1);

        Assert.True(crate.IsAlive);
    }

    [Fact]
    public void PastThreeHundredLivePiecesABreakRemovesTheBodyWithoutNewPieces()
    {
        // Fills the scene to two below the cap, so the first break's two pieces just fit and the
        // second break finds no room.
        for (var i = 0; i < BrokenPieces.MaxLive - 2; i++) new GameObject("piece").AddComponent<SlicedPiece>();
        var first = Breakable<WoodBody>(new Vector2(0, 1));
        var second = Breakable<WoodBody>(new Vector2(3, 1));
        scene.Host.RunFrame();

        first.SliceObject(0f);
        scene.Host.RunFrame();
        Assert.False(first);
        Assert.Equal(BrokenPieces.MaxLive, SlicedPiece.LiveCount);

        second.SliceObject(0f);
        scene.Host.RunFrame();

        Assert.False(second);
        // The body disappears although the count stays at the cap: a full scene stops new pieces,
        // not the break.
        Assert.Equal(BrokenPieces.MaxLive, SlicedPiece.LiveCount);
    }

    [Fact]
    public void APartsMeleeBodiesJoinedThroughAChainOfTouchingPartsAreFoundAndOneApartIsNot()
    {
        var group = new GameObject(RangedWeapon.BuildGroupName).Transform;
        Collider2D Part(float x, Transform? parent = null, bool melee = true)
        {
            var go = new GameObject("part", parent ?? group);
            go.Transform.Position = new Vector3(x, 0, 0);
            var box = go.AddComponent<BoxCollider2D>();
            if (melee) go.AddComponent<MeleeAttackBody>();
            return box;
        }
        var a = Part(0);
        var b = Part(0.9f);
        var c = Part(1.8f);
        // This part stands too far off to touch the chain. The next one is near c but belongs to
        // another build, and the last is beside a but has no melee body.
        Part(4);
        Part(2.7f, parent: new GameObject("other build").Transform);
        Part(-0.9f, melee: false);
        scene.Host.RunFrame();

        var found = new List<Collider2D>();
        // The search starts at a and fills the list it is given, moving from part to touching
        // part; a itself belongs to the result.
        a.GetComponent<MeleeAttackBody>()!.CheckCollisions(found, a);

        Assert.Equal(new HashSet<Collider2D> { a, b, c }, found.ToHashSet());
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(4f, false)]
    public void TheMachineSawCutsABladeBodyLyingOnItWhoseThresholdIsBelowItsDamage(float threshold, bool cut)
    {
        ItemsScene.Ground();
        var saw = ItemsScene.Spawn(MeleeContent.MachineSaw, new Vector2(0, 0.4f)).GetComponent<ChainSawMachine>()!;
        scene.Host.RunSeconds(0.3f);
        var blade = Breakable<MeleeAttackBody>(saw.Transform.Position.ToVector2() + new Vector2(0, 0.65f), threshold);
        blade.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        // Makes sure the saw's damage is exactly 3, because the rows' thresholds of 2 and 4 are
        // meant to lie on either side of it.
        Assert.InRange(saw.damage, 3, 3);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(cut, !blade);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(0.02f, false)]
    public void AHammerHeadThatStrikesAnItemBodyHardShattersIt(float drop, bool shatters)
    {
        ItemsScene.Ground();
        var crate = Breakable<WoodBody>(new Vector2(0, 0.2f));
        crate.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        scene.Host.RunSeconds(0.3f);
        // The crate's top is at 0.4 and half the hammer's height is 0.25, so the drop is the clear
        // gap between them: 1.5 starts the hammer at 2.15 and 0.02 at 0.67.
        var hammer = ItemsScene.Body<ExplosionBody>(new Vector2(0, 0.4f + 0.25f + drop), new Vector2(0.5f, 0.5f), mass: 3);
        hammer.exThreshold = BladeBodies.HammerSmash;
        hammer.GetComponent<Rigidbody2D>()!.GravityScale = 1;

        scene.Host.RunSeconds(1);

        Assert.Equal(shatters, !crate);
    }

    [Theory]
    [InlineData(new[] { 10f }, 100)]
    [InlineData(new[] { 60f }, 40)]
    [InlineData(new[] { 60f, 40f }, 0)]
    [InlineData(new[] { 10f, 10f, 10f }, 100)]
    public void EveryShotStrongerThanItsThresholdWearsABrickDownByItsStrengthUntilItSplits(float[] shots, int health)
    {
        var brick = Breakable<Brick>(new Vector2(0, 1));
        brick.hitEffect = ItemsScene.HitEffectPrototype();
        scene.Host.RunFrame();

        // The first entry carries the shot's strength and the second the point struck, here the
        // middle of the left edge. The shots follow each other without a frame between them.
        foreach (var strength in shots) brick.Shoot([new Vector3(strength, 0, 0), new Vector2(-0.4f, 1), -Vector3.UnitX]);
        scene.Host.RunFrame();

        // Shots of 60 and 40 use up the full 100, while three of 10 stay under the threshold and
        // do not add up. Health may fall below zero, so it is clamped before comparing.
        Assert.Equal(health, Math.Max(0, brick.healPoint));
        Assert.Equal(health <= 0, !brick);
        // An effect appears once for each shot above the threshold, so weak shots leave no mark
        // either.
        Assert.Equal(shots.Count(s => s > brick.implusDamage), ItemsScene.HitEffectCount());
        Assert.Equal(health <= 0 ? 2 : 0, Pieces().Count);
    }

    [Fact]
    public void ABlastLeavesABrickWholeAndItsPiecesGoAfterFiveSeconds()
    {
        var brick = Breakable<Brick>(new Vector2(1, 1));
        scene.Host.RunFrame();
        ItemsScene.Spawn(ExplosivesContent.Grenade, new Vector2(0, 1)).GetComponent<Explosives>()!.ExplosivesActive();
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(brick.maxHeathPoint, brick.healPoint);

        // A single shot of 500 is far more than the brick's health, so it splits at once.
        brick.Shoot([new Vector3(500, 0, 0), new Vector2(0.6f, 1), -Vector3.UnitX]);
        // Checks just before and just after the end of the pieces' life. Unlike the crate's
        // pieces, these share one fixed lifetime.
        scene.Host.RunSeconds(MaterialBase.PieceLife - 0.1f);
        Assert.Equal(2, Pieces().Count);
        scene.Host.RunSeconds(0.3f);
        Assert.Empty(Pieces());
    }

    /// <summary>Sets its body's break threshold to the impulse of the first contact it sees, or just below it.</summary>
    private sealed class ThresholdFromKnock : Component, ICollisionHandler
    {
        public bool justBelow;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            // Measures the contact with BodyPath's own impulse sum and looks the body up only now,
            // as it is added after this component.
            var impulse = BodyPath.ComputeTotalImpulse(collision).Length();
            // BitDecrement gives the next smaller float, so the knock exceeds the threshold by the
            // least amount possible.
            GetComponent<ObjectBodyBase>()!.breakImplus = justBelow ? MathF.BitDecrement(impulse) : impulse;
        }
    }
}
