/*
 * Builds groups of parts by hand, calls CheckCollisions on a group's IgnorCollisionItemBuilding
 * and checks how the parts were regrouped. A frame runs before each check so that the new objects
 * have started, and another after it so that its changes are in place when the assertions read
 * them. xUnit makes a new instance for each test, so the world field is fresh every time and
 * Dispose ends it.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>A broken group splits into the clusters of parts that still touch.</summary>
public sealed class SplitTests : IDisposable
{
    private readonly BuildParts world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Beams 2 units long laid end to end along x, overlapping a little, from <paramref name="x"/>.</summary>
    private static GameObject[] Row(float x, int count, float y = 0) =>
        [.. Enumerable.Range(0, count).Select(i => BuildParts.Part(BuildContent.WoodBeam, new Vector2(x + i * 1.9f, y)))];

    [Fact]
    public void SixPartsInTwoTouchingClustersOfTwoAndFourBecomeTwoGroupsOf200And400Kilograms()
    {
        // The beams start at x 0 and 1.9, then at 10, 11.9, 13.8 and 15.7. Neighbours overlap by
        // 0.1, while about 6 units separate the two rows, so nothing links them.
        var parts = Row(0, 2).Concat(Row(10, 4)).ToArray();
        var old = BuildParts.Group(300, parts);
        world.Host.RunFrame();

        BuildParts.Of<IgnorCollisionItemBuilding>(old).CheckCollisions();
        world.Host.RunFrame();

        Assert.False(old.IsAlive);
        // Sorting by child count makes the comparison independent of the order in which the groups
        // are found.
        var masses = BuildScene.Groups().Select(g => (g.Transform.ChildCount, BuildParts.Of<Rigidbody2D>(g).Mass)).OrderBy(m => m.ChildCount).ToList();
        // Masses come from the parts at 100 per beam, and the 300 given to the old group is not
        // carried over.
        Assert.Equal([(2, 200f), (4, 400f)], masses);
        Assert.Same(parts[0].Transform.Parent, parts[1].Transform.Parent);
        Assert.All(parts[2..], p => Assert.Same(parts[2].Transform.Parent, p.Transform.Parent));
    }

    [Fact]
    public void PartsThatTouchOnlyThroughAThirdStayTogetherAndAPartTouchingNothingFallsOnItsOwn()
    {
        // The beams at 0 and 3.8 don't touch each other; the one at 1.9 links them, so grouping
        // has to follow contacts from part to part.
        var chain = Row(0, 3);
        var alone = BuildParts.Part(BuildContent.SteelBeam, new Vector2(0, 5));
        var old = BuildParts.Group(200, [.. chain, alone]);
        world.Host.RunFrame();

        BuildParts.Of<IgnorCollisionItemBuilding>(old).CheckCollisions();
        world.Host.RunFrame();

        var group = Assert.Single(BuildScene.Groups());
        Assert.All(chain, p => Assert.Same(group.Transform, p.Transform.Parent));
        // Three beams of 100 make 300, although the group was built with 200.
        Assert.Equal(300, BuildParts.Of<Rigidbody2D>(group).Mass, 3);
        Assert.Null(alone.Transform.Parent);
        Assert.Equal(BuildParts.Of<MaterialBuilding>(alone).mass, BuildParts.Of<Rigidbody2D>(alone).Mass, 3);
    }

    [Fact]
    public void APoweredPartOfABrokenGroupFallsAwayAndGoesTwoToTenSecondsLater()
    {
        var beams = Row(0, 2);
        var wheel = BuildParts.Part(BuildContent.Wheel, new Vector2(0, 0));
        var group = BuildParts.Group(150, [.. beams, wheel]);
        world.Host.RunFrame();
        // The wheel has to be set up and run first, because the joint it gains here is what the
        // split must later remove.
        BuildParts.Of<ObjectBuilding>(wheel).SetUpBuilding();
        world.Host.RunSeconds(0.1f);
        Assert.NotNull(wheel.GetComponent<WheelJoint2D>());

        BuildParts.Of<IgnorCollisionItemBuilding>(group).CheckCollisions();
        world.Host.RunFrame();

        Assert.Null(wheel.Transform.Parent);
        Assert.Null(wheel.GetComponent<WheelJoint2D>());
        Assert.NotNull(wheel.GetComponent<Rigidbody2D>());
        // The wait ends 0.1 s short of the minimum, when the wheel must still exist; the next wait
        // adds the span between the two limits.
        world.Host.RunSeconds(IgnorCollisionItemBuilding.FallenPartMinSeconds - 0.1f);
        Assert.True(wheel.IsAlive, "the wheel went before 2 s");
        world.Host.RunSeconds(IgnorCollisionItemBuilding.FallenPartMaxSeconds - IgnorCollisionItemBuilding.FallenPartMinSeconds);
        Assert.False(wheel.IsAlive, "the wheel is still there after 10 s");
    }
}
