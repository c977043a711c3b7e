using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class RagdollController
{
    /// <summary>Seconds the pinning routine waits before pinning, and then how long it holds.</summary>
    public const float PinDelay = 0.3f, PinHold = 0.5f;

    /// <summary>Local position of a clothing item's head piece on the head.</summary>
    public static readonly Vector3 HeadAttachOffset = new(0, -0.35f, 0);

    /// <summary>Tints the sprite of every recorded limb that still exists.</summary>
    public void SetColor(Color color)
    {
        foreach (var child in childTransforms)
            if (child.GameObject && child.GameObject.TryGetComponent<SpriteRenderer>(out var sprite)) sprite.Color = color;
    }

    /// <summary>
    /// Scales and tints the whole character; with <paramref name="isHideCollider"/> the <see cref="testColliders"/>
    /// become triggers (once, until a call without it makes them solid again).
    /// </summary>
    public void SetScalePart(float valueScale, Color color, bool isHideCollider)
    {
        if (isHideCollider && !isHide)
        {
            SetTestCollidersTrigger(true);
            isHide = true;
        }
        else if (!isHideCollider)
        {
            SetTestCollidersTrigger(false);
            isHide = false;
        }
        foreach (var child in childTransforms)
        {
            if (!child.GameObject) continue;
            child.LocalScale = new Vector3(valueScale, valueScale, 1);
            if (child.GameObject.TryGetComponent<SpriteRenderer>(out var sprite)) sprite.Color = color;
        }
    }

    /// <summary>Sizes every recorded limb that can be edited to <paramref name="valueScale"/> cut to a whole percentage, keeping its joint, and tints it.</summary>
    public void SetScalePartTest(float valueScale, Color color)
    {
        foreach (var child in childTransforms)
        {
            if (!child.GameObject || !child.GameObject.TryGetComponent<Game.Tools.SelectableObject>(out var selectable)) continue;
            selectable.SetSize((int)valueScale);
            if (child.GameObject.TryGetComponent<SpriteRenderer>(out var sprite)) sprite.Color = color;
        }
    }

    /// <summary>Teleport: the root moves to the target and every limb lands on it at rest.</summary>
    public void ResetAllChild(Vector3 posTarget)
    {
        Transform.Position = posTarget;
        foreach (var child in Transform.Children)
            if (child.GameObject.TryGetComponent<Rigidbody2D>(out var body)) PlaceAtRest(body, posTarget);
    }

    /// <summary>Pins the character at a place: after a frame and 0.3 s every limb is held static there for 0.5 s.</summary>
    public IEnumerator WaitStatic(Vector3 posTarget)
    {
        Transform.Position = posTarget;
        yield return null;
        yield return new WaitForSeconds(PinDelay);
        SetChildBodyType(RigidbodyType2D.Static, posTarget);
        yield return new WaitForSeconds(PinHold);
        SetChildBodyType(RigidbodyType2D.Dynamic, null);
    }

    /// <summary>Arm joints of <see cref="handJoints"/> swing freely.</summary>
    public void FreeHand() => SetHandLimits(false);

    /// <summary>Arm joints of <see cref="handJoints"/> keep their angle limits again.</summary>
    public void LimitHand() => SetHandLimits(true);

    public void SetAngleHingeJoint(HingeJoint2D joint, float min, float max) => joint.Limits = new JointAngleLimits2D(min, max);

    public void BalanceAttack(Balance balance, float value) => balance.currentBalanceForce = value;

    public void SetDir(Vector2 vector) => dir = vector;

    /// <summary>The middle body's rigid body (<see cref="bodys"/>[1]), which the camera follows under direct control; none when it is gone.</summary>
    public Rigidbody2D? MiddleBody => bodys.Length > 1 && bodys[1] is var middle && middle.Exists() ? middle.GetComponent<Rigidbody2D>() : null;

    public bool LeftHandValid() => ArmValid(leftHands);

    public bool RightHandValid() => ArmValid(rightHands);

    public bool LeftLegValid() => AllExist(leftFoots);

    public bool RightLegValid() => AllExist(rightFoots);

    /// <summary>Every collider in the character's children.</summary>
    public List<Collider2D> GetCollider2Ds() => GetComponentsInChildren<Collider2D>();

    private void SetTestCollidersTrigger(bool trigger)
    {
        foreach (var collider in testColliders)
            if (collider) collider.IsTrigger = trigger;
    }

    private void SetHandLimits(bool useLimits)
    {
        foreach (var joint in handJoints)
            if (joint) joint.UseLimits = useLimits;
    }

    private void SetChildBodyType(RigidbodyType2D type, Vector3? place)
    {
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.TryGetComponent<Rigidbody2D>(out var body)) continue;
            body.BodyType = type;
            if (place is { } p) PlaceAtRest(body, p);
        }
    }

    private static void PlaceAtRest(Rigidbody2D body, Vector3 place)
    {
        body.Position = place.ToVector2();
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0;
    }

    private static bool ArmValid(HingeJoint2D?[]? arm) => arm is { Length: > 0 } && AllExist(arm);

    private static bool AllExist(HingeJoint2D?[]? joints)
    {
        if (joints == null) return true;
        foreach (var joint in joints)
            if (!joint) return false;
        return true;
    }
}
