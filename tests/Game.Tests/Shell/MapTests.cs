/*
 * Builds each map with MapBuilder on a headless host and checks the colliders that form its
 * ground: their names, layer and damage setting, and how the two marker walls stand against the
 * floor and the camera bounds from MapSettings. The last test lets a box fall, to show that the
 * ground holds a moving body.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class MapTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Map indices fed to the theories below. The list is written out, so a map added to MapBuilder
    /// is not tested until its index is added here.
    /// </summary>
    public static TheoryData<int> Maps => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryMapHasItsFloorAndBothMarkerWallsAsStaticGround(int map)
    {
        var root = MapBuilder.Build(map, null);
        var solids = root.GetComponentsInChildren<Collider2D>();

        Assert.Contains(solids, c => c.Name == "ground");
        foreach (var wall in new[] { "ground (2)", "ground (3)" })
        {
            var marker = Assert.Single(solids, c => c.Name == wall);
            Assert.Equal("Ground", marker.Tag);
        }
        Assert.All(solids, c => Assert.Null(c.AttachedRigidbody));
        Assert.All(solids, c => Assert.Equal(MapBuilder.SceneryLayer, c.GameObject.Layer));
        Assert.All(solids, c => Assert.Equal(MapBuilder.SolidHurtImpulse, c.GetComponent<Game.Items.WallDamageBehavior>()!.implusDamage));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void TheMarkerWallsStandOnTheFloorOutsideTheCameraBounds(int map)
    {
        var settings = MapSettings.All[map];
        var solids = MapBuilder.Build(map, null).GetComponentsInChildren<Collider2D>();
        var left = solids.Single(c => c.Name == "ground (2)").Bounds;
        var right = solids.Single(c => c.Name == "ground (3)").Bounds;
        var floor = solids.Single(c => c.Name == "ground").Bounds;

        Assert.True(left.XMax < settings.MinX && right.X > settings.MaxX);
        // Tolerance for edges that should meet: the floor must reach under both walls, and each
        // wall's lower edge must lie within 0.05 of the floor's top.
        const float skin = 0.05f;
        Assert.True(floor.X <= left.X + skin && floor.XMax >= right.XMax - skin);
        Assert.InRange(left.Y - floor.YMax, -skin, skin);
        Assert.InRange(right.Y - floor.YMax, -skin, skin);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void ABoxDroppedOverTheMapComesToRestOnIt(int map)
    {
        var settings = MapSettings.All[map];
        MapBuilder.Build(map, null);
        // The map's gravity is set by hand, so map 2 with its weaker pull must also bring the box
        // to rest within the eight seconds.
        Physics2D.Gravity = settings.Gravity;
        var box = GameObject.Create("box", new System.Numerics.Vector3((settings.MinX + settings.MaxX) / 2, settings.MaxY, 0));
        box.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(0.5f, 0.5f);
        var body = box.AddComponent<Rigidbody2D>();

        host.RunSeconds(8);

        Assert.True(body.Velocity.Length() < 0.2f);
        // Low speed alone does not show where the box ended, so its height is checked against a
        // limit 12 units below the camera bounds.
        Assert.True(body.Position.Y > settings.MinY - 12);
    }
}
