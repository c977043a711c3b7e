/*
 * Covers the way a picture enters the creator: the names it may be stored under, import and
 * scaling, refusal, the picker and dropped files. Stored names carry the id that the next saved
 * entry will get, and Stored reads the result back from the data store by that name. The screen
 * tests first open a page through CreatorScene, since a drop counts only while a picture page
 * shows.
 */
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class CreatorPictureTests : IDisposable
{
    private readonly CreatorScene scene = new();

    public void Dispose() => scene.Dispose();

    private byte[]? Stored(string name) => Runtime.Current.Data.ReadBytes(name);

    [Theory]
    [InlineData("head", "head_path_4.png")]
    [InlineData("upper body", "upper body_path_4.png")]
    [InlineData("../he/ad.x", "headx_path_4.png")]
    [InlineData("/\\..", "part_path_4.png")]
    public void APartNameKeepsOnlyFileSafeCharacters(string part, string expected)
    {
        // Slashes, backslashes and dots are removed while spaces stay, so ../he/ad.x becomes
        // headx. A name with nothing left becomes part.
        Assert.Equal(expected, CreatorPictureNames.Part(part, 4));
        // Names that are generated must also pass the check for accepted names, or a stored
        // picture would be turned away when its name is read back.
        Assert.True(CreatorPictureNames.IsAccepted(expected));
    }

    /// <summary>
    /// The whole name has to match: a folder in front, an extra extension behind or a letter in
    /// place of the id number is enough to reject it.
    /// </summary>
    [Theory]
    [InlineData("ImgIcon_4.png", true)]
    [InlineData("head_path_12.png", true)]
    [InlineData("../ImgIcon_4.png", false)]
    [InlineData("/home/me/ImgIcon_4.png", false)]
    [InlineData("sub/head_path_1.png", false)]
    [InlineData("ImgIcon_4.png.exe", false)]
    [InlineData("head_path_x.png", false)]
    [InlineData("prefs.json", false)]
    [InlineData("", false)]
    public void OnlyBareNamesOfTheTwoPatternsAreAccepted(string name, bool accepted) =>
        Assert.Equal(accepted, CreatorPictureNames.IsAccepted(name));

    [Fact]
    public void PicturesPickedWhileTheNextIdIsFourAreStoredUnderFour()
    {
        // Four entries take the ids 0 to 3, which makes 4 the next id.
        for (var i = 0; i < 4; i++) scene.Add("Old " + i);
        scene.OpenNew();
        scene.Click("BtnIcon");
        scene.Drop(scene.PictureFile("icon.png", 40, 40, new Color32(10, 200, 10)));
        scene.Click("BtnTexture");
        scene.Drop(scene.PictureFile("face.png", 30, 60, new Color32(250, 10, 10)));

        Assert.Equal("ImgIcon_4.png", scene.Icon.nameIcon);
        Assert.Equal((40, 40), Size(Stored("ImgIcon_4.png")));
        // No part was tapped, so the picture goes to the head, the part selected when the screen
        // opens. The page and the head's own DataInPath must agree on the name.
        Assert.Equal("head_path_4.png", scene.Texture.namePath);
        Assert.Equal("head_path_4.png", scene.Body.PartAt(CharacterCreatorData.TypePath.head)!.GameObject.GetComponent<DataInPath>()!.pathData.namePath);
        Assert.Equal((30, 60), Size(Stored("head_path_4.png")));
    }

    [Fact]
    public void ALargePictureIsStoredAtMost512PixelsKeepingItsAspect()
    {
        // The longer side sets the factor: 512 / 2000 = 0.256, and 1000 * 0.256 = 256.
        var picture = CreatorPictures.Import(scene.PictureFile("wide.png", 2000, 1000, new Color32(20, 40, 250)), "ImgIcon_0.png");
        Assert.Equal((512, 256), (picture!.Width, picture.Height));
        Assert.Equal((512, 256), Size(Stored("ImgIcon_0.png")));
        Assert.Equal(new Color32(20, 40, 250), PngCodec.Decode(Stored("ImgIcon_0.png")!).GetPixel(100, 100));
    }

    /// <summary>
    /// Each word picks the case and also names the file; for missing, no file is written at all.
    /// </summary>
    public static TheoryData<string> Refused => ["broken", "missing", "huge"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void APictureThatCannotBeTakenIsRefusedWithTheLogLineAndAToastAndChangesNothing(string kind)
    {
        var path = Path.Combine(scene.Host.DataFolder, "incoming", kind + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The bytes begin like a PNG and then break off into junk, so a look at the first bytes
        // alone would not reveal the damage.
        if (kind == "broken") File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        if (kind == "huge")
        {
            // SetLength makes the file one byte too long without writing that much data. The
            // handle closes at the end of this block, before the drop opens the file.
            using var file = File.Create(path);
            file.SetLength(CreatorPictures.MaxFileBytes + 1);
        }
        scene.OpenNew();
        scene.Click("BtnIcon");
        // Capturing starts right before the drop, so the count covers just this attempt.
        using var log = new LogCapture();

        scene.Drop(path);

        Assert.Equal(1, log.Count("Couldn't load texture from " + path));
        Assert.Equal(CreatorPictures.RefusedToast.ToUpperInvariant(), ToastMessage.Instance!.FadingText);
        // An empty name and no stored file show that the refused picture left neither the page nor
        // the data folder changed.
        Assert.Equal("", scene.Icon.nameIcon);
        Assert.Null(Stored("ImgIcon_0.png"));
    }

    [Fact]
    public void ThePickButtonListsThePicturesOfThePicturesFolderAndPickingOneTakesIt()
    {
        var folder = PicturePicker.PicturesFolder;
        scene.PictureFile(folder + "/b.png", 8, 8, new Color32(1, 2, 3), inDataFolder: true);
        // The upper-case extension checks that case doesn't matter. The content is still PNG data,
        // which has no effect here because this file is listed but not picked.
        scene.PictureFile(folder + "/a.BMP", 8, 8, new Color32(1, 2, 3), inDataFolder: true);
        File.WriteAllText(Path.Combine(scene.Host.DataFolder, folder, "notes.txt"), "not a picture");
        scene.OpenNew();
        scene.Click("BtnIcon");

        scene.Click("BtnPickIcon");
        var picker = EngineObject.FindObjectsByType<PicturePicker>().Single();
        var rows = picker.list!.Children.Select(c => c.GameObject.Name).ToList();
        // Filtering to the three names keeps other children of the list out of the comparison.
        // Picture a.BMP comes first although b.png was written first, and the text file must be
        // absent.
        Assert.Equal(["Picture a.BMP", "Picture b.png"], rows.Where(r => r is "Picture a.BMP" or "Picture b.png" or "Picture notes.txt"));
        Assert.Equal(PicturePicker.Title, picker.GetComponentInChildren<Engine.UI.Text>()!.Content);
        scene.Click("BtnCancelPicture");
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal("", scene.Icon.nameIcon);

        scene.Click("BtnPickIcon");
        scene.Click("Picture b.png");
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal("ImgIcon_0.png", scene.Icon.nameIcon);
    }

    [Fact]
    public void ADropIsTakenOnlyWhileAPicturePageShows()
    {
        scene.OpenNew();
        // The collider page takes no picture, so the drop must leave the icon name empty and store
        // nothing under either name for id 0.
        scene.Click("BtnCollider");
        scene.Drop(scene.PictureFile("face.png", 8, 8, new Color32(250, 10, 10)));
        Assert.Equal("", scene.Icon.nameIcon);
        Assert.Null(Stored("head_path_0.png"));
        Assert.Null(Stored("ImgIcon_0.png"));
    }

    /// <summary>
    /// Decodes the stored bytes, so the sizes compared are those of the file and not of a texture
    /// in memory.
    /// </summary>
    private static (int, int) Size(byte[]? png)
    {
        var texture = PngCodec.Decode(png!);
        return (texture.Width, texture.Height);
    }
}
