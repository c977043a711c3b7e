using Engine;

namespace Game.Ragdoll;

/// <summary>A clothing set for one character kind: one sprite per limb kind; an empty sprite leaves that limb as it is.</summary>
public record struct ClothSpriteData
{
    public Sprite? sprt_head;
    public Sprite? sprt_upper_body;
    public Sprite? sprt_middle_body;
    public Sprite? sprt_lower_body;

    /// <summary>Upper arm, both sides.</summary>
    public Sprite? sprt_upper_hand;

    /// <summary>Lower arm, both sides.</summary>
    public Sprite? sprt_lower_hand;

    /// <summary>Upper leg, both sides.</summary>
    public Sprite? sprt_upper_foot;

    /// <summary>Lower leg, both sides.</summary>
    public Sprite? sprt_lower_foot;
}
