using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// One segment of a mirror laser. Once on (a delay of its emitter's <see cref="LineLazerTV.speedLine"/> after it is
/// first aimed, unless the emitter's count is full), it casts along its direction every frame: it cuts the nearest limb
/// in its way that is not the TV titans' (one per 4 s, laser kind), and where it meets a mirror (tagged
/// <see cref="MirrorTag"/>) it ends there and its next segment, made at the first mirror, goes on in the reflected
/// direction r = d − 2(d·n)n. A segment other than the first that stays off or hidden for 10 s goes; the one before it
/// makes it again when needed.
/// </summary>
public class LineBullet : TakeDamageBehavior, IUpdatable
{
    /// <summary>Tag of the mirrors.</summary>
    public const string MirrorTag = "Test";

    /// <summary>Seconds between two limb cuts of a segment.</summary>
    public const float CutCooldown = 4;

    /// <summary>Seconds a waiting or hidden segment is kept.</summary>
    public const float IdleLife = 10;

    /// <summary>How far a segment reaches (the beam is drawn to the first solid thing it meets within it).</summary>
    public const float Reach = 60;

    public Vector2 posStartLine;

    public Vector2 dir;

    /// <summary>The segment is on: it casts, cuts and reflects.</summary>
    public bool isDrawLine;

    /// <summary>The next segment, made at the first mirror.</summary>
    [NoCopy] public LineBullet? lazer;

    [NoCopy] public LineRenderer? lineRenderer;

    /// <summary>Seconds since the last limb cut.</summary>
    public float timeCheck;

    /// <summary>A limb was cut less than 4 s ago.</summary>
    public bool isResetAttack;

    /// <summary>The reflection sound has not played yet.</summary>
    public bool isSound = true;

    /// <summary>The emitter the segment belongs to.</summary>
    public LineLazerTV? emitter;

    /// <summary>The segment before this one, or none for the first.</summary>
    [NoCopy] public LineBullet? previous;

    /// <summary>Seconds the segment has been off.</summary>
    [NoCopy] public float idle;

    [NoCopy] private Routine? appear;

    [NoCopy] private readonly List<RaycastHit2D> hits = [];

    protected override void Start()
    {
        lineRenderer = GetComponent<LineRenderer>();
        if (lineRenderer != null) lineRenderer.PositionCount = 2;
        if (emitter.Exists()) emitter.count++;
    }

    /// <summary>Aims the segment; a segment that is off starts coming on, once, unless its emitter's count is full.</summary>
    public void SetPosDefAndDir(Vector2 posDf, Vector2 dir)
    {
        posStartLine = posDf;
        this.dir = dir;
        if (isDrawLine || appear is { IsDone: false } || !emitter.Exists() || emitter.count >= LineLazerTV.MaxCount) return;
        if (lineRenderer != null) lineRenderer.Enabled = true;
        appear = StartRoutine(Appear(emitter.speedLine));
    }

    /// <summary>Hides the segment: line off, flags and cooldown cleared, the sound ready again.</summary>
    public void HideLine()
    {
        if (lineRenderer != null) lineRenderer.Enabled = false;
        appear?.Stop();
        appear = null;
        isDrawLine = isResetAttack = false;
        timeCheck = 0;
        isSound = true;
    }

    public void Update()
    {
        if (!isDrawLine || !emitter.Exists() || emitter.isDraw)
        {
            idle += Time.DeltaTime;
            if (idle >= IdleLife && previous != null) Forget();
            return;
        }
        idle = 0;
        if (isResetAttack)
        {
            timeCheck += Time.DeltaTime;
            if (timeCheck > CutCooldown) isResetAttack = false;
            if (!isResetAttack) timeCheck = 0;
        }
        Cast();
    }

    /// <summary>Goes with the segment after it.</summary>
    protected override void OnDestroy()
    {
        if (lazer.Exists()) Destroy(lazer.GameObject);
        if (emitter.Exists()) emitter.RemoveLineBullet(this);
    }

    /// <summary>One frame's cast: limbs cut, mirrors reflect, the line drawn to the last mirror or the first solid thing.</summary>
    private void Cast()
    {
        Physics2D.RaycastAll(posStartLine, dir, hits, Reach);
        Vector2? end = null;
        var mirrored = false;
        foreach (var hit in hits)
        {
            var other = hit.Collider!;
            if (other.GameObject == GameObject) continue;
            if (other.GetComponent<BodyPath>() is { } limb)
            {
                if (other.CompareTag(TvSkillTemplates.TvTag) || isResetAttack) continue;
                isResetAttack = true;
                limb.currentState.TakeDamageToBodyPath(this, [hit.Point, hit.Normal]);
            }
            else if (other.CompareTag(MirrorTag))
            {
                Reflect(hit);
                end = hit.Point;
                mirrored = true;
            }
            else if (!other.IsTrigger && !mirrored)
            {
                end ??= hit.Point;
            }
        }
        Draw(end ?? posStartLine + dir * Reach);
    }

    private void Reflect(RaycastHit2D hit)
    {
        if (!lazer.Exists())
        {
            var copy = Instantiate(GameObject, hit.Point.ToVector3(), Quaternion.Identity, Transform.Parent);
            lazer = copy.GetComponent<LineBullet>()!;
            lazer.emitter = emitter;
            lazer.previous = this;
            lazer.HideLine();
            emitter?.AddLineBullet(lazer);
        }
        if (isSound && emitter.Exists())
        {
            SoundPlayer.Instance?.OnSoundLazer(Transform.Position);
            emitter.count++;
            isSound = false;
        }
        var n = hit.Normal;
        lazer.SetPosDefAndDir(hit.Point, dir - 2 * Vector2.Dot(dir, n) * n);
    }

    private void Draw(Vector2 end)
    {
        if (lineRenderer == null) return;
        lineRenderer.SetPosition(0, posStartLine.ToVector3());
        lineRenderer.SetPosition(1, end.ToVector3());
    }

    private IEnumerator Appear(float delay)
    {
        Log.Debug("SpeedLine" + delay);
        yield return new WaitForSeconds(delay);
        isDrawLine = true;
        appear = null;
    }

    /// <summary>A segment left off too long goes; the one before it makes a new one when it meets its mirror again.</summary>
    private void Forget()
    {
        if (previous.Exists() && previous.lazer == this) previous.lazer = null;
        Destroy(GameObject);
    }
}
