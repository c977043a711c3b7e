using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The guillotine: switched on (<see cref="Slash"/>), its blade drops from <see cref="idlePos"/> to <see cref="endPos"/>
/// along <see cref="slashCurve"/> (a step per frame, not scaled by the frame time), stays down
/// <see cref="HoldSeconds"/> and rises in <see cref="RiseSeconds"/>. The blade's own components do the hurting.
/// </summary>
public class GuillotineMachineController : Component
{
    /// <summary>Stored once the guillotine has been used: its guide stays hidden.</summary>
    public const string GuideKey = "maychem";

    /// <summary>Seconds the blade stays down, and the rise from fully down.</summary>
    public const float HoldSeconds = 3f, RiseSeconds = 2f;

    public Rigidbody2D? slasherRb;
    public Transform? idlePos;
    public GameObject? guide;
    public AudioClip? slashSound;

    /// <summary>The running slash, or null.</summary>
    [NoCopy] public Routine? slash;

    public int slashCount = 5;
    public Transform? endPos;

    /// <summary>The blade's step per frame over the seconds of its drop.</summary>
    public AnimationCurve slashCurve = new();

    protected override void Start()
    {
        KinematicPath.MakeKinematic(slasherRb);
        MachineGuide.ShowUnlessUsed(guide, GuideKey);
    }

    /// <summary>Drops the blade, unless it is already moving (then the item bar's selection stays as it is).</summary>
    public void Slash()
    {
        if (slash != null) return;
        ItemBarController.InstanceIfAny?.ClearSelected();
        slash = StartRoutine(SlashDown());
        if (guide.Exists() && guide.ActiveSelf) MachineGuide.Used(guide, GuideKey);
    }

    private IEnumerator SlashDown()
    {
        float t = 0, elapsed = 0;
        do
        {
            elapsed += Time.DeltaTime;
            t += slashCurve.Evaluate(elapsed);
            KinematicPath.MoveBetween(slasherRb, idlePos, endPos, t);
            yield return WaitForEndOfFrame.Instance;
        }
        while (t < 1);
        yield return new WaitForSeconds(HoldSeconds);
        while (t > 0)
        {
            t -= Time.DeltaTime / RiseSeconds;
            KinematicPath.MoveBetween(slasherRb, idlePos, endPos, t);
            yield return WaitForEndOfFrame.Instance;
        }
        slash = null;
    }
}
