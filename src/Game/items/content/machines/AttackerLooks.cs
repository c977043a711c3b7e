using System.Numerics;
using Engine;
using static Game.Items.MachineLooks;

namespace Game.Items;

/// <summary>
/// The looks of the frog and the animated attackers: the frog with its mouth and eyes drawn apart (they change when
/// it shoots), the hammer on its post, and the three figures and the weightlifter with their moving blades and bar.
/// Figures stand on the middle of their bottom edge; blades and arms are drawn from their pivot.
/// </summary>
internal static class AttackerLooks
{
    private static readonly Color FrogGreen = new(0.36f, 0.72f, 0.25f);
    private static readonly Color FrogBelly = new(0.78f, 0.88f, 0.45f);
    private static readonly Color Skin = new(0.92f, 0.72f, 0.55f);
    private static readonly Color Denim = new(0.2f, 0.32f, 0.55f);
    private static readonly Color Boots = new(0.2f, 0.14f, 0.1f);
    private static readonly Color Plaid = new(0.75f, 0.12f, 0.12f);
    private static readonly Color Beard = new(0.45f, 0.25f, 0.12f);
    private static readonly Color Stripe = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Navy = new(0.14f, 0.16f, 0.3f);
    private static readonly Color Ninja = new(0.16f, 0.16f, 0.2f);
    private static readonly Color Sash = new(0.8f, 0.15f, 0.2f);
    private static readonly Color Singlet = new(0.2f, 0.55f, 0.85f);
    public static readonly Color Tongue = new(0.95f, 0.42f, 0.55f);

    // The frog: 1.6 wide, 1.1 tall, facing right; its mouth opens at the right of its head.
    public static readonly ItemLook Frog = Standing(new Vector2(1.6f, 1.1f), c => c
        .Round(0.1f, 0f, 1.3f, 0.75f, 0.35f, FrogGreen)
        .Round(0.35f, 0.05f, 0.8f, 0.45f, 0.2f, FrogBelly)
        .Round(0.7f, 0.35f, 0.85f, 0.6f, 0.28f, FrogGreen)
        .Round(0f, 0f, 0.45f, 0.2f, 0.1f, FrogGreen).Round(1.05f, 0f, 0.45f, 0.2f, 0.1f, FrogGreen));

    /// <summary>Where the mouth is, from the frog's bottom left.</summary>
    public static readonly Vector2 Mouth = new(1.5f, 0.55f);

    public static readonly ItemLook MouthShut = new(new Vector2(0.5f, 0.2f), c => c.Line(0f, 0.12f, 0.48f, 0.06f, 0.04f, Dark));

    public static readonly ItemLook MouthOpen = new(new Vector2(0.5f, 0.2f), c => c.Round(0.05f, 0f, 0.45f, 0.2f, 0.09f, new Color(0.55f, 0.1f, 0.15f)).Round(0.15f, 0.02f, 0.3f, 0.08f, 0.04f, Tongue));

    /// <summary>Where the eyes are, from the frog's bottom left.</summary>
    public static readonly Vector2 Eyes = new(1.1f, 1f);

    public static readonly ItemLook EyesCalm = new(new Vector2(0.6f, 0.28f), c => c
        .Circle(0.14f, 0.14f, 0.13f, Color.White).Circle(0.46f, 0.14f, 0.13f, Color.White)
        .Circle(0.17f, 0.14f, 0.06f, Dark).Circle(0.49f, 0.14f, 0.06f, Dark));

    public static readonly ItemLook EyesHungry = new(new Vector2(0.6f, 0.28f), c => c
        .Circle(0.14f, 0.14f, 0.13f, Color.White).Circle(0.46f, 0.14f, 0.13f, Color.White)
        .Circle(0.2f, 0.12f, 0.08f, Dark).Circle(0.52f, 0.12f, 0.08f, Dark)
        .Line(0.02f, 0.26f, 0.26f, 0.2f, 0.04f, FrogGreen).Line(0.34f, 0.2f, 0.58f, 0.26f, 0.04f, FrogGreen));

    public static readonly ItemLook FrogIcon = Standing(new Vector2(2.4f, 1.1f), c => c
        .Draw(Frog, 0, 0).Draw(MouthOpen, 1.15f, 0.45f).Draw(EyesHungry, 0.8f, 0.86f).Line(1.5f, 0.55f, 2.35f, 0.75f, 0.06f, Tongue));

    // The hammer: a post 2.6 tall; the mallet turns about the post's top.
    public static readonly ItemLook HammerPost = Standing(new Vector2(1.2f, 2.8f), c =>
    {
        c.Rect(0f, 0f, 1.2f, 0.3f, Metal).Rect(0.45f, 0.3f, 0.3f, 2.4f, Chrome).Circle(0.6f, 2.6f, 0.18f, Metal);
        Button(c, 0.6f, 1.2f);
    });

    /// <summary>The mallet from its pivot: a handle along +x and a head at its end.</summary>
    public static readonly ItemLook Mallet = new(new Vector2(2.4f, 0.8f), c => c
        .Rect(0f, 0.33f, 1.9f, 0.14f, Timber).Round(1.8f, 0f, 0.6f, 0.8f, 0.08f, Metal).Rect(1.8f, 0.3f, 0.6f, 0.2f, Chrome)) { Origin = new Vector2(0, 0.4f) };

    public static readonly ItemLook HammerIcon = Standing(new Vector2(3f, 2.8f), c => c.Draw(HammerPost, 0, 0).Draw(Mallet, 0.6f, 2.2f));

