using System.Text.Json;
using Pinfall.Platform;
using Pinfall.Tools.Lab;

namespace Pinfall.Tests.Ball;

/// <summary>
/// A gutter ball runs past the rack without touching a pin, on either side, rolled through the shot
/// lab. The 10 pin (x = -2.741) stands much nearer its gutter than the 7 pin does to the other, so
/// the x &lt; 0 side is the one that used to be hit; each line is mirrored to keep the sides honest.
/// </summary>
public sealed class GutterBallTests
{
    [Theory]
    // The line into each gutter that used to clip the 10 pin, at a medium and the top speed.
    [InlineData(-2.35f, -5f, 35f)]
    [InlineData(-2.35f, -5f, 50f)]
    [InlineData(2.35f, 5f, 35f)]
    [InlineData(2.35f, 5f, 50f)]
    // Across the whole lane, hard, and from the middle at the widest aim.
    [InlineData(2.35f, -6f, 40f)]
    [InlineData(-2.35f, 6f, 40f)]
    [InlineData(0f, -9.4f, 50f)]
    [InlineData(0f, 9.4f, 50f)]
    // Drifting off late, only just into the gutter.
    [InlineData(-2.35f, -3.8f, 50f)]
    [InlineData(2.35f, 3.8f, 50f)]
    public void AGutterBallTouchesNoPin(float from, float to, float speed)
    {
        const int shots = 8;
        using var output = new StringWriter();
        var summary = ShotLab.Run(new LabRequest(shots, from, to, speed, Seed: 4242, Spread: 0.05f), output, new RecordingLog());

        Assert.Equal(shots, summary.Gutters);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines[..shots])
        {
            using var shot = JsonDocument.Parse(line);
            Assert.True(shot.RootElement.GetProperty("contacts").GetInt32() == 0, line);
        }
    }
}
