using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the melee weapons of the item bar (the blades and the hand-held melee items) and the needle's spring,
/// and their entries in the Stabbing category. The game's setup calls <see cref="Register"/> once, after
/// <see cref="ItemsContent"/> (whose effects they use).
/// </summary>
public static class MeleeContent
{
    public const string Axe = "Axe";
    public const string Sword = "Sword";
    public const string PowerHammer = "PowerHammer";
    public const string Drill = "Drill";
    public const string BoltSpear = "BoltSpear";
    public const string Stake = "Stake";
    public const string Shaver = "Shaver";
    public const string Chainsaw = "Chainsaw";
    public const string MachineSaw = "MachineSaw";
    public const string IceSword = "IceSword";
    public const string Needle = "Needle";
    public const string Matchstick = "Matchstick";
    public const string GoldenStaff = "GoldenStaff";
    public const string StandSaw = "StandSaw";
    public const string ShellArm = "ShellArm";
    public const string SpringGlove = "SpringGlove";

    /// <summary>The spring rope a needle ties a limb with.</summary>
    public const string NeedleSpring = "NeedleSpring";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (Axe, "Axe", BladeLooks.Axe),
        (Sword, "Sword", BladeLooks.Sword),
        (PowerHammer, "Power hammer", BladeLooks.PowerHammer),
        (Drill, "Drill", BladeLooks.Drill),
        (BoltSpear, "Bolt spear", BladeLooks.BoltSpear),
        (Stake, "Stake", BladeLooks.Stake),
        (Shaver, "Shaver", BladeLooks.Shaver),
        (Chainsaw, "Chainsaw", BladeLooks.Chainsaw),
        (MachineSaw, "Machine saw", BladeLooks.SawDisc),
        (IceSword, "Ice sword", BladeLooks.IceSword),
        (Needle, "Needle", BladeLooks.Needle),
        (Matchstick, "Matchstick", BladeLooks.Matchstick),
        (GoldenStaff, "Golden staff", HandHeldLooks.GoldenStaff),
        (StandSaw, "Saw on a stand", HandHeldLooks.SawOnStand),
        (ShellArm, "Shell arm", HandHeldLooks.ShellArm),
        (SpringGlove, "Spring glove", HandHeldLooks.SpringGlove),
    ];

    /// <summary>The templates of the item bar's melee weapons, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        BladeTemplates.Register(runtime.Templates);
        HandHeldTemplates.Register(runtime.Templates);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Stabbing, look);
    }
}
