using System.Diagnostics;
using Pinfall.RawScene;
using Raylib_cs;

// The baselines the game is measured against: a bare raylib window (how fast a window can show
// its first frame) and the lane scene drawn the plain raylib way (what the same work costs
// without the game). Both print one JSON line in the game's --stats terms.
var options = RawOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Pinfall.RawScene [--bare] [--seconds S] [--window WxH] [--fullscreen] [--font PATH] [--screenshot PATH]");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.FullScreen ? ConfigFlags.BorderlessWindowMode : 0));
Raylib.InitWindow(options.Width, options.Height, "Pinfall raw scene");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no display");
    return 3;
}

var stats = new RawStats();
if (options.Bare)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    stats.FirstFrame();
    Raylib.CloseWindow();
    Console.WriteLine(stats.ToJson());
    return 0;
}

using (var lane = new RawLane())
using (var hud = new RawHud(options.FontPath))
{
    var pacer = Stopwatch.GetTimestamp();
    var period = Stopwatch.Frequency / 90;
    var end = Stopwatch.GetTimestamp() + (long)(options.Seconds * Stopwatch.Frequency);
    var time = 0f;
    while (!Raylib.WindowShouldClose() && Stopwatch.GetTimestamp() < end)
    {
        stats.BeginFrame();
        time += 1f / 90f;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(20, 26, 48, 255), new Color(6, 7, 13, 255));
        lane.Draw(time, width, height);
        hud.Draw(width, height, time);
        var last = Stopwatch.GetTimestamp() + period >= end;
        if (last && options.ScreenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, options.ScreenshotPath);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        stats.EndFrame();

        // The usual sleep-then-spin wait to a 90 Hz grid.
        pacer += period;
        var now = Stopwatch.GetTimestamp();
        if (now - pacer > period)
        {
            pacer = now;
        }

        while (Stopwatch.GetTimestamp() < pacer)
        {
            if (pacer - Stopwatch.GetTimestamp() > Stopwatch.Frequency / 500)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}

Raylib.CloseWindow();
Console.WriteLine(stats.ToJson());
return 0;
