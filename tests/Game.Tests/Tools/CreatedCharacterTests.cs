/*
 * Follows a created character from the creator's table to the ragdoll that wears its pictures. One
 * test takes the player's whole route: save, scene reset, bar entry, tap in the open air. The
 * other edits a table entry directly and instantiates the character template with that entry's id.
 * Both find a limb's renderer through Limb and compare looks by the single pixel that Middle
 * reads.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tests.Tools;

public sealed class CreatedCharacterTests : IDisposable
{
    private static readonly Color32 Face = new(240, 180, 120);

    private readonly CreatorScene scene = new();

    public void Dispose() => scene.Dispose();

    private static SpriteRenderer Limb(GameObject character, TypePath slot) =>
        character.Transform.Find(CreatorSlots.LimbOf(slot))!.GameObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// One pixel is enough to recognise a picture from PictureFile, which is filled with one
    /// colour. For template sprites it compares just the centre.
    /// </summary>
    private static Color32 Middle(SpriteRenderer renderer)
    {
        var texture = renderer.Sprite!.Texture;
        return texture.GetPixel(texture.Width / 2, texture.Height / 2);
    }

    [Fact]
    public void ASavedCharacterWithAHeadPictureGetsABarEntryOnTheNextLoadAndSpawnsWearingIt()
    {
        scene.OpenNew(template: 1);
        scene.Icon.nameItem!.Content = "Bob";
        scene.Click("BtnTexture");
        scene.Drop(scene.PictureFile("face.png", 300, 300, Face));
        scene.Click("BtnSave");
        // The saved character is looked up in the bar after the scene has been reset and has
        // settled, so the entry must come from loading the table.
        scene.Game.Click("Reset");
        Assert.True(scene.Game.RunUntilSettled());
        scene.Host.RunSeconds(0.5f);

        // Inactive objects are included, so the entry is found even if its part of the bar is
        // hidden. Index 0 is the id of the first character saved.
        var entry = EngineObject.FindObjectsByType<ItemCreate>(includeInactive: true).Single(e => e.item_data.index == 0);
        Assert.Equal("Bob", entry.nameLabel!.Content);
        entry.SelectByDefault();
        scene.Sandbox.Tap(scene.Sandbox.OpenAir);

        var bob = EngineObject.FindObjectsByType<LoadImageCharacter>().Single().GameObject;
        Assert.Equal(0, bob.GetComponent<LoadImageCharacter>()!.id);
        var head = Limb(bob, TypePath.head);
        Assert.Equal(Face, Middle(head));
        // The tolerance is the size of one pixel in world units.
        Assert.Equal(1 / 3.0, head.Sprite!.WorldSize.X, 1.0 / RagdollSprites.PixelsPerUnit);
        Assert.Equal(RagdollSprites.PixelsPerUnit, head.Sprite.PixelsPerUnit);
        var ownHead = RagdollLimbs.All.Single(l => l.Name == RagdollLimbs.Head);
        // The lower edge lies half the ragdoll head's own height below the origin, so the new
        // picture rests where the old head ended.
        Assert.Equal(-ownHead.Size.Y / 2, head.LocalRect.Y, 2);
        // The chest got no picture, so it must wear the sprite of template 1, with which the
        // character was started.
        var suitChest = LoadData.instance!.dataTemplateCharacter!.GetDataById(1).spriteDatas.sprt_upper_body!;
        Assert.Equal(Middle(new SpriteRenderer { Sprite = suitChest }), Middle(Limb(bob, TypePath.body1)));
    }

    [Fact]
    public void EachPartTakesItsPictureOrDefaultOrKeepsItsOwnLookAtItsScale()
    {
        scene.PictureFile("armLeft_path_0.png", 20, 40, Face, inDataFolder: true);
        var suit = LoadData.instance!.dataTemplateCharacter!.GetDataById(1).spriteDatas;
        // The left arm's file exists in the data folder. The right arm names a file that was not
        // written, so it has to fall back to the default sprite set below.
        var entry = scene.Add("Bob", "", (TypePath.armLeft, "armLeft_path_0.png"), (TypePath.armRight, "armRight_path_9.png"));
        var parts = entry.dataPaths!;
        // The array is indexed by the TypePath value. Each changed part is written back into its
        // slot because a with expression yields a copy and leaves the element as it was.
        parts[(int)TypePath.body1] = parts[(int)TypePath.body1] with { sizePath = 0.8f, spriteDef = suit.sprt_upper_body };
        parts[(int)TypePath.armRight] = parts[(int)TypePath.armRight] with { spriteDef = suit.sprt_lower_hand };
        var plain = Runtime.Current.Templates.Instantiate(ItemBarBuilder.CreatorCharacterTemplate, new Vector3(-3, 2, 0), Quaternion.Identity)!;
        // No entry has the id 42, so this character keeps the ragdoll's own look and serves as the
        // baseline. Both ids are set before a frame runs.
        plain.GetComponent<LoadImageCharacter>()!.id = 42;
        var bob = Runtime.Current.Templates.Instantiate(ItemBarBuilder.CreatorCharacterTemplate, new Vector3(3, 2, 0), Quaternion.Identity)!;
        bob.GetComponent<LoadImageCharacter>()!.id = entry.id;
        scene.Host.RunFrames(2);

        Assert.Equal(Face, Middle(Limb(bob, TypePath.armLeft)));
        Assert.Equal(Middle(new SpriteRenderer { Sprite = suit.sprt_lower_hand }), Middle(Limb(bob, TypePath.armRight)));
        // Bob's head has neither a picture nor a default sprite, so it must match the baseline.
        Assert.Equal(Middle(Limb(plain, TypePath.head)), Middle(Limb(bob, TypePath.head)));
        Assert.Equal(0.8f, Limb(bob, TypePath.body1).Transform.LocalScale.X, 3);
        Assert.Equal(1f, Limb(bob, TypePath.head).Transform.LocalScale.X);
        Assert.All(CreatorSlots.All, s => Assert.Equal(1f, Limb(plain, s).Transform.LocalScale.X));
    }
}
