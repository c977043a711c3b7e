using Engine;
using Game.Ragdoll;

namespace Game.Shell;

/// <summary>Temporary stand-in for the HUD until it lands; same member names.</summary>
public class UIController : Component
{
    public static UIController? Instance;
    public int maxCharacter = 5;
    public List<RagdollController> currentCharacter = [];

    protected override void Awake() => Instance = this;
}
