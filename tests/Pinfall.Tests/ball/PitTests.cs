using System.Numerics;
using Pinfall.Art.Pins;
using Pinfall.Tests.Harness;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Tests.Ball;

/// <summary>
/// Where the pins end up after a strike, on the bare lane with the real physics: every one lies on
/// something that is drawn (the deck, a gutter, the pit's mat or a pin on it), inside the pit's
/// walls and in front of its curtain, once everything has come to rest.
/// </summary>
public sealed class PitTests
{
    /// <summary>A pin lying on another one is at most this much above what it rests on.</summary>
    private const float PinThickness = 0.7f;

    private static readonly Vector3[] Hull = Array.ConvertAll(PinProfile.HullPoints(14, 10), p => p + new Vector3(0f, PinProfile.BaseOffset, 0f));

    [Theory]
    [InlineData(-0.691f, -0.691f, 1)]
    [InlineData(-0.691f, -0.691f, 2)]
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 0f, 3)]
    [InlineData(-0.8f, -0.6f, 1)]
    [InlineData(0.4f, 0.1f, 2)]
    public void After_a_strike_settles_no_pin_hangs_over_the_pit_or_lies_behind_its_walls(float fromX, float toX, int seed)
    {
        using var lane = new LaneTestRig(seed, matchAwake: false);
        lane.Shoot(fromX, toX);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore), "the roll never ended");
        lane.Harness.Advance(8);

        var inPit = 0;
        foreach (var pin in lane.Rig.Pins)
        {
            var name = pin.Object.Name;
            var world = pin.Object.WorldMatrix;
            var points = Array.ConvertAll(Hull, p => Vector3.Transform(p, world));
            var lowest = points.Min(p => p.Y);
            Assert.True(pin.Rb.Velocity.Length() < 0.05f, $"{name} is still moving at {pin.Rb.Velocity.Length():0.000} at {pin.Object.Position}, sleeping {pin.Rb.IsSleeping}");
            Assert.All(points, p =>
            {
                Assert.True(MathF.Abs(p.X) <= KickbackX + 0.02f, $"{name} reaches into the kickback at x = {p.X:0.00}");
                Assert.True(p.Z >= CushionZ - 0.02f, $"{name} reaches behind the curtain at z = {p.Z:0.00}");
                Assert.True(p.Y >= PitFloorY - 0.02f, $"{name} sinks through the pit's mat at y = {p.Y:0.00}");
            });

            if (lowest < -GutterDepth - 0.05f)
            {
                // Down in the pit (some stand there leaning on the curtain or a kickback): on the mat, or on a pin lying there.
                inPit++;
                Assert.True(lowest < PitFloorY + PinThickness, $"{name} hangs {lowest - PitFloorY:0.00} above the pit's mat");
            }
            else
            {
                // On the deck or in a gutter beside it.
                Assert.InRange(lowest, -GutterDepth - 0.05f, PinThickness);
            }
        }

        Assert.True(inPit >= 5, $"only {inPit} pins went into the pit");
    }
}
