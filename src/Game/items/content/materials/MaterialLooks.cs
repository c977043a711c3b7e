/*
 * Draws the material blocks and their debris in code, as flat shapes laid over one another. Each
 * look pairs a size with a callback that paints inside it, measured from the bottom left; later
 * shapes cover earlier ones, so backgrounds come first. MaterialTemplates turns the looks into
 * sprites and also takes its box colliders from their sizes, so resizing a look changes how the
 * block collides. MaterialContent uses the whole-block looks as item bar icons. Looks that stand
 * for one block in different states come from a shared method, Wall or PlankLook, which keeps size
 * and layout equal between them.
 */
using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the material blocks and of what is left of them: shards, rubble, charred pieces and embers; the wooden crate and table and the brick.</summary>
internal static class MaterialLooks
{
    /// <summary>
    /// The colours must stay above the looks: static fields are initialised in textual order, and
    /// BrickChips and the two PlankLook calls copy colours at that moment. Moved below them, a
    /// colour would still be at its default when copied.
    /// </summary>
    private static readonly Color Pane = new(0.72f, 0.9f, 1f, 0.42f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.7f);
    private static readonly Color PaneFrame = new(0.86f, 0.95f, 1f, 0.85f);
    private static readonly Color Crack = new(1f, 1f, 1f, 0.95f);
    private static readonly Color SteelLight = new(0.7f, 0.72f, 0.76f);
    private static readonly Color SteelDark = new(0.42f, 0.44f, 0.48f);
    private static readonly Color Rivet = new(0.28f, 0.29f, 0.32f);
    private static readonly Color Mortar = new(0.42f, 0.4f, 0.38f);
    private static readonly Color Stone = new(0.62f, 0.6f, 0.57f);
    private static readonly Color StoneDark = new(0.5f, 0.48f, 0.46f);
    private static readonly Color Fissure = new(0.2f, 0.19f, 0.18f);
    private static readonly Color Plank = new(0.7f, 0.47f, 0.25f);
    private static readonly Color Grain = new(0.5f, 0.32f, 0.16f);
    private static readonly Color Charcoal = new(0.16f, 0.13f, 0.12f);
    private static readonly Color Scorch = new(0.32f, 0.2f, 0.12f);
    private static readonly Color Glow = new(1f, 0.5f, 0.12f);
    private static readonly Color CrateWood = new(0.76f, 0.55f, 0.3f);
    private static readonly Color CrateEdge = new(0.55f, 0.36f, 0.17f);
    private static readonly Color Nail = new(0.3f, 0.3f, 0.32f);
    private static readonly Color TableWood = new(0.58f, 0.36f, 0.2f);
    private static readonly Color TableShade = new(0.3f, 0.18f, 0.1f, 0.55f);
    private static readonly Color BrickRed = new(0.7f, 0.27f, 0.18f);
    private static readonly Color BrickDark = new(0.52f, 0.19f, 0.13f);

    /// <summary>A crate of nailed boards with a diagonal brace.</summary>
    public static readonly ItemLook WoodenCrate = new(new Vector2(0.8f, 0.8f), c =>
    {
        // The full square is painted in the edge colour and the boards inset by 0.07 on top, which
        // leaves a frame 0.07 wide.
        c.Rect(0f, 0f, 0.8f, 0.8f, CrateEdge).Rect(0.07f, 0.07f, 0.66f, 0.66f, CrateWood);
        // Seams fall at y = 0.27 and 0.49; the next, 0.71, is past the limit, so two lines part
        // three boards.
        for (var y = 0.27f; y < 0.7f; y += 0.22f) c.Line(0.07f, y, 0.73f, y, 0.01f, Grain);
        c.Poly(CrateEdge, 0.07f, 0.13f, 0.13f, 0.07f, 0.73f, 0.67f, 0.67f, 0.73f);
        // 0.035 is half the frame's width, and 0.765 is 0.8 - 0.035, so each nail sits in the
        // middle of a frame corner.
        foreach (var (x, y) in new[] { (0.035f, 0.035f), (0.765f, 0.035f), (0.035f, 0.765f), (0.765f, 0.765f) }) c.Circle(x, y, 0.017f, Nail);
    });

