using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the machines, the frog, the animated attackers and the trap rooms (the item bar's Machine category), and
/// the bamboo flyers (its Tools category). The game's setup calls <see cref="Register"/> once, after
/// <see cref="MeleeContent"/> (the moving parts carry its blades).
/// </summary>
public static class MachinesContent
{
    public const string Guillotine = "Guillotine";
    public const string Press = "Press";
    public const string WashingMachine = "WashingMachine";
    public const string JetEngine = "JetEngine";
    public const string Frog = "Frog";
    public const string Hammer = "Hammer";
    public const string Weightlifter = "Weightlifter";
    public const string Lumberjack = "Lumberjack";
    public const string Pirate = "Pirate";
    public const string Slasher = "Slasher";
    public const string AcidRoom = "AcidRoom";
    public const string AcidPool = "AcidPool";
    public const string LaserRoom = "LaserRoom";
    public const string MutantRoom = "MutantRoom";
    public const string Skewer = "Skewer";
    public const string BambooPickup = "BambooPickup";
    public const string BambooFlyer = "BambooFlyer";

    /// <summary>The entries of the item bar, in bar order: template, shown name, category, look of the icon.</summary>
    private static readonly (string Template, string Title, itemCategories Category, ItemLook Look)[] BarEntries =
    [
        (Guillotine, "Guillotine", itemCategories.Machine, MachineLooks.GuillotineIcon),
        (Press, "Press", itemCategories.Machine, MachineLooks.PressIcon),
        (WashingMachine, "Washing machine", itemCategories.Machine, MachineLooks.WasherIcon),
        (JetEngine, "Jet engine", itemCategories.Machine, MachineLooks.JetEngineIcon),
        (Frog, "Frog", itemCategories.Machine, AttackerLooks.FrogIcon),
        (Hammer, "Hammer", itemCategories.Machine, AttackerLooks.HammerIcon),
        (Weightlifter, "Weightlifter", itemCategories.Machine, AttackerLooks.WeightlifterIcon),
        (Lumberjack, "Lumberjack", itemCategories.Machine, AttackerLooks.LumberjackIcon),
        (Pirate, "Pirate", itemCategories.Machine, AttackerLooks.PirateIcon),
        (Slasher, "Slasher", itemCategories.Machine, AttackerLooks.SlasherIcon),
        (AcidRoom, "Acid room", itemCategories.Machine, RoomLooks.AcidRoom),
        (AcidPool, "Acid pool", itemCategories.Machine, RoomLooks.AcidPoolIcon),
        (LaserRoom, "Laser room", itemCategories.Machine, RoomLooks.LaserRoom),
        (MutantRoom, "Mutant room", itemCategories.Machine, RoomLooks.MutantRoom),
        (Skewer, "Skewer", itemCategories.Machine, RoomLooks.SkewerIcon),
        (BambooPickup, "Bamboo pick-up", itemCategories.Tools, RoomLooks.BambooPickup),
        (BambooFlyer, "Bamboo flyer", itemCategories.Tools, RoomLooks.BambooFlyer),
    ];

    /// <summary>The templates of the item bar's entries, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        MachineTemplates.Register(runtime.Templates);
        AttackerTemplates.Register(runtime.Templates);
        RoomTemplates.Register(runtime.Templates);
        BambooTemplates.Register(runtime.Templates);
        foreach (var (name, title, category, look) in BarEntries) ItemsContent.AddEntry(name, title, category, look);
    }
}
