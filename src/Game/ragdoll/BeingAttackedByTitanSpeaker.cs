using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The whole-body reactions of a ragdoll to attacks that are not limb damage, on the root beside
/// <see cref="RagdollController"/>: hands over the ears, an electric shock (0.5 s), the virus mark, falling apart
/// (1 s after the pull reaches the titan), passing through everything, and a bubble that floats the body for 10 s.
/// The attacking side calls them; none changes limb health.
/// </summary>
public partial class BeingAttackedByTitanSpeaker : Component
{
    /// <summary>Seconds the shock effect shows per shock.</summary>
    public const float ShockSeconds = 0.5f;

    /// <summary>Seconds from the pull's end to the fall-apart.</summary>
    public const float FallApartDelay = 1f;

    /// <summary>Seconds a bubble holds the body weightless.</summary>
    public const float BubbleSeconds = 10f;

    /// <summary>Upward speed the bubble gives the body, units per second.</summary>
    public const float BubbleLift = 50f;

    public Rigidbody2D? handleft;

    public Rigidbody2D? handRight;

    public Transform? head;

    /// <summary>The shock effect objects on the body, normally inactive.</summary>
    public GameObject?[] electricShock = [];

    /// <summary>Marked by the virus; never cleared.</summary>
    public bool isViruss;

    /// <summary>The body limb a bubble carries.</summary>
    public Rigidbody2D? bodyCenter;

    /// <summary>A bubble holds the ragdoll.</summary>
    public bool isBubble;

    /// <summary>Both hands move to the head (kinematic moves); nothing unless head and both hands are set.</summary>
    public void MoveHandToHead()
    {
        if (head == null || !head.GameObject || !handleft.Exists() || !handRight.Exists()) return;
        var at = head.Position.ToVector2();
        handleft.MovePosition(at);
        handRight.MovePosition(at);
    }

    /// <summary>A shock for the caller to run: hands to the head, the shock effect on for 0.5 s.</summary>
    public IEnumerator AttackByElectric()
    {
        MoveHandToHead();
        SetShockActive(true);
        yield return new WaitForSeconds(ShockSeconds);
        SetShockActive(false);
    }

    public void BeingAttackedByVirus() => isViruss = true;

    /// <summary>The fall-apart for the caller to run: after 1 s every limb's hinge goes and the HUD stops counting the ragdoll.</summary>
    public IEnumerator GetAllBodyPath()
    {
        yield return new WaitForSeconds(FallApartDelay);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.TryGetComponent<HingeJoint2D>(out var joint)) Destroy(joint);
        if (TryGetComponent<RagdollController>(out var ragdoll)) UIController.Instance?.UpdateActorCount?.Invoke(ragdoll, false);
    }

    /// <summary>Every limb's collider becomes a trigger: the body passes through everything.</summary>
    public void GetAllTrigget()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.TryGetComponent<Collider2D>(out var collider)) collider.IsTrigger = true;
    }

    /// <summary>A bubble from <paramref name="bubble"/> carries the body up, weightless for 10 s; a second one meanwhile does nothing.</summary>
    public void StartAttackByGravity(GameObject bubble)
    {
        if (isBubble) return;
        isBubble = true;
        var copy = Instantiate(bubble);
        if (copy.TryGetComponent<AutoDestroyBubble>(out var follower)) follower.rb = bodyCenter;
        StartRoutine(Float());
    }

    private IEnumerator Float()
    {
        SetGravityScale(0);
        if (bodyCenter.Exists()) bodyCenter.Velocity = new Vector2(0, BubbleLift);
        yield return new WaitForSeconds(BubbleSeconds);
        SetGravityScale(1);
        isBubble = false;
    }

    private void SetGravityScale(float scale)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.TryGetComponent<Rigidbody2D>(out var body)) body.GravityScale = scale;
    }

    private void SetShockActive(bool active)
    {
        foreach (var shock in electricShock)
            if (shock.Exists()) shock.SetActive(active);
    }
}
