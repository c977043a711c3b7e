/*
 * Covers the three steps of a snap apart from each other: FindSnapCandidate picks the part to snap
 * to, SetLineRender picks the closest pair of points and colours its line, and SetTargetToMove
 * closes the gap and merges both builds into one group. Parts are placed by hand at known
 * distances, without touches. Build mode is on for each test, set through a static flag before any
 * part is made.
 */
using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Tests.Tools.Build;

/// <summary>Snap candidates, snap lines and the merge of two builds into one group.</summary>
public sealed class SnapTests : IDisposable
{
    private readonly BuildParts world = new();

    public SnapTests() => PropertiesPanelController.buildingActive = true;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Whether a part begins on its own or in a group with a mate; two of these values give the
    /// four cases of the merge theory.
    /// </summary>
    public enum Start
    {
        Loose,
        Grouped,
    }

    /// <summary>The dragged part (A) and its candidate (B), each loose or in a group of its own with a second part.</summary>
    [Theory]
    [InlineData(Start.Loose, Start.Loose)]
    [InlineData(Start.Loose, Start.Grouped)]
    [InlineData(Start.Grouped, Start.Loose)]
    [InlineData(Start.Grouped, Start.Grouped)]
    public void ASnapMovesThePartsBuildOntoTheCandidateAndLeavesOneGroupHoldingBoth(Start dragged, Start candidate)
    {
        var a = BuildParts.BuildModePart(BuildContent.WoodBeam, new Vector2(0, 3));
        var b = BuildParts.BuildModePart(BuildContent.WoodBeam, new Vector2(0, -3));
        // The mates are created in all four cases but join a group only where the case asks for
        // it; otherwise they stay loose and must not be pulled into the result.
        var aMate = BuildParts.BuildModePart(BuildContent.SteelBeam, new Vector2(0, 4));
        var bMate = BuildParts.BuildModePart(BuildContent.SteelBeam, new Vector2(0, -4));
        var groupA = dragged == Start.Grouped ? BuildParts.Group(0, a, aMate) : null;
        var groupB = candidate == Start.Grouped ? BuildParts.Group(0, b, bMate) : null;
        world.Host.RunFrame();
        var move = BuildParts.Of<MaterialMove>(a);
        var ownPoint = BuildParts.Of<MaterialBuilding>(a).posLight[1];
        var theirPoint = BuildParts.Of<MaterialBuilding>(b).posLight[0];

        // Moves a's whole build until its point 1 lies on b's point 0; the merge is checked after
        // two frames.
        move.SetTargetToMove(ownPoint, theirPoint, isStartMove: true);
        world.Host.RunFrames(2);

        Assert.True(Vector3.Distance(ownPoint.Position, theirPoint.Position) < 1e-4f, "the snap points do not meet");
        var group = a.Transform.Parent!;
        Assert.True(BuildGroups.IsGroup(group));
        Assert.Same(group, b.Transform.Parent);
        Assert.Null(group.GameObject.GetComponent<Rigidbody2D>());
        Assert.Equal(BuildGroups.GroupName, group.GameObject.Name);
        var expected = new List<GameObject> { a, b };
        if (groupA != null) expected.Add(aMate);
        if (groupB != null) expected.Add(bMate);
        Assert.True(expected.ToHashSet().SetEquals(group.Children.Select(t => t.GameObject)), "the group does not hold exactly the parts of both builds");
        // The dragged part's group survives if it has one, otherwise the candidate's does, and two
        // loose parts get a new group. With two groups, the candidate's hands over its parts and
        // is destroyed.
        if (groupA != null) Assert.Same(groupA.Transform, group);
        else if (groupB != null) Assert.Same(groupB.Transform, group);
        if (groupA != null && groupB != null) Assert.False(groupB.IsAlive);
        Assert.Single(BuildScene.Groups());
    }

    [Fact]
    public void ADraggedPartNeverTakesAPartOfItsOwnGroupButTakesTheNearestOtherPart()
    {
        var dragged = BuildParts.BuildModePart(BuildContent.WoodBeam, Vector2.Zero);
        var mate = BuildParts.BuildModePart(BuildContent.WoodBeam, new Vector2(0, 0.3f));
        var stranger = BuildParts.BuildModePart(BuildContent.StoneBeam, new Vector2(0.5f, -1.5f));
        var farther = BuildParts.BuildModePart(BuildContent.SteelBeam, new Vector2(0, 1.9f));
        // The mate is the closest part at 0.3 units, ahead of the stranger at about 1.58 and the
        // farther one at 1.9, so only the shared group can rule it out.
        BuildParts.Group(0, dragged, mate);
        world.Host.RunFrame();
        var part = BuildParts.Of<MaterialBuilding>(dragged);

        part.FindSnapCandidate();
        Assert.Same(stranger, part.currentObj);

        stranger.Transform.Position = new Vector3(30, 0, 0);
        world.Host.RunFrame();
        part.FindSnapCandidate();
        Assert.Same(farther, part.currentObj);

        // Now just the mate is in reach, so the search has to clear the earlier candidate and
        // switch the lines off.
        farther.Transform.Position = new Vector3(-30, 0, 0);
        world.Host.RunFrame();
        part.FindSnapCandidate();
        Assert.Null(part.currentObj);
        Assert.All(part.materialLine!.lineRendererPoints, line => Assert.False(line.Enabled));
    }

    [Fact]
    public void WithTwoLinePointsAndThreeTargetsExactlyOneLineIsGreenTheNearestPair()
    {
        var go = new GameObject("part");
        var line = go.AddComponent<MaterialLine>();
        line.lineRendererPoints = [LinePoint(go, new Vector2(0, 0)), LinePoint(go, new Vector2(1, 0))];
        // Line point 1 is about 0.22 from the second target. Line point 0 is about 1.2 from that
        // same target, 2.04 from the third and 3 from the first.
        Transform[] targets = [Point(new Vector2(-3, 0)), Point(new Vector2(1.2f, 0.1f)), Point(new Vector2(0.4f, 2))];

        line.SetLineRender(targets);

        var colours = line.lineRendererPoints.Select(l => l.StartColor).ToList();
        Assert.Equal([MaterialLine.OtherColor, MaterialLine.BestColor], colours);
        Assert.All(line.lineRendererPoints, l => Assert.True(l.Enabled));
        Assert.Same(line.lineRendererPoints[1].Transform, line.lineRendererPoint);
        Assert.Same(targets[1], line.targetPoint);
        // The line that is not green also ends at its own nearest target, which here is the one
        // the best pair uses.
        Assert.Equal(new Vector3(1.2f, 0.1f, 0), line.lineRendererPoints[0].GetPosition(1));
    }

    private static LineRenderer LinePoint(GameObject part, Vector2 at)
    {
        // Made a child of the part, so the position given is local to it.
        var point = new GameObject("snap", part.Transform);
        point.Transform.LocalPosition = at.ToVector3();
        return point.AddComponent<LineRenderer>();
    }

    private static Transform Point(Vector2 at) => GameObject.Create("target", at.ToVector3()).Transform;
}
