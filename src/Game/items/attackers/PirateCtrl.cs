using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>
/// The pirate: whenever it is idle and a living ragdoll's limb is within <see cref="WatchingFigure.radius"/> of
/// <see cref="WatchingFigure.point"/>, one second later every knife strikes ("Knife1", "Knife2", ...) and one second
/// after that they come back ("Back1", ...).
/// </summary>
public class PirateCtrl : WatchingFigure
{
    public const float StrikeDelay = 1f, BackDelay = 1f;

    /// <summary>One animator per knife, numbered from 1 in this order.</summary>
    public Animator[] animator = [];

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

    protected override IEnumerator PrepareStrike()
    {
        yield return new WaitForSeconds(StrikeDelay);
        ActiveAnim();
        yield return new WaitForSeconds(BackDelay);
        StopAnim();
        attack = null;
    }
}
