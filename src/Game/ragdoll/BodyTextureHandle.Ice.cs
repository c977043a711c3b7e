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

    /// <summary>The icy shade of a pixel: its mean channel, min(mean / 255, 1) × 255 rounded to the nearest (ties to even).</summary>
    internal static byte IceShade(Color32 pixel)
    {
        var mean = (pixel.R + pixel.G + pixel.B) / 3f / 255f;
        Color32 shade = new Color(MathF.Min(mean, 1f), 1, 1);
        return shade.R;
    }

    /// <summary>Every pixel whose alpha is above 0 becomes (shade, 255, 255, 255).</summary>
    private void Freeze()
    {
        if (!EnsureCopy()) return;
        var texture = _image!.Texture;
        var pixels = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            if (pixels[i].A > 0) pixels[i] = new Color32(IceShade(pixels[i]), 255, 255, 255);
        texture.MarkDirty(0, 0, texture.Width, texture.Height);
    }
}
