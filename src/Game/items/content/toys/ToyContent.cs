using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the electric gun and the claw gun (Firearms), the machete and the clown gift box (Stabbing), the small
/// items of the Tools category (the bouncy balloon and the toys), the claw round and the splash, with their item-bar entries. The game's setup calls
/// <see cref="Register"/> once, after <see cref="ItemsContent"/> and <see cref="MeleeContent"/> (whose guns, blades and glove they build on).
/// </summary>
public static class ToyContent
{
    /// <summary>The balloon's template name: the build parts' flying "Balloon" is another item.</summary>
    public const string Balloon = "BouncyBalloon";

    /// <summary>The balloon's mass as made, kg (each copy starts up to 0.2 lighter or 0.3 heavier).</summary>
    public const float BalloonMass = 1f;

    /// <summary>A balloon is mostly air: it drifts down slowly and bounces.</summary>
    public const float BalloonGravity = 0.3f, BalloonDrag = 1.5f;

    public const string ElectricGun = "ElectricGun";
    public const string ClawGun = "ClawGun";
    public const string Machete = "Machete";
    public const string ClownGiftBox = "ClownGiftBox";
    public const string RolyPoly = "RolyPoly";
    public const string TrafficPin = "TrafficPin";
    public const string Trampoline = "Trampoline";
    public const string Football = "Football";
    public const string WaterTank = "WaterTank";
    public const string CharacterDrop = "CharacterDrop";

    public const string ClawRound = "ClawRound";
    public const string SplashName = "WaterSplash";

    private static readonly (string Template, string Title, itemCategories Category, ItemLook Look)[] BarEntries =
    [
        (ElectricGun, "Electric gun", itemCategories.Firearrms, ToyLooks.ElectricGun),
        (ClawGun, "Claw gun", itemCategories.Firearrms, ToyLooks.ClawGun),
        (Machete, "Machete", itemCategories.Stabbing, ToyLooks.Machete),
        (ClownGiftBox, "Clown gift box", itemCategories.Stabbing, ToyLooks.GiftBoxIcon),
        (Balloon, "Bouncy balloon", itemCategories.Tools, ToyLooks.Balloon),
        (RolyPoly, "Roly-poly toy", itemCategories.Tools, ToyLooks.RolyPoly),
        (TrafficPin, "Traffic pin", itemCategories.Tools, ToyLooks.TrafficPin),
        (Trampoline, "Trampoline", itemCategories.Tools, ToyLooks.Trampoline),
        (Football, "Football", itemCategories.Tools, ToyLooks.Football),
        (WaterTank, "Water tank", itemCategories.Tools, ToyLooks.WaterTank),
        (CharacterDrop, "Character drop", itemCategories.Tools, ToyLooks.Crate),
    ];

    public static void Register(Runtime runtime)
    {
        ThemedWeaponTemplates.Register(runtime.Templates);
        ToyTemplates.Register(runtime.Templates);
        foreach (var (name, title, category, look) in BarEntries) ItemsContent.AddEntry(name, title, category, look);
    }
}
