/*
 * Checks which sounds SoundPlayer lets through, counting the voices the audio system is playing.
 * Body hits are limited to one per tenth of a second, and the limit also holds right after launch,
 * so most hit tests call PastLaunch first. The remaining tests cover missing clips, a second
 * player and the generated clips themselves.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SoundPlayer player;

    /// <summary>Long enough that every sound played in a test is still playing when it is counted.</summary>
    private static readonly AudioClip Hit = SoundSynth.Tone(Waveform.Sine, 440, 5, new Envelope());

    public SoundPlayerTests()
    {
        var go = new GameObject("SoundPlayer");
        // The audio source is assigned while the player is constructed, so it is in place before
        // the component is added.
        player = go.AddComponent(new SoundPlayer { FX_AudioSource = go.AddComponent<AudioSource>() });
    }

    public void Dispose() => host.Dispose();

    private static int Playing => AudioSystem.Current.PlayingCount;

    /// <summary>Lets the spacing of launch pass, so that the next hit is accepted.</summary>
    private void PastLaunch() => host.RunSeconds(0.2f);

    [Fact]
    public void TenHitsWithinFiftyMillisecondsGiveOneSound()
    {
        PastLaunch();
        for (var i = 0; i < 10; i++)
        {
            player.PlayBodyHit(Hit);
            // Runs a frame after hits 2, 5 and 8, so the burst spans several frames instead of
            // falling within a single one.
            if (i % 3 == 2) host.RunFrame();
        }
        Assert.Equal(1, Playing);
    }

    [Fact]
    public void HitsAtZeroElevenAndFifteenHundredthsSoundAtTheFirstTwo()
    {
        PastLaunch();
        player.PlayBodyHit(Hit);
        host.RunSeconds(0.11f);
        // 0.11 seconds after the first hit this one is accepted and starts a new wait. The third
        // follows 0.04 seconds later and is refused, although it is 0.15 after the first.
        player.PlayBodyHit(Hit);
        host.RunSeconds(0.04f);
        player.PlayBodyHit(Hit);
        Assert.Equal(2, Playing);
    }

    [Fact]
    public void NoHitSoundsInTheFirstTenthOfASecond()
    {
        // PastLaunch is left out on purpose: hits at 0 and 0.05 seconds both fall within the
        // opening wait.
        player.PlayBodyHit(Hit);
        host.RunSeconds(0.05f);
        player.PlayBodyHit(Hit);
        Assert.Equal(0, Playing);
    }

    [Fact]
    public void AHitWithoutAClipStillBlocksTheNextTenthOfASecond()
    {
        PastLaunch();
        // The empty hit still starts the wait, so the real one at 0.05 seconds is refused and the
        // one at 0.15 sounds.
        player.PlayBodyHit(null);
        host.RunSeconds(0.05f);
        player.PlayBodyHit(Hit);
        Assert.Equal(0, Playing);
        host.RunSeconds(0.1f);
        player.PlayBodyHit(Hit);
        Assert.Equal(1, Playing);
    }

    [Fact]
    public void EffectsWithoutAClipPlayNothing()
    {
        player.PlayFXSound(null);
        player.PlayFXSound(Hit);
        Assert.Equal(1, Playing);
    }

    [Fact]
    public void ASecondSoundPlayerDestroysItselfAndTheFirstKeepsPlaying()
    {
        var second = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();
        host.RunFrame();
        // Unlike a refused Singleton hub, a surplus player is gone after one frame.
        Assert.False(second.IsAlive);
        Assert.Same(player, SoundPlayer.Instance);
    }

    [Fact]
    public void EveryClipOfThePlayerIsMadeAndDistinct()
    {
        AudioClip[] clips = [SoundClips.Click, SoundClips.Spawn, SoundClips.Warning, SoundClips.Laser, SoundClips.Lightning,
            SoundClips.LightStun, SoundClips.Darts, SoundClips.Chainsaw, SoundClips.Combo];
        Assert.All(clips, c => Assert.InRange(c.Length, 0.02f, 2f));
        // One sample above 0.05 in size is enough to show that a clip is not silent.
        Assert.All(clips, c => Assert.Contains(c.Samples, s => MathF.Abs(s) > 0.05f));
        Assert.Equal(clips.Length, clips.Select(c => c.Name).Distinct().Count());
    }
}
