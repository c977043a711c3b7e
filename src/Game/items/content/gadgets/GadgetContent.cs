using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the gadgets of the Tools category: the tesla coil, the vacuum head, the vacuum cone and the hover crate. The game's setup
/// calls <see cref="Register"/> once at start-up.
/// </summary>
public static class GadgetContent
{
    public const string TeslaCoil = "TeslaCoil";
    public const string VacuumHead = "VacuumHead";
    public const string VacuumCone = "VacuumCone";
    public const string HoverCrate = "HoverCrate";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (TeslaCoil, "Tesla coil", GadgetLooks.TeslaCoil),
        (VacuumHead, "Vacuum head", GadgetLooks.VacuumHead),
        (VacuumCone, "Vacuum cone", GadgetLooks.VacuumCone),
        (HoverCrate, "Hover crate", GadgetLooks.HoverCrateIcon),
    ];

    /// <summary>The gadget templates, in bar order.</summary>
    public static readonly string[] All = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        GadgetTemplates.Register(runtime.Templates);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Tools, look);
    }
}
