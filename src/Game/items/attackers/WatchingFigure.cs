using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Base of the figures that strike whenever they are idle and a living ragdoll comes close: every frame, while
/// <see cref="attack"/> is empty, the range test looks at the colliders overlapping the circle of <see cref="radius"/>
/// round <see cref="point"/> on the default query layers, in the order the query returns them; the first limb of a
/// living ragdoll among them prepares the strike in <see cref="attack"/> and starts it. Limbs of dead ragdolls and
/// limbs outside any ragdoll (a titan's) are passed over. The strike clears <see cref="attack"/> when it ends.
/// </summary>
public abstract class WatchingFigure : Component, IUpdatable
{
    /// <summary>The ragdoll of the last limb the range test looked at.</summary>
    [NoCopy] public RagdollController? controller;

    /// <summary>The prepared strike; set from the moment a target is found until the strike ends.</summary>
    [NoCopy] public IEnumerator? attack;

    public Transform? point;
    public float radius = 1f;

    [NoCopy] private readonly List<Collider2D> inReach = [];

    public void Update()
    {
        if (attack == null && IsCharacter()) Strike();
    }

    /// <summary>The range test; when it passes, the strike is prepared in <see cref="attack"/>.</summary>
    public bool IsCharacter()
    {
        Physics2D.OverlapCircle((point ?? Transform).Position.ToVector2(), radius, inReach);
        foreach (var collider in inReach)
        {
            if (!collider.TryGetComponent<BodyPath>(out var limb)) continue;
            controller = limb.GetComponentInParent<RagdollController>();
            if (controller is not { isAlive: true }) continue;
            attack = PrepareStrike();
            return true;
        }
        return false;
    }

    /// <summary>The strike routine; it clears <see cref="attack"/> as its last step.</summary>
    protected abstract IEnumerator PrepareStrike();

    /// <summary>A target was found: by default the prepared strike runs.</summary>
    protected virtual void Strike() => StartRoutine(attack!);
}
