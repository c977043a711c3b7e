using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// A headless scene for the machines, the frog, the attackers and the traps: earth gravity, a ground tagged "Ground"
/// with its top at y 0, the ragdoll, the blades and the machines registered, and an item bar whose selection they clear.
/// </summary>
public sealed class MachinesScene : IDisposable
{
    /// <param name="dataFolder">A data folder that outlives the scene (a relaunch reads it again); a temporary one when none is given.</param>
    public MachinesScene(string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        var runtime = Host.Runtime;
        RagdollContent.Register(runtime);
        ItemsContent.Register(runtime);
        MeleeContent.Register(runtime);
        MachinesContent.Register(runtime);
        ItemsScene.Ground(0, 400);
        Bar = new GameObject("Item bar").AddComponent<ItemBarController>();
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public ItemBarController Bar { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>A copy of <paramref name="template"/> standing at (<paramref name="x"/>, <paramref name="y"/>), started.</summary>
    public GameObject Spawn(string template, float x = 0, float y = 0)
    {
        var copy = Host.Runtime.Templates.Instantiate(template, new Vector3(x, y, 0), Quaternion.Identity)!;
        Host.RunFrame();
        return copy;
    }

    /// <summary>A ragdoll standing with its feet at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static RagdollController Ragdoll(float x, float y = 0) => RagdollScene.Spawn(x, y);

    /// <summary>Selects an entry on the item bar, as a player about to spawn would.</summary>
    public void SelectAnItem() =>
        Bar.SetCurrentSelectedItem(new Item { name = MachinesContent.Frog, itemPrefap = Host.Runtime.Templates.Get(MachinesContent.Frog) });

    public bool ItemSelected => !Bar.slectedItem.IsEmpty;
}
