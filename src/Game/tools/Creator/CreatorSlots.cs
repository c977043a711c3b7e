using Engine;
using Game.Ragdoll;
using static Game.Shell.CharacterCreatorData;

namespace Game.Tools;

/// <summary>
/// How the creator's twelve part slots meet the ragdoll: the limb each slot dresses and the picture of a clothing
/// set it shows by default. Hands are the upper arms and arms the lower arms; the upper legs are the thighs and the
/// low legs the shins, both when an entry is saved and when it is edited.
/// </summary>
internal static class CreatorSlots
{
    /// <summary>Every slot, in slot order (the order of an entry's parts and of the template body's children).</summary>
    public static readonly TypePath[] All = Enum.GetValues<TypePath>();

    /// <summary>Name of the ragdoll limb that <paramref name="slot"/> dresses.</summary>
    public static string LimbOf(TypePath slot) => slot switch
    {
        TypePath.head => RagdollLimbs.Head,
        TypePath.body1 => RagdollLimbs.Chest,
        TypePath.body2 => RagdollLimbs.UpperBody,
        TypePath.body3 => RagdollLimbs.LowerBody,
        TypePath.handleft => RagdollLimbs.LeftArm,
        TypePath.handRight => RagdollLimbs.RightArm,
        TypePath.armLeft => RagdollLimbs.LeftHand,
        TypePath.armRight => RagdollLimbs.RightHand,
        TypePath.legLowLeft => RagdollLimbs.LeftLeg,
        TypePath.legLowRight => RagdollLimbs.RightLeg,
        TypePath.legUpperLeft => RagdollLimbs.ThighLeft,
        _ => RagdollLimbs.ThighRight,
    };

    /// <summary>The ragdoll limb of <paramref name="slot"/>: where it stands, its size and drawing order.</summary>
    public static LimbPlan LimbShape(TypePath slot) => Array.Find(RagdollLimbs.All, l => l.Name == LimbOf(slot));

    /// <summary>The picture of <paramref name="cloth"/> that <paramref name="slot"/> wears.</summary>
    public static Sprite? ClothOf(in ClothSpriteData cloth, TypePath slot) => slot switch
    {
        TypePath.head => cloth.sprt_head,
        TypePath.body1 => cloth.sprt_upper_body,
        TypePath.body2 => cloth.sprt_middle_body,
        TypePath.body3 => cloth.sprt_lower_body,
        TypePath.handleft or TypePath.handRight => cloth.sprt_upper_hand,
        TypePath.armLeft or TypePath.armRight => cloth.sprt_lower_hand,
        TypePath.legUpperLeft or TypePath.legUpperRight => cloth.sprt_upper_foot,
        _ => cloth.sprt_lower_foot,
    };
}
