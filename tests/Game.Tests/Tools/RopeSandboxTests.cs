using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The rope tool in the game's own sandbox scene, through its HUD button, its panel and a finger.</summary>
public sealed class RopeSandboxTests : IDisposable
{
    private readonly SandboxScene sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>Chooses <paramref name="kind"/> on the panel and drags a held finger from one world point to another.</summary>
    private void Draw(RopeType kind, Vector2 from, Vector2 to)
    {
        sandbox.Game.Click("Btn" + kind);
        var finger = sandbox.Touches.Down(sandbox.Screen(from));
        sandbox.Host.RunFrames(15);
        sandbox.Touches.Move(finger, sandbox.Screen(to));
        sandbox.Host.RunFrames(5);
        sandbox.Touches.Up(finger);
        sandbox.Host.RunFrame();
    }

    [Fact]
    public void EveryKindHangsARagdollFromAPinAndTheRopesHoldThroughThreeSeconds()
    {
        sandbox.Game.Click("BtnRope");
        var air = sandbox.OpenAir;
        var kinds = RopeToolBuilder.Offered;
        for (var i = 0; i < kinds.Length; i++)
        {
            var ragdoll = RagdollScene.Spawn(air.X - 3 + 2 * i, air.Y - 2);
            sandbox.Host.RunSeconds(0.5f);
            var head = ragdoll.Limb(RagdollLimbs.Head).Transform.Position.ToVector2();
            Draw(kinds[i], head, head + new Vector2(0, 1));
        }

        sandbox.Host.RunSeconds(3);

        Assert.Equal(kinds.Length, RopeScene.Count<Rope>());
        Assert.Equal(kinds.Length, RopeScene.Count<DragablePin>());
        Assert.Equal(kinds.Length, UIController.Instance!.currentCharacter.Count);
    }

    /// <summary>Edit mode (the stop button) and build mode (the build button) each switch the rope tool off.</summary>
    [Theory]
    [InlineData("BtnStop")]
    [InlineData("BtnBuild")]
    public void EditAndBuildModeCloseThePanelClearTheKindAndHideTheRopeButton(string modeButton)
    {
        sandbox.Game.Click("BtnRope");
        sandbox.Game.Click("BtnSteel");
        var tool = RopeController.Instance!;
        Assert.True(tool.isShowing);

        sandbox.Game.Click(modeButton);
        sandbox.Host.RunFrame();

        Assert.False(RopeController.isSelected);
        Assert.False(tool.ropePanel!.ActiveSelf);
        Assert.False(tool.ropeSelectedButton!.GameObject.ActiveSelf);
    }
}
