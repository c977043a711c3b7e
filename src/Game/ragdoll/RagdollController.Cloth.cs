using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class RagdollController
{
    /// <summary>
    /// Dresses the character once with the clothing's sprite set for <see cref="CharacterIndex"/>: every limb whose
    /// joint exists, which is still intact and has a painter takes the matching sprite; the head gets the clothing's
    /// head piece, and the right upper leg is mirrored when the clothing says so.
    /// </summary>
    public void ApplyCloth(ClothingAttachController? cloth)
    {
        if (cloth == null || clothApplied || CharacterIndex < 0 || CharacterIndex >= cloth.spriteDatas.Length) return;
        var set = cloth.spriteDatas[CharacterIndex];
        if (set == default(ClothSpriteData)) return;
        clothApplied = true;
        Dress(head, set.sprt_head);
        Dress(At(leftHands, 0), set.sprt_upper_hand);
        Dress(At(rightHands, 0), set.sprt_upper_hand);
        Dress(At(leftHands, 1), set.sprt_lower_hand);
        Dress(At(rightHands, 1), set.sprt_lower_hand);
        Dress(At(bodys, 0), set.sprt_upper_body);
        Dress(At(bodys, 1), set.sprt_middle_body);
        Dress(At(bodys, 2), set.sprt_lower_body);
        Dress(At(leftFoots, 0), set.sprt_upper_foot);
        if (Dress(At(rightFoots, 0), set.sprt_upper_foot) && cloth.flipUpperLeg) MirrorSprite(At(rightFoots, 0)!);
        Dress(At(leftFoots, 1), set.sprt_lower_foot);
        Dress(At(rightFoots, 1), set.sprt_lower_foot);
        AttachToHead(cloth.headAttach);
    }

    /// <summary>Puts the sprite on the joint's limb when it exists, is intact and has a painter; true when it did.</summary>
    private static bool Dress(HingeJoint2D? joint, Sprite? sprite)
    {
        if (!joint.Exists() || sprite == null) return false;
        if (!joint.TryGetComponent<BodyPath>(out var limb) || limb.currentState?.GetType() != typeof(BodyFullPathState)) return false;
        if (!limb.TryGetComponent<BodyTextureHandle>(out var painter)) return false;
        painter.AppyTexture(sprite);
        return true;
    }

    private static void MirrorSprite(HingeJoint2D joint)
    {
        if (joint.TryGetComponent<SpriteRenderer>(out var sprite)) sprite.FlipX = !sprite.FlipX;
    }

    private void AttachToHead(GameObject? headAttach)
    {
        if (!head.Exists() || !headAttach.Exists()) return;
        var piece = Instantiate(headAttach, Vector3.Zero, Quaternion.Identity, head.Transform);
        piece.Transform.LocalPosition = HeadAttachOffset;
        if (piece.TryGetComponent<HingeJoint2D>(out var joint) && head.TryGetComponent<Rigidbody2D>(out var body)) joint.ConnectedBody = body;
    }

    private static HingeJoint2D? At(HingeJoint2D?[]? joints, int index) => joints != null && index < joints.Length ? joints[index] : null;
}
