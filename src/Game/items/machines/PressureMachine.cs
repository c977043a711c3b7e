using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The press: switched on (<see cref="Active"/>), its plate lowers from <see cref="startPos"/> to <see cref="endPos"/> in
/// <see cref="DownSeconds"/>, stays down <see cref="HoldSeconds"/> and rises in <see cref="UpSeconds"/>. The plate's own
/// components do the hurting.
/// </summary>
public class PressureMachine : Component
{
    /// <summary>Stored once the press has been used: its guide stays hidden.</summary>
    public const string GuideKey = "maynen";

    public const float DownSeconds = 4f, HoldSeconds = 3f, UpSeconds = 2f;

    /// <summary>The pressing plate's body.</summary>
    public Rigidbody2D? rb;

    public GameObject? guide;

    /// <summary>A press cycle runs.</summary>
    public bool isActive;

    public Transform? startPos;
    public Transform? endPos;

    protected override void Start() => MachineGuide.ShowUnlessUsed(guide, GuideKey);

    /// <summary>Clears the item bar's selection (also while pressing) and starts a cycle unless one runs.</summary>
    public void Active()
    {
        ItemBarController.InstanceIfAny?.ClearSelected();
        if (isActive) return;
        StartRoutine(Press());
        MachineGuide.Used(guide, GuideKey);
    }

    private IEnumerator Press()
    {
        isActive = true;
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime / DownSeconds;
            KinematicPath.MoveBetween(rb, startPos, endPos, t);
            yield return WaitForEndOfFrame.Instance;
        }
        yield return new WaitForSeconds(HoldSeconds);
        while (t > 0)
        {
            t -= Time.DeltaTime / UpSeconds;
            KinematicPath.MoveBetween(rb, startPos, endPos, t);
            yield return WaitForEndOfFrame.Instance;
        }
        isActive = false;
    }
}
