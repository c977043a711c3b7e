using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The pull's projectile: the first time it passes through a ragdoll it puts <see cref="target"/> (the marker) on the
/// aimed ragdoll <see cref="nearlest"/>, whichever ragdoll it touched, and blinks out for 2 s.
/// </summary>
public class BulletTItanChainSaw : Component, ITriggerHandler
{
    /// <summary>Seconds the projectile stays hidden after it marks.</summary>
    public const float HiddenSeconds = 2f;

    /// <summary>The marker template.</summary>
    public GameObject? target;

    /// <summary>The marker made; at most one.</summary>
    [NoCopy] public GameObject? objInstance;

    /// <summary>The aimed ragdoll.</summary>
    [NoCopy] public RagdollController? nearlest;

    public void SetCharacter(RagdollController character) => nearlest = character;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (objInstance != null || !target.Exists() || other.GetComponentInParent<RagdollController>() == null) return;
        if (!nearlest.Exists() || TitanTargets.AimBody(nearlest) is not { } aim) return;
        objInstance = Instantiate(target, aim.Position.ToVector3(), Quaternion.Identity, aim.Transform);
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        var sprite = GetComponentInChildren<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
        yield return new WaitForSeconds(HiddenSeconds);
        if (sprite != null) sprite.Enabled = true;
    }
}
