using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Awaitables for async game code: <c>await Frames.Next()</c> resumes on the main thread in the next frame.</summary>
public static class Frames
{
    public static NextFrameAwaitable Next() => new(Runtime.Current.MainThread);

    /// <summary>Resumes after <paramref name="seconds"/> of scaled game time, on the main thread.</summary>
    public static async Task Seconds(float seconds)
    {
        var until = Runtime.Current.Time.TimeAsDouble + seconds;
        while (Runtime.Current.Time.TimeAsDouble < until) await Next();
    }

    /// <summary>Awaitable whose continuation is posted to the main-thread queue.</summary>
    public readonly struct NextFrameAwaitable(MainThreadQueue queue) : INotifyCompletion
    {
        public NextFrameAwaitable GetAwaiter() => this;
        public bool IsCompleted => false;
        public void OnCompleted(Action continuation) => queue.Post(continuation);
        public void GetResult() { }
    }
}
