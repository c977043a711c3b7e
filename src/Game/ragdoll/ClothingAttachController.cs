using Engine;

namespace Game.Ragdoll;

/// <summary>A clothing item: one sprite set per character kind (indexed by <see cref="RagdollController.CharacterIndex"/>), an optional head piece, and whether the right upper leg is mirrored.</summary>
public class ClothingAttachController : Component
{
    public ClothSpriteData[] spriteDatas = [];

    public bool flipUpperLeg;

    public GameObject? headAttach;
}
