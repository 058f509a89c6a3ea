namespace Pinfall.Host.Transport;

/// <summary>A host for tests: keeps every call sent, and lets a test send callbacks as the host would.</summary>
public sealed class RecordingHostTransport : IHostTransport
{
    private readonly List<HostCall> calls = [];

    public IReadOnlyList<HostCall> Calls => calls;

    public HostCallbackInbox? Inbox { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The calls to one host method, in order.</summary>
    public IEnumerable<HostCall> CallsTo(string method) => calls.Where(c => c.Method == method);

    public void Send(string call, IReadOnlyList<string> args) => calls.Add(new HostCall(call, [.. args]));

    public void Listen(HostCallbackInbox inbox) => Inbox = inbox;

    /// <summary>Queues a callback from the host; it reaches the game at the next frame.
    /// False when the game is not listening or its inbox is full.</summary>
    public bool Callback(string name, string arg = "") => Inbox?.TryEnqueue(name, arg) ?? false;

    public void Clear() => calls.Clear();

    public void Dispose() => IsDisposed = true;
}

/// <summary>One host call as it went out: the host method's name and its text arguments.</summary>
public sealed record HostCall(string Method, IReadOnlyList<string> Args)
{
    public override string ToString() => $"{Method}({string.Join(", ", Args)})";
}
