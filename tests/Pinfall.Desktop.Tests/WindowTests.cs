using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Tests;

/// <summary>The real game in a window on a virtual X display.</summary>
public sealed class WindowTests
{
    [XvfbFact]
    public void A_windowed_run_saves_its_last_frame_at_the_window_size()
    {
        using var temp = new TempFolder();
        var png = temp.File("shots/last.png");
        var run = DesktopProcess.Run(["--frames", "120", "--screenshot", png, "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.True(File.Exists(png), "no screenshot in the folder asked for\n" + run.StandardError);
        var image = PngImage.Read(png);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // A drawn scene, not a cleared window: many colours, and the top differs from the bottom.
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                colours.Add(image.Rgb(x, y));
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the frame");
        Assert.NotEqual(image.Rgb(270, 20), image.Rgb(270, 600));
        Assert.Contains("screenshot saved: ", File.ReadAllText(temp.File("game.log")));
    }

    [XvfbFact]
    public void Frames_for_a_contact_sheet_are_saved_every_seven_hundredths_of_game_time_however_slow_the_window()
    {
        using var temp = new TempFolder();
        var folder = temp.File("sheet");
        var run = DesktopProcess.Run(["--seconds", "0.5", "--frames-to", folder, "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        // 0, 0.07, ... 0.49 s: eight pictures, numbered in order, each the window's size.
        var frames = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"frame-{i:0000}.png"), frames);
        Assert.Equal((540, 960), (PngImage.Read(Path.Combine(folder, frames[^1]!)).Width, PngImage.Read(Path.Combine(folder, frames[^1]!)).Height));
    }

    [Fact]
    public void Without_a_display_the_window_run_ends_with_a_reason_instead_of_crashing()
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(["--frames", "5", "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        Assert.Contains(run.ErrorLines, l => l.StartsWith("error: no display", StringComparison.Ordinal));
    }

    // The default window, and one past the pixels the 3D picture is drawn at in full (drawn smaller, scaled up).
    [XvfbTheory]
    [InlineData(null)]
    [InlineData("1280x1000")]
    public void The_picture_follows_the_cameras_projection_with_world_x_on_the_left(string? window)
    {
        using var temp = new TempFolder();
        var png = temp.File("first.png");
        string[] size = window == null ? [] : ["--window", window];
        var run = DesktopProcess.Run([.. size, "--demo", "--frames", "1", "--screenshot", png, "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], withDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var image = PngImage.Read(png);

        // The same scene, built here, says where things must land on screen.
        using var scene = new Scene(SceneServices.Headless(1, new RecordingLog()));
        GameScene.Build(scene, new GameSetup { Headless = true, Demo = true });
        scene.Start();
        var view = Camera.MainOf(scene)!.View(new ScreenInfo(image.Width, image.Height));

        // The demo's pads: blue at world -x, red at +x; through the mirror blue is on the right.
        var pads = scene.AllObjects().Where(o => o.Name == "Pad").ToArray();
        var blue = pads.Single(p => p.Position.X < 0);
        var red = pads.Single(p => p.Position.X > 0);
        var bluePixel = Pixel(view, blue.Position, image.Height);
        var redPixel = Pixel(view, red.Position, image.Height);
        Assert.True(bluePixel.X > image.Width / 2 && redPixel.X < image.Width / 2, $"blue at {bluePixel}, red at {redPixel}");
        var (br, _, bb) = Channels(image.Rgb(bluePixel.X, bluePixel.Y));
        var (rr, _, rb) = Channels(image.Rgb(redPixel.X, redPixel.Y));
        Assert.True(bb > br + 20, $"no blue pad at {bluePixel}: {image.Rgb(bluePixel.X, bluePixel.Y):X6}");
        Assert.True(rr > rb + 20, $"no red pad at {redPixel}: {image.Rgb(redPixel.X, redPixel.Y):X6}");

        // The far edge of the light floor, clear of the post and blocks: dark just above it, boards just below.
        var edge = Pixel(view, new Vector3(3f, 0f, DemoFloorFarZ(scene)), image.Height);
        Assert.True(Brightness(image.Rgb(edge.X, edge.Y - 3)) < 90, $"above the floor edge at {edge}: {image.Rgb(edge.X, edge.Y - 3):X6}");
        Assert.True(Brightness(image.Rgb(edge.X, edge.Y + 3)) > 120, $"below the floor edge at {edge}: {image.Rgb(edge.X, edge.Y + 3):X6}");

        // That long straight edge is smoothed too, not only the round things: along it, the step
        // from the dark to the boards passes through a pixel of a colour between the two.
        var from = view.WorldToScreen(new Vector3(3f, 0f, DemoFloorFarZ(scene)));
        var to = view.WorldToScreen(new Vector3(1f, 0f, DemoFloorFarZ(scene)));
        var soft = 0;
        var columns = 0;
        for (var x = (int)MathF.Min(from.X, to.X); x <= (int)MathF.Max(from.X, to.X); x++)
        {
            var along = (x - from.X) / (to.X - from.X);
            var y = image.Height - (int)MathF.Round(from.Y + ((to.Y - from.Y) * along));
            float dark = Brightness(image.Rgb(x, y - 4)), light = Brightness(image.Rgb(x, y + 4));
            columns++;
            for (var dy = -2; dy <= 2; dy++)
            {
                var t = (Brightness(image.Rgb(x, y + dy)) - dark) / (light - dark);
                if (t is > 0.15f and < 0.85f)
                {
                    soft++;
                    break;
                }
            }
        }

        Assert.True(soft * 10 >= columns * 6, $"only {soft} of {columns} columns step softly across the floor's far edge");
    }

    private static float DemoFloorFarZ(Scene scene)
    {
        var floor = scene.Find("Floor")!;
        var mesh = scene.Assets.GenerateMesh(floor.GetComponent<MeshRenderer>()!.Mesh)!;
        return floor.Position.Z + mesh.Positions.Min(p => p.Z);
    }

    private static (int X, int Y) Pixel(CameraView view, Vector3 world, int height)
    {
        var screen = view.WorldToScreen(world);
        return ((int)MathF.Round(screen.X), height - (int)MathF.Round(screen.Y));
    }

    private static (int R, int G, int B) Channels(int rgb) => ((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);

    private static int Brightness(int rgb)
    {
        var (r, g, b) = Channels(rgb);
        return (r + g + b) / 3;
    }
}
