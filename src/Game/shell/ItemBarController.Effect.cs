using System.Numerics;

namespace Game.Shell;

public partial class ItemBarController
{
    /// <summary>Plays the spawn effect at the point (z 0).</summary>
    public void PlaySpawnEffect(Vector3 point)
    {
        _ = point;
    }
}
