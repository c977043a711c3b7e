using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// The creator's starting points, authored into the run's template tables: four character templates (the plain
/// ragdoll and the suit, police and protective outfits), each with its eight limb pictures and a standing figure as
/// its icon. Every picture is named "creator {template id} {slot}", the name a stored entry keeps it by. No item
/// templates are authored.
/// </summary>
internal static class CreatorTemplates
{
    private const float FigurePixelsPerUnit = RagdollSprites.PixelsPerUnit;

    /// <summary>World-unit margins around the standing figure in its icon.</summary>
    private static readonly Vector2 FigureMin = new(-0.38f, -0.03f), FigureMax = new(0.38f, 2.3f);

    /// <summary>Adds the character templates to <paramref name="templates"/> and their limb pictures to <paramref name="characters"/>.</summary>
    public static void Author(DataItemTemplate templates, DataTemplateCharacter characters)
    {
        var plain = Plain();
        (ClothSpriteData Cloth, string Name)[] looks =
        [
            (plain, "Classic"),
            (Dressed(ClothingContent.SuitLook, plain), "Suit"),
            (Dressed(ClothingContent.PoliceLook, plain), "Police"),
            (Dressed(ClothingContent.BiohazardLook, plain), "Hazmat"),
        ];
        for (var id = 0; id < looks.Length; id++)
        {
            var cloth = Named(looks[id].Cloth, id);
            var icon = Sprite.FromTexture(Figure(cloth, looks[id].Name), FigurePixelsPerUnit);
            icon.Name = SpriteName(id, "icon");
            templates.datas.Add(new DataItemTemplate.DataTemplate { id = id, icon = icon, type = DataItemTemplate.TypeTemplate.Character });
            characters.datas.Add(new DataTemplateCharacter.DataCharacter { id = id, spriteDatas = cloth });
        }
    }

    /// <summary>The template picture named <paramref name="name"/> (an icon or a limb picture), or null.</summary>
    public static Sprite? FindSprite(string? name, DataItemTemplate? templates, DataTemplateCharacter? characters)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var t in templates?.datas ?? [])
            if (t.icon?.Name == name) return t.icon;
        foreach (var c in characters?.datas ?? [])
            foreach (var slot in CreatorSlots.All)
                if (CreatorSlots.ClothOf(c.spriteDatas, slot) is { } sprite && sprite.Name == name) return sprite;
        return null;
    }

    private static string SpriteName(int id, string part) => $"creator {id} {part}";

    /// <summary>The ragdoll's own limb pictures.</summary>
    private static ClothSpriteData Plain() => new()
    {
        sprt_head = Paint(RagdollSprites.Look.Head),
        sprt_upper_body = Paint(RagdollSprites.Look.Chest),
        sprt_middle_body = Paint(RagdollSprites.Look.Waist),
        sprt_lower_body = Paint(RagdollSprites.Look.Hips),
        sprt_upper_hand = Paint(RagdollSprites.Look.UpperArm),
        sprt_lower_hand = Paint(RagdollSprites.Look.LowerArm),
        sprt_upper_foot = Paint(RagdollSprites.Look.Thigh),
        sprt_lower_foot = Paint(RagdollSprites.Look.LowerLeg),
    };

    private static Sprite Paint(RagdollSprites.Look look)
    {
        var limb = Array.Find(RagdollLimbs.All, l => RagdollLimbs.LookOf(l) == look);
        return RagdollSprites.Paint(look, limb.Size.X, limb.Size.Y, limb.Name);
    }

    /// <summary>An outfit's pictures; a slot the outfit leaves bare (a head without headwear) shows the plain picture.</summary>
    private static ClothSpriteData Dressed(Outfit outfit, ClothSpriteData plain)
    {
        var cloth = ClothSprites.Paint(outfit, ClothingTemplate.RagdollFit, RagdollSprites.PixelsPerUnit);
        return cloth with { sprt_head = cloth.sprt_head ?? plain.sprt_head };
    }

    /// <summary>A copy of the set whose every picture has its own sprite named after the template and its field.</summary>
    private static ClothSpriteData Named(ClothSpriteData c, int id)
    {
        Sprite? Own(Sprite? s, string field) => s == null ? null : new Sprite(s.Texture, s.Rect, s.Pivot, s.PixelsPerUnit, SpriteName(id, field));
        return new ClothSpriteData
        {
            sprt_head = Own(c.sprt_head, nameof(c.sprt_head)),
            sprt_upper_body = Own(c.sprt_upper_body, nameof(c.sprt_upper_body)),
            sprt_middle_body = Own(c.sprt_middle_body, nameof(c.sprt_middle_body)),
            sprt_lower_body = Own(c.sprt_lower_body, nameof(c.sprt_lower_body)),
            sprt_upper_hand = Own(c.sprt_upper_hand, nameof(c.sprt_upper_hand)),
            sprt_lower_hand = Own(c.sprt_lower_hand, nameof(c.sprt_lower_hand)),
            sprt_upper_foot = Own(c.sprt_upper_foot, nameof(c.sprt_upper_foot)),
            sprt_lower_foot = Own(c.sprt_lower_foot, nameof(c.sprt_lower_foot)),
        };
    }

    /// <summary>The figure standing with every limb where the ragdoll has it, drawn in the ragdoll's order.</summary>
    private static Texture2D Figure(ClothSpriteData cloth, string name)
    {
        var size = (FigureMax - FigureMin) * FigurePixelsPerUnit;
        var canvas = new Texture2D((int)size.X, (int)size.Y, name + " icon");
        foreach (var slot in CreatorSlots.All.OrderBy(s => CreatorSlots.LimbShape(s).SortingOrder))
        {
            if (CreatorSlots.ClothOf(cloth, slot) is not { } sprite) continue;
            var limb = CreatorSlots.LimbShape(slot);
            var corner = (limb.Centre - FigureMin) * FigurePixelsPerUnit - sprite.Rect.Size * sprite.Pivot;
            Blend(canvas, sprite, (int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
        }
        return canvas;
    }

    /// <summary>Draws the sprite's pixels over the canvas with their alpha, its bottom-left corner at (x, y).</summary>
    private static void Blend(Texture2D canvas, Sprite sprite, int x, int y)
    {
        var r = sprite.Rect;
        var source = sprite.Texture.GetPixels((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        for (var sy = 0; sy < (int)r.Height; sy++)
            for (var sx = 0; sx < (int)r.Width; sx++)
            {
                var over = source[sy * (int)r.Width + sx];
                if (over.A == 0) continue;
                var under = canvas.GetPixel(x + sx, y + sy);
                var a = over.A / 255f;
                canvas.SetPixel(x + sx, y + sy, new Color32(
                    Mix(under.R, over.R, a), Mix(under.G, over.G, a), Mix(under.B, over.B, a), (byte)Math.Max(under.A, over.A)));
            }
    }

    private static byte Mix(byte under, byte over, float a) => (byte)MathF.Round(under + (over - under) * a);
}
