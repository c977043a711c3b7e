using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// How a fighting ragdoll holds each hand blade: the chainsaw and the power hammer in both hands (the first hand a
/// third of the way along from the rear grip), every other blade in one hand by its grip, the blade's origin.
/// </summary>
internal static class HeldBlades
{
    /// <summary>How far along the blade the front grip sits from the rear one, as a share of its length.</summary>
    public const float FrontGripShare = 0.3f;

    private static readonly string[] TwoHanded = [MeleeContent.Chainsaw, MeleeContent.PowerHammer];

    /// <summary>Gives the blade the held-weapon kind it is carried as.</summary>
    public static void Add(GameObject blade, ItemLook look)
    {
        if (Array.IndexOf(TwoHanded, blade.Name) < 0)
        {
            blade.AddComponent<RagdollSingleHandWeapone>();
            return;
        }
        var held = blade.AddComponent<RagdollDualHandWeapone>();
        held.firstGrab = Grip(blade, "firstGrab", new Vector3(look.Size.X * FrontGripShare, 0, 0));
        held.secondGrab = Grip(blade, "secondGrab", Vector3.Zero);
    }

    private static Transform Grip(GameObject blade, string name, Vector3 at)
    {
        var grip = new GameObject(name, blade.Transform);
        grip.Transform.LocalPosition = at;
        return grip.Transform;
    }
}
