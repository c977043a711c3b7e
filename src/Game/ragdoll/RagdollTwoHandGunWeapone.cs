using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// A set-up fixture: when it starts it attaches itself to <see cref="debugRadoll"/>, its grips pinned to that
/// character's hands and the first hand drawn on the sorting layer above the weapon's. It neither swings nor fires,
/// and a fighting state has no updater for it.
/// </summary>
public class RagdollTwoHandGunWeapone : RagdollWeapone
{
    /// <summary>Where the grips meet the hands, in hand space: first hand, second hand.</summary>
    public static readonly Vector2 FirstPointAnchor = new(-0.1f, 0), SecondPointAnchor = new(0.1f, 0);

    [NoCopy] public DistanceJoint2D? firstPoint;

    [NoCopy] public DistanceJoint2D? SecondPoint;

    public Transform? firstGrab;

    public Transform? secondGrab;

    /// <summary>The character to arm.</summary>
    public RagdollController? debugRadoll;

    protected override void Start()
    {
        if (debugRadoll.Exists()) ApplyToRagdoll(debugRadoll);
    }

    public override void ApplyToRagdoll(RagdollController targetController)
    {
        base.ApplyToRagdoll(targetController);
        var layer = (GetComponent<SpriteRenderer>()?.SortingLayer ?? 0) + 1;
        if (targetController.firstHand) firstPoint = Grip(firstGrab, targetController.firstHand!, FirstPointAnchor, layer);
        if (targetController.secondHand) SecondPoint = Grip(secondGrab, targetController.secondHand!, SecondPointAnchor, layer);
    }

    private DistanceJoint2D Grip(Transform? grab, Rigidbody2D hand, Vector2 anchor, int layer)
    {
        var sprite = hand.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingLayer = layer;
        return WeaponArm.Join(this, grab, hand, anchor);
    }
}
