using Engine.Testing;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>A test fixture: the hit services, the ground and one started ragdoll standing on it; the scene is cleared when the test ends.</summary>
public abstract class StandingRagdollTest : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly RagdollController ragdoll;

    protected StandingRagdollTest()
    {
        HitServices.Install();
        RagdollScene.Ground();
        ragdoll = RagdollScene.Spawn();
        host.RunFrame();
    }

    public virtual void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
