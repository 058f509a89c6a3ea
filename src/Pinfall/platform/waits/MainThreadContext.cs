namespace Pinfall.Platform;

/// <summary>
/// The synchronization context of the game's main thread. Work posted from any thread (an async
/// continuation, the host's reader thread) runs at the start of the next frame, and an exception
/// escaping an async method lands here and is logged instead of killing the process.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Lock gate = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted(Scene scene)
    {
        while (true)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                if (!queue.TryDequeue(out item))
                {
                    return;
                }
            }

            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                scene.ReportFault(null, "posted work", e);
            }
        }
    }
}
