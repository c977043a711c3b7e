using Engine;

namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the ragdoll root until it lands; same member names.</summary>
public class RagdollController : Component
{
    public bool isControll;
    public bool isAlive = true;
}
