using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// One light saber of the camera titan's hammer. Every frame while it is shown and has not struck, it casts a ray of
/// unlimited length towards <see cref="vecEnd"/>; the first thing on the ray that is not part of the camera titan (the
/// ground included) calls down a blast there, after a random 0 to 0.3 s, taken from <see cref="PoolingEffTitanCamera"/>.
/// It strikes once per <see cref="ResetCount"/>. The line runs from the saber to what it strikes, or to
/// <see cref="vecEnd"/> when it meets nothing.
/// </summary>
public class LightCameraAttack : TakeDamageBehavior, IUpdatable
{
    /// <summary>Longest random wait before the blast, seconds.</summary>
    public const float MaxStrikeDelay = 0.3f;

    /// <summary>The far end of the saber's beam.</summary>
    public Transform? vecEnd;

    /// <summary>The blast of this saber's strike; none until it has struck.</summary>
    [NoCopy] public GameObject? explosive;

    /// <summary>A strike pending.</summary>
    [NoCopy] public Routine? enumerator;

    /// <summary>The beam's line, drawn every frame while shown (optional).</summary>
    public LineRenderer? line;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    /// <summary>The saber may strike again; the lightning sounds at the saber.</summary>
    public void ResetCount()
    {
        explosive = null;
        enumerator = null;
        SoundPlayer.Instance?.OnSoundLighting(Transform.Position);
    }

    public void Update()
    {
        if (vecEnd == null || !vecEnd.GameObject) return;
        var from = Transform.Position.ToVector2();
        var to = vecEnd.Position.ToVector2();
        var drawnTo = to;
        Physics2D.RaycastAll(from, to - from, hits);
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            if (collider == null || !collider || collider.CompareTag(TiTanCamera.FamilyTag)) continue;
            drawnTo = hit.Point;
            if (explosive == null && enumerator == null) enumerator = StartRoutine(Strike(hit.Point));
            break;
        }
        if (!line.Exists()) return;
        line.PositionCount = 2;
        line.SetPosition(0, from.ToVector3());
        line.SetPosition(1, drawnTo.ToVector3());
    }

    private IEnumerator Strike(Vector2 point)
    {
        yield return new WaitForSeconds(Runtime.Current.Random.Range(0f, MaxStrikeDelay));
        explosive = PoolingEffTitanCamera.instance?.GetObjectFromPool(point.ToVector3(), Quaternion.Identity);
    }
}
