/*
 * Checks how blocks of stone, glass, steel and wood take hits, fire and grabbing. A test opens a
 * scene, spawns blocks from templates through Spawn, then either calls the block directly or lets
 * bullets and a match reach it while the host runs. Results are read from the block's fields or by
 * searching the scene for pieces and particle systems by name. The build mode flag is static and
 * outlives a scene, so it is reset before each case.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class MaterialBlockTests
{
    /// <summary>
    /// xUnit runs the constructor before each case, so a build mode left on by one test cannot
    /// change how blocks behave in the next.
    /// </summary>
    public MaterialBlockTests() => PropertiesPanelController.ResetModeFlags();

    [Fact]
    public void AStoneWallShowsItsFirstLookOnTheSixthHitItsSecondOnTheEleventhAndCrumblesOnTheSixteenth()
    {
        using var scene = new ItemsScene();
        var wall = Spawn(MaterialContent.StoneWall, new Vector2(3, 0)).GetComponent<StoneWall>()!;
        scene.Host.RunFrame();
        var looks = new List<Sprite?>();
        // Hit n is stored at index n - 1, so looks[5] is the look after the sixth hit and
        // looks[10] the one after the eleventh. No frame runs between the hits.
        for (var hit = 1; hit <= 15; hit++)
        {
            wall.ActiveMaterial(new Vector2(2.6f, 0));
            looks.Add(wall.stoneSprite!.Sprite);
        }
        // Hits one to five show neither damaged look.
        Assert.Equal(5, looks.Count(l => l != wall.stoneState1 && l != wall.stoneState2));
        Assert.Same(wall.stoneState1, looks[5]);
        Assert.Same(wall.stoneState1, looks[9]);
        Assert.Same(wall.stoneState2, looks[10]);
        Assert.Same(wall.stoneState2, looks[14]);

        // The sixteenth hit breaks the wall. The pieces are checked before the next frame, while
        // they still stand where they were made and physics has not moved them.
        wall.ActiveMaterial(new Vector2(2.6f, 0));
        AssertScattered(MaterialContent.Rubble, count: 3, around: 3);
        AssertScattered(MaterialContent.StoneChip, count: 3, around: 3);
        scene.Host.RunFrame();

        Assert.False(wall);
        // One cloud of dust per hit, the breaking one included.
        Assert.Equal(16, EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name == MaterialEffects.StoneDustName));
    }

    [Fact]
    public void BulletsShowAPanesThreeCrackMarksWhereTheyHitAndTheFourthShattersIt()
    {
        using var scene = new ItemsScene();
        var glass = Spawn(MaterialContent.GlassPane, new Vector2(3, 0)).GetComponent<Glass>()!;
        // Without gravity the pane stays at the height the shots are aimed at.
        glass.rigid!.GravityScale = 0;
        for (var shot = 0; shot < 3; shot++)
        {
            // The three shots fly at y -0.3, 0 and 0.3, the heights at which the marks are
            // expected below.
            ItemsScene.Fire(new Vector2(0, shot * 0.3f - 0.3f), speed: 30);
            scene.Host.RunSeconds(0.3f);
        }
        Assert.All(glass.posBeShooted, mark => Assert.True(mark!.ActiveSelf));
        Assert.Equal([-0.3f, 0f, 0.3f], glass.posBeShooted.Select(m => MathF.Round(m!.Transform.Position.Y, 1)));

        ItemsScene.Fire(Vector2.Zero, speed: 30);
        // A destroyed component converts to false, so the run ends as soon as the pane is gone, or
        // fails after 30 frames.
        Assert.True(scene.Host.RunUntil(() => !glass, maxFrames: 30));

        Assert.Equal(2, Pieces(MaterialContent.GlassShard).Count);
        Assert.Equal(2, Pieces(MaterialContent.GlassSliver).Count);
    }

    [Theory]
    [InlineData(MaterialContent.GlassPane, false)]
    [InlineData(MaterialContent.StoneWall, false)]
    [InlineData(MaterialContent.SteelPlate, true)]
    public void InABuildGlassAndStoneIgnoreBulletsAndSteelSparksAsALooseOne(string block, bool reacts)
    {
        using var scene = new ItemsScene();
        // The parent's name is what marks a block as part of a build. Keeping the world position
        // on reparenting leaves the block in the bullet's path at x 3.
        var group = new GameObject(RangedWeapon.BuildGroupName);
        var material = Spawn(block, new Vector2(3, 0)).GetComponent<MaterialItem>()!;
        material.Transform.SetParent(group.Transform, worldPositionStays: true);
        material.rigid!.GravityScale = 0;
        var sparksBefore = Sparks();

        ItemsScene.Fire(Vector2.Zero, speed: 30);
        scene.Host.RunSeconds(0.3f);

        // Glass and stone count their damage in a field of their own, while steel is judged by new
        // hit sparks, hence the count taken before the shot.
        var changed = material switch
        {
            Glass glass => glass.indexCurrent > 0,
            StoneWall wall => wall.currentHp > 0,
            _ => Sparks() > sparksBefore,
        };
        Assert.Equal(reacts, changed);
    }

    [Fact]
    public void APlankSetAlightAgainKeepsItsBurningTimeAndBurnsAwayIntoPiecesThatGo()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var plank = Spawn(MaterialContent.WoodenPlank, new Vector2(0, 0.2f)).GetComponent<Wood>()!;
        var look = plank.GetComponent<SpriteRenderer>()!;
        var fresh = look.Sprite;
        scene.Host.RunFrame();
        plank.Active();
        scene.Host.RunSeconds(3);
        // A second lighting must not restart the clock. The checks below fall 5.2 s and 10.2 s
        // after the first lighting; counted from this call they would be only 2.2 s and 7.2 s.
        plank.Active();
        Assert.True(plank.particleSystems[0]!.IsPlaying);

        scene.Host.RunSeconds(2.2f);
        Assert.Same(plank.sprite, look.Sprite);
        Assert.NotSame(fresh, look.Sprite);
        scene.Host.RunSeconds(5);
        Assert.False(plank);
        Assert.Single(Pieces(MaterialContent.CharredPiece));
        Assert.Single(Pieces(MaterialContent.Ember));
        // Pieces live for different times, so the wait covers the longest life and a little more.
        scene.Host.RunSeconds(WoodBreak.LongestLife + 0.1f);

        Assert.Empty(Pieces(MaterialContent.CharredPiece));
        Assert.Empty(Pieces(MaterialContent.Ember));
    }

    [Fact]
    public void ALitMatchLyingOnAPlankSetsItAlightAndBulletsDoNot()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var plank = Spawn(MaterialContent.WoodenPlank, new Vector2(0, 0.1f)).GetComponent<Wood>()!;
        // Six units from the match, so that the bullet fired from x 3 is the only thing that could
        // light it.
        var shotPlank = Spawn(MaterialContent.WoodenPlank, new Vector2(6, 0.1f)).GetComponent<Wood>()!;
        var match = Spawn(MeleeContent.Matchstick, new Vector2(0, 0.3f)).GetComponent<Matchstick>()!;
        // Lets the match come to rest on the plank before it is lit, since the fire passes on by
        // touch.
        scene.Host.RunSeconds(0.5f);
        ItemsScene.Fire(new Vector2(3, 0.1f), speed: 30, solid: true);

        match.Active();
        scene.Host.RunSeconds(1.5f);

        Assert.True(plank.isFire);
        Assert.False(shotPlank.isFire);
    }

    [Fact]
    public void ABlockReleasedFromTheGrabLosesEveryConstraintAndKeepsItsRotationWhileHeldInBuildMode()
    {
        using var scene = new ItemsScene();
        var block = Spawn(MaterialContent.SteelPlate, Vector2.Zero).GetComponent<MaterialItem>()!;
        // Starts fully frozen, which shows that the grab replaces the constraints instead of
        // adding to them, and that the release clears them instead of restoring the old ones.
        block.rigid!.Constraints = RigidbodyConstraints2D.FreezeAll;
        PropertiesPanelController.buildingActive = true;

        block.BeginGrab(Vector2.Zero);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, block.rigid.Constraints);
        block.EndGrab(Vector2.Zero);

        Assert.Equal(RigidbodyConstraints2D.None, block.rigid.Constraints);
    }

    private static int Sparks() => EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name == ItemsContent.HitSparkName);

    /// <summary>
    /// Matches by prefix, so a piece is still found if its name carries something after the
    /// template's name. Only objects with a rigidbody count.
    /// </summary>
    private static List<GameObject> Pieces(string name) => EngineObject.FindObjectsByType<Rigidbody2D>().ConvertAll(b => b.GameObject).FindAll(g => g.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary><paramref name="count"/> pieces of the template just made, each a whole number of units from <paramref name="around"/> along x, at most 3 away.</summary>
    private static void AssertScattered(string name, int count, float around)
    {
        var pieces = Pieces(name);
        Assert.Equal(count, pieces.Count);
        Assert.All(pieces, p =>
        {
            // A piece at x 5 around 3 has dx 2 and passes, one at 5.5 fails. The extra 0.01 in the
            // range absorbs rounding at the outermost places.
            var dx = p.Transform.Position.X - around;
            Assert.InRange(dx, -3.01f, 3.01f);
            Assert.Equal(MathF.Round(dx), dx, 1);
        });
    }

    private static GameObject Spawn(string name, Vector2 at)
    {
        // Templates belong to the current runtime, so a scene must be open before the first call.
        // A missing name registers the three content sets together, and later spawns in the same
        // scene then find theirs and skip this.
        if (!Runtime.Current.Templates.Contains(name))
        {
            ItemsContent.Register(Runtime.Current);
            MeleeContent.Register(Runtime.Current);
            MaterialContent.Register(Runtime.Current);
        }
        return Runtime.Current.Templates.Instantiate(name, at.ToVector3(), Quaternion.Identity)!;
    }
}
