using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the electric gun and the claw gun (Firearms), the machete and the clown gift box (Stabbing), the toys of
/// the Tools category, the claw round and the splash, with their item-bar entries. The game's setup calls
/// <see cref="Register"/> once, after <see cref="ItemsContent"/> and <see cref="MeleeContent"/> (whose guns, blades and glove they build on).
/// </summary>
public static class ToyContent
{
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
