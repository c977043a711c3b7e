using Engine;

namespace Game.Services;

/// <summary>Continuations of service tasks delivered on the main thread, through the main-thread queue.</summary>
public static class MainThreadContinuations
{
    /// <summary>Runs <paramref name="continuation"/> with <paramref name="task"/> on the main thread once it ends; the result ends after it.</summary>
    /// <remarks>The continuation is queued by the thread that ends the task, so a task ended on the main thread continues in the next frame.</remarks>
    public static Task ContinueWithOnMainThread<T>(this T task, Action<T> continuation) where T : Task
    {
        var queue = Runtime.Current.MainThread;
        var finished = new TaskCompletionSource();
        task.ContinueWith(_ => queue.Post(() =>
        {
            try
            {
                continuation(task);
                finished.SetResult();
            }
            catch (Exception e)
            {
                finished.SetException(e);
                throw;
            }
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return finished.Task;
    }
}
