using Pinfall.Host.Transport;
using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>
/// Builds the host bridge's scene objects: the flags, the calls with their transport, the callback
/// receiver, the emulator and the host helper. Build it before the scene starts, next to the
/// screens it serves; the emulator's opening callbacks go out before the first frame.
/// </summary>
public static class HostBridge
{
    /// <summary>Name of the object that carries the callback receiver.</summary>
    public const string ReceiverName = "TraloFunctionCaller";

    /// <param name="scene">The game scene.</param>
    /// <param name="options">The run's host settings.</param>
    /// <param name="transport">The wire to the host; required for <see cref="HostConnection.Stdio"/>,
    /// for example <c>new StdioHostTransport(Console.In, Console.Out)</c>.</param>
    /// <returns>The root object of the bridge.</returns>
    public static SceneObject Build(Scene scene, HostOptions options, IHostTransport? transport = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        if (!options.IsStandAlone && transport == null)
        {
            throw new ArgumentException("an embedded run needs a host transport", nameof(transport));
        }

        var root = scene.CreateObject("Host");
        root.AddComponent(new Signals { isTraloStandAlone = options.IsStandAlone });
        root.AddComponent(new JavaActivity { Transport = transport });
        scene.CreateObject(ReceiverName, root).AddComponent<TraloFunctionCaller>();
        options.ApplyTo(scene.CreateObject("JavaActivityEmulator", root).AddComponent<JavaActivityEmulator>());
        scene.CreateObject("HelperManager", root).AddComponent<HelperManager>();
        return root;
    }
}
