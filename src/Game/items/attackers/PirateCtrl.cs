using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The pirate: whenever it is idle and a living ragdoll's limb is within <see cref="radius"/> of <see cref="point"/>,
/// one second later every knife strikes ("Knife1", "Knife2", ...) and one second after that they come back ("Back1", ...).
/// </summary>
public class PirateCtrl : Component, IUpdatable
{
    public const float StrikeDelay = 1f, BackDelay = 1f;

    /// <summary>One animator per knife, numbered from 1 in this order.</summary>
    public Animator[] animator = [];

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
        attack = Strike();
        return true;
    }

    /// <summary>Every knife plays its strike.</summary>
    public void ActiveAnim()
    {
        for (var i = 1; i <= animator.Length; i++) AnimatorStates.Play(animator[i - 1], KnifeState(i));
    }

    /// <summary>Every knife plays its return, its animator left as it is.</summary>
    public void StopAnim()
    {
        for (var i = 1; i <= animator.Length; i++) AnimatorStates.Play(animator[i - 1], BackState(i), enable: false);
    }

    public static string KnifeState(int knife) => "Knife" + knife.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string BackState(int knife) => "Back" + knife.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator Strike()
    {
        yield return new WaitForSeconds(StrikeDelay);
        ActiveAnim();
        yield return new WaitForSeconds(BackDelay);
        StopAnim();
        attack = null;
    }
}
