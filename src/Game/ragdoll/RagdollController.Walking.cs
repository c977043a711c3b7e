using System.Numerics;
using Engine;

namespace Game.Ragdoll;

public partial class RagdollController
{
    /// <summary>A step pushes a foot with strength × this × frame time.</summary>
    public const float StepForceScale = 500f;

    /// <summary>Extra upward push of a hop, drawn per foot as a whole number in this range.</summary>
    public const int JumpExtraMin = 700, JumpExtraMax = 1199;

    /// <summary>Largest sideways share of a hop's push, drawn per foot in -0.5..0.5.</summary>
    public const float JumpSideways = 0.5f;

    /// <summary>Balance force of an arm swung under direct control, right swing and left swing.</summary>
    public const float SwingForceRight = 1e10f, SwingForceLeft = 1e9f;

    /// <summary>The automatic walk: a hop every <see cref="jumpDuration"/> and one foot pushed per frame, feet taking turns every <see cref="moveStep"/>.</summary>
    private void Walk(float dt)
    {
        if (moveLeft || moveRight)
        {
            jumpDelta += dt;
            if (jumpDelta > jumpDuration)
            {
                jumpDelta = 0;
                Jump();
            }
        }
        if (moveLeft) Step(-1, force * StepForceScale * dt, leftFootWhenChanged: true);
        if (moveRight) Step(1, force * StepForceScale * dt, leftFootWhenChanged: true);
    }

    /// <summary>A hop: each valid leg's foot gets an upward push with a little sideways share.</summary>
    public void Jump()
    {
        jumping = true;
        if (LeftLegValid()) HopFoot(leftFoot);
        if (RightLegValid()) HopFoot(rightFoot);
        jumping = false;
    }

    public void ControllMoveLeft() => Step(-1, value * StepForceScale * force * Time.DeltaTime, leftFootWhenChanged: false);

    public void ControllMoveRight() => Step(1, value * StepForceScale * force * Time.DeltaTime, leftFootWhenChanged: false);

    public void ControllJump() => Jump();

    /// <summary>Under direct control: swings the left arm up hard and lets the right hang, taking turns with the step timer.</summary>
    public void ControllAttackRight() => SwingArms(leftHands, LeftHandValid(), rightHands, RightHandValid(), SwingForceRight);

    /// <summary>The mirror of <see cref="ControllAttackRight"/> on the right arm, a tenth as strong.</summary>
    public void ControllAttackLeft() => SwingArms(rightHands, RightHandValid(), leftHands, LeftHandValid(), SwingForceLeft);

    /// <summary>Both valid arms hang free again.</summary>
    public void HandDefault()
    {
        if (RightHandValid()) SetArmForce(rightHands, 0);
        if (LeftHandValid()) SetArmForce(leftHands, 0);
    }

    /// <summary>
    /// One frame of stepping towards <paramref name="side"/> (-1 left, +1 right). When the step timer reaches
    /// <see cref="moveStep"/> the feet swap and nothing is pushed; otherwise one foot is pushed while its leg is valid.
    /// </summary>
    private void Step(int side, float push, bool leftFootWhenChanged)
    {
        if (!AdvanceStepTimer()) return;
        var left = changeFoot == leftFootWhenChanged;
        if (left ? !LeftLegValid() : !RightLegValid()) return;
        var foot = left ? leftFoot : rightFoot;
        if (foot.Exists()) foot.AddForce(new Vector2(side * push, 0));
    }

    /// <summary>Advances the shared step timer; false in the frame in which the feet swap.</summary>
    private bool AdvanceStepTimer()
    {
        delta += Time.DeltaTime;
        if (delta < moveStep) return true;
        changeFoot = !changeFoot;
        delta = 0;
        return false;
    }

    private void HopFoot(Rigidbody2D? foot)
    {
        var random = Runtime.Current.Random;
        var up = jumpForcce + random.Range(JumpExtraMin, JumpExtraMax);
        var side = random.Range(-JumpSideways, JumpSideways);
        if (foot.Exists()) foot.AddForce(new Vector2(side * up, up));
    }

    private void SwingArms(HingeJoint2D?[] swung, bool swungValid, HingeJoint2D?[] other, bool otherValid, float swingForce)
    {
        if (!AdvanceStepTimer()) return;
        if (!changeFoot)
        {
            if (swungValid) SetArmForce(swung, swingForce);
            if (otherValid) SetArmForce(other, 0);
        }
        else if (swungValid)
        {
            SetArmForce(swung, 0);
        }
    }

    private static void SetArmForce(HingeJoint2D?[] arm, float value)
    {
        foreach (var joint in arm)
            if (joint.Exists() && joint.TryGetComponent<Balance>(out var balance)) balance.currentBalanceForce = value;
    }
}
