using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class MapPictureTests
{
    /// <summary>Cells across and up in which two pictures of a map are compared by their mean colour.</summary>
    private const int CellsAcross = 12, CellsUp = 6;

    [Fact]
    public void EachMapPictureOnTheMenuShowsItsOwnMapAtTheSizeItIsShown()
    {
        using var game = new GameFixture();
        game.Launch();
        // Maps 3 to 5 sit on the second page, which starts hidden.
        var buttons = EngineObject.FindObjectsByType<MainScreen>().Single().choiseMapButtons;
        var backdrops = Enumerable.Range(0, MapBuilder.Count).Select(m => Cells(MapBuilder.Backdrop(m).Texture)).ToList();

        for (var map = 0; map < MapBuilder.Count; map++)
        {
            var picture = buttons[map].Transform.Find("Picture")?.GameObject.GetComponent<Image>()?.Sprite;
            Assert.True(picture != null, $"map {map} has no picture on the menu");
            var texture = picture.Texture;
            Assert.True(texture.Width >= MapBuilder.ThumbnailSize.X && texture.Height >= MapBuilder.ThumbnailSize.Y, $"map {map}: {texture.Width}×{texture.Height}");
            // The picture behind the menu (map 0) is the backdrop itself; the others are painted just large enough.
            if (map != 0) Assert.True(texture.Width * texture.Height <= 4 * MapBuilder.ThumbnailSize.X * MapBuilder.ThumbnailSize.Y, $"map {map}: {texture.Width}×{texture.Height}");
            var cells = Cells(texture);
            var own = Difference(cells, backdrops[map]);
            Assert.True(own < 10, $"map {map}'s picture is {own:F1} from its backdrop");
            for (var other = 0; other < MapBuilder.Count; other++)
                if (other != map) Assert.True(Difference(cells, backdrops[other]) > own + 10, $"map {map}'s picture looks like map {other}'s");
        }
    }

    /// <summary>Mean colour of each cell of a grid over the texture, in 0..255.</summary>
    private static Vector3[] Cells(Texture2D texture)
    {
        var cells = new Vector3[CellsAcross * CellsUp];
        for (var j = 0; j < CellsUp; j++)
            for (var i = 0; i < CellsAcross; i++)
            {
                int x0 = i * texture.Width / CellsAcross, x1 = (i + 1) * texture.Width / CellsAcross;
                int y0 = j * texture.Height / CellsUp, y1 = (j + 1) * texture.Height / CellsUp;
                var sum = Vector3.Zero;
                for (var y = y0; y < y1; y++)
                    for (var x = x0; x < x1; x++)
                    {
                        var p = texture.GetPixel(x, y);
                        sum += new Vector3(p.R, p.G, p.B);
                    }
                cells[j * CellsAcross + i] = sum / ((x1 - x0) * (y1 - y0));
            }
        return cells;
    }

    /// <summary>Mean difference of the cells' channels.</summary>
    private static float Difference(Vector3[] a, Vector3[] b) =>
        a.Zip(b, (p, q) => (MathF.Abs(p.X - q.X) + MathF.Abs(p.Y - q.Y) + MathF.Abs(p.Z - q.Z)) / 3).Average();
}
