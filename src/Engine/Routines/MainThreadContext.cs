namespace Engine;

/// <summary>Synchronisation context of the main thread: continuations of awaited tasks resume through the frame queue.</summary>
internal sealed class MainThreadContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) => queue.Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;
}
