using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the coin widget until it lands.</summary>
public class CoinCollection : Component
{
    public static CoinCollection? Instance;

    protected override void Awake() => Instance = this;

    public void SpawnCoin(Vector3 position, int totalCoinAmout) => _ = (position, totalCoinAmout);
}
