/*
 * Plays the whole route from a locked item to its use: a tap on the entry opens a rewarded ad, the
 * game's time stands still, the reward selects the entry and a further tap spawns the item. It
 * drives the full game through simulated touches and a clock set by hand, so the steps depend on
 * their order and on the frames run between them.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Items;
using Game.Services;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Services;

public sealed class RewardedUnlockFlowTests : IDisposable
{
    private readonly GameFixture game = new(online: true, settings: new()
    {
        [ServiceSettings.ConsentDebugGeography] = "Disabled",
        [AdsSettings.RewardSeconds] = 1f,
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void TappingALockedEntryPlaysARewardedAdThatPausesTheGameThenTheEntryIsSelectedAndATapSpawnsIt()
    {
        var touches = FakeTouches.Install();
        var clock = game.Host.Runtime.Clock;
        clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        game.Launch(1);
        // The ad has to be loaded before the tap; without one the request would be refused and
        // nothing would open.
        Assert.True(game.Host.RunUntil(() => AdsController.instance!._rewardedAd != null, 800));
        game.Click("Firearrms");
        game.Host.RunFrame();

        Tap(touches, new Vector2(554, 136));
        var ad = ((LocalMobileAds)ServicePlatform.Current.Ads).ShownAd;
        Assert.Equal(AdFormat.Rewarded, ad?.Format);
        var played = InitData.time;
        // Half of the one-second reward time: the ad is still running, so game time must not have
        // moved and no item may be selected.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(played, InitData.time);
        Assert.Null(ItemBarController.Instance!.slectedItem.itemPrefap);

        // Brings the total to 1.2 seconds, past the reward mark, so the entry is selected while
        // the ad is still open.
        game.Host.RunSeconds(0.7f);
        Assert.Equal("Machine gun", ItemBarController.Instance.slectedItem.name);
        GameObject.Find("AdClose")!.GetComponent<Button>()!.Click();
        game.Host.RunFrames(2);
        clock.Advance(TimeSpan.FromSeconds(1));
        Tap(touches, new Vector2(640, 400));

        Assert.Single(EngineObject.FindObjectsByType<SpawnedItem>(), s => s.Name == ItemsContent.MachineGun);
        Assert.Contains(game.Host.Runtime.Data.ReadText(JsonLinesAttribution.FileName)!.Split('\n'), l => l.Contains("\"ad_revenue\"", StringComparison.Ordinal));
    }

    private void Tap(FakeTouches touches, Vector2 screen)
    {
        var finger = touches.Down(screen);
        // Frames run between press and release so that the game sees them as separate touch
        // states.
        game.Host.RunFrames(2);
        touches.Up(finger);
        game.Host.RunFrames(2);
    }
}
