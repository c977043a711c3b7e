/*
 * Checks what a save does to the creator's table, to the stored file and to the screens. A save
 * always appends under a fresh id, even for an edit, and removes the entry it replaces; a name
 * held by another entry first opens the override popup. The remaining tests cover how a category
 * text is read, how the pages' values reach the saved entry, and typing the name.
 */
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class CreatorSaveTests : IDisposable
{
    private readonly CreatorScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Saves with Bob (id 0) and Ann (id 1) in the table: a new entry or Bob's edit, under a name, answering the override popup if it comes.</summary>
    [Theory]
    [InlineData(false, "Cid", null, "Bob:0 Ann:1 Cid:2")]
    [InlineData(false, "Ann", "BtnOk", "Bob:0 Ann:2")]
    [InlineData(false, "Ann", "BtnCancel", "Bob:0 Ann:1")]
    [InlineData(true, "Bob", null, "Ann:1 Bob:2")]
    [InlineData(true, "Zed", null, "Ann:1 Zed:2")]
    [InlineData(true, "Ann", "BtnOk", "Ann:2")]
    [InlineData(true, "Ann", "BtnCancel", "Bob:0 Ann:1")]
    public void ASaveReplacesOnlyWhatItShouldAndATakenNameWaitsForTheAnswer(bool editBob, string name, string? answer, string expected)
    {
        // The entries get the ids 0 and 1, so a completed save uses 2. Editing Bob, naming him Ann
        // and confirming removes both old entries and leaves Ann:2.
        scene.Add("Bob");
        scene.Add("Ann");
        if (editBob) scene.OpenEdit(0);
        else scene.OpenNew();
        scene.Icon.nameItem!.Content = name;

        scene.Click("BtnSave");
        var asked = scene.Save.saveOverride!.GameObject.ActiveSelf;
        // The answer column also says whether the popup is expected: null means that the name is
        // free or belongs to the entry being edited.
        Assert.Equal(answer != null, asked);
        Assert.Equal(answer == null, scene.Save.saveSuccess!.GameObject.ActiveSelf);
        // Nothing may change in the table while the question is open, or Cancel would have
        // something to undo.
        if (asked) Assert.Equal("Bob:0 Ann:1", string.Join(" ", scene.Entries));
        if (answer != null) scene.Click(answer);

        Assert.Equal(expected, string.Join(" ", scene.Entries));
        Assert.False(scene.Save.saveOverride.GameObject.ActiveSelf);
        Assert.Equal(answer != "BtnCancel", scene.Save.saveSuccess.GameObject.ActiveSelf);
        if (answer != "BtnCancel") Assert.Equal(2, scene.Controller.idItem);
        // A new table loaded from the file shows what was stored. After Cancel it is empty,
        // because Add fills the table in memory without writing it.
        var stored = new CharacterCreatorData();
        CreatorTableFile.Load(stored, null, null);
        Assert.Equal(answer == "BtnCancel" ? "" : expected, string.Join(" ", stored.datas.Select(e => $"{e.name}:{e.id}")));
    }

    /// <summary>
    /// Names are matched with their case, and a number counts if a member has that value: 2 gives
    /// Firearrms, while 99 has no member and reads as Save.
    /// </summary>
    [Theory]
    [InlineData("Firearrms", itemCategories.Firearrms)]
    [InlineData("Guns", itemCategories.Save)]
    [InlineData("firearrms", itemCategories.Save)]
    [InlineData("2", itemCategories.Firearrms)]
    [InlineData("99", itemCategories.Save)]
    [InlineData("", itemCategories.Save)]
    public void ACategoryTextNamesAMemberOrReadsAsSave(string text, itemCategories expected) =>
        Assert.Equal(expected, AddDataTemplate.CategoryOf(text));

    [Fact]
    public void ASavedEntryTakesTheNameCategoryIconAndEveryPartFromThePagesAndShowsSavedForASecond()
    {
        scene.OpenNew(template: 1);
        scene.Icon.nameItem!.Content = "Suit guy";
        scene.Icon.dropdown!.Value = scene.Icon.dropdown.Options.IndexOf("Explosives");
        scene.Click("BtnTexture");
        // The stored scale is twice the slider value, so 0.7 gives 1.4 both in the saved part and
        // on the body shown.
        scene.Texture.sliderScale!.Value = 0.7f;

        scene.Click("BtnSave");

        var saved = scene.Table.datas.Single();
        Assert.Equal(("Suit guy", itemCategories.Explosives, ""), (saved.name, saved.itemCategories, saved.nameIcon));
        // No icon was picked, so the name stays empty and the entry falls back to the icon of the
        // template in row 1.
        Assert.Same(LoadData.instance!.dataItemTemplate!.datas[1].icon, saved.iconDef);
        var parts = saved.dataPaths!;
        // There is one part per TypePath in the enum's order, which is what lets code index
        // dataPaths by the enum value.
        Assert.Equal(Enum.GetValues<CharacterCreatorData.TypePath>(), parts.Select(p => p.typePath));
        Assert.Equal(1.4f, parts[0].sizePath, 3);
        Assert.Equal(1.4f, scene.Body.PartAt(CharacterCreatorData.TypePath.head)!.LocalScale.X, 3);
        var suit = LoadData.instance.dataTemplateCharacter!.GetDataById(1).spriteDatas;
        Assert.Same(suit.sprt_upper_body, parts[1].spriteDef);
        Assert.Same(suit.sprt_lower_foot, parts[(int)CharacterCreatorData.TypePath.legLowRight].spriteDef);
        // The entry must own its array; sharing it with the page's working data would let later
        // edits change a saved character.
        Assert.NotSame(scene.Save.dataCharacterCreate.dataPaths, parts);

        Assert.True(scene.Save.saveSuccess!.GameObject.ActiveSelf);
        // The extra 0.05 s carries the clock past the moment of hiding.
        scene.Host.RunSeconds(SaveSuccess.ShowSeconds + 0.05f);
        Assert.False(scene.Save.saveSuccess.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNameIsTypedOnTheKeyboardFromAnEmptyText()
    {
        scene.OpenNew();
        Assert.Equal(PropertyIcon.Untitled, scene.Icon.NameText);
        scene.Click("BtnIcon");
        scene.Click("BtnName");
        // Opening the keyboard clears the placeholder, so typing doesn't append to it.
        Assert.Equal("", scene.Icon.NameText);
        scene.Touches.Type("Bo");
        // A frame between the two inputs makes them arrive separately, so the second must be added
        // to the first.
        scene.Host.RunFrame();
        scene.Touches.Type("b");
        scene.Host.RunFrame();
        Assert.Equal("Bob", scene.Icon.NameText);

        // Leaving the icon page and returning must keep the typed name and leave the keyboard
        // closed.
        scene.Click("BtnTexture");
        scene.Click("BtnIcon");
        Assert.Equal("Bob", scene.Icon.NameText);
        Assert.False(scene.Icon.keyboard!.GameObject.ActiveSelf);
    }
}
