/*
 * Checks that the persistent services are set up once and take their consent debug values from the
 * settings. The first test loads the start scene, leaves it and loads it again, comparing the
 * service instances before and after; the second reads the values straight after setup, without
 * running a frame.
 */
using Engine;
using Game.Services;

namespace Game.Tests.Services;

public sealed class ServicesSetupTests
{
    [Fact]
    public void TheFirstServicesSurviveSceneLoadsAndARebuiltStartSceneAddsNoSecondSet()
    {
        using var f = new ServicesFixture(new() { [ServiceSettings.Online] = false });
        // The services are added on each load of this scene, so the second load really does
        // attempt a second set.
        f.Host.Runtime.Scenes.Register(SceneDefinition.Simple(0, "StartScene", _ => f.AddPersistentServices()));
        f.Host.Runtime.Scenes.Register(SceneDefinition.Simple(1, "SampleScene", _ => { }));
        f.Host.Runtime.Scenes.LoadImmediately(0);
        f.Host.RunFrame();
        // Holds the instances themselves, so the later comparison fails if any of the four was
        // replaced.
        var kept = (UMP.Instance, ShowUMP.Instance, GoogleFirebase.instance, AppflyerEventSender.Instance);

        f.Host.Runtime.Scenes.LoadScene(1);
        f.Host.RunFrames(2);
        f.Host.Runtime.Scenes.LoadScene(0);
        f.Host.RunFrames(2);

        Assert.Equal(kept, (UMP.Instance, ShowUMP.Instance, GoogleFirebase.instance, AppflyerEventSender.Instance));
        Assert.Single(EngineObject.FindObjectsByType<UMP>());
        Assert.Single(EngineObject.FindObjectsByType<GoogleFirebase>());
        // The module record is written once although the start scene was built twice, so the
        // rejected set did not register again.
        Assert.Single(f.Records(JsonLinesAttribution.FileName), r => r.TryGetProperty("ad_revenue_module", out _));
    }

    [Fact]
    public void TheConsentDebugSettingsComeFromTheSettings()
    {
        using var f = new ServicesFixture(new()
        {
            [ServiceSettings.ConsentDebugGeography] = "NotEEA",
            [ServiceSettings.ConsentTestDeviceIds] = new[] { "TEST-A", "TEST-B" },
        });

        f.AddPersistentServices();

        Assert.Equal(DebugGeography.NotEEA, UMP.Instance!.debugGeography);
        Assert.Equal(["TEST-A", "TEST-B"], UMP.Instance.testDeviceIds);
    }
}
