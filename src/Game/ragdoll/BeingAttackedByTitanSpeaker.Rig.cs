using Engine;

namespace Game.Ragdoll;

public partial class BeingAttackedByTitanSpeaker
{
    /// <summary>
    /// Adds the reactions to a ragdoll's root and binds them to its limbs: the lower arms as the hands, the head, the
    /// middle body as what a bubble carries, and an inactive shock effect on the middle body.
    /// </summary>
    public static BeingAttackedByTitanSpeaker AddTo(RagdollController ragdoll)
    {
        var reactions = ragdoll.GameObject.AddComponent<BeingAttackedByTitanSpeaker>();
        reactions.handleft = BodyOf(ragdoll.leftHands, 1);
        reactions.handRight = BodyOf(ragdoll.rightHands, 1);
        reactions.head = ragdoll.head.Exists() ? ragdoll.head.Transform : null;
        reactions.bodyCenter = BodyOf(ragdoll.bodys, 1);
        if (reactions.bodyCenter.Exists())
        {
            var shock = LimbEffectContent.BuildShock();
            shock.Transform.SetParent(reactions.bodyCenter.Transform, worldPositionStays: false);
            shock.SetActive(false);
            reactions.electricShock = [shock];
        }
        return reactions;
    }

    private static Rigidbody2D? BodyOf(HingeJoint2D?[] joints, int index) =>
        index < joints.Length && joints[index] is var joint && joint.Exists() ? joint.GetComponent<Rigidbody2D>() : null;
}
