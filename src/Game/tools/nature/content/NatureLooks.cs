/*
 * Paints shapes in code with TexturePainter and hands them out as sprites. The shared sprites sit
 * behind Lazy fields: the first read of a property runs its Paint method or Soft, and later reads
 * return the same sprite. Icon stands apart, since it paints a new texture on each call and keeps
 * nothing. Particle shapes are painted in white at varying alpha so that the colours NatureEffects
 * gives its particles can tint them, while portals, water and icons carry their own colours.
 */
using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The painted sprites of the nature tool: soft particles (puff, flame, crystal, ring, streak), the two portal rings,
/// the water and one icon per power for the panel; each is made once per process.
/// </summary>
internal static class NatureLooks
{
    /// <summary>Edge of a power icon, pixels.</summary>
    public const int IconSize = 48;

    /// <summary>
    /// Edge of the small particle textures, pixels. The flame, crystal and streak use literal
    /// coordinates that fit 32, so changing this alone would leave them off centre or cut off.
    /// </summary>
    private const int ParticlePixels = 32;

    /// <summary>
    /// These ten colours are read only by Icon; recolouring one does not touch the particles,
    /// portals or water.
    /// </summary>
    private static readonly Color Ember = new(1f, 0.55f, 0.1f);
    private static readonly Color Flame = new(1f, 0.85f, 0.3f);
    private static readonly Color Frost = new(0.75f, 0.92f, 1f);
    private static readonly Color DeepIce = new(0.35f, 0.65f, 1f);
    private static readonly Color Bolt = new(1f, 0.95f, 0.45f);
    private static readonly Color Violet = new(0.62f, 0.4f, 1f);
    private static readonly Color Sea = new(0.2f, 0.55f, 0.95f);
    private static readonly Color Air = new(0.85f, 0.95f, 1f);
    private static readonly Color Beam = new(1f, 0.2f, 0.25f);
    private static readonly Color Dust = new(0.62f, 0.58f, 0.52f);

    /// <summary>Colours of the entry (green) and the exit (red) portal.</summary>
    public static readonly Color EntryColour = new(0.25f, 0.95f, 0.45f), ExitColour = new(1f, 0.3f, 0.3f);

    /// <summary>
    /// Lazy also remembers a failure: if a painter throws, each later read of that sprite throws
    /// the same exception instead of painting again.
    /// </summary>
    private static readonly Lazy<Sprite> puff = new(() => Soft("nature-puff", 1f));
    private static readonly Lazy<Sprite> spark = new(() => Soft("nature-spark", 0.45f));
    private static readonly Lazy<Sprite> flame = new(PaintFlame);
    private static readonly Lazy<Sprite> crystal = new(PaintCrystal);
    private static readonly Lazy<Sprite> ring = new(PaintRing);
    private static readonly Lazy<Sprite> streak = new(PaintStreak);
    /// <summary>
    /// The colour is read when the lambda runs, on first use, and is then baked into the texture.
    /// </summary>
    private static readonly Lazy<Sprite> entry = new(() => PaintPortal("nature-portal-entry", EntryColour));
    private static readonly Lazy<Sprite> exit = new(() => PaintPortal("nature-portal-exit", ExitColour));
    private static readonly Lazy<Sprite> water = new(PaintWater);
    private static readonly Lazy<Sprite> surface = new(PaintSurface);

    /// <summary>A round puff fading to its rim (smoke, dust, glow).</summary>
    public static Sprite Puff => puff.Value;

    /// <summary>A small bright dot with a soft edge (sparks, embers).</summary>
    public static Sprite Spark => spark.Value;

    /// <summary>A flame tongue, white at its heart.</summary>
    public static Sprite FlameTongue => flame.Value;

    /// <summary>A six-pointed ice crystal.</summary>
    public static Sprite Crystal => crystal.Value;

    /// <summary>A thin bright ring (the shock wave's front).</summary>
    public static Sprite Ring => ring.Value;

    /// <summary>A short horizontal streak of air.</summary>
    public static Sprite Streak => streak.Value;

    public static Sprite EntryPortal => entry.Value;

    public static Sprite ExitPortal => exit.Value;

    /// <summary>Water: a blue that deepens downwards; its pivot is the middle of the top edge.</summary>
    public static Sprite Water => water.Value;

    /// <summary>The bright line of the water's surface; its pivot is the middle of its bottom edge.</summary>
    public static Sprite WaterSurface => surface.Value;

