using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>The lumberjack: whenever it is idle and a living ragdoll's limb is within <see cref="WatchingFigure.radius"/> of <see cref="WatchingFigure.point"/>, it chops (2 s).</summary>
public class LumberjackCtrl : WatchingFigure
{
    public const string attackLumber = "Lumberjack";

    public const float ChopSeconds = 2f;

    public Animator? animator;

    protected override IEnumerator PrepareStrike()
    {
        AnimatorStates.Play(animator, attackLumber);
        yield return new WaitForSeconds(ChopSeconds);
        attack = null;
    }
}
