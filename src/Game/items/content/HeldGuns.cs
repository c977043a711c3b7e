using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// How a ragdoll holds each gun of the item bar: the pistol and the blaster in one hand, the others in both. Both
/// grips sit below the rear half (the front one for the first hand), so a held gun reaches forward from the hands
/// instead of hanging across the holder.
/// </summary>
internal static class HeldGuns
{
    /// <summary>Grips along the gun as shares of its length from the centre: front, rear; and their height as a share of its height below the centre.</summary>
    public const float FrontGrip = -0.05f, RearGrip = -0.32f, GripDrop = 0.25f;

    private static readonly string[] OneHanded = [ItemsContent.Pistol, ItemsContent.Blaster];

    /// <summary>Gives the gun the held-weapon kind it is carried as.</summary>
    public static void Add(RangedWeapon gun, ItemLook look)
    {
        if (Array.IndexOf(OneHanded, gun.id) >= 0)
        {
            gun.GameObject.AddComponent<RagdollRangedSingleHand>().currentRanged = gun;
            return;
        }
        var held = gun.GameObject.AddComponent<RagdollRangedDualHandWeapone>();
        held.currentWeapone = gun;
        held.firstGrab = Grip(gun.Transform, "firstGrab", look, FrontGrip);
        held.secondGrab = Grip(gun.Transform, "secondGrab", look, RearGrip);
    }

    private static Transform Grip(Transform gun, string name, ItemLook look, float along)
    {
        var grip = new GameObject(name, gun);
        grip.Transform.LocalPosition = new Vector3(look.Size.X * along, -look.Size.Y * GripDrop, 0);
        return grip.Transform;
    }
}
