/*
 * Follows a clothing item from first contact to its end: it may be refused and stay, dress the
 * ragdoll and vanish, or be used up without effect. The host and the standing ragdoll come from
 * the base class, and the constructor only adds the clothing templates. Most tests place the item
 * out of reach and call its trigger by hand through Touch, so the limb touched first is known.
 * Dressing happens within that call, while the item's removal is checked a frame later. Looks are
 * compared by the pixels of the limb's sprite.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

/// <summary>Clothing items on a standing ragdoll: which limbs they dress, when they refuse, and how they look afterwards.</summary>
public sealed class ClothingTests : StandingRagdollTest
{
    public ClothingTests()
    {
        ClothingContent.Register(host.Runtime);
    }

    /// <summary>
    /// By default the item appears 6 units to the side, away from the ragdoll, so it cannot dress
    /// it by accident before Touch. The frame that is run lets its components start.
    /// </summary>
    private ClothingAttachController Item(string name, float x = 6, float y = 0.3f)
    {
        var item = host.Runtime.Templates.Instantiate(name, new Vector3(x, y, 0), Quaternion.Identity)!;
        host.RunFrame();
        return item.GetComponent<ClothingAttachController>()!;
    }

    /// <summary>
    /// Calls the trigger handler directly with the limb's collider, so the result does not depend
    /// on where the item falls.
    /// </summary>
    private static void Touch(ClothingAttachController item, BodyPath limb) =>
        item.GetComponentInChildren<ClotherTriggerPath>()!.OnTriggerEnter2D(limb.GetComponent<Collider2D>()!);

    private static Color32[] Shown(BodyPath limb) => limb.GetComponent<SpriteRenderer>()!.Sprite!.Texture.GetPixels();

    [Fact]
    public void AnItemTouchingAHurtLimbStaysAndDressesThroughAnIntactOne()
    {
        var arm = ragdoll.Limb("leftHand");
        arm.ChangeState(new BodyPathHurtState());
        var suit = Item(ClothingContent.Police);

        Touch(suit, arm);
        host.RunFrame();
        // The refused item must survive, because the same one is used again on the intact chest
        // below.
        Assert.True(suit);
        Assert.False(ragdoll.clothApplied);

        Touch(suit, ragdoll.Limb("chest"));
        host.RunFrame();
        Assert.False(suit);
        Assert.True(ragdoll.clothApplied);
    }

    [Fact]
    public void AnItemDroppedOnADressedRagdollStaysInTheWorld()
    {
        Touch(Item(ClothingContent.Suit), ragdoll.Limb("chest"));
        var second = Item(ClothingContent.Police);

        Touch(second, ragdoll.Limb("head"));
        host.RunFrame();

        Assert.True(second);
        // Besides still existing, the item must not be marked as used, or it could not dress
        // another ragdoll later.
        Assert.False(second.uesed);
    }

    [Fact]
    public void DressingARagdollWithACutArmLeavesThatArmAndChangesEveryIntactLimb()
    {
        var arm = ragdoll.Limb("leftHand");
        arm.ChangeState(new BodyPathCutedState());
        host.RunFrame();
        // The arm's look is taken after the cut has had a frame to show, so later differences
        // could only come from the clothes.
        var armBefore = Shown(arm);
        var chestTexture = ragdoll.Limb("chest").GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        var suit = Item(ClothingContent.Police);
        var sprites = suit.spriteDatas[0];

        Touch(suit, ragdoll.Limb("chest"));

        Assert.Equal(armBefore, Shown(arm));
        Assert.Equal(sprites.sprt_lower_hand!.Texture.GetPixels(), Shown(ragdoll.Limb("rightHand")));
        Assert.Equal(sprites.sprt_head!.Texture.GetPixels(), Shown(ragdoll.Limb("head")));
        Assert.Equal(sprites.sprt_upper_body!.Texture.GetPixels(), Shown(ragdoll.Limb("chest")));
        Assert.Equal(sprites.sprt_lower_foot!.Texture.GetPixels(), Shown(ragdoll.Limb("leftLeg")));
        var dressed = ragdoll.Limb("chest").GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        // The clothes replace the pixels but keep the limb's texture size.
        Assert.Equal((chestTexture.Width, chestTexture.Height), (dressed.Width, dressed.Height));
    }

    [Fact]
    public void WoundsAfterDressingShowOnTheClothesAndLeaveTheItemsSpritesAlone()
    {
        var suit = Item(ClothingContent.Police);
        var shared = suit.spriteDatas[0].sprt_upper_body!;
        // The item's own pixels are copied before dressing, as the reference for both checks after
        // the wound.
        var asset = shared.Texture.GetPixels();
        var chest = ragdoll.Limb("chest");
        Touch(suit, chest);

        chest.AddBloodToBody(chest.Transform.Position, 2);

        Assert.NotEqual(asset, Shown(chest));
        Assert.Equal(asset, shared.Texture.GetPixels());
        // The chest must draw on a texture of its own; painting blood on the item's texture would
        // stain other limbs dressed from the same sprite.
        Assert.NotSame(shared.Texture, chest.GetComponent<SpriteRenderer>()!.Sprite!.Texture);
    }

    /// <summary>
    /// Two ways to have nothing to wear: kind 7 has no entry in the item's list, and kind 0 has one
    /// that has been emptied. Both use the item up and leave the ragdoll free for other clothes.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void AnItemWithoutSpritesForTheRagdollsKindIsUsedUpAndLeavesItUndressed(int characterIndex, bool emptyEntry)
    {
        var suit = Item(ClothingContent.Police);
        if (emptyEntry) suit.spriteDatas[0] = default;
        ragdoll.CharacterIndex = characterIndex;
        var chest = ragdoll.Limb("chest");
        var before = Shown(chest);

        Touch(suit, chest);
        host.RunFrame();

        Assert.True(suit.uesed);
        Assert.False(suit);
        Assert.False(ragdoll.clothApplied);
        Assert.Equal(before, Shown(chest));
    }

    [Fact]
    public void TheProtectiveSuitKeepsGasAndAcidAway()
    {
        // Touching the head dresses the ragdoll just as the chest does, and this item also sets
        // isProtect.
        Touch(Item(ClothingContent.Biohazard), ragdoll.Limb("head"));

        Assert.True(ragdoll.clothApplied);
        Assert.True(ragdoll.isProtect);
    }

    [Fact]
    public void AnItemDroppedOntoARagdollDressesIt()
    {
        // Here physics does the work: the item starts above the ragdoll and has 120 frames, or two
        // seconds, to fall onto it.
        var suit = Item(ClothingContent.Suit, 0, 2.6f);

        Assert.True(host.RunUntil(() => ragdoll.clothApplied, 120));
        host.RunFrame();
        Assert.False(suit);
    }
}
