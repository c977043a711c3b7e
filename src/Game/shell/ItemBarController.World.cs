using System.Numerics;
using Engine;

namespace Game.Shell;

public partial class ItemBarController
{
    /// <summary>A dart was thrown by the current swipe; no tap spawn while set.</summary>
    public bool isDrop;

    /// <summary>The object of the collider of <see cref="clickLayerMask"/> that contains <paramref name="world"/>, or null.</summary>
    private GameObject? ObjectUnderPoint(Vector2 world)
    {
        _ = world;
        return null;
    }

    /// <summary>A build part created in build mode loses its body: it joins a build group.</summary>
    private static void MakeBuildPart(GameObject created)
    {
        _ = created;
    }

    /// <summary>Plays the spawn effect at the point (z 0).</summary>
    public void PlaySpawnEffect(Vector3 point)
    {
        _ = point;
    }

    public void Update()
    {
    }
}
