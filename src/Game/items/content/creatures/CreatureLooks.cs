using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The looks of the Animals category, drawn facing right (the bee faces left: it turns the other way round).</summary>
internal static class CreatureLooks
{
    private static readonly Color Yellow = new(0.98f, 0.78f, 0.15f);
    private static readonly Color Black = new(0.1f, 0.09f, 0.08f);
    private static readonly Color Wing = new(0.85f, 0.93f, 1f, 0.75f);
    private static readonly Color LeechSkin = new(0.28f, 0.2f, 0.16f);
    private static readonly Color LeechBelly = new(0.5f, 0.32f, 0.22f);
    private static readonly Color LeechMouth = new(0.62f, 0.1f, 0.12f);
    private static readonly Color Scale = new(0.44f, 0.52f, 0.6f);
    private static readonly Color ScaleDark = new(0.3f, 0.36f, 0.43f);
    private static readonly Color RedBelly = new(0.86f, 0.27f, 0.16f);
    private static readonly Color Tooth = new(0.97f, 0.96f, 0.9f);
    private static readonly Color Germ = new(0.46f, 0.78f, 0.28f);
    private static readonly Color GermDark = new(0.26f, 0.52f, 0.16f);
    private static readonly Color Rot = new(0.46f, 0.6f, 0.38f);
    private static readonly Color RotDark = new(0.32f, 0.44f, 0.27f);
    private static readonly Color Shirt = new(0.42f, 0.36f, 0.5f);
    private static readonly Color Trousers = new(0.26f, 0.28f, 0.36f);
    private static readonly Color Eye = new(0.95f, 0.9f, 0.2f);

    /// <summary>The bee: a striped body with its sting at the back (right), two wings above.</summary>
    public static readonly ItemLook Bee = new(new Vector2(0.42f, 0.34f), c => c
        .Round(0.16f, 0.17f, 0.14f, 0.17f, 0.07f, Wing).Round(0.22f, 0.19f, 0.14f, 0.15f, 0.07f, Wing)
        .Round(0.04f, 0.02f, 0.32f, 0.2f, 0.1f, Yellow)
        .Rect(0.14f, 0.02f, 0.05f, 0.2f, Black).Rect(0.24f, 0.02f, 0.05f, 0.2f, Black)
        .Circle(0.07f, 0.12f, 0.06f, Black).Circle(0.06f, 0.14f, 0.015f, Tooth)
        .Poly(Black, 0.35f, 0.1f, 0.42f, 0.12f, 0.35f, 0.14f));

    /// <summary>The leech, drawn four times its size at growth 1: a fat worm with its round mouth at the front (right).</summary>
    public static readonly ItemLook Leech = new(new Vector2(2.4f, 0.8f), c =>
    {
        c.Round(0.1f, 0.05f, 2.2f, 0.62f, 0.31f, LeechSkin).Round(0.3f, 0.05f, 1.8f, 0.2f, 0.1f, LeechBelly);
        for (var x = 0.5f; x < 2.1f; x += 0.3f) c.Line(x, 0.12f, x + 0.04f, 0.62f, 0.04f, Black.WithAlpha(0.35f));
        c.Circle(2.2f, 0.36f, 0.18f, LeechMouth).Circle(2.2f, 0.36f, 0.08f, Black);
    });

    /// <summary>The piranha: a deep body with a red belly and bared teeth at the front (right), tail fin at the back.</summary>
    public static readonly ItemLook Piranha = new(new Vector2(0.56f, 0.36f), c => c
        .Poly(ScaleDark, 0.14f, 0.18f, 0f, 0.02f, 0f, 0.34f)
        .Round(0.1f, 0.02f, 0.44f, 0.32f, 0.15f, Scale)
        .Round(0.16f, 0.02f, 0.34f, 0.13f, 0.06f, RedBelly)
        .Poly(ScaleDark, 0.26f, 0.3f, 0.36f, 0.32f, 0.24f, 0.36f)
        .Poly(Tooth, 0.4f, 0.12f, 0.42f, 0.08f, 0.46f, 0.12f, 0.5f, 0.08f, 0.54f, 0.12f)
        .Circle(0.45f, 0.23f, 0.035f, Eye).Circle(0.46f, 0.23f, 0.015f, Black));

