/*
 * Tests PngCodec by a round trip, by broken input and by a pixel limit. The file is also read with
 * StbImageSharp, because a row order that Encode and Decode both got wrong would cancel out in the
 * round trip.
 */
namespace Engine.Tests.Rendering;

public sealed class PngCodecTests
{
    [Fact]
    public void EncodeThenDecodeKeepsEveryPixelAndTheFileStoresTheTopRowFirst()
    {
        var texture = new Texture2D(5, 3);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 5; x++) texture.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 100), 7, (byte)(255 - x * 10)));

        var file = PngCodec.Encode(texture);
        var back = PngCodec.Decode(file);

        Assert.Equal(5, back.Width);
        Assert.Equal(3, back.Height);
        Assert.Equal(texture.GetPixels(), back.GetPixels());
        var raw = StbImageSharp.ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        // Index 1 is the green byte of the file's first pixel; 200 is y 2 × 100, the texture's top
        // row.
        Assert.Equal(200, raw.Data[1]);
    }

    [Fact]
    public void BrokenDataIsRefused()
    {
        Assert.ThrowsAny<Exception>(() => PngCodec.Decode([1, 2, 3, 4]));
    }

    [Fact]
    public void OutsidePicturesAreDecodedOnlyWhenTheyAreReadableAndSmallEnough()
    {
        var file = PngCodec.Encode(new Texture2D(100, 50));

        // 100 × 50 is exactly 5000 pixels, so the limit is inclusive and 4999 refuses the same
        // file.
        Assert.True(PngCodec.TryDecode(file, "in", 5000, out var picture, out _));
        Assert.Equal((100, 50), (picture!.Width, picture.Height));
        Assert.False(PngCodec.TryDecode(file, "in", 4999, out picture, out var reason));
        Assert.Null(picture);
        Assert.Contains("too large", reason);
        // A PNG's signature and header chunk take 33 bytes, so 40 leave the size readable but the
        // pixel data cut off.
        Assert.False(PngCodec.TryDecode(file.AsSpan(0, 40), "cut", 5000, out _, out _));
        Assert.False(PngCodec.TryDecode([1, 2, 3, 4], "junk", 5000, out _, out reason));
        Assert.NotEmpty(reason);
    }
}
