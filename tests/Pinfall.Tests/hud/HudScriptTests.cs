/*
 * Checks HudScript.TryParse, which turns comma-separated steps of time, action and optional
 * argument into a list sorted by time, or returns false with an error text. The first test covers
 * a complete script and the second one bad step per row.
 */
using Pinfall.Scenes.Hud;

namespace Pinfall.Tests.Hud;

/// <summary>The debug script of the command line: steps in time order, and a reason for each bad one.</summary>
public sealed class HudScriptTests
{
    [Fact]
    public void StepsAreReadAndPutInTimeOrder()
    {
        // The steps are out of order, unevenly spaced and mixed in case on purpose: "5 close"
        // comes first in the text but third in the result.
        Assert.True(HudScript.TryParse("5 close, 1.5 tap StartButton,3 Dialog 1 , 7 gems 40, 6 alert, 9 roll -0.7", out var steps, out _));

        Assert.Equal(
            [
                new HudScriptStep(1.5, HudScriptAction.Tap, "StartButton"),
                new HudScriptStep(3, HudScriptAction.Dialog, "1"),
                new HudScriptStep(5, HudScriptAction.Close),
                new HudScriptStep(6, HudScriptAction.Alert),
                new HudScriptStep(7, HudScriptAction.Gems, "40"),
                new HudScriptStep(9, HudScriptAction.Roll, "-0.7"),
            ],
            steps);
    }

    /// <summary>
    /// The second value is a fragment of the expected message, so wording around it may change. NaN
    /// and 1e9 are refused although both parse as floating-point numbers, so roll needs a range
    /// check besides the parse.
    /// </summary>
    [Theory]
    [InlineData("soon tap StartButton", "time")]
    [InlineData("-1 close", "time")]
    [InlineData("1", "action")]
    [InlineData("1 jump", "action")]
    [InlineData("1 3", "action")]
    [InlineData("1 tap", "name")]
    [InlineData("1 dialog 2", "0 or 1")]
    [InlineData("1 gems -5", "whole number")]
    [InlineData("1 close now", "no argument")]
    [InlineData("1 roll", "lane's x")]
    [InlineData("1 roll left", "lane's x")]
    [InlineData("1 roll NaN", "lane's x")]
    [InlineData("1 roll 1e9", "lane's x")]
    public void ABadStepIsRefusedWithItsReason(string script, string reason)
    {
        Assert.False(HudScript.TryParse(script, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
