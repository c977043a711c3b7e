using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Services;

namespace Game.Ragdoll;

/// <summary>
/// A clothing item of the item bar: one sprite set per character kind (indexed by
/// <see cref="RagdollController.CharacterIndex"/>), an optional head piece, and whether the right upper leg is
/// mirrored. It dresses the first undressed ragdoll one of its trigger parts finds, once, and goes; its spawn and
/// lifetime are reported to analytics.
/// </summary>
public class ClothingAttachController : LogEventMonoBehivour
{
    public ClothSpriteData[] spriteDatas = [];

    /// <summary>The item has dressed a ragdoll.</summary>
    public bool uesed;

    public bool flipUpperLeg;

    /// <summary>An extra piece (a helmet or hood) put on the head when dressed; may be empty.</summary>
    public GameObject? headAttach;

    /// <summary>Dresses <paramref name="target"/> and removes the item; nothing when used already or the target is gone or dressed.</summary>
    public virtual void Apply(RagdollController? target) => TryDress(target);

    /// <summary>
    /// Dresses the target and removes the item; false when the item is used, or the target gone or dressed. A target
    /// of a kind the item has no sprites for stays undressed, and the item is used up all the same.
    /// </summary>
    protected bool TryDress([NotNullWhen(true)] RagdollController? target)
    {
        if (uesed || !target.Exists() || target.clothApplied) return false;
        uesed = true;
        target.ApplyCloth(this);
        Destroy(GameObject);
        return true;
    }
}
