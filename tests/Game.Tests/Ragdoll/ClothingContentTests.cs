/*
 * Checks the registered clothing against what the item bar and the ragdoll need from it. Both
 * tests register the content on a fresh host and then read it back, one through the item catalogue
 * and the other straight from the templates.
 */
using Engine.Testing;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

public sealed class ClothingContentTests
{
    [Fact]
    public void EveryClothingItemIsOnTheBarWithItsTemplateAndIcon()
    {
        using var host = new HeadlessHost();
        ClothingContent.Register(host.Runtime);

        var entries = ItemCatalog.InCategory(itemCategories.Clothings);

        // The comparison covers order as well as content, so adding or reordering clothing means
        // changing this list.
        Assert.Equal([ClothingContent.Suit, ClothingContent.Police, ClothingContent.Biohazard], entries.ConvertAll(e => e.TemplateName));
        foreach (var entry in entries)
        {
            var item = ItemCatalog.ToItem(entry);
            Assert.Equal(entry.TemplateName, item.itemPrefap!.Name);
            Assert.Equal(ItemCatalog.IconSize, item.itemSprite!.Texture.Width);
        }
    }

    [Fact]
    public void EveryItemHasASpriteForEverySlotOfTheRagdollAndTheSuitLeavesTheHeadBare()
    {
        using var host = new HeadlessHost();
        ClothingContent.Register(host.Runtime);

        foreach (var name in new[] { ClothingContent.Suit, ClothingContent.Police, ClothingContent.Biohazard })
        {
            var set = host.Runtime.Templates.Get(name)!.GetComponent<ClothingAttachController>()!.spriteDatas[0];
            // The head sprite must be missing for the suit and present for the other two; the
            // slots below must be filled for all three.
            Assert.Equal(name != ClothingContent.Suit, set.sprt_head != null);
            Assert.All([set.sprt_upper_body, set.sprt_middle_body, set.sprt_lower_body, set.sprt_upper_hand, set.sprt_lower_hand, set.sprt_upper_foot, set.sprt_lower_foot],
                sprite => Assert.NotNull(sprite));
        }
        // IsType wants the exact class, so a plain ClothingAttachController on this template would
        // fail.
        Assert.IsType<ClothingBiohazard>(host.Runtime.Templates.Get(ClothingContent.Biohazard)!.GetComponent<ClothingAttachController>());
    }
}
