using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Builds the ragdoll character: a root carrying <see cref="RagdollController"/> with the twelve limbs of
/// <see cref="RagdollLimbs"/> as its direct children, each with its own sprite, a collider, a rigid body, a
/// <see cref="BodyPath"/> on the <see cref="CharacterLayer"/>, a selectable component for the properties panel, a painter, a blood spawner, a dripping effect, a hit sound and its hinge towards the trunk.
/// </summary>
public static class RagdollTemplate
{
    /// <summary>The template's name, which is also the item id of the characters it makes.</summary>
    public const string Name = "Ragdoll";

    /// <summary>The hop's base push, lowered from the component's 1000 so that the drawn part (700..1199 per foot) gives a small hop for 10 kg.</summary>
    public const float JumpForce = -550f;

    /// <summary>Step strength: a foot is pushed with this × 500 × frame time.</summary>
    public const float StepForce = 2.5f;

    /// <summary>
    /// Step strength under direct control (the controller's <c>value</c>): a controlled step pushes a foot this many
    /// times as hard as a step of the automatic walk; the move stick then walks a standing ragdoll about 2 units a second.
    /// </summary>
    public const float ControlStepValue = 1.5f;

    /// <summary>
    /// Push of a bare-hand blow or kick, lowered from the component's 10000 in the same ratio as the hop (about five
    /// times a foot's mean hop push).
    /// </summary>
    public const float BlowForce = 2000f;

    /// <summary>Where the hand's grip point sits on the lower arm (local).</summary>
    private static readonly Vector3 GripOffset = new(0, -0.18f, 0);

    /// <summary>Builds a new root object; callers register it as a template.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(Name);
        var controller = root.AddComponent<RagdollController>();
        root.AddComponent<RagdollRest>();
        var limbs = new Dictionary<string, BodyPath>();
        var hitClip = RagdollSounds.BodyHit();
        foreach (var part in RagdollLimbs.All) limbs[part.Name] = BuildLimb(root.Transform, part, limbs, hitClip);
        LimbParts.LinkNeighbours(limbs, RagdollLimbs.All);
        Wire(controller, limbs);
        BeingAttackedByTitanSpeaker.AddTo(controller);
        Items.BambooTemplates.AddHiddenFlyer(controller, limbs[RagdollLimbs.Head]);
        return root;
    }

    private static BodyPath BuildLimb(Transform root, in LimbPlan part, Dictionary<string, BodyPath> built, AudioClip hitClip)
    {
        var sprite = RagdollSprites.Paint(RagdollLimbs.LookOf(part), part.Size.X, part.Size.Y, part.Name);
        var towardsTrunk = part.JoinedTo is { } trunk ? built[trunk].GetComponent<Rigidbody2D>() : null;
        var limb = LimbParts.Build(root, part, sprite, towardsTrunk, RagdollLimbs.MaxSpeed, hitClip);
        limb.GameObject.Layer = CharacterLayer.Layer;
        limb.GameObject.AddComponent<BodyTextureHandle>();
        limb.localDripingParticle = BloodDrip.Create(limb.Transform);
        return limb;
    }

    private static void Wire(RagdollController c, Dictionary<string, BodyPath> limbs)
    {
        HingeJoint2D Joint(string name) => limbs[name].GetComponent<HingeJoint2D>()!;
        Rigidbody2D Body(string name) => limbs[name].GetComponent<Rigidbody2D>()!;
        c.head = Joint(RagdollLimbs.Head);
        c.ragdollHead = limbs[RagdollLimbs.Head];
        HingeJoint2D[] left = [Joint(RagdollLimbs.LeftArm), Joint(RagdollLimbs.LeftHand)];
        HingeJoint2D[] right = [Joint(RagdollLimbs.RightArm), Joint(RagdollLimbs.RightHand)];
        c.leftHands = left;
        c.rightHands = right;
        c.leftFoots = [Joint(RagdollLimbs.ThighLeft), Joint(RagdollLimbs.LeftLeg)];
        c.rightFoots = [Joint(RagdollLimbs.ThighRight), Joint(RagdollLimbs.RightLeg)];
        c.bodys = [Joint(RagdollLimbs.Chest), Joint(RagdollLimbs.UpperBody), Joint(RagdollLimbs.LowerBody)];
        c.handJoints = [.. left, .. right];
        c.firstHand = Body(RagdollLimbs.RightHand);
        c.secondHand = Body(RagdollLimbs.LeftHand);
        c.firstFoot = Body(RagdollLimbs.RightLeg);
        c.secondFoot = Body(RagdollLimbs.LeftLeg);
        c.leftFoot = Body(RagdollLimbs.LeftLeg);
        c.rightFoot = Body(RagdollLimbs.RightLeg);
        c.firstHandGrabTransform = Grip(limbs[RagdollLimbs.RightHand]);
        c.secondHandGrabTransfom = Grip(limbs[RagdollLimbs.LeftHand]);
        c.upperRigtHand = limbs[RagdollLimbs.RightArm].GetComponent<Balance>();
        c.lowerRightHand = limbs[RagdollLimbs.RightHand].GetComponent<Balance>();
        c.jumpForcce = JumpForce;
        c.force = StepForce;
        c.value = ControlStepValue;
        c.AttackForce = BlowForce;
    }

    private static Transform Grip(BodyPath hand)
    {
        var grip = new GameObject("grip", hand.Transform);
        grip.Transform.LocalPosition = GripOffset;
        grip.Transform.LocalRotation = Euler.FromAngle(-RagdollLimbs.HeldArmTurn);
        return grip.Transform;
    }
}
