/*
 * Runs whole TV titans through their attacks and checks the effects at set times after the rise.
 * Spawn places a titan from its template; a button or AttackByCount then starts the attack and the
 * scene is run in stretches of seconds. Times after a button press are counted from the end of the
 * rise, which lasts TvFlightTitan.RiseSeconds. The sound wave row is tested alone, through the
 * index it advances with each wave shown.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The TV titans in a headless scene: the waves' timing, the stun from the titan, the chain and its beams.</summary>
public sealed class TvTitanTests : IDisposable
{
    private readonly TitanScene scene = new();

    public TvTitanTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// T has to sit on the template's root object. A frame runs before the titan is returned, so
    /// its first frame is over when a test starts an attack.
    /// </summary>
    private T Spawn<T>(string template, float x) where T : TitanAction
    {
        var root = Runtime.Current.Templates.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity)!;
        root.Name = template;
        scene.Host.RunFrame();
        return root.GetComponent<T>()!;
    }

    /// <summary>
    /// Takes the first limb's scale as the size of the whole ragdoll; 1 is normal.
    /// </summary>
    private static float Size(RagdollController r) => r.GetComponentsInChildren<BodyPath>()[0].Transform.LocalScale.X;

    [Fact]
    public void TheWavesShowZeroTwiceThenOneAndTwoAndASecondUseShowsZeroAndOneInOneFrame()
    {
        var row = SoundWaveRow.Build<SoundWaveTv>(new GameObject("chest").Transform, Vector2.Zero, "Untagged", 1, Color.White);
        row.GameObject.SetActive(true);
        scene.Host.RunFrame();
        var shown = new List<(int Frame, int Wave)>();
        void Watch(int frames)
        {
            var last = row.index;
            for (var f = 0; f < frames; f++)
            {
                scene.Host.RunFrame();
                // Each step of the index is one wave shown. If it jumps from 0 to 2 in a single
                // frame, waves 0 and 1 are both noted with the same frame number.
                for (var wave = last; wave < row.index; wave++) shown.Add((f, wave));
                last = row.index;
            }
        }
        row.ActiveAttack();
        Assert.Equal(0, row.index);
        Watch(60 * 5);
        // The integer division moves a frame to the last one of its second, so frame 61 becomes 1
        // * 60 + 59 = 119. The check thus asks for one wave in each of the first three seconds,
        // without fixing the exact frame, and for none in the two seconds after.
        Assert.Equal([(59, 0), (119, 1), (179, 2)], shown.Select(s => (s.Frame / 60 * 60 + 59, s.Wave)));

        shown.Clear();
        row.ActiveAttack();
        Watch(60 * 3);
        // On the second use waves 0 and 1 come in the same frame, and wave 2 follows about 60
        // frames later.
        Assert.Equal(2, shown.Count(s => s.Frame == shown[0].Frame));
        Assert.Equal([0, 1, 2], shown.Select(s => s.Wave));
        Assert.InRange(shown[2].Frame - shown[0].Frame, 59, 61);
    }

    [Fact]
    public void TheStunButtonRisesSwellsARagdollToDoubleAndBackAndLandsWithoutRain()
    {
        var ragdoll = scene.Ragdoll(6);
        var titan = Spawn<TitanTV>(TvContent.TitanName, 0);
        titan.ActionBtn2();
        // The stun begins only when the rise is over, so the light is checked just after that.
        scene.Host.RunSeconds(TvFlightTitan.RiseSeconds + 0.1f);
        Assert.True(titan.lightStuns[0]!.ActiveSelf);
        scene.Host.RunSeconds(7);
        Assert.Equal(2, Size(ragdoll), 2);
        // About 9.3 s after the rise the ragdoll is back to normal, while the titan may still need
        // time to land.
        scene.Host.RunSeconds(2.2f);
        Assert.Equal(1, Size(ragdoll), 3);
        Assert.True(scene.RunUntilIdle(titan, 10));
        // Shows that this button runs the stun alone, without the meteor rain.
        Assert.Empty(EngineObject.FindObjectsByType<TvBullet>());
        Assert.Equal(Color.White, titan.colors[0]!.Color);
    }

    [Fact]
    public void ATitanDestroyedMidStunReleasesTheRagdolls()
    {
        var ragdoll = scene.Ragdoll(6);
        var titan = Spawn<TitanTvV2>(TvContent.TitanV2Name, 0);
        titan.AttackByCount(2);
        scene.Host.RunSeconds(4);
        // Makes sure the stun has taken hold; otherwise the normal size at the end would prove
        // nothing. One frame after the titan is destroyed the ragdoll must already be released.
        Assert.True(Size(ragdoll) > 1.2f);
        EngineObject.Destroy(titan.GameObject);
        scene.Host.RunFrame();
        Assert.Equal(1, Size(ragdoll), 3);
    }

    [Fact]
    public void AttackOneTintsRaisesTheSwordFiresRainsMeteorsAndTheBeamsShowOnlyWhileUp()
    {
        var titan = Spawn<TitanTV>(TvContent.TitanName, 0);
        var emitters = titan.lineLazerTVs;
        // The emitters draw while the titan stands, stop once it is up and draw again when it is
        // idle, so the same check is made at the start and at the end.
        Assert.All(emitters, e => Assert.True(e!.isDraw));
        titan.ActionBtn1();
        scene.Host.RunSeconds(TvFlightTitan.RiseSeconds + 0.1f);
        Assert.Equal(new Color(1, 0, 0, 1), titan.colors[0]!.Color);
        Assert.All(emitters, e => Assert.False(e!.isDraw));
        scene.Host.RunSeconds(1);
        // Compares only the start of the name, so a copy whose name carries a suffix still counts.
        Assert.Contains(EngineObject.FindObjectsByType<SawAttack>(), s => s.GameObject.Name.StartsWith(TvSkillTemplates.SwordShot, StringComparison.Ordinal));
        scene.Host.RunSeconds(4);
        Assert.Contains(EngineObject.FindObjectsByType<TvBullet>(), m => m.isAlive);
        Assert.True(scene.RunUntilIdle(titan, 20));
        Assert.All(emitters, e => Assert.True(e!.isDraw));
    }
}
