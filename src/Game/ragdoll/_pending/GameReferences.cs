using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the shared effect templates until they land.</summary>
public class GameReferences : Singleton<GameReferences>
{
    public GameObject? metalhitPrefap;

    public GameObject? fireParticlePrefap;

    public GameObject? axitBodyParticlePrefap;

    public GameObject? iceBodyParticlePrefap;
}