    /// <summary>The panel icon of <paramref name="power"/>.</summary>
    public static Sprite Icon(Natural power)
    {
        // A caller that shows an icon repeatedly should hold on to the sprite, as each call makes
        // another texture. Most coordinates below are literals for a 48-pixel canvas; only the
        // centre c follows IconSize.
        var p = TexturePainter.Create(IconSize, IconSize, "nature-icon-" + power).Clear(Color.Clear);
        var c = new Vector2(IconSize / 2f);
        // There is no default case, so a power without one yields a fully transparent icon rather
        // than an error.
        switch (power)
        {
            case Natural.Fire:
                // y runs upwards, so the tip is at 44 and the base at 8. The bright inner tongue
                // comes second and stays inside the outer one, which would otherwise hide it.
                p.FillPolygon([new(24, 44), new(36, 22), new(34, 8), new(14, 8), new(12, 22)], Ember)
                    .FillPolygon([new(24, 32), new(30, 18), new(28, 10), new(20, 10), new(18, 18)], Flame);
                break;
            case Natural.Ice:
                for (var i = 0; i < 3; i++)
                {
                    // Each line passes through the centre and gives two opposite points, so three
                    // lines at 0, 60 and 120 degrees make six.
                    var d = Mathf.Rotate(new Vector2(0, 18), i * 60);
                    p.Line(c - d, c + d, 4, Frost);
                }
                p.FillCircle(c, 4, DeepIce);
                break;
            case Natural.Lighting:
                p.FillPolygon([new(28, 44), new(14, 22), new(23, 22), new(18, 4), new(34, 28), new(25, 28)], Bolt);
                break;
            case Natural.Gravity:
                p.StrokeCircle(c, 18, 3, Violet).StrokeCircle(c, 11, 3, Color.Lerp(Violet, Color.White, 0.3f)).FillCircle(c, 5, Color.White);
                break;
            case Natural.Water:
                p.FillPolygon([new(24, 44), new(36, 22), new(34, 12), new(24, 6), new(14, 12), new(12, 22)], Sea)
                    .FillCircle(new Vector2(19, 18), 3, new Color(0.8f, 0.92f, 1f));
                break;
            case Natural.Wild:
                p.Line(new(6, 32), new(36, 32), 4, Air).Line(new(10, 22), new(42, 22), 4, Air).Line(new(6, 12), new(30, 12), 4, Air)
                    .StrokeCircle(new Vector2(36, 36), 4, 3, Air);
                break;
            case Natural.Laser:
                // The wide red line goes first so that the narrow white one on the same path shows
                // as its hot core.
                p.Line(new(6, 8), new(42, 40), 5, Beam).Line(new(6, 8), new(42, 40), 2, Color.White).FillCircle(new Vector2(42, 40), 5, Beam);
                break;
            case Natural.Tornado:
                for (var i = 0; i < 5; i++)
                {
                    // Bands widen and drift right as they rise: i = 0 spans x 20 to 28 at y 8, and
                    // i = 4 spans x 8 to 48 at y 40. The last already meets the right edge, so a
                    // wider or further band would be cut off.
                    var y = 8 + i * 8f;
                    var half = 4 + i * 4f;
                    p.Line(new(c.X - half + i, y), new(c.X + half + i, y), 4, Dust);
                }
                break;
            case Natural.Teleport:
                // The circles overlap between x 22 and 26, and the exit ring, drawn second, lies
                // on top there.
                p.StrokeCircle(new Vector2(16, 24), 10, 4, EntryColour).StrokeCircle(new Vector2(32, 24), 10, 4, ExitColour);
                break;
            case Natural.ShockWave:
                p.StrokeCircle(c, 20, 2.5f, Color.White).StrokeCircle(c, 13, 3, Air).FillCircle(c, 6, Flame);
                break;
        }
        return p.ToSprite();
    }

    /// <summary>A disc whose alpha falls from the centre to the rim; <paramref name="core"/> is the share of the radius that stays bright.</summary>
    private static Sprite Soft(string name, float core)
    {
        // The falloff comes from stacking eight translucent discs: the centre is covered by all of
        // them, the rim only by the largest.
        var p = TexturePainter.Create(ParticlePixels, ParticlePixels, name).Clear(Color.Clear);
        var c = new Vector2(ParticlePixels / 2f);
        const int rings = 8;
        for (var i = rings; i >= 1; i--)
        {
            var r = ParticlePixels / 2f * i / rings;
            // With core 0.45, discs 1 to 3 (3/8 = 0.375) get 0.35 and discs 4 to 8 (4/8 = 0.5 and
            // up) get 0.12, leaving a small bright dot in a faint halo. With core 1 all eight get
            // 0.35, which makes a fuller puff.
            var alpha = i / (float)rings <= core ? 0.35f : 0.12f;
            p.FillCircle(c, r, new Color(1, 1, 1, alpha));
        }
        return p.ToSprite();
    }

