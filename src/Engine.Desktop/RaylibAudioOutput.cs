using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// The window's audio device: one stereo float stream fed with the engine's software mix whenever the device has
/// used up a buffer (checked once per frame).
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    public const int SampleRate = 44100;

    /// <summary>Frames per stream buffer: about 46 ms, so a frame hitch of that length does not starve the device.</summary>
    private const int BufferFrames = 2048;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private readonly Raylib_cs.AudioStream stream;

    private RaylibAudioOutput()
    {
        Rl.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Rl.LoadAudioStream(SampleRate, 32, 2);
        Rl.PlayAudioStream(stream);
    }

    /// <summary>Opens the device; null when there is none (the engine keeps its silent output).</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        if (!MayHaveDevice()) return null;
        Rl.InitAudioDevice();
        return Rl.IsAudioDeviceReady() ? new RaylibAudioOutput() : null;
    }

    /// <summary>
    /// False on Linux machines with neither sound cards nor a sound server socket (containers, CI), where opening the
    /// device only fills the log with driver complaints.
    /// </summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }

    public unsafe void Pump(AudioSystem system, float realDeltaSeconds)
    {
        while (Rl.IsAudioStreamProcessed(stream))
        {
            Array.Clear(buffer);
            system.Mix(buffer, SampleRate);
            fixed (float* p = buffer) Rl.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        Rl.StopAudioStream(stream);
        Rl.UnloadAudioStream(stream);
        Rl.CloseAudioDevice();
    }
}
