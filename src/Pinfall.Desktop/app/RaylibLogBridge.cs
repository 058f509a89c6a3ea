using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

/// <summary>
/// Sends raylib's own messages to the game log instead of standard output (which --stats keeps
/// for its one JSON line). Warnings and errors only; of the start-up chatter, just the name of
/// the GL renderer is kept, to tell software rendering.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static ILog? target;

    /// <summary>The GL renderer raylib reported when the window opened ("llvmpipe (LLVM ...)"), if seen.</summary>
    public static string? Renderer { get; private set; }

    /// <summary>True when the renderer is one of Mesa's software rasterisers.</summary>
    public static bool IsSoftwareRenderer =>
        Renderer is { } r && (r.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || r.Contains("softpipe", StringComparison.OrdinalIgnoreCase));

    public static void Install(ILog log)
    {
        target = log;
        // Info while the window opens, for the renderer line; the callback forwards warnings only.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Stops listening to raylib's information lines once the window is up.</summary>
    public static void Quieten() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        if (log == null)
        {
            return;
        }

        var message = Logging.GetLogMessage((nint)text, (nint)args);
        if (level < (int)TraceLogLevel.Warning)
        {
            var at = message.IndexOf("> Renderer:", StringComparison.Ordinal);
            if (at >= 0)
            {
                Renderer = message[(at + "> Renderer:".Length)..].Trim();
            }

            return;
        }

        log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "raylib: " + message);
    }
}
