using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>The lumberjack: whenever it is idle and a living ragdoll's limb is within <see cref="radius"/> of <see cref="point"/>, it chops (2 s).</summary>
public class LumberjackCtrl : Component, IUpdatable
{
    public const string attackLumber = "Lumberjack";

    public const float ChopSeconds = 2f;

    public Animator? animator;

    /// <summary>The ragdoll last found in range.</summary>
    [NoCopy] public RagdollController? controller;

    /// <summary>The strike being run, or null.</summary>
    [NoCopy] public IEnumerator? attack;

    public Transform? point;
    public float radius = 1f;

    [NoCopy] private readonly List<Collider2D> inReach = [];

    public void Update()
    {
        if (attack == null && IsCharacter() && attack is { } strike) StartRoutine(strike);
    }

    /// <summary>The range test; when it passes, the strike is prepared in <see cref="attack"/>.</summary>
    public bool IsCharacter()
    {
        if (!LivingRagdollInReach.Find((point ?? Transform).Position.ToVector2(), radius, inReach, ref controller)) return false;
        attack = Chop();
        return true;
    }

    private IEnumerator Chop()
    {
        AnimatorStates.Play(animator, attackLumber);
        yield return new WaitForSeconds(ChopSeconds);
        attack = null;
    }
}
