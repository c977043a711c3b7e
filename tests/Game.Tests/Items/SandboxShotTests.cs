using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Items;

public sealed class SandboxShotTests
{
    [Fact]
    public void A_pistol_spawned_from_the_item_bar_and_tapped_shoots_the_limb_in_front_of_it()
    {
        using var scene = new ShellScene();
        ItemsContent.Register(Runtime.Current);
        var entry = ItemCatalog.InCategory(itemCategories.Firearrms).Find(e => e.TemplateName == ItemsContent.Pistol)!;
        var (_, limb) = ItemsScene.Limb(new Vector2(3, 0.5f));
        scene.Bar.SetCurrentSelectedItem(ItemCatalog.ToItem(entry));
        ShellScene.Wait(200);

        scene.Tap(new Vector2(-2, 0));
        var pistol = Assert.Single(EngineObject.FindObjectsByType<Pistol>());
        Assert.Equal(ItemsContent.Pistol, pistol.Name);
        Assert.Equal(1, ItemBarController.ItemCountDict[ItemsContent.Pistol]);
        scene.Tap(pistol.rigid!.Position);
        scene.Host.RunSeconds(0.3f);

        var (source, _) = Assert.Single(limb.Hits);
        Assert.IsType<Bullet>(source);
        Assert.Same(pistol.Transform, ((Bullet)source!).parent);
    }
}
