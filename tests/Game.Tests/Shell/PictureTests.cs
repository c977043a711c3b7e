/*
 * Checks the picture helpers in Common: loading a PNG from the host's data store as a sprite, the
 * null given for a missing or unreadable file, and turning textures into sprites or separate
 * copies.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class PictureTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AThreeHundredPixelPictureIsAThirdOfAUnitWideStandingOnItsBottomCentre()
    {
        var picture = new Texture2D(300, 120);
        picture.Fill(new Color32(200, 30, 30));
        host.Runtime.Data.WriteBytes("RectangleScreenshot_7.png", PngCodec.Encode(picture));
        using var log = new LogCapture();

        var sprite = Common.LoadScreenshot("RectangleScreenshot_7.png")!;

        // 300 pixels make a third of a unit, which means 900 pixels to the unit.
        Assert.Equal(1 / 3f, sprite.WorldSize.X, 4);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), sprite.Pivot);
        Assert.Equal(new Color32(200, 30, 30), sprite.Texture.GetPixel(150, 60));
        Assert.Equal(1, log.Count("Screenshot loaded from: "));
    }

    [Fact]
    public void AMissingPictureGivesNoSpriteAndAWarningWithItsPath()
    {
        using var log = new LogCapture();
        Assert.Null(Common.LoadScreenshot("ImgIcon_3.png"));
        // The logged line must hold the full path from PathOf, not just the name passed in.
        Assert.Equal(1, log.Count("Screenshot file not found at: " + host.Runtime.Data.PathOf("ImgIcon_3.png")));
    }

    [Fact]
    public void AFileThatIsNoPictureGivesNoSprite()
    {
        // The file exists here, so the null comes from failing to decode it, not from failing to
        // find it.
        host.Runtime.Data.WriteText("ImgIcon_4.png", "not a picture");
        Assert.Null(Common.LoadScreenshot("ImgIcon_4.png"));
    }

    [Fact]
    public void ATextureTurnsIntoACentredSpriteAndCopiesAreIndependent()
    {
        var texture = new Texture2D(4, 4);
        Assert.Null(Common.SwitchTextureToSprite(null));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), Common.SwitchTextureToSprite(texture)!.Pivot);

        var copy = Common.MakeTextureReadable(texture);
        // Writing to the copy must leave the source pixel transparent, which it would not if both
        // shared their pixels.
        copy.SetPixel(1, 1, new Color32(9, 9, 9));
        Assert.Equal(Color32.Transparent, texture.GetPixel(1, 1));
        Assert.Equal((4, 4), (copy.Width, copy.Height));
    }
}
