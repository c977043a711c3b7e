using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// The texture page, for the selected part of the template body: a scale slider (the part's scale is twice the
/// slider's value), a picture for the part (from the picture list or dropped on the window while the page shows),
/// stored as "{part}_path_{n}.png" with the part's object name and the id the next saved entry receives, and the
/// way into the colour page. Each time it shows, or the selected part changes while it shows, every part takes the
/// picture it shows as its default picture and the slider shows the selected part's scale.
/// </summary>
public class PropertyTexture : Component, IUpdatable
{
    /// <summary>Largest part scale: the slider's top value times two.</summary>
    public const float MaxScale = 2;

    public Slider? sliderScale;
    public TemplateCharacter? templateCharacter;

    /// <summary>The selected part's data.</summary>
    public DataInPath? dataInPath;

    /// <summary>File name of the last picked part picture.</summary>
    public string namePath = "";

    public GameObject? drawColor, colorPanel, inforPanel;
    public PicturePicker? picker;

    /// <summary>Refreshes the page for the screen that opens, while the page is hidden.</summary>
    public void SetInforPathToUI()
    {
        if (!GameObject.ActiveSelf) Refresh();
    }

    /// <summary>Refreshes the page for a newly selected part, while the page shows.</summary>
    public void SetInforPathTest()
    {
        if (GameObject.ActiveInHierarchy) Refresh();
    }

    /// <summary>The slider's reaction: the selected part takes twice the slider's value as its scale.</summary>
    public void ChangeScaleTexture()
    {
        if (dataInPath == null || sliderScale == null) return;
        var scale = sliderScale.Value * 2;
        TemplateCharacter.Frame(dataInPath.Transform)?.SetScale(scale);
        dataInPath.SetPathDataScale(scale);
    }

    /// <summary>Opens the picture list; the picture picked dresses the selected part.</summary>
    public void PickImageFromGallery() => picker?.Open(TakePicture);

    /// <summary>Shows the colour page in place of the part's settings.</summary>
    public void OnClickEdit()
    {
        drawColor?.SetActive(true);
        colorPanel?.SetActive(true);
        inforPanel?.SetActive(false);
    }

    public void Update()
    {
        if (PicturePicker.DroppedFile() is { } dropped) TakePicture(dropped);
    }

    protected override void Start() => sliderScale?.OnValueChanged.AddListener(_ => ChangeScaleTexture());

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var part = templateCharacter?.currentPath;
        if (part == null) return;
        dataInPath = part.GameObject.GetComponent<DataInPath>();
        foreach (var p in templateCharacter!.paths)
            if (p != null) p.GameObject.GetComponent<DataInPath>()?.SetPathDataPathDef(TemplateCharacter.Frame(p)?.look?.Sprite);
        var scale = part.LocalScale.X;
        dataInPath?.SetPathDataScale(scale);
        sliderScale?.SetValueWithoutNotify(scale / 2);
    }

    private void TakePicture(string path)
    {
        picker?.Close();
        var table = LoadData.instance?.characterCreatorData;
        if (table == null || dataInPath == null) return;
        var part = dataInPath.Transform;
        var fileName = CreatorPictureNames.Part(part.GameObject.Name, table.currentIndex);
        if (CreatorPictures.Import(path, fileName) is not { } picture) return;
        namePath = fileName;
        TemplateCharacter.SetPicture(part, Sprite.FromTexture(picture), fileName);
    }
}
