/*
 * Checks how Plonk characters enter and leave the HUD's list, and how the trash can takes turns
 * between its waves and its eye lasers. The can's isSkill field holds whose turn it is, and a
 * button press or the automatic switch starts that skill. Some tests set isSkill or a laser's
 * start angle by hand to pick a case. They then run the scene in steps of waitTime and read which
 * objects are active and which sprite the head shows.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The Plonk-kind characters: the HUD's list, the trash can's turns of skills and its eye lasers.</summary>
public sealed class PlonkTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void APlonkCharacterIsListedFromItsStartUntilItGoes()
    {
        var dummy = Runtime.Current.Templates.Instantiate(PlonkContent.Dummy, Vector3.Zero, Quaternion.Identity)!;
        scene.Host.RunFrame();
        var plonk = Assert.Single(TitanScene.Hud.currentPlonk);
        Assert.Same(dummy.Transform.GetChild(0).GameObject.GetComponent<Rigidbody2D>(), plonk.startPosition);
        EngineObject.Destroy(dummy);
        scene.Host.RunFrame();
        Assert.Empty(TitanScene.Hud.currentPlonk);
    }

    [Fact]
    public void TheTrashCanAlternatesWavesFirstByButtonAndByTheAutomaticFight()
    {
        var can = scene.TrashCan();
        var skills = new List<string>();
        // Looks at what is active right now, so it must be called while a skill runs; otherwise it
        // adds "none" and the final comparison fails.
        void Record() => skills.Add(can.bulletSound!.GameObject.ActiveSelf ? "waves" : can.tobbleLazers.Any(l => l!.GameObject.ActiveSelf) ? "lasers" : "none");

        can.btnAction!.onClick.Invoke();
        scene.Host.RunFrame();
        Record();
        Assert.False(can.btnClickAction!.ActiveSelf);
        scene.Host.RunSeconds(can.waitTime + TobbleTrash.WaveExtraSeconds + 0.1f);
        Assert.True(can.btnClickAction.ActiveSelf);

        scene.Switch.IsActive = true;
        scene.Host.RunFrames(2);
        Record();
        // The laser turn is two sweeps of waitTime each. After that the automatic fight needs a
        // frame or two to start the next skill.
        scene.Host.RunSeconds(2 * can.waitTime + 0.1f);
        scene.Host.RunFrames(2);
        Record();
        Assert.Equal(["waves", "lasers", "waves"], skills);
        Assert.Same(can, TobbleTrash.Instance);
    }

    [Fact]
    public void TheAutomaticFightStartsNoSecondSkillWhileOneRuns()
    {
        var can = scene.TrashCan();
        scene.Switch.IsActive = true;
        scene.Host.RunFrame();
        Assert.True(can.isAutoAttack);
        var turn = can.isSkill;
        scene.Host.RunSeconds(3);
        // A second skill would have changed the turn held in isSkill.
        Assert.Equal(turn, can.isSkill);
    }

    [Fact]
    public void TheTwoSweepsGoToOppositeSidesWithTheHeadTurnedEachWay()
    {
        var can = scene.TrashCan();
        // True makes it the lasers' turn, so ActionBtn1 starts the sweeps and not the waves.
        can.isSkill = true;
        can.ActionBtn1();
        scene.Host.RunFrame();
        var laser = can.tobbleLazers[0]!;
        var first = laser.isLeft;
        // Sprite 0 goes with a sweep to the left and sprite 1 with one to the right. The first
        // side is read and not assumed; the test only asks that the second sweep takes the other
        // one.
        Assert.Same(can.sprites[first ? 0 : 1], can.head!.Sprite);
        scene.Host.RunSeconds(can.waitTime + 0.05f);
        Assert.NotEqual(first, laser.isLeft);
        Assert.Same(can.sprites[laser.isLeft ? 0 : 1], can.head.Sprite);
        scene.Host.RunSeconds(can.waitTime);
        Assert.Same(can.spritesDef, can.head.Sprite);
    }

    /// <summary>
    /// A left sweep that starts at 200 degrees and a right one that starts at -10 are already past
    /// their ends, so the first frame has to hide the laser.
    /// </summary>
    [Theory]
    [InlineData(true, 200f)]
    [InlineData(false, -10f)]
    public void ASweepStartingPastItsEndHidesAtOnce(bool left, float startDegrees)
    {
        var laser = scene.TrashCan(0).tobbleLazers[0]!;
        laser.startAngelLEft = laser.startAngelRight = startDegrees;
        laser.GameObject.SetActive(true);
        laser.SetDirAttack(left);
        scene.Host.RunFrame();
        Assert.False(laser.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASweepingEyeLaserCutsARagdollsLimbsLoose()
    {
        var ragdoll = scene.Ragdoll(2.5f);
        // Noted before the attack, because a limb that never had a hinge would otherwise pass the
        // last check without being cut.
        var jointed = ragdoll.GetComponentsInChildren<BodyPath>().Where(l => l.GetComponent<HingeJoint2D>() != null).ToList();
        var can = scene.TrashCan(0);
        can.isSkill = true;
        can.isLeft = false;
        can.ActionBtn1();
        scene.Host.RunSeconds(can.waitTime);
        Assert.Contains(jointed, l => l.GetComponent<HingeJoint2D>() == null);
    }
}
