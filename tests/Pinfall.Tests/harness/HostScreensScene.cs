using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Layout.Host;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The host screens on a phone-sized headless scene with the host bridge: stand-alone (the
/// emulator answers) unless a test passes embedded options, in which case a recording host
/// stands at the other end of the wire.
/// </summary>
internal sealed class HostScreensScene : IDisposable
{
    public HostScreensScene(HostOptions? options = null)
    {
        var host = options ?? new HostOptions();
        Host = host.IsStandAlone ? null : new RecordingHostTransport();
        HostBridge.Build(Game.Scene, host, Host);
        Screens = HostScreensBuilder.Build(Game.Scene);
        Game.Scene.Start();
        Game.Step();
    }

    public GameHarness Game { get; } = new(seed: 4);

    public HostScreens Screens { get; }

    /// <summary>The host of an embedded run; null when stand-alone.</summary>
    public RecordingHostTransport? Host { get; }

    /// <summary>Callbacks as the host sends them; delivered in the next frame, which this runs.</summary>
    public void Send(params (string Name, string Arg)[] callbacks)
    {
        foreach (var (name, arg) in callbacks)
        {
            Assert.True(Host!.Callback(name, arg), name);
        }

        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
