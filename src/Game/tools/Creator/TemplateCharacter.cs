using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// The template body of the property screen: twelve part images in slot order, grouped as the head, the three body
/// parts, the two hands, the two arms and the two leg rows (<see cref="leg1s"/> the upper legs, <see cref="leg2s"/>
/// the lower legs). The selected part (<see cref="currentPath"/>) is drawn at full strength and the others at 0.2.
/// </summary>
public class TemplateCharacter : Component
{
    public const float SelectedAlpha = 1f, OtherAlpha = 0.2f;

    public Image? head, body1, body2, body3;
    public Image?[] hands = [], arms = [], leg1s = [], leg2s = [];

    /// <summary>The twelve part objects, in slot order; each carries a <see cref="DataInPath"/> and a <see cref="PartFrame"/>.</summary>
    public Transform?[] paths = [];

    /// <summary>The selected part.</summary>
    public Transform? currentPath;

    public PropertyTexture? propertyTexture;

    /// <summary>The data of one part: its slot, scale, default picture, picture file and decoration file.</summary>
    public record struct PathData
    {
        public TypePath type;
        public float scalePath;
        public Sprite? pathDef;
        public string? namePath;
        public string? nameDecor;
    }

    /// <summary>
    /// Dresses every image of each group in the picture <paramref name="pathCreate"/> names for it, else in the
    /// clothing set's picture; every part goes back to scale 1 and the head becomes the selected part.
    /// </summary>
    public void SetImgBodyCharacter(ClothSpriteData cloth, PropertyPanel.PathCreate? pathCreate)
    {
        Dress([head], pathCreate?.sprt_head, cloth.sprt_head);
        Dress([body1], pathCreate?.sprt_upper_body, cloth.sprt_upper_body);
        Dress([body2], pathCreate?.sprt_middle_body, cloth.sprt_middle_body);
        Dress([body3], pathCreate?.sprt_lower_body, cloth.sprt_lower_body);
        Dress(hands, pathCreate?.sprt_upper_hand, cloth.sprt_upper_hand);
        Dress(arms, pathCreate?.sprt_lower_hand, cloth.sprt_lower_hand);
        Dress(leg1s, pathCreate?.sprt_upper_foot, cloth.sprt_upper_foot);
        Dress(leg2s, pathCreate?.sprt_lower_foot, cloth.sprt_lower_foot);
        foreach (var part in paths)
            if (part != null) ResetScale(part);
        if (currentPath != null) Frame(currentPath)?.SetAlpha(OtherAlpha);
        currentPath = head != null ? head.Transform.Parent : null;
        if (currentPath != null) Frame(currentPath)?.SetAlpha(SelectedAlpha);
    }

    /// <summary>The reaction of every part's button: the pressed part becomes the selected one.</summary>
    public void OnClickBody()
    {
        var selected = EventSystem.Current?.Selected;
        if (selected == null) return;
        if (selected.Transform != currentPath)
        {
            currentPath = selected.Transform;
            propertyTexture?.SetInforPathTest();
        }
        foreach (var part in paths)
            if (part != null) Frame(part)?.SetAlpha(OtherAlpha);
        if (currentPath != null) Frame(currentPath)?.SetAlpha(SelectedAlpha);
    }

    public void ResetScale(Transform part) => Frame(part)?.SetScale(1);

    /// <summary>The part object of <paramref name="slot"/>, or null.</summary>
    public Transform? PartAt(TypePath slot) => (int)slot < paths.Length ? paths[(int)slot] : null;

    /// <summary>
    /// Gives every part the data of <paramref name="entry"/>'s part of its slot, shows the part's own picture when
    /// it has one and sizes it at the stored scale: an edited entry keeps its pictures and scales unless changed.
    /// </summary>
    public void LoadParts(DataCharactorCreator entry)
    {
        foreach (var part in entry.dataPaths ?? [])
        {
            if (PartAt(part.typePath) is not { } target) continue;
            target.GameObject.GetComponent<DataInPath>()?.SetPathData(new PathData
            {
                type = part.typePath,
                scalePath = part.sizePath,
                pathDef = part.spriteDef,
                namePath = part.spritePath,
                nameDecor = part.decorInPath,
            });
            var frame = Frame(target);
            if (Picture(part.spritePath) is { } picture) frame?.Show(picture, isPicture: true);
            frame?.SetScale(part.sizePath == 0 ? 1 : part.sizePath);
        }
    }

    /// <summary>Starts every part afresh for a new entry: no pictures, no scale, its default picture the one it shows.</summary>
    public void ClearParts()
    {
        foreach (var part in paths)
        {
            if (part == null || !part.GameObject.TryGetComponent<DataInPath>(out var data)) continue;
            data.SetPathData(new PathData { type = data.pathData.type, pathDef = Frame(part)?.look?.Sprite });
        }
    }

    /// <summary>Sets the part's picture: its image shows <paramref name="picture"/> and its data names <paramref name="fileName"/>.</summary>
    public static void SetPicture(Transform part, Sprite picture, string fileName)
    {
        Frame(part)?.Show(picture, isPicture: true);
        part.GameObject.GetComponent<DataInPath>()?.SetPathDataTexturePath(fileName);
    }

    public static PartFrame? Frame(Transform part) => part.GameObject.GetComponent<PartFrame>();

    private static void Dress(Image?[] images, string? pictureName, Sprite? cloth)
    {
        var picture = Picture(pictureName);
        foreach (var image in images)
        {
            if (image?.Transform.Parent is not { } part) continue;
            Frame(part)?.Show(picture ?? cloth, isPicture: picture != null);
        }
    }

    private static Sprite? Picture(string? name) =>
        CreatorPictureNames.Checked(name, "part") is { Length: > 0 } file ? Common.LoadScreenshot(file) : null;
}
