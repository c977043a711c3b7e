using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>How each native-ad view sizes the ad's pictures, and that views sharing one ad never change its pictures.</summary>
public sealed class NativePictureTests
{
    /// <summary>
    /// Either side above the view's limit scales the picture to the limit's height, its width floor(width / height ×
    /// limit), so a wide picture may grow; a picture within the limit is drawn at its size.
    /// </summary>
    [Theory]
    [InlineData("banner icon", 300, 200, 210, 140)]
    [InlineData("banner icon", 100, 100, 100, 100)]
    [InlineData("slot icon", 128, 32, 256, 64)]
    [InlineData("slot icon", 48, 48, 48, 48)]
    [InlineData("slot icon", 40, 80, 32, 64)]
    [InlineData("slot image", 300, 200, 300, 200)]
    [InlineData("slot image", 100, 400, 50, 200)]
    [InlineData("slot image", 150, 150, 150, 150)]
    [InlineData("view icon", 128, 32, 200, 50)]
    [InlineData("view icon", 40, 80, 25, 50)]
    [InlineData("view icon", 48, 48, 48, 48)]
    [InlineData("view image", 640, 336, 380, 200)]
    [InlineData("view image", 200, 200, 200, 200)]
    public void EachViewDrawsThePictureWithinItsLimit(string view, int width, int height, int drawnWidth, int drawnHeight)
    {
        using var f = new NativeAdsFixture();
        var size = new Vector2(width, height);
        f.Service.Creatives = [NativeAdsFixture.Creative(size, size)];

        var image = Draw(f, view);

        Assert.Equal((drawnWidth, drawnHeight), NativeAdsFixture.PictureSize(image));
        var creative = f.Service.Creatives[0];
        Assert.Equal((width, height), (creative.Icon!.Width, creative.Icon.Height));
        Assert.Equal((width, height), (creative.Images[0].Width, creative.Images[0].Height));
    }

    [Fact]
    public void ViewsSharingOneAdDrawTheirOwnPicturesAndLeaveTheAdsPicturesAsTheyWere()
    {
        using var f = new NativeAdsFixture();
        var creative = NativeAdsFixture.Creative(new Vector2(128, 32), new Vector2(640, 336));
        creative.Icon!.Fill(new Color32(200, 40, 40, 255));
        creative.Images[0].Fill(new Color32(40, 200, 40, 255));
        creative.AdChoicesLogo!.Fill(new Color32(40, 40, 200, 255));
        var before = new[] { creative.Icon, creative.Images[0], creative.AdChoicesLogo }.Select(t => (t.Width, t.Height, t.GetPixels())).ToList();
        f.Service.Creatives = [creative];
        var icons = Slot(f, useImage: false);
        var pictures = Slot(f, useImage: true);
        var view = NativeViewLayout.Build(f.Canvas, "shared");
        NativeAdsManager.Instance!.GetHandle(NativePlacements.HomeDialog)!.LoadAd(null);
        Assert.True(f.Host.RunUntil(() => icons.isset && pictures.isset, 120));
        view.LoadAd();
        Assert.True(f.Host.RunUntil(() => view.status == AdEvent.Show, 120));
        f.Host.RunFrames(3);

        // Every scaled picture is a texture of its own view, and the view that frees its ad-choices mark frees its own copy.
        var scaled = new[] { icons.img, pictures.image_large, view.icon, view.adImage, view.adChoice }.Select(image => image!.Sprite!.Texture).ToList();
        Assert.Equal(scaled.Count, scaled.Distinct().Count());
        Assert.Empty(scaled.Intersect([creative.Icon, creative.Images[0], creative.AdChoicesLogo]));
        var after = new[] { creative.Icon, creative.Images[0], creative.AdChoicesLogo }.Select(t => (t.Width, t.Height, t.GetPixels())).ToList();
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Equal((before[i].Width, before[i].Height), (after[i].Width, after[i].Height));
            Assert.Equal(before[i].Item3, after[i].Item3);
        }
    }

    /// <summary>Draws the one creative of the fixture in <paramref name="view"/> and returns the image that shows the picture in question.</summary>
    private static Image Draw(NativeAdsFixture f, string view)
    {
        switch (view)
        {
            case "banner icon":
                var banner = NativeAdsLayout.AddLoaderBanner(f.Canvas);
                banner.RequestNativeAd();
                Assert.True(f.Host.RunUntil(() => banner.GameObject.ActiveSelf, 120));
                return banner.adIcon!;
            case "slot icon" or "slot image":
                var slot = Slot(f, useImage: view == "slot image");
                NativeAdsManager.Instance!.GetHandle(NativePlacements.HomeDialog)!.LoadAd(null);
                Assert.True(f.Host.RunUntil(() => slot.isset, 120));
                return slot.useImage ? slot.image_large! : slot.img!;
            default:
                var statistics = NativeViewLayout.Build(f.Canvas, "pictures");
                statistics.LoadAd();
                Assert.True(f.Host.RunUntil(() => statistics.status == AdEvent.Show, 120));
                return view == "view icon" ? statistics.icon! : statistics.adImage!;
        }
    }

    /// <summary>A slot of the pool's first loader; with <paramref name="useImage"/> it shows the large image.</summary>
    private static NativeAdsItem Slot(NativeAdsFixture f, bool useImage)
    {
        var slot = NativeAdsLayout.AddPoolSlot(f.Canvas, NativePlacements.HomeDialog, new Vector2(500, 110), new Vector2(0.5f, 0.5f), Vector2.Zero);
        if (useImage) slot.image_large = UiFactory.CreateImage(slot.content!.Transform, "Large", null, Color.White, new Vector2(200, 100));
        slot.useImage = useImage;
        return slot;
    }
}
