using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pinfall.Desktop.Input;

/// <summary>
/// Hears every mouse button press and release as the window system reports it, in order and with
/// the pointer's place at that moment. raylib samples the buttons once a frame, so a click whose
/// press and release fall inside one frame (tap-to-click, a fast mouse, xdotool) leaves no trace
/// there. raylib links GLFW in without exporting it; on Linux the library keeps its full symbol
/// table, so GLFW's own callback setter is found there and our callback is put in front of
/// raylib's, which it still calls. Elsewhere, or when anything does not check out, the hook stays
/// off and the pointer is sampled once a frame.
/// </summary>
internal static unsafe class GlfwButtonHook
{
    private const int Capacity = 64;

    private static readonly ButtonEvent[] Events = new ButtonEvent[Capacity];
    private static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    private static int count;

    /// <summary>Whether button events come from the hook (false: sample once a frame).</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>Puts the hook in place once the window is open; returns why not when it cannot.</summary>
    public static bool TryInstall(out string reason)
    {
        if (IsInstalled)
        {
            reason = "";
            return true;
        }

        if (!RaylibInternals.TryFind(["glfwGetCurrentContext", "glfwSetMouseButtonCallback"], out var functions, out reason))
        {
            return false;
        }

        var currentContext = (delegate* unmanaged<nint>)functions["glfwGetCurrentContext"];
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)functions["glfwSetMouseButtonCallback"];
        var window = currentContext();
        if (window == 0)
        {
            reason = "no current GLFW window";
            return false;
        }

        raylibCallback = setCallback(window, &OnButton);
        if (raylibCallback == null)
        {
            // raylib had no callback there: not the window it opened. Put things back as they were.
            setCallback(window, null);
            reason = "the window has no raylib button callback";
            return false;
        }

        IsInstalled = true;
        return true;
    }

    /// <summary>Hands over the events heard since the last call, oldest first, and forgets them.</summary>
    public static int Drain(Span<ButtonEvent> into)
    {
        var n = Math.Min(count, into.Length);
        Events.AsSpan(0, n).CopyTo(into);
        count = 0;
        return n;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // raylib first, so its own state (and what GetMousePosition reports) stays as it was.
        raylibCallback(window, button, action, mods);
        if (count < Capacity)
        {
            Events[count++] = new ButtonEvent(button, action != 0, Raylib.GetMousePosition());
        }
    }
}

/// <summary>One button going down or up, at the pointer's place then (window pixels, top-left origin).</summary>
internal readonly record struct ButtonEvent(int Button, bool Down, Vector2 Position);
