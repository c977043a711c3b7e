/*
 * Checks the charged ray gun and the speaker's sound waves. The gun test sets up a shell scene
 * with a selected item, starts a charge, and samples size, ray count and selection before and
 * after the shot. The wave tests share Waves, which builds an active row of waves in a new scene;
 * the caller owns that scene and must dispose it. Hits are simulated by calling OnTriggerEnter2D
 * directly, so no collision has to be arranged.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The charged ray gun's charge and shot, and the sound waves' sequence and hits.</summary>
public sealed class TitanGunAndWaveTests
{
    /// <summary>
    /// The cases fit 5 + 15 × charge: half a charge gives 12.5 and becomes 12, and a tenth gives
    /// 6.5 and becomes 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(0.5f, 12)]
    [InlineData(1f, 20)]
    [InlineData(0.1f, 6)]
    public void TheRayCountFollowsTheChargeHalvesGoingToTheEvenCount(float charge, int rays) =>
        Assert.Equal(rays, GunTitan.RaysAt(charge));

    [Fact]
    public void AChargeStartsAtScaleOneWithFiveRaysGrowsAndFiresOnceClearingTheBarsSelection()
    {
        using var shell = new ShellScene();
        var go = new GameObject("gun");
        go.Transform.Position = new Vector3(0, 30, 0);
        var muzzle = new GameObject("muzzle", go.Transform).Transform;
        var gun = go.AddComponent<GunTitan>();
        gun.shootPoint = muzzle;
        // The titan templates must be registered before the ray ball can be fetched from them.
        TitansContent.Register(Runtime.Current);
        gun.bullet = Runtime.Current.Templates.Get(TitanGunContent.RayBall);
        shell.Host.RunFrame();
        // Fills the selection first, so that its clearing by the shot can be seen.
        shell.Bar.slectedItem = ShellScene.Entry("crate");

        gun.ActiveAttack();
        shell.Host.RunFrame();
        Assert.Equal((1f, 5), (gun.bulletSizeOffset, gun.maxRayCount));
        Assert.True(gun.newBullet!.ActiveSelf);
        // The ball shown while charging carries no BulletPlast, so the one found after the shot
        // belongs to another object.
        Assert.Null(gun.newBullet.GetComponent<BulletPlast>());

        // The size goes from 1 to about 3 in a quarter of a second, before any shot. The next wait
        // brings the total to 0.55 s, by which time the gun must have fired at the full 20 rays.
        shell.Host.RunSeconds(0.25f);
        Assert.InRange(gun.bulletSizeOffset, 2.8f, 3.2f);
        Assert.True(shell.Bar.slectedItem.itemPrefap != null, "no shot yet");

        shell.Host.RunSeconds(0.3f);
        Assert.False(gun.isShoting);
        Assert.True(shell.Bar.slectedItem.IsEmpty);
        var shot = EngineObject.FindObjectsByType<BulletPlast>().Single();
        Assert.Equal(20, shot.maxRayCount);
        Assert.Equal(gun.damage, shot.damage);
        Assert.False(gun.newBullet.ActiveSelf);

        shell.Bar.slectedItem = ShellScene.Entry("barrel");
        // A shot fired directly, without a charge, has to clear the selection too.
        gun.Shoot();
        Assert.True(shell.Bar.slectedItem.IsEmpty);
    }

    private static (TitanScene Scene, BulletSoundWave Row) Waves()
    {
        var scene = new TitanScene();
        var holder = new GameObject("speaker");
        holder.Transform.Position = new Vector3(0, 30, 0);
        var row = SoundWaveRow.Build(holder.Transform, Vector2.Zero, "Untagged", 10, Color.White);
        row.GameObject.SetActive(true);
        scene.Host.RunFrame();
        return (scene, row);
    }

    [Fact]
    public void AFreshSequenceShowsWaveZeroTwiceThenOneThenTwo()
    {
        var (scene, row) = Waves();
        using var _ = scene;
        var shown = new List<int>();
        // Notes the index of the visible wave, or -1 if there is none, then hides them all so that
        // the next reading sees only a wave shown since.
        void Record()
        {
            shown.Add(Array.FindIndex(row.particleSystems, a => a!.GameObject.ActiveSelf));
            foreach (var wave in row.particleSystems) wave!.GameObject.SetActive(false);
        }

        // The first wave must appear within the call itself, as it is recorded before any time
        // passes.
        row.ActiveAttack();
        Record();
        for (var i = 0; i < 3; i++)
        {
            scene.Host.RunSeconds(1);
            Record();
        }
        Assert.Equal([0, 0, 1, 2], shown);
    }

    [Fact]
    public void AWaveHidesItselfAtTheEndOfItsSoundState()
    {
        var (scene, row) = Waves();
        using var _ = scene;
        var wave = row.particleSystems[0]!.GameObject;
        wave.SetActive(true);
        row.particleSystems[0]!.Play(BulletSoundWave.ShakeState, 0, 0);
        // Ends 0.1 s into the sound state, after the shake. The later wait of SoundSeconds
        // therefore passes the end of that state by the same 0.1 s.
        scene.Host.RunSeconds(SoundWaveRow.ShakeSeconds + 0.1f);
        Assert.True(wave.ActiveSelf);
        Assert.Equal(ParticleSoundWaveCollision.SoundState, row.particleSystems[0]!.CurrentStateName);
        scene.Host.RunSeconds(SoundWaveRow.SoundSeconds);
        Assert.False(wave.ActiveSelf);
    }

    [Fact]
    public void AWaveHurtsOneLimbPerFifthOfASecondAndClapsTheRagdollsHands()
    {
        var (scene, row) = Waves();
        using var _ = scene;
        var ragdoll = scene.Ragdoll(0);
        var wave = row.particleSystems[0]!.GameObject.GetComponent<ParticleSoundWaveCollision>()!;
        wave.GameObject.SetActive(true);
        BodyPath chest = ragdoll.Limb("chest"), arm = ragdoll.Limb("righArm"), leg = ragdoll.Limb("leftLeg");

        wave.OnTriggerEnter2D(chest.GetComponent<Collider2D>()!);
        wave.OnTriggerEnter2D(arm.GetComponent<Collider2D>()!);
        // Both limbs are touched at the same moment: the chest loses the 10 damage given to Build,
        // and the arm falls within the pause and keeps 100.
        Assert.Equal((90, 100), (chest.currentState.curentHealth, arm.currentState.curentHealth));
        // Waits longer than the 0.2 s pause, so the next limb can be hurt again.
        scene.Host.RunSeconds(0.25f);
        wave.OnTriggerEnter2D(leg.GetComponent<Collider2D>()!);
        Assert.Equal(90, leg.currentState.curentHealth);

        var speaker = ragdoll.GetComponent<BeingAttackedByTitanSpeaker>()!;
        Assert.InRange(Vector2.Distance(speaker.handRight!.Position, speaker.head!.Position.ToVector2()), 0, 1.2f);
    }
}
