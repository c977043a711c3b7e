using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>How a laser line moves its far end once it is live.</summary>
public enum LaserSweep
{
    /// <summary><see cref="LaserAttackTv3.BackAndForthSweeps"/> sweeps of <see cref="LaserAttackTv3.delay"/>, back and forth, then it stands.</summary>
    BackAndForth,

    /// <summary>One sweep of four times <see cref="LaserAttackTv3.delay"/> to its target, then it widens to <see cref="LaserAttackTv3.HeldWidth"/> and stands there.</summary>
    CloseAndHold,
}

/// <summary>
/// One line of a laser circle, from its emitter to a far end that sweeps between two points. While live it draws
/// itself and casts an unlimited ray from the emitter through the far end: the first limb it meets that is not tagged
/// <see cref="nameTitan"/> is hurt as a laser, at most once per <see cref="CooldownSeconds"/> by this line (its own
/// titan's limbs never stop the ray); anything else it meets gets a pooled hit effect when <see cref="isEffect"/> is set
/// (not on titan bodies), and creatures are struck. It stays live until it is destroyed.
/// </summary>
public class LaserAttackTv3 : TakeDamageBehavior, IUpdatable
{
    /// <summary>Seconds one line waits between two limb hits.</summary>
    public const float CooldownSeconds = 1;

    /// <summary>Sweeps of a back-and-forth line.</summary>
    public const int BackAndForthSweeps = 8;

    /// <summary>How many sweep times the closing sweep lasts, and the width the line takes when it has closed.</summary>
    public const float CloseSweepFactor = 4, HeldWidth = 1;

    public LineRenderer? lineRenderer;

    /// <summary>The line spawns hit effects.</summary>
    public bool isEffect;

    /// <summary>A limb was hit less than <see cref="CooldownSeconds"/> ago, and how long ago.</summary>
    public bool isResetAttack;

    public float timeCheck;

    /// <summary>The tag of the limbs the line spares (its own titan's).</summary>
    public string nameTitan = "";

    /// <summary>The line is live.</summary>
    public bool isShowLine;

    /// <summary>The two ends of the current sweep and the far end now.</summary>
    public Vector2 posCurrentTarget, posNewTarget, posMove;

    /// <summary>The emitter the line starts from.</summary>
    public Transform? posIns;

    /// <summary>Seconds per sweep; default 1.5.</summary>
    public float delay = 1.5f;

    /// <summary>How the far end moves.</summary>
    public LaserSweep sweep = LaserSweep.BackAndForth;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    /// <summary>Makes the line live from <paramref name="emitter"/>, its far end starting at <paramref name="current"/> and sweeping to <paramref name="target"/>.</summary>
    public void SetUp(Transform emitter, Vector2 current, Vector2 target)
    {
        posIns = emitter;
        posCurrentTarget = current;
        posNewTarget = target;
        posMove = current;
        if (lineRenderer.Exists()) lineRenderer.PositionCount = 2;
        isShowLine = true;
        StartRoutine(Sweeps());
    }

    private IEnumerator Sweeps()
    {
        if (sweep == LaserSweep.CloseAndHold)
        {
            yield return Move(posCurrentTarget, posNewTarget, delay * CloseSweepFactor);
            (posCurrentTarget, posNewTarget) = (posNewTarget, posCurrentTarget);
            if (lineRenderer.Exists()) lineRenderer.StartWidth = lineRenderer.EndWidth = HeldWidth;
            yield break;
        }
        for (var i = 0; i < BackAndForthSweeps; i++)
        {
            yield return Move(posCurrentTarget, posNewTarget, delay);
            (posCurrentTarget, posNewTarget) = (posNewTarget, posCurrentTarget);
        }
    }

    /// <summary>One sweep of the far end from <paramref name="start"/> to <paramref name="end"/> over <paramref name="duration"/> seconds of frames.</summary>
    private IEnumerator Move(Vector2 start, Vector2 end, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.DeltaTime;
            posMove = start + (end - start) * Mathf.Clamp01(elapsed / duration);
            yield return null;
        }
    }

    public void Update()
    {
        if (!isShowLine) return;
        if (isResetAttack)
        {
            timeCheck += Time.DeltaTime;
            if (timeCheck > CooldownSeconds)
            {
                isResetAttack = false;
                timeCheck = 0;
            }
        }
        var from = (posIns != null && posIns.GameObject ? posIns : Transform).Position;
        if (lineRenderer.Exists())
        {
            lineRenderer.SetPosition(0, from);
            lineRenderer.SetPosition(1, posMove.ToVector3());
        }
        var direction = posMove - from.ToVector2();
        if (direction.LengthSquared() > 0) Cut(from.ToVector2(), Vector2.Normalize(direction));
    }

    /// <summary>Everything the ray meets, nearest first.</summary>
    private void Cut(Vector2 from, Vector2 direction)
    {
        Physics2D.RaycastAll(from, direction, hits);
        foreach (var hit in hits)
        {
            var collider = hit.Collider;
            if (collider == null || !collider || collider.GameObject == GameObject) continue;
            var target = collider.GameObject;
            if (target.GetComponent<BodyPath>() is { } limb)
            {
                if (target.CompareTag(nameTitan) || isResetAttack) continue;
                isResetAttack = true;
                limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
                continue;
            }
            if (isEffect && target.Layer != TitanLayers.Titan) PoolingEffectLaserHit.instance?.GetObjectFromPool(hit.Point.ToVector3(), Quaternion.Identity);
            target.GetComponent<AnimalBody>()?.AttackToBody(hit.Point, hit.Normal, 0);
        }
    }
}

/// <summary>A line of the speaker titan V2's laser circle: one long sweep onto its target, then it widens and holds there.</summary>
public class LineAttackSpeakerV2 : LaserAttackTv3
{
    public LineAttackSpeakerV2() => sweep = LaserSweep.CloseAndHold;
}
