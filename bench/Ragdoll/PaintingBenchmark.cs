/*
 * Times two kinds of mark on one set of limbs, all wound rounds first and then all burn rounds.
 * Run builds the limbs under a headless host, runs one frame, paints one untimed round of both
 * kinds, then gives each kind to Measurement.Run with a whole round as the timed call. The limbs
 * are not rebuilt between rounds, so later marks land on textures already painted.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Bench.Ragdoll;

/// <summary>
/// Limb painting on 60 limbs of a ragdoll's chest size (84 × 68 pixels): 600 wounds and 60 burn passes, each limb
/// painted in place. Prints microseconds per wound and per pass and bytes allocated per wound (target 0: no texture
/// is made per mark).
/// </summary>
internal static class PaintingBenchmark
{
    private const int Limbs = 60, Width = 84, Height = 68, PixelsPerUnit = 200;
    private const int WoundsPerLimb = 10, Rounds = 20;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var host = new HeadlessHost();
        var painters = new BodyTextureHandle[Limbs];
        for (var i = 0; i < Limbs; i++) painters[i] = Limb(i);
        host.RunFrame();
        // The fixed seed gives each run the same sequence of wound positions, which the warm-up
        // and the timed rounds draw from in turn.
        var random = new Random(1);
        Paint(painters, random);

        var rounds = bench.Count(Rounds);
        var wounds = Measurement.Run(rounds, () => Wound(painters, random));
        var passes = Measurement.Run(rounds, () =>
        {
            foreach (var painter in painters) painter.Scatter(painter.fireColors);
        });

        // Each round covers every limb, so 20 rounds make 20 × 60 × 10 = 12,000 wounds but only
        // 1,200 burn passes.
        var woundCount = rounds * Limbs * WoundsPerLimb;
        output.WriteLine($"limbs: {Limbs}");
        output.WriteLine($"limb_pixels: {Width}x{Height}");
        output.WriteLine($"allocated_bytes_per_wound: {wounds.AllocatedBytes / (double)woundCount:F1}");
        output.WriteLine($"burn_pass_us: {passes.Times.Total * 1000 / (rounds * Limbs):F2}");
        output.WriteLine($"wound_us: {wounds.Times.Total * 1000 / woundCount:F3}");
    }

    private static void Paint(BodyTextureHandle[] painters, Random random)
    {
        Wound(painters, random);
        foreach (var painter in painters) painter.Scatter(painter.fireColors);
    }

    private static void Wound(BodyTextureHandle[] painters, Random random)
    {
        foreach (var painter in painters)
        {
            var centre = painter.Transform.Position.ToVector2();
            for (var w = 0; w < WoundsPerLimb; w++)
            {
                // Scales a random share of -0.5 to 0.5 to the limb's size in world units: 84 / 200
                // and 68 / 200 give at most 0.21 across and 0.17 up from the centre.
                var offset = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * new Vector2(Width, Height) / PixelsPerUnit;
                painter.TakeBlood(centre + offset, Color.Red, 2);
            }
        }
    }

    private static BodyTextureHandle Limb(int index)
    {
        var painter = TexturePainter.Create(Width, Height, "limb");
        painter.FillRoundedRect(new RectF(1, 1, Width - 2, Height - 2), 20, new Color(0.22f, 0.47f, 0.78f));
        var go = new GameObject("limb");
        // Lays the limbs out ten to a row, one unit apart; index 23 lands at (3, 2). At 0.42 ×
        // 0.34 units they don't overlap.
        go.Transform.Position = new Vector3(index % 10, index / 10, 0);
        go.AddComponent<SpriteRenderer>().Sprite = painter.ToSprite(PixelsPerUnit);
        return go.AddComponent<BodyTextureHandle>();
    }
}
