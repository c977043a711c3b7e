using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

/// <summary>Spawns the templates of the robots, the gadgets and the creatures, registering their content (and the ragdoll's, whose layer they scan) once a run.</summary>
internal static class SelfActingItems
{
    public static GameObject Spawn(string name, Vector2 at)
    {
        var runtime = Runtime.Current;
        if (!runtime.Templates.Contains(name))
        {
            RagdollContent.Register(runtime);
            ItemsContent.Register(runtime);
            RobotContent.Register(runtime);
            GadgetContent.Register(runtime);
            CreatureContent.Register(runtime);
        }
        return runtime.Templates.Instantiate(name, at.ToVector3(), Quaternion.Identity)!;
    }
}
