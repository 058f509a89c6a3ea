namespace Pinfall.Host.Transport;

/// <summary>
/// The wire to a host application. Calls go out by host method name with their arguments as text;
/// the host's callbacks come back through an <see cref="HostCallbackInbox"/>, which hands them to
/// the game on its main thread.
/// </summary>
public interface IHostTransport : IDisposable
{
    /// <summary>Sends one host call; main thread only. A failure to send is the transport's to report.</summary>
    void Send(string call, IReadOnlyList<string> args);

    /// <summary>Starts passing the host's callbacks to <paramref name="inbox"/>, from any thread.</summary>
    void Listen(HostCallbackInbox inbox);
}