    private static Sprite PaintFlame()
    {
        var p = TexturePainter.Create(ParticlePixels, ParticlePixels, "nature-flame").Clear(Color.Clear);
        // The half-transparent body goes first and the opaque heart over it, so a tint looks
        // strongest in the middle.
        p.FillPolygon([new(16, 31), new(26, 14), new(24, 4), new(16, 1), new(8, 4), new(6, 14)], new Color(1, 1, 1, 0.55f))
            .FillPolygon([new(16, 22), new(21, 12), new(20, 6), new(16, 4), new(12, 6), new(11, 12)], Color.White);
        return p.ToSprite();
    }

    private static Sprite PaintCrystal()
    {
        var p = TexturePainter.Create(ParticlePixels, ParticlePixels, "nature-crystal").Clear(Color.Clear);
        var c = new Vector2(ParticlePixels / 2f);
        for (var i = 0; i < 3; i++)
        {
            // Arms of 14 pixels from a centre at 16 leave 2 pixels of margin for the line's
            // thickness.
            var d = Mathf.Rotate(new Vector2(0, 14), i * 60);
            p.Line(c - d, c + d, 3, Color.White);
        }
        return p.FillCircle(c, 3, Color.White).ToSprite();
    }

    private static Sprite PaintRing()
    {
        const int size = 128;
        var p = TexturePainter.Create(size, size, "nature-ring").Clear(Color.Clear);
        var c = new Vector2(size / 2f);
        // The faint wide band lies under the sharp white line as its glow. Both stay within the
        // 64-pixel half-width, so the front is not clipped.
        p.StrokeCircle(c, 58, 8, new Color(1, 1, 1, 0.35f)).StrokeCircle(c, 60, 3, Color.White);
        // Passing the texture's size makes the sprite one unit across, so ShockRing can give the
        // wanted diameter directly as the particle size.
        return p.ToSprite(size);
    }

    private static Sprite PaintStreak()
    {
        var p = TexturePainter.Create(ParticlePixels, 8, "nature-streak").Clear(Color.Clear);
        // The brighter core runs from x 10 to 26 inside a line from 3 to 29, leaving a longer
        // faint tail on the left.
        p.Line(new(3, 4), new(29, 4), 3, new Color(1, 1, 1, 0.7f)).Line(new(10, 4), new(26, 4), 1.5f, Color.White);
        return p.ToSprite();
    }

    /// <summary>A portal: a glowing rim of <paramref name="colour"/> round a dark swirling core; one unit across at 128 pixels.</summary>
    private static Sprite PaintPortal(string name, Color colour)
    {
        const int size = 128;
        var p = TexturePainter.Create(size, size, name).Clear(Color.Clear);
        var c = new Vector2(size / 2f);
        p.FillCircle(c, 62, new Color(colour.R, colour.G, colour.B, 0.25f))
            .FillCircle(c, 52, new Color(0.05f, 0.05f, 0.1f, 0.85f));
        // Three rings of radius 18, 28 and 38 are each shifted 6 pixels, 120 degrees apart, which
        // gives the swirl its uneven look. The largest reaches 38 + 6 = 44, inside the dark disc
        // of 52.
        for (var i = 0; i < 3; i++)
            p.StrokeCircle(c + Mathf.Rotate(new Vector2(6, 0), i * 120), 18 + i * 10, 3, Color.Lerp(colour, Color.White, 0.15f * i));
        // The rim comes last so that it covers the seam where the dark disc ends and the glow
        // begins.
        p.StrokeCircle(c, 55, 6, colour).StrokeCircle(c, 55, 2, Color.White);
        return p.ToSprite(size);
    }

    private static Sprite PaintWater()
    {
        // Colour changes only with height, so a narrow strip is enough and can be stretched
        // sideways.
        const int width = 8, height = 128;
        var p = TexturePainter.Create(width, height, "nature-water").Clear(Color.Clear);
        p.VerticalGradient(new RectF(0, 0, width, height), new Color(0.03f, 0.12f, 0.35f, 0.85f), new Color(0.2f, 0.5f, 0.9f, 0.5f));
        // Dividing by height makes the sprite one unit tall and 8/128 = 0.0625 wide. With the
        // pivot on the top edge, scaling it vertically deepens the water while the surface stays
        // in place.
        return new Sprite(p.Target, new RectF(0, 0, width, height), new Vector2(0.5f, 1f), height, p.Target.Name);
    }

    private static Sprite PaintSurface()
    {
        const int width = 8, height = 8;
        var p = TexturePainter.Create(width, height, "nature-water-surface").Clear(Color.Clear);
        p.VerticalGradient(new RectF(0, 0, width, height), new Color(0.55f, 0.8f, 1f, 0.6f), new Color(0.85f, 0.95f, 1f, 0.95f));
        // The pivot is on the bottom edge, so placed at the same point as the water sprite this
        // strip sits directly on top of it. It measures one unit each way before scaling.
        return new Sprite(p.Target, new RectF(0, 0, width, height), new Vector2(0.5f, 0f), height, p.Target.Name);
    }
}
