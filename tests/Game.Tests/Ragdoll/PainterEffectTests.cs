/*
 * Runs the painter's burn, acid and ice on a single limb and checks their three visible results:
 * recoloured pixels, an effect object under the limb and the state of its hinge. The constructor
 * hangs the limb from a static anchor and registers marked effect prototypes. HotBody, TakeAxit
 * and StartIce paint at once, and the later passes come as the host advances time. FireExit and
 * IceExit end an effect, and starting one effect can end or block another.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

/// <summary>Burning, acid and ice on one painted limb hung by a hinge from a static anchor.</summary>
public sealed class PainterEffectTests : IDisposable
{
    /// <summary>
    /// Declared before the limb because field initialisers run in textual order, and building the
    /// limb creates game objects.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly PaintedLimb limb = new(new Vector2(0, 5));
    private readonly HingeJoint2D joint;
    private readonly GameReferences references;

    public PainterEffectTests()
    {
        var anchor = new GameObject("anchor");
        anchor.Transform.Position = new Vector3(0, 6, 0);
        var anchorBody = anchor.AddComponent<Rigidbody2D>();
        anchorBody.BodyType = RigidbodyType2D.Static;
        limb.Object.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        limb.Object.AddComponent<Rigidbody2D>();
        joint = limb.Object.AddComponent<HingeJoint2D>();
        joint.ConnectedBody = anchorBody;
        // The limb's centre is at y 5, so a local anchor of (0, 1) lies at y 6, on the anchor
        // object's centre.
        joint.Anchor = new Vector2(0, 1);
        // The range is open, so that the ice test can tell a locked hinge from a free one and see
        // these values return.
        joint.Limits = new JointAngleLimits2D(-40, 40);
        joint.UseLimits = true;
        limb.Object.AddComponent<BodyPath>();
        references = new GameObject("references").AddComponent<GameReferences>();
        references.fireParticlePrefap = Effect("fire");
        references.axitBodyParticlePrefap = Effect("acid");
        references.iceBodyParticlePrefap = Effect("ice");
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The mark lets EffectsOnLimb find a copy under the limb, and the name tells which effect it
    /// is.
    /// </summary>
    private static GameObject Effect(string name) =>
        Runtime.Current.Templates.BuildPrototype(() => new GameObject(name).AddComponent<EffectMark>().GameObject);

    private int EffectsOnLimb(string name)
    {
        var n = 0;
        foreach (var mark in limb.Object.GetComponentsInChildren<EffectMark>())
            if (mark.Name == name) n++;
        return n;
    }

    /// <summary>
    /// A fresh limb has 16 opaque columns of 20 pixels, so 320.
    /// </summary>
    private int Visible => limb.Count(p => p.A != 0);

    /// <summary>
    /// The palette is converted to Color32 before comparing, as the pixels are stored in that form;
    /// the match is exact.
    /// </summary>
    private int InColours(Color[] colours) => limb.Count(p => Array.Exists(colours, c => (Color32)c == p));

    [Fact]
    public void ABurnScattersFireColoursOverTheLimbOnlyAndBreaksTheJointAfterItsTenPasses()
    {
        var visible = Visible;
        limb.Painter.HotBody();

        var first = InColours(limb.Painter.fireColors);
        // Of 320 visible pixels, 106 to 213 must have changed: the scatter is random, so a range
        // is checked.
        Assert.InRange(first, visible / 3, visible * 2 / 3);
        // An unchanged count shows that the fire neither colours transparent pixels nor erases
        // opaque ones.
        Assert.Equal(visible, Visible);
        Assert.Equal(1, EffectsOnLimb("fire"));
        Assert.True(limb.Painter.isFiring);

        host.RunSeconds(44);
        Assert.True(joint);
        Assert.Equal(visible, Visible);
        Assert.True(InColours(limb.Painter.fireColors) > visible * 0.95);

        host.RunSeconds(6.5f);
        Assert.False(joint);
        host.RunSeconds(5);
        // The passes have ended, yet isFiring stays true until the fire is put out.
        Assert.True(limb.Painter.hotProcess!.IsDone);
        Assert.True(limb.Painter.isFiring);

        limb.Painter.HotBody();
        limb.Painter.TakeAxit();
        Assert.False(limb.Painter.isAxiting);
    }

    [Fact]
    public void APutOutBurnKeepsItsScorchAndTheLimbCanBurnAgain()
    {
        limb.Painter.HotBody();
        var scorched = limb.Shown.GetPixels();

        limb.Painter.FireExit();
        host.RunFrame();

        Assert.False(limb.Painter.isFiring);
        Assert.Equal(0, EffectsOnLimb("fire"));
        Assert.Equal(scorched, limb.Shown.GetPixels());
        // Sixty seconds is longer than a full burn needs to break the hinge, so a surviving joint
        // proves that the passes stopped.
        host.RunSeconds(60);
        Assert.True(joint);

        limb.Painter.HotBody();
        Assert.True(limb.Painter.isFiring);
        Assert.Equal(1, EffectsOnLimb("fire"));
    }

    [Fact]
    public void IceTurnsEveryVisiblePixelPaleBlueAndLocksTheJointUntilItThaws()
    {
        var transparent = limb.Count(p => p.A == 0);
        limb.Painter.StartIce();

        // The opaque pixels share one grey, so a single shade, held in the red channel, fits all
        // 320 of them.
        var shade = LimbSurface.IceShade(PaintedLimb.Grey);
        Assert.Equal(limb.Count(_ => true) - transparent, limb.Count(p => p == new Color32(shade, 255, 255, 255)));
        Assert.Equal(transparent, limb.Count(p => p.A == 0));
        // Equal limits leave the hinge no angle to turn through.
        Assert.Equal(joint.Limits.Min, joint.Limits.Max);
        Assert.Equal(1, EffectsOnLimb("ice"));

        limb.Painter.IceExit();
        host.RunFrame();

        Assert.Equal(new JointAngleLimits2D(-40, 40), joint.Limits);
        Assert.Equal(0, EffectsOnLimb("ice"));
        // Thawing frees the hinge but does not restore the colours.
        Assert.Equal(new Color32(shade, 255, 255, 255), limb.Shown.GetPixel(10, 10));
    }

    [Fact]
    public void AFrozenLimbSetAlightThawsWaitsASecondAndThenBurns()
    {
        limb.Painter.StartIce();
        var frozen = limb.Shown.GetPixels();

        limb.Painter.HotBody();
        Assert.False(limb.Painter.iceBodyProcessing);
        // The ice ends at once, but the first scorch waits a second: nothing at 0.9 s, changed
        // pixels at 1.1 s.
        host.RunSeconds(0.9f);
        Assert.Equal(frozen, limb.Shown.GetPixels());

        host.RunSeconds(0.2f);
        Assert.NotEqual(frozen, limb.Shown.GetPixels());
    }

    [Fact]
    public void FreezingABurningLimbPutsTheFireOut()
    {
        limb.Painter.HotBody();
        limb.Painter.StartIce();
        // The effect object is gone only after a frame, so the count is taken after one.
        host.RunFrame();

        Assert.False(limb.Painter.isFiring);
        Assert.Equal(0, EffectsOnLimb("fire"));
        Assert.True(limb.Painter.iceBodyProcessing);
    }

    [Fact]
    public void AcidEatsAtTheLimbAndBreaksTheJointAfterItsSixthPass()
    {
        var visible = Visible;
        limb.Painter.TakeAxit();

        Assert.InRange(InColours(limb.Painter.axitColor), visible / 3, visible * 2 / 3);
        Assert.Equal(1, EffectsOnLimb("acid"));
        // The two waits bracket the break between 24.9 s and 25.2 s.
        host.RunSeconds(24.9f);
        Assert.True(joint);
        host.RunSeconds(0.3f);
        Assert.False(joint);
        Assert.Equal(visible, Visible);

        limb.Painter.TakeAxit();
        Assert.Equal(1, EffectsOnLimb("acid"));
    }

    [Fact]
    public void ABurnStopsRunningAcidForGood()
    {
        limb.Painter.TakeAxit();
        limb.Painter.HotBody();
        host.RunFrame();

        Assert.Null(limb.Painter.axitProcessing);
        Assert.Equal(0, EffectsOnLimb("acid"));
        // Putting the fire out does not make the limb open to acid again.
        limb.Painter.FireExit();
        limb.Painter.TakeAxit();
        Assert.Null(limb.Painter.axitProcessing);
    }

    [Fact]
    public void ABurnAfterFinishedAcidLeavesTheSpentAcidEffect()
    {
        limb.Painter.TakeAxit();
        host.RunSeconds(80f);
        // A finished process is still held, not null, and the burn then leaves it and its effect
        // alone, unlike acid that is still running.
        Assert.True(limb.Painter.axitProcessing!.IsDone);

        limb.Painter.HotBody();
        host.RunFrame();

        Assert.Equal(1, EffectsOnLimb("acid"));
        Assert.Equal(1, EffectsOnLimb("fire"));
        Assert.NotNull(limb.Painter.axitProcessing);
    }
}