    /// <summary>The virus: a green sphere ringed by knobbed spikes.</summary>
    public static readonly ItemLook Virus = new(new Vector2(0.4f, 0.4f), c =>
    {
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5;
            var (s, k) = MathF.SinCos(a);
            c.Line(0.2f, 0.2f, 0.2f + 0.17f * k, 0.2f + 0.17f * s, 0.025f, GermDark).Circle(0.2f + 0.17f * k, 0.2f + 0.17f * s, 0.025f, GermDark);
        }
        c.Circle(0.2f, 0.2f, 0.12f, Germ).Circle(0.16f, 0.24f, 0.03f, GermDark).Circle(0.25f, 0.16f, 0.025f, GermDark);
    });

    /// <summary>The zombie's torso: a torn shirt; its origin at the hip (bottom middle).</summary>
    public static readonly ItemLook ZombieTorso = new(new Vector2(0.46f, 0.7f), c => c
        .Round(0f, 0f, 0.46f, 0.7f, 0.1f, Shirt)
        .Poly(Rot, 0.12f, 0f, 0.22f, 0.14f, 0.3f, 0f)
        .Rect(0f, 0f, 0.46f, 0.06f, Trousers)) { Origin = new Vector2(0.23f, 0f) };

    /// <summary>The zombie's head: green skin, a yellow eye to the front (right), a gaping mouth; its origin at the neck.</summary>
    public static readonly ItemLook ZombieHead = new(new Vector2(0.4f, 0.42f), c => c
        .Round(0f, 0.02f, 0.38f, 0.4f, 0.14f, Rot)
        .Rect(0.02f, 0.34f, 0.3f, 0.08f, RotDark)
        .Circle(0.27f, 0.26f, 0.05f, Eye).Circle(0.28f, 0.26f, 0.02f, Black)
        .Round(0.22f, 0.06f, 0.14f, 0.08f, 0.03f, Black)) { Origin = new Vector2(0.19f, 0f) };

    /// <summary>A zombie arm reaching forward, from the shoulder (its origin, on the left).</summary>
    public static readonly ItemLook ZombieArm = new(new Vector2(0.5f, 0.14f), c => c
        .Round(0f, 0f, 0.22f, 0.14f, 0.06f, Shirt).Round(0.18f, 0.01f, 0.32f, 0.12f, 0.05f, Rot)) { Origin = new Vector2(0.05f, 0.07f) };

    /// <summary>A zombie leg from the hip (its origin, at the top) down to the shoe.</summary>
    public static readonly ItemLook ZombieLeg = new(new Vector2(0.24f, 0.62f), c => c
        .Round(0.02f, 0.08f, 0.18f, 0.54f, 0.06f, Trousers).Round(0f, 0f, 0.24f, 0.1f, 0.04f, Black)) { Origin = new Vector2(0.11f, 0.6f) };

    /// <summary>The zombie's claw: a hand of three hooked fingers, held at its wrist (its origin, on the left).</summary>
    public static readonly ItemLook ZombieClaw = new(new Vector2(0.28f, 0.2f), c => c
        .Round(0f, 0.04f, 0.12f, 0.12f, 0.05f, Rot)
        .Line(0.1f, 0.16f, 0.26f, 0.18f, 0.035f, RotDark).Line(0.1f, 0.1f, 0.27f, 0.1f, 0.035f, RotDark).Line(0.1f, 0.05f, 0.26f, 0.02f, 0.035f, RotDark)) { Origin = new Vector2(0.02f, 0.1f) };

    /// <summary>The whole zombie, for its icon.</summary>
    public static readonly ItemLook Zombie = new(new Vector2(0.8f, 1.7f), c => c
        .Draw(ZombieLeg, 0.16f, 0f).Draw(ZombieLeg, 0.36f, 0f)
        .Draw(ZombieTorso, 0.12f, 0.6f)
        .Draw(ZombieHead, 0.16f, 1.28f)
        .Draw(ZombieArm, 0.3f, 1.06f));
}
