using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The frog: while it has no target it watches the circle of <see cref="radius"/> round <see cref="point"/> for a pair
/// of limbs of one ragdoll, still on their hinges: arms, then hands, legs, thighs, and last the upper body and the head.
/// A found pair goes to the two tongues (<see cref="tests"/>: 0 the right limb, 1 the left); after the fifth pair it
/// forgets the ragdoll. A limb outside any ragdoll never becomes a target.
/// </summary>
public class FrogCtrl : Component, IUpdatable
{
    /// <summary>Pairs looked for.</summary>
    public const int Pairs = 5;

    public Transform? point;
    public float radius = 1f;
    public GameObject? objRight;
    public GameObject? objLeft;

    public List<string> dataLeft = [RagdollLimbs.LeftArm, RagdollLimbs.LeftHand, RagdollLimbs.LeftLeg, RagdollLimbs.ThighLeft, RagdollLimbs.Head];
    public List<string> dataRight = [RagdollLimbs.RightArm, RagdollLimbs.RightHand, RagdollLimbs.RightLeg, RagdollLimbs.ThighRight, RagdollLimbs.UpperBody];

    /// <summary>The pair looked for, 0 to 4.</summary>
    public int count;

    public FrogItem[] tests = [];

    /// <summary>A pair has been handed to the tongues.</summary>
    public bool isFoundTarget;

    /// <summary>The ragdoll being eaten, or null.</summary>
    public RagdollController? ragdoll;

    public int layerMask = Physics2D.DefaultRaycastLayers;

    [NoCopy] private readonly List<Collider2D> inReach = [];

    public void Update()
    {
        if (isFoundTarget || !IsCharacter()) return;
        if (tests.Length > 1 && objRight.Exists() && objLeft.Exists())
        {
            tests[0].ResetData(objRight.Transform);
            tests[1].ResetData(objLeft.Transform);
        }
    }

    /// <summary>The search: true once both limbs of the current pair are chosen and one more qualifying limb is in the circle.</summary>
    public bool IsCharacter()
    {
        foreach (var collider in GetObjectsInRadius(point?.Position.ToVector2() ?? Transform.Position.ToVector2(), radius))
        {
            var limb = collider.GameObject;
            if (!limb.TryGetComponent<BodyPath>(out _) || limb.GetComponent<HingeJoint2D>() is not { Enabled: true }) continue;
            var owner = limb.Transform.Parent?.GameObject.GetComponent<RagdollController>();
            if (ragdoll == null && (dataLeft.Contains(limb.Name) || dataRight.Contains(limb.Name)))
            {
                count = 0;
                ragdoll = owner;
            }
            if (objRight.Exists() && objLeft.Exists())
            {
                isFoundTarget = true;
                count++;
                return true;
            }
            if (count == Pairs)
            {
                count = 0;
                ragdoll = null;
            }
            if (ragdoll == null || owner != ragdoll) continue;
            if (limb.Name == dataRight[count]) objRight = limb;
            else if (limb.Name == dataLeft[count]) objLeft = limb;
        }
        return false;
    }

    /// <summary>Every collider overlapping the circle on <see cref="layerMask"/>; the list is reused.</summary>
    public List<Collider2D> GetObjectsInRadius(System.Numerics.Vector2 center, float r)
    {
        Physics2D.OverlapCircle(center, r, inReach, layerMask);
        return inReach;
    }

    /// <summary>The search runs again.</summary>
    public void ResetObj()
    {
        isFoundTarget = false;
        objRight = null;
        objLeft = null;
    }
}
