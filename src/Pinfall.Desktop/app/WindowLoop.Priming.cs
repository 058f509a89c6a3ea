using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pinfall.Desktop.Render;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

public static partial class WindowLoop
{
    /// <summary>GL time a worker takes before it hands the context back for a loading frame (a new shader can run past it).</summary>
    private const double PrimingSliceSeconds = 0.03;

    /// <summary>The loading spinner's pace, a turn in this many seconds, as its own animation turns it.</summary>
    private const float SpinnerSecondsPerTurn = 1.1f;

    /// <summary>
    /// Primes every shader variant on a worker that borrows the GL context, while this thread keeps
    /// the window's events going. The game waits meanwhile (its clock stands, so the loading screen
    /// lasts that much longer), but between the worker's slices the context comes back here and the
    /// loading screen is presented again with its spinner turned on by the wall clock: one thread
    /// uses GL at a time, and each slice leaves it as a frame finds it.
    /// </summary>
    private static void PrimeApart(GlContextLoan loan, SceneRenderer renderer, Scene scene, FrameStats stats, ILog log)
    {
        var start = Stopwatch.GetTimestamp();
        using var steps = renderer.PrimeApartSteps(scene).GetEnumerator();
        var spinner = scene.Find("LoadingSpinner");
        var turn = spinner?.LocalRotation ?? Quaternion.Identity;
        // Laid out turned, so the worker's first step draws it so (a turned picture is drawn another way).
        spinner?.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f) * turn;
        _ = renderer.NeedsPresent(scene);
        var more = true;
        var slices = 0;
        var period = TimeSpan.FromSeconds(1.0 / Math.Max(1, scene.TargetFrameRate));
        try
        {
            while (more)
            {
                try
                {
                    loan.Lend(() =>
                    {
                        var sliceStart = Stopwatch.GetTimestamp();
                        do
                        {
                            more = steps.MoveNext();
                        }
                        while (more && Stopwatch.GetElapsedTime(sliceStart).TotalSeconds < PrimingSliceSeconds);
                        renderer.PausePriming();
                    });
                }
                catch (InvalidOperationException e)
                {
                    log.Warn(e.Message + ": shaders are primed in the loading screen's frames");
                    renderer.PrimesApart = false;
                    return;
                }

                slices++;
                // The window's events a frame apart, and the context taken back as soon as the slice is done.
                while (!loan.WaitDone(period))
                {
                    stats.BeginFrame();
                    var frameStart = Stopwatch.GetTimestamp();
                    Raylib.PollInputEvents();
                    stats.EndFrame(0, 0, 0, 0, Stopwatch.GetElapsedTime(frameStart).TotalSeconds, presented: false);
                }

                if (!loan.Return())
                {
                    renderer.PrimesApart = false;
                    return;
                }

                if (more && !Raylib.WindowShouldClose())
                {
                    var turned = (float)Stopwatch.GetElapsedTime(start).TotalSeconds / SpinnerSecondsPerTurn * -MathF.Tau;
                    spinner?.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turned) * turn;
                    PresentLoadingFrame(renderer, scene, stats);
                }
            }
        }
        finally
        {
            // The game's own animation takes the spinner on from where its clock stood.
            spinner?.LocalRotation = turn;
        }

        renderer.PrimedApart(scene);
        log.Info(string.Create(CultureInfo.InvariantCulture, $"shaders primed on a worker in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms, {slices} slices"));
    }

    /// <summary>
    /// The scene as it stands, drawn and presented once more, its clock not moved; only while the
    /// interface hides the world (a showcase that opens on the lane keeps its picture: drawing the
    /// world here would build its shaders on this thread).
    /// </summary>
    private static void PresentLoadingFrame(SceneRenderer renderer, Scene scene, FrameStats stats)
    {
        stats.BeginFrame();
        var frameStart = Stopwatch.GetTimestamp();
        _ = renderer.NeedsPresent(scene);
        if (!renderer.WorldHidden)
        {
            Raylib.PollInputEvents();
            stats.EndFrame(0, 0, 0, 0, Stopwatch.GetElapsedTime(frameStart).TotalSeconds, presented: false);
            return;
        }

        var drawStart = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw(scene);
        Rlgl.DrawRenderBatchActive();
        var presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var frameEnd = Stopwatch.GetTimestamp();
        stats.EndFrame(
            0,
            0,
            Stopwatch.GetElapsedTime(drawStart, presentStart).TotalSeconds,
            Stopwatch.GetElapsedTime(presentStart, frameEnd).TotalSeconds,
            Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalSeconds);
    }
}
