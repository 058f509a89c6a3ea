using System.Globalization;
using Pinfall.Host.Transport;
using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>
/// The game's only way to the host application: each operation is a call by host method name with
/// text arguments, answered later, if at all, through <see cref="TraloFunctionCaller"/>. In
/// stand-alone mode no call goes out; operations log, do nothing, or hand over to the emulator.
/// Built by <c>host/HostBridge.cs</c>.
/// </summary>
public sealed partial class JavaActivity : Component
{
    private static JavaActivity? instance;
    private HostCallbackInbox? inbox;

    public static JavaActivity? Instance => instance;

    /// <summary>The wire to the host, chosen when the scene is built; none in stand-alone mode.</summary>
    public IHostTransport? Transport { get; init; }

    /// <summary>The host activity every call goes to; empty until set-up found one.</summary>
    public IHostTransport? mActivityInstance { get; private set; }

    /// <summary>True while the "addGameRecord" cool-down runs.</summary>
    public bool isAddGameRecordCd { get; private set; }

    /// <summary>Ends the "addGameRecord" cool-down; every record call schedules it 3 s later.</summary>
    public void ResetIsAddGameRecordCd() => isAddGameRecordCd = false;

    protected override void Awake()
    {
        if (!SharedInstance.Claim(ref instance, this))
        {
            return;
        }

        if (Signals.Instance?.isEmbededInIos == true || Transport == null)
        {
            return;
        }

        mActivityInstance = Transport;
        inbox = new HostCallbackInbox(Scene.MainThread, Clock, Log, DeliverCallback);
        Transport.Listen(inbox);
    }

    protected internal override void Update() => inbox?.Pump();

    protected override void OnDestroy()
    {
        mActivityInstance?.Dispose();
        SharedInstance.Release(ref instance, this);
    }

    private static bool StandAlone => Signals.Instance?.isTraloStandAlone ?? true;

    private static JavaActivityEmulator? Emulator => JavaActivityEmulator.Instance;

    private void DeliverCallback(string callback, string arg)
    {
        var receiver = TraloFunctionCaller.Instance;
        if (receiver == null)
        {
            Log.Warn($"host callback {callback} dropped: no receiver");
            return;
        }

        receiver.Receive(callback, arg);
    }

    /// <summary>Makes one host call with its arguments as text.</summary>
    private void Call(string method, params string[] args)
    {
        if (mActivityInstance == null)
        {
            Log.Warn($"host call {method} not sent: no host activity");
            return;
        }

        mActivityInstance.Send(method, args);
    }

    /// <summary>An integer argument goes to the host as its decimal text.</summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void LogOrCall(string standAloneLine, string method)
    {
        if (StandAlone)
        {
            Log.Info(standAloneLine);
            return;
        }

        Call(method);
    }
}
