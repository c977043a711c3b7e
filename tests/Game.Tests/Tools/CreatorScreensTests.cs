/*
 * Drives the creator's screens through their buttons and checks what each one shows: the template,
 * property and entry list screens, then part selection, editing, colour and collider pages.
 * Screens form a chain from choosing to template to property, and closing one returns to the one
 * before. Pages are reused within a scene, so several tests open a screen a second time to see
 * that nothing is left over. Input goes through CreatorScene, which runs a frame after each
 * action.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;
using Game.Tools;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tests.Tools;

public sealed class CreatorScreensTests : IDisposable
{
    private readonly CreatorScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("BtnCreatorChar", "SELECT CHARACTER TEMPLATE", 4)]
    [InlineData("BtnCreatorItem", "SELECT ITEM TEMPLATE", 0)]
    public void TheTemplateScreenListsTheTemplatesOfTheKindUnderItsTitle(string button, string title, int rows)
    {
        scene.Click(CreatorBuilder.OpenButtonName);
        scene.Click(button);
        var templates = EngineObject.FindObjectsByType<TemplatePanel>().Single();
        Assert.Equal(title, templates.titlePopup!.Content);
        // Active children are counted, so hidden ones don't matter. The item kind has no
        // templates, and the hint must then take the place of the rows.
        Assert.Equal(rows, templates.listTemplatePanel!.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(rows == 0, templates.emptyHint!.ActiveSelf);
        Assert.False(scene.Controller.panelChoose!.ActiveSelf);

        scene.Click("BtnCloseTemplate");
        // Closing has to clear the rows, or those of one kind would still be there when the other
        // kind is opened.
        Assert.DoesNotContain(templates.listTemplatePanel.Children, c => c.GameObject.ActiveSelf);
        Assert.True(scene.Controller.panelChoose.ActiveSelf);
    }

    [Fact]
    public void ThePropertyPageButtonShowsOnlyWhileMakingAnItem()
    {
        scene.OpenNew();
        var property = scene.Controller.panelProperty!.GetComponent<PropertyPanel>()!;
        Assert.False(property.btnProperty!.GameObject.ActiveSelf);
        Assert.True(scene.Body.GameObject.ActiveSelf);
        scene.Click("BtnCloseProperty");
        Assert.True(scene.Controller.panelTemplate!.ActiveSelf);

        // The property screen has already gone back to the template screen; closing that one too
        // reaches the screen where BtnCreatorItem can be clicked.
        scene.Click("BtnCloseTemplate");
        scene.Click("BtnCreatorItem");
        // There is no item template row to click, so the controller is called directly, with false
        // for an item instead of a character.
        scene.Controller.OnClickOpenProperty(0, false);
        scene.Host.RunFrame();
        Assert.True(property.btnProperty.GameObject.ActiveSelf);
        Assert.False(scene.Body.GameObject.ActiveSelf);
        // An item starts with none of the four pages open, unlike a character, whose body is shown
        // at once.
        Assert.All((GameObject?[])[property.panelIcon, property.panelTexture, property.panelCollider, property.panelProperty], p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void TheEntryListIs190HighPerEntryAndDeletingRemovesOnlyThatRow()
    {
        scene.Add("Bob");
        // No file of this name is written, so Ann's row must appear with an empty icon instead of
        // failing the list.
        scene.Add("Ann", "ImgIcon_404.png");
        scene.Add("Cid");
        scene.Click(CreatorBuilder.OpenButtonName);

        var list = scene.Controller.panelChoose!.GetComponent<GetListItemCreate>()!;
        // Three entries at 190 each make 570.
        Assert.Equal(570, list.content!.SizeDelta.Y);
        var rows = EngineObject.FindObjectsByType<ItemInList>().OrderBy(r => r.id).ToList();
        Assert.Equal(["Bob", "Ann", "Cid"], rows.Select(r => r.nameItem!.Content));
        Assert.Null(rows[1].iconImg!.Sprite);

        // Deleting the middle entry shows that the ids of the others stay 0 and 2 and are not
        // renumbered.
        rows[1].btnDelete!.GetComponent<Button>()!.Click();
        scene.Host.RunFrame();
        Assert.Equal(["Bob:0", "Cid:2"], scene.Entries);
        Assert.Equal([0, 2], EngineObject.FindObjectsByType<ItemInList>().Select(r => r.id).Order());
    }

    [Fact]
    public void TappingAPartSelectsItAtFullStrengthAndTheOthersFade()
    {
        scene.OpenNew();
        // Reads the opacity of the image inside a part's frame, which is how the selection is
        // shown.
        float Alpha(TypePath slot) => TemplateCharacter.Frame(scene.Body.PartAt(slot)!)!.look!.Color.A;
        Assert.Equal(TemplateCharacter.SelectedAlpha, Alpha(TypePath.head));
        Assert.Equal(TemplateCharacter.OtherAlpha, Alpha(TypePath.body1));
        scene.Click("BtnTexture");

        var thigh = scene.Body.PartAt(TypePath.legUpperRight)!;
        // The tap goes to a point on the screen, so it also checks that no other part covers the
        // centre of the thigh.
        scene.Tap(CreatorScene.CentreOf(TemplateCharacter.Frame(thigh)!));

        // The body and the texture page each keep the selection, and both must point to the same
        // part, or a picture would go to the wrong one.
        Assert.Same(thigh, scene.Body.currentPath);
        Assert.Same(thigh.GameObject.GetComponent<DataInPath>(), scene.Texture.dataInPath);
        Assert.All(CreatorSlots.All, s => Assert.Equal(s == TypePath.legUpperRight ? 1f : 0.2f, Alpha(s)));
    }

    [Fact]
    public void EditingShowsTheEntrysPicturesSlotForSlotAndASaveWithoutChangesKeepsThem()
    {
        scene.PictureFile("legUpperLeft_path_0.png", 10, 20, new Color32(200, 0, 0), inDataFolder: true);
        scene.PictureFile("legLowLeft_path_0.png", 10, 20, new Color32(0, 0, 200), inDataFolder: true);
        // Just the left leg slots get pictures; the right ones stay empty to show what the screen
        // does with them.
        var bob = scene.Add("Bob", "", (TypePath.legUpperLeft, "legUpperLeft_path_0.png"), (TypePath.legLowLeft, "legLowLeft_path_0.png"));
        bob.dataPaths![(int)TypePath.head] = bob.dataPaths[(int)TypePath.head] with { sizePath = 1.5f };

        scene.OpenEdit(0);

        // The point (5, 10) is the centre of the 10 by 20 pictures written above.
        Color32 Shown(TypePath slot) => TemplateCharacter.Frame(scene.Body.PartAt(slot)!)!.look!.Sprite!.Texture.GetPixel(5, 10);
        Assert.Equal(new Color32(200, 0, 0), Shown(TypePath.legUpperLeft));
        // A right leg without a picture shows that of the left leg, upper for upper and lower for
        // lower.
        Assert.Equal(new Color32(200, 0, 0), Shown(TypePath.legUpperRight));
        Assert.Equal(new Color32(0, 0, 200), Shown(TypePath.legLowLeft));
        Assert.Equal(new Color32(0, 0, 200), Shown(TypePath.legLowRight));
        Assert.Equal(1.5f, scene.Body.PartAt(TypePath.head)!.LocalScale.X);
        scene.Click("BtnTexture");
        scene.Click("BtnSave");

        var saved = Assert.Single(scene.Table.datas);
        // Saving the edit replaces entry 0 with one of id 1, yet the picture names below keep the
        // 0 they were stored with.
        Assert.Equal(("Bob", 1), (saved.name, saved.id));
        Assert.Equal("legUpperLeft_path_0.png", saved.dataPaths![(int)TypePath.legUpperLeft].spritePath);
        Assert.Equal("legLowLeft_path_0.png", saved.dataPaths[(int)TypePath.legLowLeft].spritePath);
        // The left picture is borrowed for display alone; saving must not write it into the right
        // slot.
        Assert.Null(saved.dataPaths[(int)TypePath.legUpperRight].spritePath);
        Assert.Equal(1.5f, saved.dataPaths[(int)TypePath.head].sizePath);
    }

    [Fact]
    public void ANewCharacterStartsFromItsTemplateWithoutTheLastOnesPictures()
    {
        scene.OpenNew();
        scene.Click("BtnIcon");
        scene.Drop(scene.PictureFile("icon.png", 8, 8, new Color32(1, 200, 1)));
        scene.Click("BtnTexture");
        scene.Drop(scene.PictureFile("face.png", 8, 8, new Color32(200, 1, 1)));
        scene.Icon.nameItem!.Content = "Bob";
        scene.Click("BtnSave");
        // Closing returns to the template screen in the same scene, so Ann is made on pages that
        // have just held Bob's icon and head picture.
        scene.Click("BtnCloseProperty");

        EngineObject.FindObjectsByType<TemplatePanel>().Single().OnClickOpenProperty(3);
        scene.Host.RunFrame();
        scene.Icon.nameItem.Content = "Ann";
        scene.Click("BtnSave");

        var ann = scene.Table.datas[^1];
        Assert.Equal(("Ann", ""), (ann.name, ann.nameIcon));
        Assert.Same(LoadData.instance!.dataItemTemplate!.datas[3].icon, ann.iconDef);
        // Null and an empty text both mean that a slot has no picture.
        Assert.All(ann.dataPaths!, p => Assert.True(string.IsNullOrEmpty(p.spritePath)));
        Assert.Same(LoadData.instance.dataTemplateCharacter!.GetDataById(3).spriteDatas.sprt_head, ann.dataPaths![0].spriteDef);
        // Clearing the pages for Ann must not reach into the entry already saved for Bob.
        Assert.Equal("head_path_0.png", scene.Table.datas[0].dataPaths![0].spritePath);
    }

    [Fact]
    public void TheColourPageStartsWhiteAndIgnoresThePickerForItsFirstSecond()
    {
        scene.OpenNew();
        scene.Click("BtnTexture");
        scene.Click("BtnColour");
        var colour = EngineObject.FindObjectsByType<ChangeColor>().Single();
        // While byScript is set, changes of the picker are not taken over, so the red set next
        // must leave the current colour white.
        Assert.True(colour.byScript);
        colour.picker!.Color = Color.Red;
        Assert.Equal(Color.White, colour.currentColor);

        scene.Host.RunSeconds(ChangeColor.GuardSeconds + 0.05f);
        Assert.False(colour.byScript);
        // The picker itself has gone back to white as well, so the red from the guarded time is
        // not applied late.
        Assert.Equal(Color.White, colour.picker.Color);
        colour.picker.Color = Color.Blue;
        // Compared with the value the picker reports, so any rounding inside the picker doesn't
        // matter.
        Assert.Equal(colour.picker.Color, colour.currentColor);
        scene.Click("BtnApply");
        // Apply keeps the page open; Cancel closes it and brings the info panel back.
        Assert.True(colour.GameObject.ActiveSelf);

        scene.Click("BtnCancelColour");
        Assert.False(colour.GameObject.ActiveSelf);
        Assert.True(scene.Texture.inforPanel!.ActiveSelf);
        scene.Click("BtnColour");
        // Reopening starts from white again, not from the blue chosen before.
        Assert.Equal(Color.White, colour.currentColor);
    }

    [Fact]
    public void TheResizeBoxFollowsADraggedHandleAndAPressBesideThemMovesNothing()
    {
        scene.OpenNew();
        scene.Click("BtnCollider");
        var resize = EngineObject.FindObjectsByType<ResizeController>().Single();
        var box = resize.spriteRenderer!;
        var area = resize.GameObject.GetComponent<RectTransform>()!.ScreenRect;

        // A point 20 units in from the corner of the area, away from the handles of the box.
        var beside = new Vector2(area.X + 20, area.Y + 20);
        var finger = scene.Touches.Down(beside);
        // Frames run between press, move and release so that the controller sees each as a step of
        // its own.
        scene.Host.RunFrames(2);
        scene.Touches.Move(finger, beside + new Vector2(60, 60));
        scene.Host.RunFrames(2);
        // Dragging is tracked even when no handle was hit; currentHandle stays null, and that is
        // why the box keeps its size of 240 by 160.
        Assert.True(resize.isDragging);
        Assert.Null(resize.currentHandle);
        scene.Touches.Up(finger);
        scene.Host.RunFrames(2);
        Assert.False(resize.isDragging);
        Assert.Equal((new Vector2(240, 160), Vector2.Zero), (box.SizeDelta, box.AnchoredPosition));

        var corner = resize.topRightHandle!.ScreenRect.Center;
        finger = scene.Touches.Down(corner);
        scene.Host.RunFrames(2);
        scene.Touches.Move(finger, corner + new Vector2(60, 0));
        scene.Host.RunFrames(2);
        scene.Touches.Up(finger);
        scene.Host.RunFrames(2);
        // The handle starts at half the box size, (120, 80), and follows the finger by 60 to (180,
        // 80). The width grows by the same 60, from 240 to 300, while height and anchored position
        // stay.
        Assert.Equal(new Vector2(180, 80), resize.topRightHandle.AnchoredPosition);
        Assert.Equal(new Vector2(300, 160), box.SizeDelta);
        Assert.Equal(Vector2.Zero, box.AnchoredPosition);
    }
}
