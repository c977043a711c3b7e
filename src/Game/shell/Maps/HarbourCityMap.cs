using System.Numerics;
using Engine;
using static Game.Shell.SceneryArt;

namespace Game.Shell;

/// <summary>
/// Map 5: a harbour city at dusk, seen from afar: a long avenue on deep ground, rooftops of every height behind it
/// (scenery of the backdrop, hazed by the dusk), and a bridge and a container yard on the street; a world clock turns
/// it from night to day and back.
/// </summary>
internal sealed class HarbourCityMap() : MapDesign(5, new RectF(-120, -55, 340, 190), 5, new RectF(-75, -55, 240, 145), 6)
{
    private static readonly Surface Asphalt = new(Rgb(0x3a3d44), Rgb(0x9a9ca3), 0.6f);
    private static readonly Surface Concrete = Surface.Plain(Rgb(0x74767c));
    private static readonly Color Dusk = Rgb(0x4a3f6b);
    private static readonly (Color Body, Color Top) Roof = (Haze(Rgb(0x4b5566)), Haze(Rgb(0x8d99ab)));
    private static readonly (Color Body, Color Top) Brick = (Haze(Rgb(0x8f4b3a)), Haze(Rgb(0xb4705c)));

    /// <summary>Depth of the ground under the avenue: deep enough to fill the farthest view.</summary>
    private const float GroundDepth = 26;

    private const float Street = -27;

    private static readonly Color[] ContainerColors = [Rgb(0xc23b2e), Rgb(0x2e6fb0), Rgb(0x3f8f4a), Rgb(0xd99a2b)];

    private static readonly (float X, float Y)[] Containers = [(118, -27), (125, -27), (132, -27), (121.5f, -24), (128.5f, -24), (125, -21)];

    private static readonly (float X, float Width, float Height, bool Brick)[] Buildings =
    [
        (-40, 14, 22, false), (-18, 10, 38, false), (-2, 16, 14, true), (20, 12, 55, false),
        (40, 18, 26, true), (64, 10, 44, false),
    ];

    public override void PaintBackdrop(WorldCanvas c)
    {
        Sky(c, Rgb(0xff8a50), Rgb(0xd86a8a), Rgb(0x2b2d6e), 20);
        Sun(c, new Vector2(95, 20), 9, Rgb(0xffd27a));
        Clouds(c, 81, 16, 60, 110, new Color(1, 0.8f, 0.75f, 0.5f));
        Skyline(c, 82, Street, 20, 70, 12, Rgb(0x3d3a5e), Rgb(0xffe7a0));
        for (var i = 0; i < Buildings.Length; i++)
        {
            var (x, width, height, brick) = Buildings[i];
            var (body, top) = brick ? Brick : Roof;
            var rect = new RectF(x, Street, width, height);
            c.Rect(rect, body).Rect(new RectF(x, rect.YMax - 0.5f, width, 0.5f), top);
            Windows(c, 90 + i, rect, 1.1f, Haze(Rgb(0xffe7a0)));
            c.Rect(new RectF(x + width * 0.4f, Street, width * 0.2f, 3.2f), Haze(Rgb(0x23262d)));
        }
    }

    /// <summary>A colour of the rooftops behind the avenue, taken a third of the way into the dusk.</summary>
    private static Color Haze(Color color) => Color.Lerp(color, Dusk, 0.35f);

    /// <summary>The world clock with its day and night (<see cref="HarbourNight"/>).</summary>
    public override void Dress(Transform root) => HarbourNight.AddTo(root);

    protected override void Lay()
    {
        FloorAndWalls(-62, 150, Street, 110, Asphalt, Concrete, GroundDepth);
        Box("bridge", 80, -10, 30, 1.5f, Concrete);
        Box("pillar", 82, -27, 2, 17, Concrete);
        Box("pillar (1)", 106, -27, 2, 17, Concrete);
        for (var i = 0; i < Containers.Length; i++)
            Box("container", Containers[i].X, Containers[i].Y, 6.5f, 3, Surface.Plain(ContainerColors[i % ContainerColors.Length]));
    }

    protected override void PaintDetails(WorldCanvas c)
    {
        foreach (var (x, y) in Containers)
            for (var rib = x + 0.5f; rib < x + 6.2f; rib += 0.7f) c.Rect(new RectF(rib, y + 0.2f, 0.12f, 2.6f), new Color(0, 0, 0, 0.18f));
        for (var x = -60f; x < 112; x += 6) c.Rect(new RectF(x, -27.35f, 3, 0.18f), Rgb(0xf2f2f2));
        for (var x = -56f; x < 110; x += 14)
        {
            c.Rect(new RectF(x, -27, 0.25f, 5), Rgb(0x2a2c33));
            c.Circle(new Vector2(x + 0.12f, -21.8f), 0.45f, Rgb(0xfff0b0));
        }
    }
}
