/*
 * Launches the game with a fixed clock and taps the screen through fake touches, to check that the
 * ragdoll is offered as a character, lands upright and is limited to five. The constructor
 * registers the ragdoll content and stores the map choice before launching, then gives the scene
 * 0.3 s to start. Tests find the catalogue entry by template name and read the outcome from the
 * HUD.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Ragdoll;

public sealed class RagdollSpawnTests : IDisposable
{
    private readonly GameFixture game = new();

    public RagdollSpawnTests()
    {
        Runtime.Current.Clock.Set(new DateTime(2024, 5, 1, 12, 0, 0));
        RagdollContent.Register(game.Host.Runtime);
        PlayerPrefs.SetInt(MapChoice.CURRENT_MAP_SELECTED, 1);
        game.Launch(1);
        game.Host.RunSeconds(0.3f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCharacterCategoryOffersTheRagdoll()
    {
        // Single fails both when the ragdoll is missing and when it is listed twice.
        var entry = Assert.Single(ItemCatalog.InCategory(itemCategories.Character), e => e.TemplateName == RagdollTemplate.Name);
        Assert.NotNull(ItemCatalog.ToItem(entry).itemPrefap!.GetComponent<RagdollController>());
    }

    [Fact]
    public void TapsSpawnStandingRagdollsUpToFiveAndTheHudCountsThem()
    {
        var bar = ItemBarController.Instance!;
        var entry = ItemCatalog.InCategory(itemCategories.Character).Single(e => e.TemplateName == RagdollTemplate.Name);
        var touches = FakeTouches.Install();
        var cam = Camera.Main!;
        bar.SetCurrentSelectedItem(ItemCatalog.ToItem(entry));
        // Six taps for five places, so the last must add nothing. They land 2 units apart, from x
        // = -5 to x = 5 around the camera.
        for (var i = 0; i < 6; i++)
        {
            Runtime.Current.Clock.Advance(TimeSpan.FromSeconds(1));
            var at = cam.Transform.Position + new Vector3(-5 + 2 * i, 1, 0);
            var finger = touches.Down(cam.WorldToScreenPoint(at));
            game.Host.RunFrames(2);
            touches.Up(finger);
            game.Host.RunSeconds(0.4f);
        }
        game.Host.RunSeconds(3);

        var hud = UIController.Instance!;
        Assert.Equal(5, hud.currentCharacter.Count);
        Assert.Equal("Character: 5/5", hud.characterCountText!.Content);
        foreach (var ragdoll in hud.currentCharacter)
            Assert.True(ragdoll.ragdollHead!.Transform.Position.Y > ragdoll.Limb("leftLeg").Transform.Position.Y + 1.5f);
    }
}
