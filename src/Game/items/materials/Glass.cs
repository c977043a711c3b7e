using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The glass pane: each bullet shows the next crack mark where it hit; a bullet after the last mark shatters the
/// pane into its shards (each shard template twice). A pane that is part of a build ignores bullets.
/// </summary>
public class Glass : MaterialItem
{
    /// <summary>Shards of each template made when the pane breaks.</summary>
    public const int ShardCopies = 2;

    /// <summary>The crack marks, shown one per hit.</summary>
    public GameObject?[] posBeShooted = [];

    /// <summary>How many marks are shown.</summary>
    public int indexCurrent;

    /// <summary>Templates of the shards.</summary>
    public GameObject?[] glassBreaks = [];

    public override void ActiveMaterial(Vector2 pos)
    {
        if (Transform.Parent != null) return;
        if (indexCurrent < posBeShooted.Length)
        {
            if (posBeShooted[indexCurrent] is { } mark && mark.Exists())
            {
                mark.Transform.Position = new Vector3(pos, 0);
                mark.SetActive(true);
            }
            indexCurrent++;
            return;
        }
        Destroy(GameObject);
        Scatter(glassBreaks, ShardCopies);
    }
}
