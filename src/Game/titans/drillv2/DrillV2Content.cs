using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// Registers drill titan V2 (entry "Drill titan V2", which the lock table does not hold and so is open) and the templates
/// of its skills: the new-style drill of its swarm, and the head laser's beam (a red line that follows its two ends) and
/// blast at each target.
/// </summary>
public static class DrillV2Content
{
    public const string TitanName = DrillV2TitanTemplate.Name, EntryName = "Drill titan V2";

    /// <summary>The new-style drill of the swarm, the template of <see cref="PollingDrillTitanV2"/>.</summary>
    public const string NewDrill = "DrillTitanDrillV2";

    public const string HeadBeam = "TitanDrillV2HeadBeam", HeadBlast = "TitanDrillV2HeadBlast";

    /// <summary>Width of a beam before it widens.</summary>
    public const float BeamWidth = 0.12f;

    /// <summary>The blast's fuse once lit, its reach and its stated push.</summary>
    public const float BlastFuse = 0.05f, BlastRange = 2.5f, BlastForce = 600;

    private static readonly Color BeamColor = new(1f, 0.25f, 0.2f);

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(NewDrill, () => DrillSkillTemplates.BuildDrill(NewDrill, DrillV2Look.Drill(DrillSkillTemplates.DrillSize.X, DrillSkillTemplates.DrillSize.Y)));
        runtime.Templates.Register(HeadBeam, BuildBeam);
        runtime.Templates.Register(HeadBlast, BuildBlast);
        runtime.Templates.Register(TitanName, DrillV2TitanTemplate.Build);
        Shell.ItemCatalog.Register(new Shell.CatalogEntry(EntryName, TitanName, Shell.itemCategories.Titan, () => DrillV2Look.Icon(Shell.ItemCatalog.IconSize)));
    }

    private static GameObject BuildBeam()
    {
        var go = new GameObject(HeadBeam);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = BeamWidth;
        line.StartColor = line.EndColor = BeamColor;
        line.SortingOrder = ItemEffects.SortingOrder + 3;
        go.AddComponent<LaserDrillV2>().lineRenderer = line;
        return go;
    }

    private static GameObject BuildBlast()
    {
        var go = new GameObject(HeadBlast);
        var blast = go.AddComponent<ExplosionByClock>();
        blast.id = HeadBlast;
        blast.delayTime = BlastFuse;
        blast.maxRange = BlastRange;
        blast.force = TitanForces.Scaled(BlastForce);
        blast.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        blast.exploisionSound = ItemSounds.Explosion;
        return go;
    }
}
