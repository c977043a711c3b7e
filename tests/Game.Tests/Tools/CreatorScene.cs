using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Shell;
using Game.Tools;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tests.Tools;

/// <summary>
/// The sandbox scene with its creator: the screens driven by their buttons, entries and pictures made the way the
/// player makes them, and the pieces a test looks at.
/// </summary>
internal sealed class CreatorScene : IDisposable
{
    public CreatorScene(string? dataFolder = null) => Sandbox = new SandboxScene(dataFolder: dataFolder);

    public SandboxScene Sandbox { get; }
    public GameFixture Game => Sandbox.Game;
    public HeadlessHost Host => Sandbox.Host;
    public FakeTouches Touches => Sandbox.Touches;
    public CharacterCreatorData Table => LoadData.instance!.characterCreatorData!;
    public CreatorController Controller => CreatorController.instancel!;
    public AddDataTemplate Save => AddDataTemplate.instance!;
    public PropertyIcon Icon => Save.propertyIcon!;
    public PropertyTexture Texture => Controller.panelProperty!.GetComponent<PropertyPanel>()!.propertyTexture!;
    public TemplateCharacter Body => Texture.templateCharacter!;

    /// <summary>Entries as "name:id", in table order.</summary>
    public IEnumerable<string> Entries => Table.datas.Select(e => $"{e.name}:{e.id}");

    /// <summary>Clicks the active button named <paramref name="name"/>, then runs a frame so what it showed starts.</summary>
    public void Click(string name)
    {
        Game.Click(name);
        Host.RunFrame();
    }

    /// <summary>Opens the property screen for a new character from template <paramref name="template"/>.</summary>
    public void OpenNew(int template = 0)
    {
        Click(CreatorBuilder.OpenButtonName);
        Click("BtnCreatorChar");
        EngineObject.FindObjectsByType<TemplatePanel>().Single().OnClickOpenProperty(template);
        Host.RunFrame();
    }

    /// <summary>Opens the property screen for the entry <paramref name="id"/> through its row's edit button.</summary>
    public void OpenEdit(int id)
    {
        if (!Controller.panelChoose!.ActiveSelf) Click(CreatorBuilder.OpenButtonName);
        Row(id).btnEdit!.GetComponent<Button>()!.Click();
        Host.RunFrame();
    }

    /// <summary>The choose screen's row of entry <paramref name="id"/>.</summary>
    public ItemInList Row(int id) => EngineObject.FindObjectsByType<ItemInList>().Single(r => r.id == id);

    /// <summary>Adds an entry made of the given part pictures (slot, file) straight to the table, as a save would.</summary>
    public DataCharactorCreator Add(string name, string icon = "", params (TypePath Slot, string File)[] pictures)
    {
        var entry = EnsureAllTypePaths(new DataCharactorCreator { name = name, nameIcon = icon });
        foreach (var (slot, file) in pictures) entry.dataPaths![(int)slot] = entry.dataPaths[(int)slot] with { spritePath = file };
        Table.SetData(entry);
        return Table.datas[^1];
    }

    /// <summary>Writes a picture file of one colour (or the data folder's picture of that name) and returns its path.</summary>
    public string PictureFile(string name, int width, int height, Color32 colour, bool inDataFolder = false)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(colour);
        var path = inDataFolder ? Path.Combine(Host.DataFolder, name) : Path.Combine(Host.DataFolder, "incoming", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PngCodec.Save(texture, path);
        return path;
    }

    /// <summary>Drops the file on the window and runs a frame.</summary>
    public void Drop(string path)
    {
        Touches.Drop(path);
        Host.RunFrame();
    }

    /// <summary>A short tap at a screen point.</summary>
    public void Tap(Vector2 at) => Touches.Tap(Host, at);

    /// <summary>The centre of a UI object on the screen.</summary>
    public static Vector2 CentreOf(Component ui) => ui.GameObject.GetOrAddComponent<RectTransform>().ScreenRect.Center;

    public void Dispose() => Sandbox.Dispose();
}
