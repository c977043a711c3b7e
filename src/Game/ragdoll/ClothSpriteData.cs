using Engine;

namespace Game.Ragdoll;

/// <summary>The sprites of one clothing item for one kind of character; an empty sprite leaves that limb as it is. Arms and legs use one sprite for both sides.</summary>
public class ClothSpriteData
{
    public Sprite? sprt_head;
    public Sprite? sprt_upper_body;
    public Sprite? sprt_middle_body;
    public Sprite? sprt_lower_body;
    public Sprite? sprt_upper_hand;
    public Sprite? sprt_lower_hand;
    public Sprite? sprt_upper_foot;
    public Sprite? sprt_lower_foot;
}