    /// <summary>
    /// A table seen from the side: top, apron, two legs and a low stretcher, the space under it shaded like the far
    /// legs behind, so every piece of a broken table shows wood.
    /// </summary>
    public static readonly ItemLook WoodenTable = new(new Vector2(1.4f, 0.8f), c => c
        .Rect(0.08f, 0f, 1.24f, 0.7f, TableShade)
        .Rect(0.08f, 0f, 0.1f, 0.7f, TableWood)
        .Rect(1.22f, 0f, 0.1f, 0.7f, TableWood)
        .Rect(0.18f, 0.18f, 1.04f, 0.05f, TableWood)
        .Rect(0.12f, 0.58f, 1.16f, 0.1f, CrateEdge)
        .Round(0f, 0.68f, 1.4f, 0.12f, 0.03f, TableWood)
        .Line(0.1f, 0.74f, 1.3f, 0.75f, 0.01f, Grain));

    /// <summary>A brick with its two frog marks.</summary>
    public static readonly ItemLook Brick = new(new Vector2(0.5f, 0.24f), c => c
        .Round(0f, 0f, 0.5f, 0.24f, 0.02f, BrickRed)
        .Rect(0.1f, 0.08f, 0.1f, 0.08f, BrickDark)
        .Rect(0.3f, 0.08f, 0.1f, 0.08f, BrickDark));

    /// <summary>The colours of the chips a hit knocks off a brick.</summary>
    public static readonly (Color Light, Color Dark) BrickChips = (BrickRed, BrickDark);

    public static readonly ItemLook GlassPane = new(new Vector2(0.16f, 1.6f), c => c
        .Rect(0f, 0f, 0.16f, 1.6f, Pane)
        .Line(0.02f, 0.02f, 0.02f, 1.58f, 0.02f, PaneFrame)
        .Line(0.14f, 0.02f, 0.14f, 1.58f, 0.02f, PaneFrame)
        .Line(0.04f, 1.1f, 0.12f, 1.4f, 0.015f, Shine)
        .Line(0.04f, 0.9f, 0.12f, 1.2f, 0.01f, Shine));

    /// <summary>A crack mark, shown where a bullet hit the pane.</summary>
    public static readonly ItemLook CrackMark = new(new Vector2(0.3f, 0.3f), c =>
    {
        for (var i = 0; i < 6; i++)
        {
            // Rays stand 60 degrees apart, turned by 0.3 radians so that none lies level. Ray 0
            // has length 0.15 and ends near (0.293, 0.194); ray 1 has length 0.1 and ends near
            // (0.172, 0.248). The long rays reach half the mark's size, so their tips just stay
            // inside it.
            var a = i * MathF.Tau / 6 + 0.3f;
            var r = i % 2 == 0 ? 0.15f : 0.1f;
            c.Line(0.15f, 0.15f, 0.15f + r * MathF.Cos(a), 0.15f + r * MathF.Sin(a), 0.012f, Crack);
        }
        c.Ring(0.15f, 0.15f, 0.05f, 0.01f, Crack);
    });

    /// <summary>
    /// Shards use the frame colour, at 0.85 alpha, rather than the pane's 0.42, so small pieces
    /// stay visible.
    /// </summary>
    public static readonly ItemLook GlassShard = new(new Vector2(0.22f, 0.16f), c => c.Poly(PaneFrame, 0f, 0f, 0.22f, 0.04f, 0.06f, 0.16f));

    public static readonly ItemLook GlassSliver = new(new Vector2(0.1f, 0.26f), c => c.Poly(PaneFrame, 0f, 0f, 0.1f, 0.06f, 0.03f, 0.26f));

    public static readonly ItemLook SteelPlate = new(new Vector2(0.22f, 1.6f), c =>
    {
        c.Rect(0f, 0f, 0.22f, 1.6f, SteelDark).Rect(0.03f, 0.03f, 0.16f, 1.54f, SteelLight);
        // Rivet pairs sit at y = 0.1, 0.45, 0.8, 1.15 and 1.5, which leaves the same 0.1 margin at
        // top and bottom.
        for (var y = 0.1f; y < 1.6f; y += 0.35f) c.Circle(0.06f, y, 0.018f, Rivet).Circle(0.16f, y, 0.018f, Rivet);
    });

    public static readonly ItemLook StoneWall = Wall(0);

    /// <summary>The wall after more than 50 damage, and after more than 100.</summary>
    public static readonly ItemLook StoneWallHurt = Wall(1), StoneWallBroken = Wall(2);

