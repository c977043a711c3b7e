/*
 * Covers what the selection editor does to one object: size, flip, gravity, colour, angle, health,
 * material, outline and shooting settings. Limbs, items, melee weapons and guns share the
 * SelectableObject interface but answer parts of it differently, so several tests run one call
 * over more than one class. OnSelected matters to the order of calls, since it fixes the health
 * that percentages refer to and makes the outline. Objects get a frame to run before they are
 * used.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class SelectableObjectTests : IDisposable
{
    private readonly ItemsScene scene = new();

    private HeadlessHost Host => scene.Host;

    public void Dispose() => scene.Dispose();

    /// <summary>A limb on a hinge to a fixed parent, its anchor 0.5 to the right of its centre.</summary>
    private (SelectableObject Limb, HingeJoint2D Joint) HingedLimb()
    {
        // The static parent stands at the limb's anchor, x 0.5, so the hinge is at rest until the
        // limb is resized.
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(0.5f, 0, 0);
        var parentBody = parent.AddComponent<Rigidbody2D>();
        parentBody.BodyType = RigidbodyType2D.Static;
        var limb = EditScene.Selectable<SelectableObject>(Vector2.Zero, "Arm");
        var joint = limb.GameObject.AddComponent<HingeJoint2D>();
        joint.ConnectedBody = parentBody;
        joint.Anchor = new Vector2(0.5f, 0);
        Host.RunFrame();
        return (limb, joint);
    }

    /// <summary>Where the joint's own end lies relative to the limb's centre, in the limb's unturned frame.</summary>
    private static Vector2 AnchorOffset(SelectableObject limb, HingeJoint2D joint)
    {
        // TransformPoint applies the limb's scale, so an anchor of 0.5 gives 1 at 200 percent.
        // Taking away the position leaves the offset from the centre.
        var world = limb.Transform.TransformPoint(joint.Anchor.ToVector3());
        return (world - limb.Transform.Position).ToVector2();
    }

    [Fact]
    public void ResizingALimbScalesItAndPutsItsJointAtTheScaledAnchorAndBack()
    {
        var (limb, joint) = HingedLimb();

        limb.SetSize(200);
        Assert.Equal(new Vector3(2, 2, 1), limb.Transform.LocalScale);
        Assert.Equal(200, limb.GetSize());
        Assert.Equal(1f, AnchorOffset(limb, joint).X, 4);

        // Percentages refer to the first scale and do not compound: 150 after 200 is 1.5 times the
        // start, not 3 times. That is why 100 brings the first anchor back.
        limb.SetSize(150);
        Assert.Equal(150, limb.GetSize());
        limb.SetSize(100);
        Assert.Equal(new Vector2(0.5f, 0), AnchorOffset(limb, joint));
    }

    [Fact]
    public void AResizedLimbStaysJoinedAtItsNewEnd()
    {
        var (limb, _) = HingedLimb();
        limb.SetSize(200);
        Host.RunSeconds(1);
        // The hinge pulls the limb's scaled end (1 unit from its centre) onto the parent's end at x 0.5.
        Assert.Equal(-0.5f, limb.Transform.Position.X, 2);
    }

    [Fact]
    public void FlippingTwiceGivesBackTheScaleItHad()
    {
        var thing = EditScene.Selectable<ItemObject>(Vector2.Zero);
        Host.RunFrame();
        thing.SetSize(150);
        // A flip negates X alone and must keep the size already set, hence the 150 percent before
        // it.
        thing.Flip();
        Assert.Equal(new Vector3(-1.5f, 1.5f, 1), thing.Transform.LocalScale);
        thing.Flip();
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), thing.Transform.LocalScale);
    }

    [Fact]
    public void AnItemSpreadsGravityColourAndAngleOverItsBodiesAndSprites()
    {
        var item = EditScene.TwoBodyItem(Vector2.Zero);
        Host.RunFrame();
        var bodies = item.GetComponentsInChildren<Rigidbody2D>();
        Assert.Equal(2, bodies.Count);

        item.SetGravity(0);
        item.SetColor(Color.Red);
        item.SetRatation(30);

        Assert.All(bodies, b => Assert.Equal(0, b.GravityScale));
        Assert.Equal(0, item.GetGravity());
        Assert.All(item.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(Color.Red, s.Color));
        Assert.Equal(Color.Red, item.GetColor());
        // The angle, unlike gravity and colour, goes to the first body alone, and the second stays
        // at 0.
        Assert.Equal(30, bodies[0].Rotation, 3);
        Assert.Equal(0, bodies[1].Rotation, 3);
    }

    [Fact]
    public void HealthIsAPercentageOfTheHealthAtSelectionCutToAWholeNumber()
    {
        var ragdoll = RagdollScene.Spawn();
        Host.RunFrame();
        var arm = ragdoll.Limb(RagdollLimbs.LeftArm);
        var selectable = arm.GetComponent<SelectableObject>()!;

        arm.currentState.curentHealth = 25;
        // Selecting records 25 as the full 100 percent, so 50 percent is 12.5, cut to 12.
        selectable.OnSelected();
        selectable.SetHealth(50);
        Assert.Equal(12, arm.currentState.curentHealth);

        arm.currentState.curentHealth = 80;
        selectable.OnSelected();
        selectable.SetHealth(200);
        Assert.Equal(160, arm.currentState.curentHealth);
        // Selecting again takes the present 160 as the new full value, so 100 percent now means
        // 160 and no longer 80.
        selectable.OnUnSelected();
        selectable.OnSelected();
        selectable.SetHealth(100);
        Assert.Equal(160, arm.currentState.curentHealth);
        selectable.SetHealth(50);
        // Reset goes back to the value at the last selection, undoing the 50 percent just set.
        selectable.ResetHealth();
        Assert.Equal(160, arm.currentState.curentHealth);
    }

    [Fact]
    public void ALimbsMaterialIsSetAndResetWhileOtherKindsAlwaysReadHuman()
    {
        var ragdoll = RagdollScene.Spawn();
        var others = new SelectableObject[] { EditScene.TwoBodyItem(new Vector2(5, 0)), EditScene.Blade(new Vector2(7, 0)), EditScene.Gun(new Vector2(9, 0)) };
        Host.RunFrame();
        var limb = ragdoll.Limb(RagdollLimbs.Head).GetComponent<SelectableObject>()!;

        limb.SetBodyMaterial(body_material.steal);
        Assert.Equal(body_material.steal, limb.GetBodyMaterial());
        limb.ResetMaterial();
        Assert.Equal(body_material.human, limb.GetBodyMaterial());

        foreach (var o in others)
        {
            // The call is accepted without an exception, but the material read back does not
            // change.
            o.SetBodyMaterial(body_material.rubble);
            Assert.Equal(body_material.human, o.GetBodyMaterial());
        }
    }

    [Theory]
    [InlineData(typeof(SelectableObject), 66, 34)]
    [InlineData(typeof(RangedWeaponeObject), 66, 34)]
    [InlineData(typeof(ItemObject), 74, 42)]
    public void TheOutlineIsAFrameOutsideTheSpritesTexture(Type kind, int width, int height)
    {
        var go = new GameObject("Thing");
        go.AddComponent<SpriteRenderer>().Sprite = EditScene.BlankSprite(64, 32, pixelsPerUnit: 72);
        // The class is known only at run time, so the instance is made from its Type and then
        // added.
        var selectable = go.AddComponent((SelectableObject)Activator.CreateInstance(kind)!);
        Host.RunFrame();

        selectable.OnSelected();

        var outline = selectable.selectedVisible!;
        Assert.Equal("Thing_outline", outline.Name);
        Assert.Same(go.Transform, outline.Transform.Parent);
        var texture = outline.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // The corner and the middle of the right edge are coloured while (1, 1) and the centre are
        // clear, so this is a hollow frame 1 pixel wide.
        Assert.Equal(SelectionOutline.DefaultColor, (Color)texture.GetPixel(0, 0), new ColorTolerance());
        Assert.Equal(SelectionOutline.DefaultColor, (Color)texture.GetPixel(width - 1, height / 2), new ColorTolerance());
        Assert.Equal(0, texture.GetPixel(1, 1).A);
        Assert.Equal(0, texture.GetPixel(width / 2, height / 2).A);

        selectable.OnUnSelected();
        Assert.False(outline.ActiveSelf);
        // The outline is hidden and shown again, not rebuilt: the single child at the end proves
        // that no second one was added.
        selectable.OnSelected();
        Assert.True(outline.ActiveSelf);
        Assert.Single(go.Transform.Children);
    }

    [Fact]
    public void FineSpritesGetAFrameThickEnoughToShowOnTheScreen()
    {
        // More pixels to a unit make each pixel smaller on the screen, so the line goes from 1
        // pixel at 72 to 4 at 200.
        Assert.Equal(1, SelectionOutline.Thickness(72));
        Assert.Equal(4, SelectionOutline.Thickness(200));
        var frame = SelectionOutline.Frame(20, 20, 1, 4, Color.Red, "frame");
        // With a thickness of 4, columns 0 to 3 are opaque and column 4 is the first clear one.
        Assert.Equal(255, frame.GetPixel(3, 10).A);
        Assert.Equal(0, frame.GetPixel(4, 10).A);
    }

    [Fact]
    public void AMeleeWeaponOutlinesEachSpriteLinedUpWithItsPivot()
    {
        var blade = EditScene.Blade(Vector2.Zero);
        Host.RunFrame();

        blade.OnSelected();

        Assert.Equal(2, blade.selectedVisibles.Count);
        var edgeOutline = blade.selectedVisibles[1].GetComponent<SpriteRenderer>()!.Sprite!;
        // An outline with another pivot than its sprite would be drawn shifted against it.
        Assert.Equal(new Vector2(0.5f, 0), edgeOutline.Pivot);
        Assert.Equal((12, 82), (edgeOutline.Texture.Width, edgeOutline.Texture.Height));
        Assert.Equal("Edge", blade.selectedVisibles[1].Transform.Parent!.GameObject.Name);
        blade.OnUnSelected();
        Assert.All(blade.selectedVisibles, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void WithoutASpriteThereIsNoOutlineAndSelectionStillWorks()
    {
        // The object has a body but no sprite and no limb, so each call below must cope with
        // nothing to outline and no limb health to scale.
        var go = new GameObject("Bare");
        go.AddComponent<Rigidbody2D>();
        var selectable = go.AddComponent<SelectableObject>();
        Host.RunFrame();

        selectable.OnSelected();
        selectable.SetHealth(50);
        selectable.OnUnSelected();

        Assert.Null(selectable.selectedVisible);
        Assert.Equal(body_material.human, selectable.GetBodyMaterial());
        Assert.Equal(1, selectable.currentHealth);
    }

    /// <summary>
    /// Method names, looked up by reflection, so renaming one of these methods means changing its
    /// string here too.
    /// </summary>
    public static TheoryData<string> ShootingOperations => ["SetShootDuration", "SetBulletSpeed", "SetBulletSize", "SetSpinSpeed", "GetBulletFireRate", "GetBulletSpeed", "GetBulletSize"];

    [Theory]
    [MemberData(nameof(ShootingOperations))]
    public void LimbsItemsAndMeleeWeaponsReportShootingSettingsAsNotImplemented(string operation)
    {
        var kinds = new SelectableObject[] { EditScene.Selectable<SelectableObject>(Vector2.Zero), EditScene.TwoBodyItem(new Vector2(3, 0)), EditScene.Blade(new Vector2(6, 0)) };
        Host.RunFrame();
        foreach (var o in kinds)
        {
            var method = o.GetType().GetMethod(operation)!;
            // The getters take no argument and the setters take one number, so the argument list
            // follows the parameter count.
            var args = method.GetParameters().Length == 0 ? [] : new object[] { 50f };
            // Invoke wraps what the method throws in a TargetInvocationException, so the real
            // exception is the inner one.
            var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => method.Invoke(o, args));
            Assert.IsType<NotImplementedException>(e.InnerException);
        }
    }

    [Fact]
    public void AGunKeepsEachShootingPercentageAsAMultiplierAndIgnoresSpin()
    {
        var gun = EditScene.Gun(Vector2.Zero);
        Host.RunFrame();

        // Percentages are stored divided by 100, so 200, 50 and 150 read back as 2, 0.5 and 1.5.
        // The spin call must simply not throw, unlike on the other classes.
        gun.SetShootDuration(200);
        gun.SetBulletSpeed(50);
        gun.SetBulletSize(150);
        gun.SetSpinSpeed(10);

        Assert.Equal((2f, 0.5f, 1.5f), (gun.GetBulletFireRate(), gun.GetBulletSpeed(), gun.GetBulletSize()));
        Assert.Same(gun, gun.GetSelectedType());
    }
}

/// <summary>Compares colours channel by channel to one part in 255.</summary>
internal sealed class ColorTolerance : IEqualityComparer<Color>
{
    /// <summary>
    /// One step of 255 is about 0.0039 and two are about 0.0078, so the limit of 0.005 lets a
    /// channel differ by one step but not by two.
    /// </summary>
    public bool Equals(Color a, Color b) =>
        Math.Abs(a.R - b.R) < 0.005f && Math.Abs(a.G - b.G) < 0.005f && Math.Abs(a.B - b.B) < 0.005f && Math.Abs(a.A - b.A) < 0.005f;

    /// <summary>
    /// Colours that count as equal may differ slightly, so a hash of their channels could separate
    /// them. One constant keeps equal colours on equal hashes.
    /// </summary>
    public int GetHashCode(Color c) => 0;
}
