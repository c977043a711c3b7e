/*
 * Starts the complete game through GameFixture and checks two native ads where its scenes place
 * them. Each test sets a consent geography, launches a scene, finds the ad's object by name and
 * steps the host until the awaited state appears or the time limit passes. The first follows the
 * start screen's card from the open consent panel to a drawn ad, the second follows the position
 * of the sandbox's logo ad.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;
using Game.Shell;
using Game.Testing;
using Game.Tools;

namespace Game.Tests.Services;

/// <summary>The native ads where the game places them: the start screen's card and the sandbox HUD's logo ad.</summary>
public sealed class NativeAdsInScenesTests
{
    [Fact]
    public void TheStartScreensCardWaitsForTheConsentAnswerAndThenShowsAnAd()
    {
        using var game = new GameFixture(online: true, settings: new() { [ServiceSettings.ConsentDebugGeography] = "EEA" });
        game.Launch();
        var card = GameObject.Find("NativeCard")!.GetComponent<AdmobNativeAd>()!;
        var panel = UMP.Instance!.consentPanel!;
        Assert.True(game.Host.RunUntil(() => panel.IsShown, 300));
        // The card's content is hidden before an ad arrives, so a check at once would prove
        // little; five seconds with the panel open give a premature load time to show.
        game.Host.RunSeconds(5);
        Assert.False(card._content!.ActiveSelf);
        Assert.Equal(AdState.NotAvailable, RequestOpenNativeAd.Instance!.NativeAdState);

        panel.agreeButton!.Click();

        Assert.True(game.Host.RunUntil(() => card._content.ActiveSelf, 300));
        Assert.Equal(card.nativeAd!.Headline, card.adHeadline!.Content);
    }

    [Fact]
    public void TheSandboxShowsTheLogoAdUnderTheHomeButtonAndLeavingEditModePutsItBackThere()
    {
        using var game = new GameFixture(online: true, settings: new() { [ServiceSettings.ConsentDebugGeography] = "Disabled" });
        game.Launch(GameConst.gamePlaySceneIndex);
        var logo = GameObject.Find("NativeLogo")!;
        var view = logo.GetComponent<LogoNative>()!;
        Assert.True(game.Host.RunUntil(() => view._content!.ActiveSelf, 300));
        var rect = logo.GetComponent<RectTransform>()!;
        Assert.Equal(NativeAdsLayout.LogoY, rect.AnchoredPosition.Y);

        // Moving the logo off its place first means the final comparison can pass only if leaving
        // edit mode positions it again.
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0);
        var panel = PropertiesPanelController.Instance!;
        panel.StopClicked();
        panel.StopClicked();
        game.Host.RunSeconds(0.2f);

        Assert.Equal(new Vector2(NativeAdsLayout.LogoX, NativeAdsLayout.LogoY), rect.AnchoredPosition);
    }
}
