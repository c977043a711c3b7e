/*
 * Drives edit mode through the game's own sandbox scene, using touches and named buttons instead
 * of calling the panel's code, with a few direct calls where an editor is operated. Each test
 * spawns or resets something, clicks `BtnStop` to freeze physics, taps a world position to select,
 * then works an editor and checks the engine objects themselves. xUnit builds a new instance per
 * test, so each one gets its own `SandboxScene` and disposes it afterwards. The edit flag and the
 * panel instance are static, so they are read only after a click and a frame have brought them up
 * to date.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>Edit mode in the game's own sandbox scene, driven by touches and the panel's buttons.</summary>
public sealed class EditModeSandboxTests : IDisposable
{
    private readonly SandboxScene sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ATappedArmResizedTo200PercentGrowsItsSpriteColliderAndJointAndStaysJoinedAfterwards()
    {
        var air = sandbox.OpenAir;
        var ragdoll = RagdollScene.Spawn(air.X, air.Y);
        sandbox.Host.RunFrames(2);
        sandbox.Game.Click("BtnStop");
        sandbox.Host.RunFrame();
        Assert.True(PropertiesPanelController.propertieActive);

        var arm = ragdoll.Limb(RagdollLimbs.LeftArm);
        var joint = arm.GetComponent<HingeJoint2D>()!;
        var sprite = arm.GetComponent<SpriteRenderer>()!;
        var collider = arm.GetComponent<Collider2D>()!;
        // These sizes and the world-space anchor offset must be taken before the resize, because
        // the later checks compare against them. They are axis-aligned, so doubling holds only if
        // the arm keeps its angle, which is why the angle is recorded too.
        var (spriteSize, colliderSize) = (sprite.Bounds.Size, collider.Bounds.Size);
        var anchor = AnchorOffset(arm, joint);
        var angle = arm.Transform.Angle2D;
        sandbox.Tap(arm.Transform.Position.ToVector2());
        var panel = PropertiesPanelController.Instance!;
        Assert.Equal([arm.GetComponent<SelectableObject>()!], panel.currentSelectedObjects);
        Assert.Equal(SelectionKind.Limbs, SelectionKinds.Of(panel.currentSelectedObjects));

        sandbox.Game.Click("BtnSize");
        var editor = EditScene.Editor<ResizePropertiesController>(panel.scalePanel);
        editor.scaleInput!.Content = "200";
        editor.ValueChanged();
        sandbox.Host.RunFrame();

        Assert.Equal(new Vector3(2, 2, 1), arm.Transform.LocalScale);
        Assert.Equal(angle, arm.Transform.Angle2D, 3);
        AssertDoubled(spriteSize, sprite.Bounds.Size);
        AssertDoubled(colliderSize, collider.Bounds.Size);
        // The hinge anchor is measured from the arm's centre in world space, so it has to move out
        // with the scale. Were it left behind, the arm would hang from a point inside itself.
        AssertDoubled(anchor, AnchorOffset(arm, joint));
        // The world is frozen, yet queries see the grown arm.
        var beyondOldEnd = arm.Transform.TransformPoint(new Vector3(0, -0.2f, 0)).ToVector2();
        // At scale 2 this local point lies twice as far from the arm's origin as at scale 1.
        // Finding the collider there proves that its physics shape was rebuilt without waiting for
        // a step.
        Assert.Contains(collider, Physics2D.OverlapBoxAll(beyondOldEnd, new Vector2(0.01f), 0));

        // Done leaves the editor and the second `BtnStop` click leaves edit mode. Only then do
        // steps run, and a badly scaled joint would need them to pull the arm away.
        sandbox.Game.Click("BtnDone");
        sandbox.Game.Click("BtnStop");
        sandbox.Host.RunSeconds(1);
        var ownEnd = arm.Transform.TransformPoint(joint.Anchor.ToVector3()).ToVector2();
        var parentEnd = joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor.ToVector3()).ToVector2();
        Assert.True(Vector2.Distance(ownEnd, parentEnd) < 0.05f, $"the arm came apart: {ownEnd} against {parentEnd}");
    }

    private static Vector2 AnchorOffset(BodyPath limb, HingeJoint2D joint) =>
        (limb.Transform.TransformPoint(joint.Anchor.ToVector3()) - limb.Transform.Position).ToVector2();

    /// <summary>Twice as big, to within the physics shapes' thin skin.</summary>
    private static void AssertDoubled(Vector2 before, Vector2 after)
    {
        // The margin is absolute, not relative: a width of 0.2 must come out between 0.375 and
        // 0.425.
        Assert.InRange(after.X, before.X * 2 - 0.025f, before.X * 2 + 0.025f);
        Assert.InRange(after.Y, before.Y * 2 - 0.025f, before.Y * 2 + 0.025f);
    }

    [Fact]
    public void ResettingTheSandboxInEditModeStartsItAgainRunningWithNoModeOn()
    {
        sandbox.Game.Click("BtnStop");
        sandbox.Host.RunFrame();
        Assert.True(Physics2D.IsHeld);

        sandbox.Game.Click("Reset");
        Assert.True(sandbox.Game.RunUntilSettled());

        Assert.False(Physics2D.IsHeld);
        Assert.False(PropertiesPanelController.propertieActive);
        Assert.True(GameObject.Find("BtnStop")!.ActiveInHierarchy);
    }

    [Fact]
    public void ASwordFromTheBarIsEditedAsAMeleeWeaponWithAnOutlinePerSprite()
    {
        var sword = sandbox.SpawnFromBar(Game.Items.MeleeContent.Sword, sandbox.OpenAir)!;
        sandbox.Host.RunFrames(2);
        // Counted before the tap, so nothing that selection adds can enter the number. Renderers
        // without a sprite are left out, since one outline is expected per visible sprite.
        var sprites = sword.GetComponentsInChildren<SpriteRenderer>().Count(s => s.Sprite != null);
        sandbox.Game.Click("BtnStop");
        sandbox.Host.RunFrame();

        sandbox.Tap(sword.Transform.Position.ToVector2());

        var panel = PropertiesPanelController.Instance!;
        var selected = Assert.IsType<MeleeWeaponeObject>(Assert.Single(panel.currentSelectedObjects));
        Assert.Equal(SelectionKind.MeleeWeapons, SelectionKinds.Of(panel.currentSelectedObjects));
        Assert.Equal(sprites, selected.selectedVisibles.Count);
        Assert.False(panel.healthButton!.GameObject.ActiveSelf);
        panel.Gravity();
        // Assigning the slider's value is enough to apply it, with no separate confirmation. Zero
        // must reach each body under the sword, not just the root's.
        EditScene.Editor<GravityPropertiesController>(panel.gravityPanel).valueSlider!.Value = 0;
        Assert.All(sword.GetComponentsInChildren<Rigidbody2D>(), b => Assert.Equal(0, b.GravityScale));
    }
}
