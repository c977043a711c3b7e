using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// Registers the build parts (beams and panels of wood, steel and stone, the wheel, the powered parts and the
/// charge) with their entries in the item bar's Tools category, the saved-build template that rebuilds a saved
/// build, and the names of the build layers. The game's setup calls <see cref="Register"/> once, after
/// <see cref="ItemsContent"/> (whose explosion the charge uses).
/// </summary>
public static class BuildContent
{
    public const string WoodBeam = "WoodBeam", SteelBeam = "SteelBeam", StoneBeam = "StoneBeam";
    public const string WoodPanel = "WoodPanel", SteelPanel = "SteelPanel", StonePanel = "StonePanel";
    public const string Wheel = "Wheel", Propeller = "Propeller", Thruster = "Thruster", Stabilizer = "Stabilizer";
    public const string Balloon = "Balloon", Blender = "Blender", Piston = "Piston", Door = "Door", Charge = "BuildCharge";

    /// <summary>The entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarEntries =
    [
        (WoodBeam, "Wood beam", BuildLooks.WoodBeam),
        (SteelBeam, "Steel beam", BuildLooks.SteelBeam),
        (StoneBeam, "Stone beam", BuildLooks.StoneBeam),
        (WoodPanel, "Wood panel", BuildLooks.WoodPanel),
        (SteelPanel, "Steel panel", BuildLooks.SteelPanel),
        (StonePanel, "Stone panel", BuildLooks.StonePanel),
        (Wheel, "Wheel", BuildLooks.Wheel),
        (Propeller, "Propeller", BuildLooks.PropellerBlades),
        (Thruster, "Thruster", BuildLooks.Thruster),
        (Stabilizer, "Stabiliser", BuildLooks.Stabilizer),
        (Balloon, "Balloon", BuildLooks.Balloon),
        (Blender, "Blender", BuildLooks.Blender),
        (Piston, "Piston", BuildLooks.PistonCylinder),
        (Door, "Door", BuildLooks.DoorFlap),
        (Charge, "Charge", BuildLooks.ChargeBlock),
    ];

    /// <summary>The build-part templates, in bar order: the only templates a saved build may name.</summary>
    public static readonly string[] Parts = Array.ConvertAll(BarEntries, e => e.Template);

    public static void Register(Runtime runtime)
    {
        BuildLayers.Name();
        BuildPartTemplates.Register(runtime.Templates);
        PoweredPartTemplates.Register(runtime.Templates);
        runtime.Templates.Register(ItemBarBuilder.SavedBuildTemplate, SavedBuild);
        foreach (var (name, title, look) in BarEntries) ItemsContent.AddEntry(name, title, itemCategories.Tools, look);
    }

    /// <summary>The saved-build template: a build group with a body and the <see cref="SaveBuilding"/> that fills it.</summary>
    private static GameObject SavedBuild()
    {
        var go = BuildGroups.Create(System.Numerics.Vector3.Zero);
        BuildGroups.AddBody(go, SaveBuilding.TemplateMass);
        go.AddComponent<SaveBuilding>();
        return go;
    }
}
