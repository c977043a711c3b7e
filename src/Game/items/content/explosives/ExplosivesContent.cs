using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the explosives of the item bar (grenade, air bomb, fire bomb, gas bomb, smoke bomb, countdown rocket,
/// banana bomb with its bananas, bomb, acid grenade, drone bomb) with the fire bomb's and acid grenade's blasts and the
/// banana bomb's burst, and their entries in the Explosives category. The game's setup calls <see cref="Register"/>
/// once, after <see cref="ItemsContent"/> (whose explosion and sounds they use).
/// </summary>
public static class ExplosivesContent
{
    public const string Grenade = "Grenade";
    public const string AirBomb = "AirBomb";
    public const string FireBomb = "FireBomb";
    public const string GasBomb = "GasBomb";
    public const string SmokeBomb = "SmokeBomb";
    public const string CountdownRocket = "CountdownRocket";
    public const string BananaBomb = "BananaBomb";
    public const string Bomb = "Bomb";
    public const string AcidGrenade = "AcidGrenade";
    public const string DroneBomb = "DroneBomb";

    /// <summary>One small banana explosive of the banana bomb.</summary>
    public const string Banana = "Banana";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (Grenade, "Grenade", ExplosiveLooks.Grenade),
        (AirBomb, "Air bomb", ExplosiveLooks.AirBomb),
        (FireBomb, "Fire bomb", ExplosiveLooks.FireBomb),
        (GasBomb, "Gas bomb", ExplosiveLooks.GasBomb),
        (SmokeBomb, "Smoke bomb", ExplosiveLooks.SmokeBomb(ExplosiveLooks.SmokeColours[1].Band)),
        (CountdownRocket, "Countdown rocket", ExplosiveLooks.CountdownRocket),
        (BananaBomb, "Banana bomb", ExplosiveLooks.BananaBunch),
        (Bomb, "Bomb", ExplosiveLooks.Bomb),
        (AcidGrenade, "Acid grenade", ExplosiveLooks.AcidGrenade),
        (DroneBomb, "Drone bomb", ExplosiveLooks.DroneIcon),
    ];

    /// <summary>The templates of the item bar's explosives, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(ExplosiveEffects.FireBlastName, ExplosiveEffects.FireBlast);
        runtime.Templates.Register(ExplosiveEffects.AcidBlastName, ExplosiveEffects.AcidBlast);
        runtime.Templates.Register(ExplosiveEffects.BananaBurstName, ExplosiveEffects.BananaBurst);
        ExplosiveTemplates.Register(runtime.Templates);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Explosives, look);
    }
}
