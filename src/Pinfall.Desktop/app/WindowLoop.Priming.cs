using System.Diagnostics;
using System.Globalization;
using Pinfall.Desktop.Render;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

public static partial class WindowLoop
{
    /// <summary>
    /// Primes every shader variant on a worker that borrows the GL context, while this thread keeps
    /// the window's events going under the loading screen's last picture. The game waits meanwhile:
    /// nothing on screen could change, so its loading screen simply lasts that much longer.
    /// </summary>
    private static void PrimeApart(GlContextLoan loan, SceneRenderer renderer, Scene scene, FrameStats stats, ILog log)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            loan.Lend(() => renderer.PrimeApart(scene));
        }
        catch (InvalidOperationException e)
        {
            log.Warn(e.Message + ": shaders are primed in the loading screen's frames");
            renderer.PrimesApart = false;
            return;
        }

        var pacer = new FramePacer();
        while (loan.Busy)
        {
            stats.BeginFrame();
            var frameStart = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            stats.EndFrame(0, 0, 0, 0, Stopwatch.GetElapsedTime(frameStart).TotalSeconds, presented: false);
            pacer.Wait(scene.TargetFrameRate);
        }

        if (loan.Return())
        {
            renderer.PrimedApart(scene);
            log.Info(string.Create(CultureInfo.InvariantCulture, $"shaders primed on a worker in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms"));
        }
        else
        {
            renderer.PrimesApart = false;
        }
    }
}