    public static readonly ItemLook Rubble = new(new Vector2(0.26f, 0.2f), c => c.Poly(Stone, 0f, 0.04f, 0.1f, 0f, 0.26f, 0.06f, 0.22f, 0.2f, 0.04f, 0.17f));

    public static readonly ItemLook Chip = new(new Vector2(0.14f, 0.12f), c => c.Poly(StoneDark, 0f, 0.02f, 0.14f, 0f, 0.12f, 0.12f, 0.02f, 0.1f));

    public static readonly ItemLook WoodenPlank = PlankLook(Plank, Grain);

    /// <summary>The plank after five seconds of burning.</summary>
    public static readonly ItemLook BurntPlank = PlankLook(Charcoal, Scorch);

    public static readonly ItemLook CharredPiece = new(new Vector2(0.34f, 0.12f), c => c
        .Poly(Charcoal, 0f, 0f, 0.34f, 0.02f, 0.3f, 0.12f, 0.02f, 0.1f)
        .Line(0.08f, 0.06f, 0.24f, 0.07f, 0.015f, Glow));

    public static readonly ItemLook Ember = new(new Vector2(0.12f, 0.1f), c => c.Round(0f, 0f, 0.12f, 0.1f, 0.04f, Glow));

    /// <summary>A wall of stone blocks in mortar; <paramref name="damage"/> 1 and 2 add cracks and knock out a corner.</summary>
    private static ItemLook Wall(int damage) => new(new Vector2(0.8f, 1.6f), c =>
    {
        c.Rect(0f, 0f, 0.8f, 1.6f, Mortar);
        for (var row = 0; row < 8; row++)
        {
            // Odd rows start half a block to the left, so the upright joints of neighbouring rows
            // don't line up. Even rows hold two whole blocks, odd rows a half, a whole and a half.
            var shift = row % 2 == 0 ? 0f : 0.2f;
            for (var x = -shift; x < 0.8f; x += 0.4f)
            {
                // Clamping cuts overhanging blocks to the wall and keeps 0.02 of mortar at its
                // sides. In an odd row x = -0.2 gives 0.02 to 0.18, a half block 0.16 wide, while
                // x = 0.2 gives 0.22 to 0.58, a whole one 0.36 wide.
                var left = MathF.Max(0.02f, x + 0.02f);
                var right = MathF.Min(0.78f, x + 0.38f);
                // The shade depends only on row and column, never on chance, so stones keep their
                // colours when the wall changes to a damaged look. In row 1 the terms are 1 - 1 =
                // 0, 1 + 1 = 2 and 1 + 3 = 4, so only the first block is dark.
                c.Rect(left, row * 0.2f + 0.02f, right - left, 0.16f, (row + (int)(x * 5)) % 3 == 0 ? StoneDark : Stone);
            }
        }
        // The tests are cumulative: damage 2 draws these cracks too, and its first new crack
        // carries on from (0.3, 0.8), where one of these ends.
        if (damage >= 1) c.Line(0.2f, 1.5f, 0.35f, 1.1f, 0.02f, Fissure).Line(0.35f, 1.1f, 0.3f, 0.8f, 0.02f, Fissure).Line(0.6f, 0.4f, 0.5f, 0.15f, 0.02f, Fissure);
        if (damage >= 2) c.Line(0.3f, 0.8f, 0.6f, 0.6f, 0.025f, Fissure).Line(0.1f, 0.5f, 0.25f, 0.3f, 0.02f, Fissure).Poly(Fissure, 0.6f, 1.6f, 0.8f, 1.6f, 0.8f, 1.3f, 0.68f, 1.38f);
    });

    /// <summary>
    /// Fresh and burnt planks differ only in the two colours passed in. The length of 2 also sets
    /// the width of the fire, which MaterialEffects makes 0.9 of it, or 1.8.
    /// </summary>
    private static ItemLook PlankLook(Color wood, Color grain) => new(new Vector2(2f, 0.2f), c =>
    {
        c.Round(0f, 0f, 2f, 0.2f, 0.03f, wood);
        c.Line(0.1f, 0.07f, 0.9f, 0.08f, 0.012f, grain).Line(1.1f, 0.13f, 1.9f, 0.12f, 0.012f, grain).Line(0.5f, 0.14f, 1.2f, 0.15f, 0.01f, grain);
        c.Circle(0.08f, 0.1f, 0.02f, grain).Circle(1.92f, 0.1f, 0.02f, grain);
    });
}
