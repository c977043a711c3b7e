/*
 * Checks the live count kept per item name and the analytics events sent when an item appears or
 * goes away. Both tests create the GoogleFirebase object before the item, then end the item's life
 * and read the shared count dictionary and the recorded events.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Services;
using Game.Shell;
using Game.Tests.Services;

namespace Game.Tests.Items;

public sealed class ItemLifeTests
{
    [Fact]
    public void AGunCountsItselfWhileItLivesAndReportsItsWholeSecondsOfUse()
    {
        using var f = new ServicesFixture();
        new GameObject(nameof(GoogleFirebase)).AddComponent<GoogleFirebase>();
        f.Host.Runtime.Clock.Set(new DateTime(2025, 5, 1, 12, 0, 0));
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        f.Host.RunFrame();
        Assert.Equal(1, ItemBarController.ItemCountDict[nameof(Pistol)]);

        // The use time is cut to whole seconds, not rounded: 9.7 reports as 9, with room for the
        // few frames around it.
        f.Host.Runtime.Clock.Advance(TimeSpan.FromSeconds(9.7));
        EngineObject.Destroy(gun.GameObject);
        // The count and the removal event are read only after a frame has let the destruction take
        // effect.
        f.Host.RunFrame();

        Assert.Equal(0, ItemBarController.ItemCountDict[nameof(Pistol)]);
        Assert.Contains("Item_spawn_Pistol", f.EventNames());
        Assert.Equal(9, f.Event("Item_remove_Pistol").GetProperty("params").GetProperty("used_time").GetInt32());
    }

    [Fact]
    public void AnExplosiveCountsItselfInAndOutButReportsNoLifetime()
    {
        using var f = new ServicesFixture();
        new GameObject(nameof(GoogleFirebase)).AddComponent<GoogleFirebase>();
        ItemsContent.Register(f.Host.Runtime);
        // High up and without gravity, the rocket meets nothing, so it has to end by itself within
        // the five seconds below.
        var rocket = f.Host.Runtime.Templates.Instantiate(ItemsContent.Rocket, new Vector3(0, 50, 0), Quaternion.Identity)!;
        rocket.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        f.Host.RunFrame();
        Assert.Equal(1, ItemBarController.ItemCountDict[ItemsContent.Rocket]);

        f.Host.RunSeconds(5);

        Assert.False(rocket);
        Assert.Equal(0, ItemBarController.ItemCountDict[ItemsContent.Rocket]);
        Assert.Contains("Item_spawn_Rocket", f.EventNames());
        Assert.DoesNotContain("Item_remove_Rocket", f.EventNames());
    }
}
