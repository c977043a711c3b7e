namespace Engine.Desktop;

/// <summary>Connects the runtime's audio to the window's device, or to the silent output (logged once) when there is none.</summary>
internal static class DesktopAudio
{
    /// <summary>Opens the device; disposing the result puts the silent output back and closes the device.</summary>
    public static IDisposable Open(Runtime runtime)
    {
        var audio = AudioSystem.For(runtime);
        audio.Output = (IAudioOutput?)RaylibAudioOutput.TryOpen() ?? new NullAudioOutput("no audio device");
        return new Closer(audio);
    }

    private sealed class Closer(AudioSystem audio) : IDisposable
    {
        public void Dispose() => audio.Output = new NullAudioOutput();
    }
}
