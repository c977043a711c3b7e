using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Services;
using Game.Shell;
using Game.Titans;
using Game.Tools;

namespace Game;

/// <summary>
/// The game's single entry for the host: registers the start scene (build index 0, "StartScene") and the sandbox
/// (build index 1, "SampleScene"), both built in code, with the run's data tables shared by both, the content
/// modules whose templates and item-bar entries the sandbox offers, and the ads developer scene.
/// </summary>
public static class GameSetup
{
    public static void Register(Runtime runtime)
    {
        var tables = new DataTables();
        runtime.Scenes.Register(SceneDefinition.Simple(GameConst.startSceneIndex, GameConst.startScene, _ => StartSceneBuilder.Build(tables)));
        runtime.Scenes.Register(new SceneDefinition(GameConst.gamePlaySceneIndex, GameConst.gamePlayScene, _ => SandboxSceneBuilder.Build(tables),
            SandboxSceneBuilder.ExpectedSteps));
        RagdollContent.Register(runtime);
        ClothingContent.Register(runtime);
        ItemsContent.Register(runtime);
        SpecialGunsContent.Register(runtime);
        ExplosivesContent.Register(runtime);
        MeleeContent.Register(runtime);
        MaterialContent.Register(runtime);
        CannonContent.Register(runtime);
        VehicleContent.Register(runtime);
        ToyContent.Register(runtime);
        MachinesContent.Register(runtime);
        RobotContent.Register(runtime);
        GadgetContent.Register(runtime);
        CreatureContent.Register(runtime);
        BuildContent.Register(runtime);
        CreatorContent.Register(runtime);
        NatureContent.Register(runtime);
        RopeContent.Register(runtime);
        TitansContent.Register(runtime);
        LineContent.Register(runtime);
        DevAdsScene.Register(runtime);
        DeveloperScenes.Register(runtime);
    }
}
