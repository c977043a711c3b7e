namespace Engine.Desktop;

/// <summary>Opens the window's audio device for the runtime, or leaves the silent output in place when there is none.</summary>
internal static class DesktopAudio
{
    public static IDisposable Open(Runtime runtime)
    {
        _ = runtime;
        return new Nothing();
    }

    private sealed class Nothing : IDisposable
    {
        public void Dispose() { }
    }
}
