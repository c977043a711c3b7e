using Engine;

namespace Game.Ragdoll;

public partial class BodyTextureHandle
{
    /// <summary>The limb's joint limits before it froze.</summary>
    [NoCopy] public JointAngleLimits2D lastLimit;

    /// <summary>The limb is frozen.</summary>
    [NoCopy] public bool iceBodyProcessing;

    [NoCopy] public GameObject? currentIceParticle;

    /// <summary>
    /// Freezes the limb, unless it is frozen already: a burn stops first, the ice effect is attached, the joint
    /// locks at its current angle, and every visible pixel turns an icy pale blue that keeps its light and dark.
    /// </summary>
    public void StartIce()
    {
        if (iceBodyProcessing) return;
        FireExit();
        iceBodyProcessing = true;
        currentIceParticle = AttachEffect(EffectTemplate(References?.iceBodyParticlePrefap, LimbEffectContent.Ice));
        if (Joint is { } joint)
        {
            lastLimit = joint.Limits;
            var angle = joint.JointAngle;
            joint.Limits = new JointAngleLimits2D(angle, angle);
        }
        Freeze();
    }

    /// <summary>Thaws the limb: the joint gets its limits back and the ice effect goes; the icy colours stay.</summary>
    public void IceExit()
    {
        if (!iceBodyProcessing) return;
        if (Joint is { } joint) joint.Limits = lastLimit;
        iceBodyProcessing = false;
        Destroy(currentIceParticle);
        currentIceParticle = null;
    }

    private void Freeze()
    {
        if (EnsureCopy()) Surface().Freeze();
    }
}
