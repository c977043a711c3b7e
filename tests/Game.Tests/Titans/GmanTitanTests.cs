/*
 * Times the G-man titan's two skills against gestures of known length and then watches its
 * automatic fight. The skills wait for an animation clip before they act, so the tests swap in a
 * controller whose clip lengths they choose and can add up. What a skill has done is read from the
 * swords and grenades in the scene, mostly by looking again after every frame.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The G-man titan: its gestures' timing, its grenade strikes and its sword attack.</summary>
public sealed class GmanTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A grenade that never goes off, so the strikes can be counted on targets that stay alive.</summary>
    private static GameObject DudGrenade() => Runtime.Current.Templates.BuildPrototype(() =>
    {
        var go = new GameObject("dud");
        go.AddComponent<Grenade>().autoExplosives = false;
        return go;
    });

    /// <summary>
    /// Holds just the two gesture states the skills play, so that a skill's wait equals the length
    /// passed in for it.
    /// </summary>
    private static AnimatorController Gestures(float attack, float strike)
    {
        var controller = new AnimatorController();
        controller.AddState(GmanSkill_1.AttackState, new AnimationClip("a", loop: false) { Length = attack });
        controller.AddState(GmanSkill_2.StrikeState, new AnimationClip("b", loop: false) { Length = strike });
        return controller;
    }

    [Fact]
    public void TheStrikesFollowTheGestureLengthsAndDropAGrenadeOnEveryTargetButOtherGmen()
    {
        var gman = scene.Titan<TitanGman>(GmanContent.TitanName, 0);
        scene.Titan<TitanGman>(GmanContent.TitanName, -30);
        for (var i = 0; i < 3; i++) scene.Ragdoll(8 + 4 * i);
        var dead = scene.Ragdoll(-12);
        dead.isAlive = false;
        scene.StandInTitan<TitanAction>(30);
        scene.StandInTitan<WingZeroV2>(35, WingZeroV2.FamilyTag);
        var skill = gman.controll!.skill_2!;
        skill.animator!.Controller = Gestures(0.5f, 0.7f);
        skill.skill2Attack!.attackObj = DudGrenade();

        skill.Attack();
        var drops = new List<(float At, int Count)>();
        var last = 0;
        for (var t = 0f; t < 8; t += 1 / 60f)
        {
            scene.Host.RunFrame();
            var now = EngineObject.FindObjectsByType<Grenade>().Count;
            // The duds stay in the scene, so the rise in their number from one frame to the next
            // is the size of one strike.
            if (now > last) drops.Add((t, now - last));
            last = now;
        }

        Assert.Equal(Skill2Attack.Strikes, drops.Count);
        // Three living ragdolls and two titans of other families make five targets. The dead
        // ragdoll and the second G-man get nothing, and eight strikes of five add up to the 40
        // checked next.
        Assert.All(drops, d => Assert.Equal(5, d.Count));
        Assert.Equal(40, last);
        // The first strike comes after both gestures and a further two seconds: 0.5 + 0.7 + 2.0 =
        // 3.2 s, give or take 0.05.
        Assert.InRange(drops[0].At, 0.5f + 0.7f + 2.0f - 0.05f, 0.5f + 0.7f + 2.0f + 0.05f);
        // Zip pairs a strike with the one after it, so the gap between neighbours is checked to be
        // about half a second.
        Assert.All(drops.Zip(drops.Skip(1)), p => Assert.InRange(p.Second.At - p.First.At, 0.45f, 0.55f));
        Assert.False(skill.animator.GameObject.ActiveSelf, "the gesture hides 3.8 s after the strikes begin");
    }

    [Fact]
    public void TheGestureReleasesTheSwordsAfterItsLengthAndTheEndOfTheAttackTakesThemAway()
    {
        scene.Ragdoll(8);
        var gman = scene.Titan<TitanGman>(GmanContent.TitanName, 0);
        var skill = gman.controll!.skill_1!;
        skill.animator!.Controller = Gestures(0.8f, 1);

        gman.controll.AttackBySkill_1();
        // The gesture lasts 0.8 s, so there must be no sword at 0.7 s and at least one at 1.0 s.
        scene.Host.RunSeconds(0.7f);
        Assert.Empty(EngineObject.FindObjectsByType<IreliaAttack>());
        scene.Host.RunSeconds(0.3f);
        var swords = EngineObject.FindObjectsByType<IreliaAttack>();
        Assert.NotEmpty(swords);
        Assert.All(swords, s => Assert.Equal(TitanGman.FamilyTag, s.nameTag));

        gman.controll.DisAttackBySkill_1();
        // The swords are looked for again after one more frame, once their removal has taken
        // effect.
        scene.Host.RunFrame();
        Assert.Empty(EngineObject.FindObjectsByType<IreliaAttack>());
        Assert.False(skill.animator.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheAutomaticFightRunsTheSwordsThenTheStrikesAndLandsWithItsEffectsOut()
    {
        scene.StandInTitan<TitanAction>(12);
        scene.Switch.IsActive = true;
        var gman = scene.Titan<TitanGman>(GmanContent.TitanName, 0);
        // Just after the pause the titan has its eye light and fire on, which gives the check at
        // the end something to see go out.
        scene.Host.RunSeconds(TitanRise.FlagPause + 0.1f);
        Assert.True(gman.lightEye!.ActiveSelf && gman.fire!.ActiveSelf);
        var steps = new List<string>();
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            scene.Host.RunFrame();
            var step = EngineObject.FindObjectsByType<IreliaAttack>().Count > 0 ? "swords" : EngineObject.FindObjectsByType<Grenade>().Count > 0 ? "strikes" : "";
            // A step is added only when it differs from the last one, so a skill that lasts many
            // frames gives one entry. Frames with neither swords nor grenades are passed over.
            if (step.Length > 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
        }
        // With the switch off the titan can finish and come to rest. The fight may have gone round
        // again by then, so the first two steps alone are compared.
        scene.Switch.IsActive = false;
        Assert.True(scene.RunUntilIdle(gman, 5));
        Assert.Equal(["swords", "strikes"], steps.Take(2));
        Assert.False(gman.lightEye.ActiveSelf || gman.fire.ActiveSelf);
        Assert.True(gman.btnClickAction!.GameObject.ActiveSelf);
    }
}
