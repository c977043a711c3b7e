using Engine;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>The data of one part of the template body, which the save copies into the entry's part record.</summary>
public class DataInPath : Component
{
    public TemplateCharacter.PathData pathData;

    public TemplateCharacter.PathData GetPathData() => pathData;

    public void SetPathData(TemplateCharacter.PathData data) => pathData = data;

    public void SetPathDataType(TypePath type) => pathData.type = type;

    public void SetPathDataScale(float scale) => pathData.scalePath = scale;

    public void SetPathDataPathDef(Sprite? sprite) => pathData.pathDef = sprite;

    /// <summary>Sets the part's picture file name.</summary>
    public void SetPathDataTexturePath(string? fileName) => pathData.namePath = fileName;
}
