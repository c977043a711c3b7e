using Engine;
using Game.Ragdoll;

namespace Game.Tools;

/// <summary>
/// The nature tool of the sandbox scene, and a damage source: its laser shot hits limbs as a laser while the active
/// power is <see cref="Natural.Laser"/>. The active power is static, like the other tool mode flags, and lives for a run.
/// </summary>
public class NaturalController : TakeDamageBehavior
{
    private static readonly RunSlot<NaturalController?> tool = new();
    private static readonly RunSlot<Natural> power = new();

    /// <summary>The tool of the sandbox scene, set when it starts.</summary>
    public static NaturalController? Instance => tool.Live();

    /// <summary>The active nature power; <see cref="Natural.None"/> while the tool is off.</summary>
    public static Natural currentNature { get => power.Value; set => power.Value = value; }

    protected override void Start()
    {
        tool.Value = this;
        currentNature = Natural.None;
    }

    protected override void OnDestroy() => tool.Release(this);

    /// <summary>Switches the nature tool off.</summary>
    public void ClearAllNatural() => currentNature = Natural.None;

    /// <summary>Does nothing: the tool has no power panel of its own; the chosen power stays.</summary>
    public void hidePanel() { }

    /// <summary>Whether <paramref name="t"/> lies inside the tool's water area; always false, as the tool makes no water.</summary>
    public bool isInsideWater(Transform t) => false;
}
