using Engine;
using Game.Shell;

namespace Game.Tools;

/// <summary>The rope tool of the sandbox scene; while a rope kind is chosen the grab tool stays idle. Its flags live for a run.</summary>
public class RopeController : Singleton<RopeController>
{
    private static readonly RunSlot<bool> chosen = new();
    private static readonly RunSlot<Rigidbody2D?> start = new();

    /// <summary>A rope kind is chosen.</summary>
    public static bool isSelected { get => chosen.Value; set => chosen.Value = value; }

    /// <summary>The body at which a rope being drawn starts; none while no rope is being drawn (the camera does not pan then).</summary>
    public static Rigidbody2D? startRb { get => start.Value; set => start.Value = value; }

    protected override void OnInitialize()
    {
        isSelected = false;
        startRb = null;
    }

    /// <summary>Does nothing: the tool has no rope panel of its own; the chosen kind stays.</summary>
    public void hidePanel() { }

    /// <summary>No rope kind is chosen any more.</summary>
    public void ClearRope() => isSelected = false;
}
