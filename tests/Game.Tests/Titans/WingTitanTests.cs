/*
 * Drives the winged titan, its swap hole and its space form through a headless host one frame at a
 * time and checks when each change shows. A test builds its objects through the shared TitanScene
 * or straight from templates, calls an attack or switch by hand or turns the automatic fight on,
 * then runs frames and reads state between them. The scene is made anew for each test and disposed
 * after it, so the fight switch and the titan list have to be set up within the test. An engine
 * object used as a condition stands for "still alive", which is how removal is checked.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The winged titan: its wing rays, the black-hole swap, its space form and the automatic cycle between the two.</summary>
public sealed class WingTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    private WingZeroV2 Titan(float x = 0) => scene.Titan<WingZeroV2>(WingContent.TitanName, x);

    [Fact]
    public void TheWingGunsChargeOneTenthApartAndEachRayComesOnTheFirstFrameItsChargePassesHalfASecond()
    {
        var titan = Titan();
        var guns = titan.controllAttack!.attackByLazerWZV!.wingAttack;
        var onAt = new float?[guns.Length];
        titan.controllAttack.AttackByLazer();
        for (var frame = 1; frame <= 60; frame++)
        {
            scene.Host.RunFrame();
            // The ??= keeps the first frame a ray is seen on; while the ray is off the value stays
            // null and is tried again next frame.
            for (var i = 0; i < guns.Length; i++) onAt[i] ??= guns[i]!.lazerCheck!.isLine ? frame / 60f : null;
        }

        Assert.All(onAt, t => Assert.NotNull(t));
        // The charge counts from the frame after it starts and fires once it exceeds 0.5 s: 32 frames for the first gun.
        Assert.InRange(onAt[0]!.Value, 0.5f, 0.55f);
        // Neighbouring guns should be 0.1 s apart, which is 6 frames; the range lets 5 to 7 frames
        // through (0.083 to 0.117 s).
        Assert.All(onAt.Zip(onAt.Skip(1)), p => Assert.InRange(p.Second!.Value - p.First!.Value, 0.08f, 0.12f));
        Assert.All(guns, g => Assert.False(g!.isShoting));

        titan.controllAttack.DisAttackByLazer();
        Assert.All(guns, g => Assert.False(g!.lazerCheck!.isLine || g.lazerCheck.lineRenderer!.Enabled));
    }

    [Fact]
    public void ARayThroughTwoRagdollsCutsOnlyTheNearerAndCutsAgainOnlyAfterItsCooldown()
    {
        var near = scene.Ragdoll(4);
        var far = scene.Ragdoll(8);
        // The gun is placed at chest height so that the level ray to the right meets the ragdoll
        // at 4 before the one at 8.
        var chest = TitanTargets.AimBody(near)!.Position.Y;
        var gun = new GameObject("gun");
        gun.Transform.Position = new Vector3(-1, chest, 0);
        var laser = new GameObject("laser", gun.Transform);
        laser.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var ray = laser.AddComponent<LazerCheck>();
        scene.Host.RunFrame();
        // A laser hit breaks the limb's joint (it takes no health).
        int Joints(Component ragdoll) => ragdoll.GetComponentsInChildren<HingeJoint2D>().Count;
        int nearBefore = Joints(near), farBefore = Joints(far);

        // The one call made by hand; later cuts have to come from the frames the host runs.
        ray.LazerCheckTarget();
        scene.Host.RunFrame();
        Assert.Equal(nearBefore - 1, Joints(near));
        // Three more frames fall inside the cooldown, so the count must still be exactly one
        // lower.
        scene.Host.RunFrames(3);
        Assert.Equal(nearBefore - 1, Joints(near));
        scene.Host.RunSeconds(LazerCheck.CooldownSeconds + 0.05f);

        Assert.True(Joints(near) < nearBefore - 1, "the next hit comes after the cooldown");
        Assert.Equal(farBefore, Joints(far));
    }

    [Fact]
    public void TheSwapHoleGrowsToFiveSwapsTheFormsAtItsLargestAndShrinksAwayAfterTwoAndAHalfSeconds()
    {
        var titan = Titan();
        var panel = new GameObject("panel").AddComponent<UiControllTitan>();
        scene.Host.RunFrame();
        panel.SetTitanCtrl(titan);
        titan.controllAttack!.Switch();
        var hole = EngineObject.FindObjectsByType<SwtichCharacter>().Single();

        // Stops about one frame short of full size: the hole is nearly 5 wide and the old titan
        // must still be there. The three frames below then carry it past the swap.
        scene.Host.RunSeconds(SwtichCharacter.GrowSeconds - 0.02f);
        Assert.True(titan);
        Assert.InRange(hole.Transform.LocalScale.X, 4.9f, 5f);
        scene.Host.RunFrames(3);
        Assert.False(titan);
        scene.Host.RunFrames(2);
        Assert.False(panel.GameObject.ActiveSelf, "the panel closes when its titan swaps away");
        var form = EngineObject.FindObjectsByType<SpaceWZ2>().Single();
        Assert.Equal(hole.Transform.Position.ToVector2(), form.Transform.Position.ToVector2());
        Assert.DoesNotContain(TitanScene.Hud.currentTitan, t => t is WingZeroV2);

        // Five frames have run since the last wait, so this lands a few hundredths of a second
        // before the hole is gone, and the next 0.15 s passes that point.
        scene.Host.RunSeconds(SwtichCharacter.ShrinkSeconds - 0.1f);
        Assert.InRange(hole.Transform.LocalScale.X, 0f, 0.6f);
        scene.Host.RunSeconds(0.15f);
        Assert.False(hole);
    }

    [Fact]
    public void AfterAManualShotTheSwapButtonStaysHiddenUntilBothComeBackFiveSecondsLater()
    {
        var form = Runtime.Current.Templates.Instantiate(WingContent.SpaceForm, new Vector3(0, 5, 0), Quaternion.Identity)!.GetComponent<SpaceWZ2>()!;
        scene.Host.RunFrame();
        form.BtnAction1();
        scene.Host.RunSeconds(1);
        Assert.True(form.btn1!.GameObject.ActiveSelf);
        Assert.False(form.btn2!.GameObject.ActiveSelf);
        Assert.NotEmpty(EngineObject.FindObjectsByType<BulletSpace>());
        // With the second already run, this ends 0.1 s after ButtonsBackSeconds, counted from the
        // shot.
        scene.Host.RunSeconds(SpaceWZ2.ButtonsBackSeconds - 0.9f);
        Assert.True(form.btn2.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFormsAutomaticRoutineRunsOnceEvenWhenTheFightIsSwitchedOffAndOnAgain()
    {
        scene.Switch.IsActive = true;
        var form = Runtime.Current.Templates.Instantiate(WingContent.SpaceForm, new Vector3(0, 5, 0), Quaternion.Identity)!.GetComponent<SpaceWZ2>()!;
        scene.Host.RunFrame();
        Assert.False(form.btn1!.GameObject.ActiveSelf || form.btn2!.GameObject.ActiveSelf);
        scene.Host.RunSeconds(0.5f);
        // Off for two frames and on again: a routine that started anew here would show up below as
        // a second shot or a second hole.
        scene.Switch.IsActive = false;
        scene.Host.RunFrames(2);
        scene.Switch.IsActive = true;
        var holes = 0;
        var shots = 0;
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            var before = EngineObject.FindObjectsByType<SwtichCharacter>().Count;
            // Read before the frame so that a shot counts once, on the frame isShoting turns true,
            // however long it stays true. The form removes itself during the loop, hence the check
            // for life here and again after the frame.
            var charging = form ? form.controllerAttack!.attack!.isShoting : false;
            scene.Host.RunFrame();
            if (EngineObject.FindObjectsByType<SwtichCharacter>().Count > before) holes++;
            if (form && !charging && form.controllerAttack!.attack!.isShoting) shots++;
        }
        Assert.Equal(1, shots);
        Assert.Equal(1, holes);
        Assert.False(form);
        Assert.Single(EngineObject.FindObjectsByType<WingZeroV2>());
    }

    [Fact]
    public void AnAutomaticWingedTitanCyclesIntoItsSpaceFormAndBackIntoANewTitan()
    {
        scene.Switch.IsActive = true;
        var first = Titan();
        var seen = new List<string>();
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            scene.Host.RunFrame();
            // The space form is looked for first, so a frame holding both counts as the space
            // form. Frames with neither give an empty name and are skipped, so the list grows just
            // when the form changes.
            var now = EngineObject.FindObjectsByType<SpaceWZ2>().Count > 0 ? "space form" : EngineObject.FindObjectsByType<WingZeroV2>().Count > 0 ? "titan" : "";
            if (now.Length > 0 && (seen.Count == 0 || seen[^1] != now)) seen.Add(now);
        }
        Assert.Equal(["titan", "space form", "titan"], seen.Take(3));
        Assert.False(first);
        var second = EngineObject.FindObjectsByType<WingZeroV2>().Single();
        Assert.Contains(second, TitanScene.Hud.currentTitan);
        Assert.NotNull(second.action);
    }
}
