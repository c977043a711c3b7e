namespace Engine;

/// <summary>Where mixed sound goes. Once per frame it pulls as much of the mix as its device needs, which advances the playing voices.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Called at the start of every frame with the real seconds that frame advances.</summary>
    void Pump(AudioSystem system, float realDeltaSeconds);
}

/// <summary>
/// The silent output of headless hosts and of machines without an audio device: voices advance in real time, so
/// playing state and one-shot lifetimes behave as with a device. A reason given at creation is logged once per process.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private static int logged;

    public NullAudioOutput(string? reason = null)
    {
        if (reason != null && Interlocked.Exchange(ref logged, 1) == 0) Log.Info($"Sound is silent: {reason}");
    }

    public void Pump(AudioSystem system, float realDeltaSeconds) => system.Advance(realDeltaSeconds);

    public void Dispose() { }
}
