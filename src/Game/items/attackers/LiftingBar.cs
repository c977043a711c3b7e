using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>The weightlifter's bar: from its start it plays its lift every <see cref="LiftSeconds"/>, for ever.</summary>
public class LiftingBar : Component
{
    public const string LiftState = "LiftingBaritem";

    public const float LiftSeconds = 3f;

    [NoCopy] public Animator? animator;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        if (animator.Exists()) animator.Enabled = true;
        StartRoutine(Lift());
    }

    private IEnumerator Lift()
    {
        while (true)
        {
            AnimatorStates.Play(animator, LiftState, enable: false);
            yield return new WaitForSeconds(LiftSeconds);
        }
    }
}
