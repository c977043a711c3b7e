using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Builds one clothing item: a small folded bundle (a body with a solid box, so it lands and can be grabbed) whose
/// slightly larger trigger part dresses the ragdoll it touches, with the outfit's sprites for the ragdoll character.
/// </summary>
internal static class ClothingTemplate
{
    /// <summary>Edge of the folded bundle, world units.</summary>
    public const float BundleSize = 0.5f;

    /// <summary>How far the trigger part reaches past the bundle on each side, world units.</summary>
    public const float TriggerMargin = 0.08f;

    /// <summary>Mass of the bundle, kilograms.</summary>
    public const float Mass = 0.4f;

    private const int FoldedPixels = 64;

    public static GameObject Build<TController>(string templateName, Outfit outfit) where TController : ClothingAttachController, new()
    {
        var root = new GameObject(templateName);
        root.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(ClothSprites.Folded(outfit, FoldedPixels), FoldedPixels / BundleSize);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(BundleSize, BundleSize * 0.7f);
        root.AddComponent<Rigidbody2D>().Mass = Mass;
        var controller = root.AddComponent<TController>();
        controller.spriteDatas = [ClothSprites.Paint(outfit, RagdollFit, RagdollSprites.PixelsPerUnit)];
        var trigger = new GameObject("dress trigger", root.Transform);
        var zone = trigger.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(BundleSize + 2 * TriggerMargin, BundleSize * 0.7f + 2 * TriggerMargin);
        zone.IsTrigger = true;
        trigger.AddComponent<ClotherTriggerPath>().controller = controller;
        return root;
    }

    /// <summary>The limb sizes of the ragdoll character (character kind 0).</summary>
    internal static ClothingFit RagdollFit => new(
        SizeOf(RagdollLimbs.Head),
        SizeOf(RagdollLimbs.Chest),
        SizeOf(RagdollLimbs.UpperBody),
        SizeOf(RagdollLimbs.LowerBody),
        SizeOf(RagdollLimbs.LeftArm),
        SizeOf(RagdollLimbs.LeftHand),
        SizeOf(RagdollLimbs.ThighLeft),
        SizeOf(RagdollLimbs.LeftLeg));

    private static Vector2 SizeOf(string limb) => Array.Find(RagdollLimbs.All, l => l.Name == limb).Size;
}
