/*
 * Plays the whole fight through the user's route: items come from the spawn bar and the fight is
 * switched by clicking its HUD button. A click changes the state of ragdolls already in the scene,
 * which then look for loose weapons, take them and use the updater that fits. Because movement is
 * left to physics, the tests wait with RunUntil under a frame limit and assert its result, so a
 * fight that stalls fails with a message and does not hang.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

/// <summary>The automatic fight in the real sandbox scene: its HUD button, and ragdolls that take loose guns and hurt each other.</summary>
public sealed class AutoFightSceneTests
{
    private static RagdollController SpawnRagdoll(SandboxScene sandbox, float dx) =>
        sandbox.SpawnFromBar(RagdollTemplate.Name, sandbox.OpenAir + new Vector2(dx, 0))!.GetComponent<RagdollController>()!;

    [Fact]
    public void TheFightButtonFlipsTheSwitchAndItsLookAndARagdollStartsWithoutWarnings()
    {
        using var sandbox = new SandboxScene();
        // Capture starts before the ragdoll is spawned so that warnings from its start-up and
        // first five frames are caught.
        using var log = new LogCapture();
        var ragdoll = SpawnRagdoll(sandbox, 0);
        sandbox.Host.RunFrames(5);
        Assert.Empty(log.Problems);

        var button = GameObject.Find("BtnAutoAttack")!.GetComponent<UISelectedButtton>()!;
        Assert.False(button.IsShownSelected);
        sandbox.Game.Click("BtnAutoAttack");
        Assert.True(AutoAttackManager.Instance!.IsActive);
        Assert.True(button.IsShownSelected);
        Assert.IsType<RagdollAttackState>(ragdoll.currentState);
        // Checked between the two clicks, when exactly one event for the button can have been
        // sent.
        Assert.Single(sandbox.Game.Analytics.Named("Click_button"), e => e["Button_id"] == "BtnAutoAttack");

        sandbox.Game.Click("BtnAutoAttack");
        Assert.False(AutoAttackManager.Instance!.IsActive);
        Assert.False(button.IsShownSelected);
        Assert.IsType<RagdollSanboxState>(ragdoll.currentState);
    }

    [Fact]
    public void WithTheFightOnOneRagdollTakesTheLoosePistolAndShootsTheOther()
    {
        using var sandbox = new SandboxScene();
        // The pistol lies at -4, the first ragdoll at -1 and the other at 5. At 3 units against 9,
        // the first one is expected to get there.
        var pistol = sandbox.SpawnFromBar(ItemsContent.Pistol, sandbox.OpenAir + new Vector2(-4, 0))!.GetComponent<RagdollRangedSingleHand>()!;
        var armed = SpawnRagdoll(sandbox, -1);
        var other = SpawnRagdoll(sandbox, 5);
        // A second to land before health is read, so that damage from the drop is not mistaken for
        // a shot.
        sandbox.Host.RunSeconds(1);
        var healthBefore = TotalHealth(other);

        sandbox.Game.Click("BtnAutoAttack");
        Assert.True(sandbox.Host.RunUntil(() => pistol.hasPicked, 60 * 15), "nobody took the pistol");
        Assert.Same(armed, pistol.currentController);
        Assert.IsType<RangedSingleHandUpdater>(Assert.IsType<RagdollAttackState>(armed.currentState).attackUpdater);
        Assert.True(sandbox.Host.RunUntil(() => TotalHealth(other) < healthBefore, 60 * 20), "the other ragdoll was never hurt");

        // Turning the fight off must also take the weapon out of the ragdoll's hand, on both sides
        // of the link.
        sandbox.Game.Click("BtnAutoAttack");
        Assert.False(pistol.hasPicked);
        Assert.Null(armed.currentWeapone);
    }

    [Theory]
    [InlineData(MeleeContent.Sword, typeof(SingleHandUpdater))]
    [InlineData(MeleeContent.Chainsaw, typeof(DuakHandUpdater))]
    public void WithTheFightOnOneRagdollTakesTheLooseBladeAndCutsTheOther(string blade, Type updater)
    {
        using var sandbox = new SandboxScene();
        var weapon = sandbox.SpawnFromBar(blade, sandbox.OpenAir + new Vector2(-4, 0))!.GetComponent<RagdollWeapone>()!;
        var armed = SpawnRagdoll(sandbox, -1);
        // The other ragdoll is 7 units from the blade and the first only 3, so it is clear who
        // should take it.
        var other = SpawnRagdoll(sandbox, 3);
        sandbox.Host.RunSeconds(1);
        var healthBefore = TotalHealth(other);
        var armedBefore = TotalHealth(armed);

        sandbox.Game.Click("BtnAutoAttack");
        Assert.True(sandbox.Host.RunUntil(() => weapon.hasPicked, 60 * 15), "nobody took the blade");
        Assert.Same(armed, weapon.currentController);
        // Walking up to a blade and picking it up must not cut the one who takes it, so its health
        // is compared at the moment of pick-up.
        Assert.Equal(armedBefore, TotalHealth(armed));
        Assert.IsType(updater, Assert.IsType<RagdollAttackState>(armed.currentState).attackUpdater);
        Assert.True(sandbox.Host.RunUntil(() => TotalHealth(other) < healthBefore, 60 * 20), "the other ragdoll was never cut");
    }

    /// <summary>The health of every limb still there, summed over its state.</summary>
    private static int TotalHealth(RagdollController ragdoll) =>
        ragdoll.GetComponentsInChildren<BodyPath>().Sum(limb => limb.currentState.curentHealth);
}
