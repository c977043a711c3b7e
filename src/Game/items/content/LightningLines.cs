using Engine;

namespace Game.Items;

/// <summary>The line templates of lightning bolts: a thin bright strand and a wide soft glow, drawn above items and effects.</summary>
internal static class LightningLines
{
    public const float StrandWidth = 0.035f, GlowWidth = 0.16f;

    public static readonly Color StrandColor = new(0.92f, 0.95f, 1f);

    /// <summary>A dormant template of one jagged strand.</summary>
    public static GameObject Strand() => Line("lightning strand", StrandWidth, StrandColor, ItemEffects.SortingOrder + 4);

    /// <summary>A dormant template of the glow under a bolt's strands.</summary>
    public static GameObject Glow() => Line("lightning glow", GlowWidth, LightningBolt.GlowColor, ItemEffects.SortingOrder + 3);

    private static GameObject Line(string name, float width, Color color, int order) =>
        Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject(name);
            var line = go.AddComponent<LineRenderer>();
            line.StartWidth = width;
            line.EndWidth = width;
            line.StartColor = color;
            line.EndColor = color;
            line.SortingOrder = order;
            return go;
        });
}
