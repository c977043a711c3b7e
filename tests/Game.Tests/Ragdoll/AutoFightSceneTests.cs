using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Ragdoll;

/// <summary>The automatic fight in the real sandbox scene: its HUD button, and ragdolls that take loose guns and hurt each other.</summary>
public sealed class AutoFightSceneTests
{
    private static GameFixture StartSandbox()
    {
        var game = new GameFixture();
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, 0);
        game.Launch(1);
        game.Host.RunFrames(2);
        return game;
    }

    private static RagdollController SpawnRagdoll(float x) =>
        Runtime.Current.Templates.Instantiate(RagdollTemplate.Name, new Vector3(x, 0.5f, 0), Quaternion.Identity)!.GetComponent<RagdollController>()!;

    [Fact]
    public void TheFightButtonFlipsTheSwitchAndItsLookAndARagdollStartsWithoutWarnings()
    {
        using var log = new LogCapture();
        using var game = StartSandbox();
        var ragdoll = SpawnRagdoll(5);
        game.Host.RunFrames(5);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Returning null instance", StringComparison.Ordinal));

        var button = GameObject.Find("BtnAutoAttack")!.GetComponent<UISelectedButtton>()!;
        Assert.False(button.IsShownSelected);
        game.Click("BtnAutoAttack");
        Assert.True(AutoAttackManager.Instance!.IsActive);
        Assert.True(button.IsShownSelected);
        Assert.IsType<RagdollAttackState>(ragdoll.currentState);
        Assert.Single(game.Analytics.Named("Click_button"), e => e["Button_id"] == "BtnAutoAttack");

        game.Click("BtnAutoAttack");
        Assert.False(AutoAttackManager.Instance!.IsActive);
        Assert.False(button.IsShownSelected);
        Assert.IsType<RagdollSanboxState>(ragdoll.currentState);
    }
}
