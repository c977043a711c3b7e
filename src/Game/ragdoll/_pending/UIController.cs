using Engine;
using Game.Ragdoll;

namespace Game.Shell;

/// <summary>Temporary stand-in for the HUD's character registry until the HUD lands.</summary>
public class UIController : Component
{
    public static UIController? Instance;

    /// <summary>A ragdoll arrives (true) or dies or goes (false: its first entry is removed).</summary>
    public Action<RagdollController, bool>? UpdateActorCount;

    public int maxCharacter = 5;

    public List<RagdollController> currentCharacter = [];

    protected override void Awake()
    {
        Instance = this;
        UpdateActorCount += OnActorCount;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private void OnActorCount(RagdollController ragdoll, bool isAdd)
    {
        if (isAdd) currentCharacter.Add(ragdoll);
        else currentCharacter.Remove(ragdoll);
    }
}
