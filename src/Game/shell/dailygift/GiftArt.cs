using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Painted sprites of the daily gift: the cell backgrounds (locked, claimable, claimed), the titan highlight of special days,
/// the claimed mark, the badge, the gift box, and pictures for rewards that have none of their own; made once per process.
/// </summary>
internal static class GiftArt
{
    /// <summary>Border of the cell backgrounds, pixels, for 9-slicing.</summary>
    public const int CellBorder = 16;

    private static readonly Color Gold = new(1, 0.8f, 0.22f);
    private static readonly Color Ribbon = new(0.93f, 0.27f, 0.33f);

    private static readonly Lazy<Sprite> locked = new(() => Cell("gift-cell-locked", new Color(0.16f, 0.19f, 0.25f), new Color(0.3f, 0.34f, 0.42f)));
    private static readonly Lazy<Sprite> claimable = new(() => Cell("gift-cell-claimable", new Color(0.24f, 0.22f, 0.16f), Gold));
    private static readonly Lazy<Sprite> claimedCell = new(() => Cell("gift-cell-claimed", new Color(0.13f, 0.25f, 0.18f), new Color(0.3f, 0.62f, 0.4f)));
    private static readonly Lazy<Sprite> titanHighlight = new(() => GlowArt.Glow("gift-highlight-titan", new Color(0.72f, 0.42f, 1f)));

    private static readonly Lazy<Sprite> claimedMark = new(() =>
    {
        var p = TexturePainter.Create(48, 48, "gift-claimed");
        p.Clear(Color.Clear).FillCircle(new Vector2(24, 24), 22, new Color(0.2f, 0.72f, 0.38f))
            .Line(new Vector2(13, 25), new Vector2(21, 16), 6, Color.White)
            .Line(new Vector2(21, 16), new Vector2(36, 33), 6, Color.White);
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> badge = new(() =>
    {
        var p = TexturePainter.Create(32, 32, "gift-badge");
        p.Clear(Color.Clear).FillCircle(new Vector2(16, 16), 15, new Color(0.9f, 0.18f, 0.2f))
            .FillRoundedRect(new RectF(14, 12, 4, 13), 2, Color.White)
            .FillCircle(new Vector2(16, 7.5f), 2.3f, Color.White);
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> giftBox = new(() =>
    {
        var p = TexturePainter.Create(64, 64, "gift-box");
        p.Clear(Color.Clear)
            .FillRoundedRect(new RectF(8, 4, 48, 36), 5, new Color(0.25f, 0.6f, 0.95f))
            .FillRoundedRect(new RectF(4, 36, 56, 14), 4, new Color(0.35f, 0.7f, 1f))
            .FillRect(new RectF(28, 4, 8, 46), Ribbon)
            .FillCircle(new Vector2(24, 54), 7, Ribbon)
            .FillCircle(new Vector2(40, 54), 7, Ribbon)
            .FillCircle(new Vector2(32, 51), 4, new Color(0.75f, 0.15f, 0.2f));
        return p.ToSprite();
    });

    public static Sprite LockedCell => locked.Value;
    public static Sprite ClaimableCell => claimable.Value;
    public static Sprite ClaimedCell => claimedCell.Value;
    public static Sprite TitanHighlight => titanHighlight.Value;
    public static Sprite ClaimedMark => claimedMark.Value;
    public static Sprite Badge => badge.Value;
    public static Sprite GiftBox => giftBox.Value;

    /// <summary>
    /// A picture for the reward <paramref name="id"/>: a map's thumbnail for "map_N", the item-bar icon of the entry of
    /// that name, else a painted titan (titan rewards) or the gift box.
    /// </summary>
    public static Sprite PictureOf(string id, DataDailyGift.TypeRewardDaily type)
    {
        if (id.StartsWith("map_", StringComparison.Ordinal) && int.TryParse(id.AsSpan(4), out var map) && MapSettings.IsKnown(map))
            return MapBuilder.Thumbnail(map);
        foreach (var entry in ItemCatalog.Entries)
            if (entry.Name == id) return ItemCatalog.Icon(entry);
        return type == DataDailyGift.TypeRewardDaily.Titan ? TitanPicture(id) : GiftBox;
    }

    /// <summary>A titan's head in a colour of its own, for titan rewards without a picture.</summary>
    private static Sprite TitanPicture(string id)
    {
        var hue = (uint)StableHash(id) % 360 / 360f;
        var armour = Color.FromHsv(hue, 0.45f, 0.75f);
        var dark = Color.Lerp(armour, Color.Black, 0.45f);
        var p = TexturePainter.Create(64, 64, "gift-titan " + id);
        p.Clear(Color.Clear)
            .FillRoundedRect(new RectF(6, 2, 52, 18), 6, dark)
            .FillRoundedRect(new RectF(12, 14, 40, 40), 10, armour)
            .FillRect(new RectF(30, 54, 4, 8), dark)
            .FillCircle(new Vector2(32, 62), 2.5f, new Color(1, 0.4f, 0.3f))
            .FillRoundedRect(new RectF(17, 30, 30, 11), 5, new Color(0.08f, 0.1f, 0.14f))
            .FillCircle(new Vector2(25, 35.5f), 3.2f, new Color(1, 0.3f, 0.25f))
            .FillCircle(new Vector2(39, 35.5f), 3.2f, new Color(1, 0.3f, 0.25f))
            .FillRect(new RectF(22, 19, 20, 4), dark)
            .Shade(new Vector2(-0.5f, 0.8f), 0.2f);
        return p.ToSprite();
    }

    /// <summary>A hash that is the same in every process, unlike string.GetHashCode.</summary>
    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash;
    }

    private static Sprite Cell(string name, Color fill, Color border)
    {
        var p = TexturePainter.Create(64, 64, name);
        p.Clear(Color.Clear).FillRoundedRect(new RectF(1, 1, 62, 62), 15, border).FillRoundedRect(new RectF(5, 5, 54, 54), 11, fill);
        return p.ToSprite();
    }

}
