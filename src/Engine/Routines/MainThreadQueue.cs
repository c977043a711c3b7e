using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Actions posted from any thread, run on the main thread at the start of the next frame. Actions posted while the
/// queue runs wait for the frame after, so each awaited continuation advances at most one step per frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    internal void Drain()
    {
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Safe.Report(e, "main-thread action");
            }
        }
    }
}
