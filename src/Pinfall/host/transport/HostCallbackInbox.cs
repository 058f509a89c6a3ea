using Pinfall.Platform;

namespace Pinfall.Host.Transport;

/// <summary>
/// The bounded hand-over of host callbacks from a reader thread to the main thread. A reader queues
/// callbacks (waiting while the queue is full) and reports the lines it had to drop; the main thread
/// gets at most <see cref="MaxCallbacksPerFrame"/> callbacks and a few log lines per frame, so a
/// flooding host can slow its own messages down but never stall a frame or grow memory.
/// </summary>
/// <remarks>
/// Delivery runs as work posted to the scene's main-thread context, at the start of a frame. At most
/// one delivery is outstanding: after it ran, <see cref="Pump"/> (called once a frame) either posts
/// the next one for the following frame or goes idle, and a reader only posts when idle.
/// </remarks>
public sealed partial class HostCallbackInbox
{
    public const int Capacity = 256;
    public const int MaxCallbacksPerFrame = 32;

    /// <summary>Characters of queued arguments; with the line limit this caps the inbox's memory.</summary>
    public const long MaxQueuedChars = 4L << 20;

    // A plain monitor: the reader waits on it while the queue is full.
    private readonly object gate = new();
    private readonly Queue<(string Callback, string Arg)> queue = new(Capacity);
    private readonly SynchronizationContext mainThread;
    private readonly Action<string, string> deliver;
    private readonly SendOrPostCallback drainCallback;
    private long queuedChars;
    private DrainState state;
    private bool closed;

    /// <param name="mainThread">The scene's main-thread context.</param>
    /// <param name="clock">Game time, for the rate limit of drop lines.</param>
    /// <param name="log">The game log; written on the main thread only.</param>
    /// <param name="deliver">Runs one callback (name, argument) on the main thread.</param>
    public HostCallbackInbox(SynchronizationContext mainThread, IClock clock, ILog log, Action<string, string> deliver)
    {
        this.mainThread = mainThread;
        this.clock = clock;
        this.log = log;
        this.deliver = deliver;
        drainCallback = _ => Drain();
    }

    private enum DrainState
    {
        Idle,
        Posted,
        Ran,
    }

    /// <summary>Callbacks waiting for the main thread.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Queues a callback, waiting while the inbox is full; false once the inbox is closed.
    /// For reader threads only: the main thread would wait for itself.</summary>
    public bool Enqueue(string callback, string arg)
    {
        bool post;
        lock (gate)
        {
            while (!closed && IsFull(arg))
            {
                Monitor.Wait(gate);
            }

            if (closed)
            {
                return false;
            }

            Add(callback, arg);
            post = RequestDrain();
        }

        PostIf(post);
        return true;
    }

    /// <summary>Queues a callback unless the inbox is full or closed; never waits.</summary>
    public bool TryEnqueue(string callback, string arg)
    {
        bool post;
        lock (gate)
        {
            if (closed || IsFull(arg))
            {
                return false;
            }

            Add(callback, arg);
            post = RequestDrain();
        }

        PostIf(post);
        return true;
    }

    /// <summary>Stops accepting callbacks and releases a waiting reader; queued ones are still delivered.</summary>
    public void Close()
    {
        lock (gate)
        {
            closed = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Once a frame, on the main thread: schedules the next delivery if anything is left.</summary>
    public void Pump()
    {
        bool post;
        lock (gate)
        {
            if (state != DrainState.Ran)
            {
                return;
            }

            post = queue.Count > 0 || HasReportsLocked();
            state = post ? DrainState.Posted : DrainState.Idle;
        }

        PostIf(post);
    }

    private void Drain()
    {
        lock (gate)
        {
            state = DrainState.Ran;
        }

        for (var i = 0; i < MaxCallbacksPerFrame; i++)
        {
            (string Callback, string Arg) item;
            lock (gate)
            {
                if (!queue.TryDequeue(out item))
                {
                    break;
                }

                queuedChars -= item.Arg.Length;
                Monitor.PulseAll(gate);
            }

            try
            {
                deliver(item.Callback, item.Arg);
            }
            catch (Exception e)
            {
                log.Error($"host callback {item.Callback} failed: {e.Message}");
            }
        }

        WriteReports();
    }

    private bool IsFull(string arg) =>
        queue.Count >= Capacity || (queue.Count > 0 && queuedChars + arg.Length > MaxQueuedChars);

    private void Add(string callback, string arg)
    {
        queue.Enqueue((callback, arg));
        queuedChars += arg.Length;
    }

    /// <summary>Under the lock: true when the caller has to post a delivery.</summary>
    private bool RequestDrain()
    {
        if (state != DrainState.Idle)
        {
            return false;
        }

        state = DrainState.Posted;
        return true;
    }

    private void PostIf(bool post)
    {
        if (post)
        {
            mainThread.Post(drainCallback, null);
        }
    }
}
