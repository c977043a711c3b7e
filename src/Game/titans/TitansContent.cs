/*
 * Runs the titan registrations in one fixed sequence on the given runtime; do this before
 * TitanPools.AddTo, because a pool looks its template up by name once, while it is being created,
 * and one that finds none hands out nothing.
 */
using Engine;

namespace Game.Titans;

/// <summary>Registers the titans: names the titan layers of the run's world, then each family's templates and item-bar entries.</summary>
public static class TitansContent
{
    public static void Register(Runtime runtime)
    {
        // TitanTemplateBuilder.Finish puts body parts on TitanLayers.Titan, so the layers get
        // their names ahead of the families.
        TitanLayers.Name();
        TitanGunContent.Register(runtime);
        CameraEffects.Register(runtime);
        DrillSkillTemplates.Register(runtime.Templates);
        TvSkillTemplates.Register(runtime.Templates);
        ChainSawContent.Register(runtime);
        GunmanContent.Register(runtime);
        DrillContent.Register(runtime);
        TvContent.Register(runtime);
        CarRobotContent.Register(runtime);
        GmanContent.Register(runtime);
        WingContent.Register(runtime);
        GunDamContent.Register(runtime);
        PlonkContent.Register(runtime);
        LaserContent.Register(runtime);
        TvV3Content.Register(runtime);
        DrillV2Content.Register(runtime);
        DrillV4Content.Register(runtime);
        ZombieContent.Register(runtime);
        SpeakerContent.Register(runtime);
    }
}
