using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>The stream guns' particle nozzle and looping sound: started at a speed and size, stopped with live particles left to finish.</summary>
internal static class StreamNozzle
{
    /// <summary>Starts the stream (unless it is on) at <paramref name="speed"/> and <paramref name="size"/>, and the loop (unless it plays).</summary>
    public static void Start(ParticleSystem? stream, AudioSource? loop, float speed, float size)
    {
        if (stream.Exists())
        {
            if (!stream.IsEmitting) stream.Play();
            stream.Transform.LocalScale = new Vector3(size);
            stream.Main.StartSpeed = speed;
        }
        if (loop.Exists() && !loop.IsPlaying) loop.Play();
    }

    /// <summary>The stream stops emitting (its live particles finish) and the loop stops.</summary>
    public static void Stop(ParticleSystem? stream, AudioSource? loop)
    {
        if (stream.Exists() && stream.IsEmitting) stream.Stop();
        if (loop.Exists() && loop.IsPlaying) loop.Stop();
    }
}
