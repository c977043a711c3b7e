using Engine;

namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the limb until the limb model lands.</summary>
public class BodyPath : BaseMonoBehivor
{
    [NoCopy] public BodyPathState currentState = new BodyFullPathState();

    public BodyTextureHandle? textureHandle;

    public bool requireForAlive;

    public void DestroyHingeJoint()
    {
        if (TryGetComponent<HingeJoint2D>(out var joint)) Destroy(joint);
    }
}

/// <summary>Temporary stand-in for a limb health state until the limb model lands.</summary>
public abstract class BodyPathState;

/// <summary>Temporary stand-in for the intact state until the limb model lands.</summary>
public class BodyFullPathState : BodyPathState;

/// <summary>Temporary stand-in for the ragdoll's build until the limb model lands.</summary>
internal static class RagdollLimbs
{
    public const string Head = "head", Chest = "chest", UpperBody = "upper body", LowerBody = "lower body";
    public const string LeftArm = "leftArm", LeftHand = "leftHand", RightArm = "righArm", RightHand = "rightHand";
    public const string ThighLeft = "ThighLeft", LeftLeg = "leftLeg", ThighRight = "ThighRight", RightLeg = "rightLeg";

    public readonly record struct Limb(string Name, System.Numerics.Vector2 Size);

    public static readonly Limb[] All =
    [
        new(LowerBody, new(0.36f, 0.24f)), new(UpperBody, new(0.36f, 0.28f)), new(Chest, new(0.42f, 0.34f)), new(Head, new(0.38f, 0.42f)),
        new(LeftArm, new(0.14f, 0.42f)), new(LeftHand, new(0.13f, 0.46f)), new(RightArm, new(0.14f, 0.42f)), new(RightHand, new(0.13f, 0.46f)),
        new(ThighLeft, new(0.18f, 0.52f)), new(LeftLeg, new(0.16f, 0.52f)), new(ThighRight, new(0.18f, 0.52f)), new(RightLeg, new(0.16f, 0.52f)),
    ];
}

/// <summary>Temporary stand-in for the ragdoll's look until the limb model lands.</summary>
internal static class RagdollSprites
{
    public const float PixelsPerUnit = 200f;
}
