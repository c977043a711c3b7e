using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// On the creator-character template: when the character starts it takes the look of the creator entry
/// <see cref="id"/> (set by the item bar right after creation). Each part's renderer shows the part's picture, else
/// its default picture, else keeps the template's own; a picture stands on the bottom edge of its limb, one third of
/// a unit wide, drawn at the limb's resolution so wounds show on it. Each renderer gets the part's uniform scale
/// (0 counts as 1). A character whose entry is not in the table keeps the template's look.
/// </summary>
public class LoadImageCharacter : Component
{
    /// <summary>Id of the creator entry this character shows.</summary>
    public int id;

    /// <summary>One renderer per part slot, in slot order.</summary>
    public SpriteRenderer?[] spriteRenderer = [];

    protected override void Start()
    {
        var table = LoadData.instance?.characterCreatorData;
        if (table == null) return;
        var entry = table.GetDataById(id);
        if (entry.dataPaths == null) return;
        var count = Math.Min(entry.dataPaths.Count, spriteRenderer.Length);
        for (var i = 0; i < count; i++)
        {
            var renderer = spriteRenderer[i];
            if (renderer == null) continue;
            var part = entry.dataPaths[i];
            var look = Picture(part.spritePath, renderer) ?? part.spriteDef;
            if (look != null) Dress(renderer, look);
            var scale = part.sizePath == 0 ? 1 : part.sizePath;
            renderer.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>The part's picture file at the limb's resolution, standing on the limb's bottom edge; null without one.</summary>
    private static Sprite? Picture(string? fileName, SpriteRenderer renderer)
    {
        var name = CreatorPictureNames.Checked(fileName, "part");
        if (name.Length == 0 || Common.LoadScreenshot(name) is not { } picture) return null;
        var own = renderer.Sprite;
        var pixelsPerUnit = own?.PixelsPerUnit ?? picture.PixelsPerUnit;
        var size = picture.WorldSize;
        var width = Math.Max(1, (int)MathF.Round(size.X * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Round(size.Y * pixelsPerUnit));
        var texture = TextureScaling.Resize(picture.Texture, width, height, name);
        var belowOrigin = own == null ? 0 : -own.LocalBounds.Y;
        return new Sprite(texture, new RectF(0, 0, width, height), new Vector2(picture.Pivot.X, belowOrigin / size.Y), pixelsPerUnit, name);
    }

    /// <summary>Through the limb's painter when it has one, so marks are drawn on a private copy.</summary>
    private static void Dress(SpriteRenderer renderer, Sprite look)
    {
        if (renderer.TryGetComponent<BodyTextureHandle>(out var painter)) painter.AppyTexture(look);
        else renderer.Sprite = look;
    }
}
