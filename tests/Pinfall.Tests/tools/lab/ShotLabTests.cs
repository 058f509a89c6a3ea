/*
 * Checks the shot lab through its printed text, its returned summary and the validation of its
 * requests. Most runs go through ShotLab.Run with a StringWriter, which keeps the JSON lines in
 * memory, while the range tests only ask a LabRequest for its Problem. The last test covers the
 * rule for splits, which works on the numbers of the standing pins.
 */
using System.Text.Json;
using Pinfall.Platform;
using Pinfall.Tools.Lab;

namespace Pinfall.Tests.Tools.Lab;

/// <summary>The shot lab: what it prints and what it refuses.</summary>
public sealed class ShotLabTests
{
    [Fact]
    public void PrintsAJsonLinePerShotThenTheSummary()
    {
        using var output = new StringWriter();
        var summary = ShotLab.Run(new LabRequest(3, -0.69f, -0.69f, 50f, Seed: 4, Spread: 0.1f), output, new RecordingLog());

        // The final line break would leave an empty piece, so empty entries are dropped; three
        // shots and one summary then make four lines.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        for (var i = 0; i < 3; i++)
        {
            using var shot = JsonDocument.Parse(lines[i]);
            Assert.Equal(i, shot.RootElement.GetProperty("shot").GetInt32());
            Assert.InRange(shot.RootElement.GetProperty("pins").GetInt32(), 0, 10);
            Assert.Contains(shot.RootElement.GetProperty("spin").GetInt32(), new[] { -1, 0, 1 });
        }

        using var last = JsonDocument.Parse(lines[3]);
        var root = last.RootElement;
        Assert.Equal(3, root.GetProperty("shots").GetInt32());
        foreach (var key in new[] { "strikes", "meanPins", "gutters", "noContact", "maxSettleSeconds" })
        {
            Assert.True(root.TryGetProperty(key, out _), key);
        }

        // All three shots aim straight down the lane at -0.69 with a spread of 0.1, so none may
        // miss, escape or reach a gutter.
        Assert.Equal(0, summary.NoContact);
        Assert.Equal(0, summary.Escaped);
        Assert.Equal(0, summary.Gutters);
    }

    [Fact]
    public void TheSameShotsRollTheSameWayTwice()
    {
        // Continuous detection switches on and off with the pins' speed: that must not make a replay drift.
        string Roll()
        {
            using var output = new StringWriter();
            ShotLab.Run(new LabRequest(3, -0.69f, -0.69f, 50f, Seed: 9, Spread: 0.2f), output, new RecordingLog());
            return output.ToString();
        }

        // Seed and spread are the same in both runs, and the whole text is compared, so a drift in
        // any printed figure fails the test.
        Assert.Equal(Roll(), Roll());
    }

    [Fact]
    public void AGutterShotIsCountedAsOne()
    {
        using var output = new StringWriter();
        // Starts at 2.35, the edge of the accepted range, and aims far outwards at 9.
        var summary = ShotLab.Run(new LabRequest(1, 2.35f, 9f, 50f, Seed: 1), output, new RecordingLog());

        Assert.Equal(1, summary.Gutters);
        Assert.Equal(0, summary.NoContact);
    }

    /// <summary>
    /// Each row breaks one range, and the message must begin with the option at fault. NaN has its
    /// own row because it compares false with both limits, so a plain "below or above" check would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 50f, 0f, "--lab")]
    [InlineData(5, 2.5f, 0f, 50f, 0f, "--lab-from")]
    [InlineData(5, 0f, 0f, 0.5f, 0f, "--lab-speed")]
    [InlineData(5, 0f, 0f, 51f, 0f, "--lab-speed")]
    [InlineData(5, 0f, float.NaN, 50f, 0f, "--lab-to")]
    [InlineData(5, 0f, 0f, 50f, -1f, "--lab-spread")]
    public void RefusesRequestsOutsideItsRanges(int shots, float from, float to, float speed, float spread, string option)
        => Assert.StartsWith(option, new LabRequest(shots, from, to, speed, 1, spread).Problem(), StringComparison.Ordinal);

    [Fact]
    public void AcceptsTheEdgesOfItsRanges()
    {
        // Null means that the request has no problem; the limits themselves are accepted.
        Assert.Null(new LabRequest(1, 2.35f, -20f, 1f, 1).Problem());
        Assert.Null(new LabRequest(1, -2.35f, 20f, 50f, 1).Problem());
    }

    /// <summary>
    /// Pins are numbered from 0, the head pin. Standing 5, 7 and 9 is a split because 5 and 9 are
    /// neighbours and 7 stands apart, while 3 and 6 touch and form one group.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 6, 9 }, true)]
    [InlineData(new[] { 3, 6 }, false)]
    [InlineData(new[] { 0, 6, 9 }, false)]
    [InlineData(new[] { 5, 7, 9 }, true)]
    [InlineData(new[] { 6 }, false)]
    public void ASplitIsTwoSeparateGroupsWithTheHeadPinDown(int[] standing, bool split)
        => Assert.Equal(split, RackShape.IsSplit(standing));
}