    /// <summary>A standing figure 0.8 wide and 2.3 tall: legs, trunk in <paramref name="shirt"/>, head; <paramref name="extra"/> adds its own marks.</summary>
    private static ItemLook Figure(Color shirt, Color trousers, Action<ItemCanvas> extra) => Standing(new Vector2(0.8f, 2.3f), c =>
    {
        c.Rect(0.18f, 0f, 0.18f, 0.9f, trousers).Rect(0.44f, 0f, 0.18f, 0.9f, trousers)
            .Rect(0.14f, 0f, 0.24f, 0.12f, Boots).Rect(0.42f, 0f, 0.24f, 0.12f, Boots)
            .Round(0.12f, 0.85f, 0.56f, 0.85f, 0.1f, shirt)
            .Rect(0.34f, 1.7f, 0.12f, 0.12f, Skin)
            .Round(0.2f, 1.8f, 0.4f, 0.45f, 0.18f, Skin)
            .Circle(0.5f, 2.05f, 0.04f, Dark);
        extra(c);
    });

    public static readonly ItemLook Lumberjack = Figure(Plaid, Denim, c =>
    {
        for (var y = 0.95f; y < 1.7f; y += 0.2f) c.Rect(0.12f, y, 0.56f, 0.05f, Dark);
        c.Round(0.25f, 1.78f, 0.38f, 0.22f, 0.1f, Beard).Round(0.16f, 2.15f, 0.48f, 0.15f, 0.05f, Plaid);
    });

    /// <summary>The lumberjack's axe from its pivot at the shoulder: an arm and a handle up to the head.</summary>
    public static readonly ItemLook LumberAxe = new(new Vector2(0.5f, 1.5f), c => c
        .Rect(0.08f, 0f, 0.14f, 0.45f, Plaid).Rect(0.08f, 0.4f, 0.14f, 0.12f, Skin)
        .Rect(0.11f, 0.3f, 0.08f, 1.2f, Timber).Poly(Chrome, 0.19f, 1.1f, 0.5f, 0.95f, 0.5f, 1.5f, 0.19f, 1.4f)) { Origin = new Vector2(0.15f, 0) };

    public static readonly ItemLook LumberjackIcon = Standing(new Vector2(1.2f, 2.6f), c => c.Draw(Lumberjack, 0, 0).Draw(LumberAxe, 0.45f, 1.1f));

    public static readonly ItemLook Pirate = Figure(Stripe, Navy, c =>
    {
        for (var y = 0.95f; y < 1.7f; y += 0.16f) c.Rect(0.12f, y, 0.56f, 0.06f, Navy);
        c.Poly(Dark, 0.12f, 2.1f, 0.68f, 2.1f, 0.6f, 2.32f, 0.2f, 2.32f).Rect(0.4f, 2.0f, 0.2f, 0.05f, Dark).Circle(0.52f, 2.05f, 0.06f, Dark);
    });

    /// <summary>A pirate's knife along +x from its grip.</summary>
    public static readonly ItemLook PirateKnife = new(new Vector2(0.9f, 0.16f), c => c
        .Rect(0f, 0.04f, 0.22f, 0.08f, DarkTimber).Rect(0.2f, 0f, 0.04f, 0.16f, Hazard)
        .Poly(Chrome, 0.24f, 0.03f, 0.8f, 0.03f, 0.9f, 0.09f, 0.24f, 0.13f)) { Origin = new Vector2(0, 0.08f) };

    public static readonly ItemLook PirateIcon = Standing(new Vector2(1.6f, 2.3f), c => c
        .Draw(Pirate, 0, 0).Draw(PirateKnife, 0.7f, 1.5f).Draw(PirateKnife, 0.7f, 1.15f).Draw(PirateKnife, 0.7f, 0.8f));

    public static readonly ItemLook Slasher = Figure(Ninja, Ninja, c => c.Rect(0.12f, 1.15f, 0.56f, 0.1f, Sash).Rect(0.2f, 1.98f, 0.4f, 0.12f, Sash));

    /// <summary>The slasher's long blade from its pivot at the shoulder, pointing straight up at rest.</summary>
    public static readonly ItemLook SlasherBlade = new(new Vector2(0.22f, 1.9f), c => c
        .Rect(0.06f, 0f, 0.1f, 0.35f, Dark).Rect(0f, 0.33f, 0.22f, 0.05f, Hazard)
        .Poly(Chrome, 0.05f, 0.38f, 0.17f, 0.38f, 0.17f, 1.7f, 0.11f, 1.9f, 0.05f, 1.7f)) { Origin = new Vector2(0.11f, 0) };

    public static readonly ItemLook SlasherIcon = Standing(new Vector2(1.2f, 3.4f), c => c.Draw(Slasher, 0.4f, 0).Draw(SlasherBlade, 0.35f, 1.5f));

    public static readonly ItemLook Weightlifter = Figure(Singlet, Dark, c => c.Rect(0.12f, 0.85f, 0.56f, 0.12f, Dark));

    /// <summary>The barbell, 2.4 wide, weights at both ends.</summary>
    public static readonly ItemLook Barbell = new(new Vector2(2.4f, 0.6f), c => c
        .Rect(0f, 0.26f, 2.4f, 0.08f, Chrome)
        .Round(0.1f, 0f, 0.22f, 0.6f, 0.05f, Dark).Round(0.34f, 0.08f, 0.14f, 0.44f, 0.04f, ButtonRed)
        .Round(2.08f, 0f, 0.22f, 0.6f, 0.05f, Dark).Round(1.92f, 0.08f, 0.14f, 0.44f, 0.04f, ButtonRed));

    public static readonly ItemLook WeightlifterIcon = Standing(new Vector2(2.4f, 2.7f), c => c.Draw(Weightlifter, 0.8f, 0).Draw(Barbell, 0, 2.1f));
}
