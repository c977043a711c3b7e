using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Marks a copy made by a mutant gun, and makes them: every gun of the scene shares one budget of <see cref="Budget"/>
/// live copies, and past it no copy is made. A limb's copy is a loose limb: it keeps no joint and no tie to the
/// ragdoll it was copied from, belongs to no ragdoll and is not counted in the HUD.
/// </summary>
public sealed class MutantClone : Component
{
    /// <summary>Live mutant copies a scene may hold.</summary>
    public const int Budget = 20;

    private static readonly RunSlot<int> live = new();

    /// <summary>Mutant copies alive now.</summary>
    public static int Live => live.Value;

    [NoCopy] private bool counted;

    protected override void Awake()
    {
        live.Value++;
        counted = true;
    }

    protected override void OnDestroy()
    {
        if (counted) live.Value--;
    }

    /// <summary>
    /// Copies <paramref name="original"/> at <paramref name="at"/> with its rotation, unless the budget is spent; a limb's
    /// copy is then moved onto the limb's own place (<paramref name="limbAtItsPlace"/>). True when a copy was made.
    /// </summary>
    public static bool Copy(GameObject original, Vector3 at, bool limbAtItsPlace)
    {
        if (live.Value >= Budget) return false;
        var copy = Instantiate(original, at, original.Transform.Rotation);
        if (copy.GetComponent<MutantClone>() == null) copy.AddComponent<MutantClone>();
        if (copy.TryGetComponent<BodyPath>(out var limb)) Loosen(limb);
        if (limbAtItsPlace) copy.Transform.Position = original.Transform.Position;
        return true;
    }

    /// <summary>The copy of a limb lets go of every joint, of the neighbours and collisions it was copied with, and of its balance.</summary>
    private static void Loosen(BodyPath limb)
    {
        foreach (var joint in limb.GameObject.GetComponents<Joint2D>())
        {
            joint.Enabled = false;
            Destroy(joint);
        }
        limb.connectedBodys.Clear();
        limb.igroneCollision.Clear();
        limb.DisableBalance();
    }
}
