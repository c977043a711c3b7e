using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The virus: it fastens itself to the middle of a ragdoll not yet infected within range, and while its host lives it
/// runs infection cycles of 7 s: 1 s, then 6 s in which the host reddens from <see cref="fromColor"/> to
/// <see cref="toColor"/>, then an <see cref="explosion"/> at the infected limb and the host white again. A cycle under
/// way always finishes; a host found dead after it frees the virus. Without a host for more than 10 s in all since
/// its last infection began, it vanishes. Weapons break it.
/// </summary>
public sealed class VirussController : AnimalController, IUpdatable
{
    /// <summary>Seconds before it moves onto its host, then before it fastens; seconds of a cycle's wait and of its reddening.</summary>
    public const float MoveSeconds = 1, FastenSeconds = 0.05f, CycleWait = 1, ReddenSeconds = 6;

    /// <summary>Seconds without a host after which the virus goes.</summary>
    public const float LifeWithoutHost = 10;

    public const string AttackState = "virusAttack", IdleState = "virusIde";

    [NoCopy] private Animator? animator;
    [NoCopy] private BodyPath? bodyPath;
    [NoCopy] private bool isAttack;
    [NoCopy] private float timeDeath;
    [NoCopy] private object? attackVirus;
    [NoCopy] private readonly List<Collider2D> found = [];

    /// <summary>The host's tint at the start and at the end of a cycle.</summary>
    public Color fromColor = Color.White, toColor = new(1, 0, 0, 1);

    /// <summary>Made at the host limb at the end of each cycle.</summary>
    public GameObject? explosion;

    /// <summary>The limb the virus is fastened to, or none.</summary>
    public BodyPath? Host => bodyPath.Exists() ? bodyPath : null;

    public void Update()
    {
        if (!bodyPath.Exists())
        {
            if (isAttack) LetGo();
            isAttack = false;
            timeDeath += Time.DeltaTime;
            if (timeDeath > LifeWithoutHost)
            {
                Destroy(GameObject);
                return;
            }
        }
        if (isAttack)
        {
            if (attackVirus != null) return;
            if (HostRagdoll() is not { isAlive: true })
            {
                LetGo();
                Play(IdleState);
            }
            else StartCycle();
            return;
        }
        if (GetTargetNoVirus() is not { } limb) return;
        isAttack = true;
        timeDeath = 0;
        bodyPath = limb;
        limb.GetComponentInParent<BeingAttackedByTitanSpeaker>()!.BeingAttackedByVirus();
        Play(AttackState);
        StartRoutine(MoveToBody());
    }

    /// <summary>The first limb in range on <see cref="AnimalController.targetLayer"/> whose ragdoll reacts to attacks and is not infected yet; stored in <see cref="AnimalController.target"/>.</summary>
    public BodyPath? GetTargetNoVirus()
    {
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), attackRange, found, targetLayer);
        BodyPath? chosen = null;
        foreach (var collider in found)
        {
            if (!collider.Exists() || !collider.TryGetComponent<BodyPath>(out var limb)) continue;
            if (limb.GetComponentInParent<BeingAttackedByTitanSpeaker>() is not { isViruss: false }) continue;
            chosen = target = limb;
            break;
        }
        found.Clear();
        return chosen;
    }

    protected override void Start() => animator = GetComponent<Animator>();

    /// <summary>Marks a cycle under way, waits, moves onto the host's middle body, becomes a trigger, fastens to it, and starts the first cycle.</summary>
    private IEnumerator MoveToBody()
    {
        attackVirus ??= this;
        yield return new WaitForSeconds(MoveSeconds);
        if (MiddleBody() is { } middle) rb?.MovePosition(middle.Position);
        if (TryGetComponent<Collider2D>(out var collider)) collider.IsTrigger = true;
        yield return new WaitForSeconds(FastenSeconds);
        if (MiddleBody() is { } body) GameObject.AddComponent<FixedJoint2D>().ConnectedBody = body;
        StartCycle();
    }

    private void StartCycle() => attackVirus = StartRoutine(Cycle());

    /// <summary>One infection cycle: a wait, the reddening, then the explosion at the host limb and the host white again.</summary>
    private IEnumerator Cycle()
    {
        yield return new WaitForSeconds(CycleWait);
        for (var elapsed = 0f; elapsed < ReddenSeconds; elapsed += Time.DeltaTime)
        {
            if (bodyPath.Exists() && HostRagdoll() is { } ragdoll) ragdoll.SetColor(Color.Lerp(fromColor, toColor, Mathf.Clamp01(elapsed / ReddenSeconds)));
            yield return null;
        }
        attackVirus = null;
        if (!bodyPath.Exists()) yield break;
        if (explosion.Exists() && bodyPath.TryGetComponent<Rigidbody2D>(out var limbBody))
        {
            var blast = Instantiate(explosion, limbBody.Position.ToVector3(), System.Numerics.Quaternion.Identity);
            if (blast.TryGetComponent<VirusBlast>(out var own)) own.source = GameObject;
        }
        HostRagdoll()?.SetColor(Color.White);
    }

    /// <summary>Frees the virus from its host: no host, a solid collider again, no joint.</summary>
    private void LetGo()
    {
        bodyPath = null;
        if (TryGetComponent<Collider2D>(out var collider)) collider.IsTrigger = false;
        if (TryGetComponent<FixedJoint2D>(out var joint)) Destroy(joint);
    }

    private RagdollController? HostRagdoll() => bodyPath.Exists() ? bodyPath.GetComponentInParent<RagdollController>() : null;

    private Rigidbody2D? MiddleBody() => bodyPath.Exists() ? HostRagdoll()?.MiddleBody : null;

    private void Play(string state)
    {
        if (animator.Exists()) animator.Play(state, 0, 0);
    }
}
