/*
 * Checks how a line of comma-separated steps is parsed: a good script gives a list sorted by time,
 * and a bad one gives false with an error text. Only a telling word of each error is compared, so
 * the rest of the wording may change.
 */
using Pinfall.Tools.Script;

namespace Pinfall.Tests.Tools.Script;

/// <summary>The debug script of the command line: steps in time order, and a reason for each bad one.</summary>
public sealed class DebugScriptTests
{
    [Fact]
    public void StepsAreReadAndPutInTimeOrder()
    {
        // The input mixes up the times, the spacing around commas and the case of "Dialog"; none
        // of these may affect the result.
        Assert.True(DebugScript.TryParse("5 close, 1.5 tap StartButton,3 Dialog 1 , 7 gems 40, 6 alert", out var steps, out _));

        Assert.Equal(
            [
                new DebugScriptStep(1.5, DebugScriptAction.Tap, "StartButton"),
                new DebugScriptStep(3, DebugScriptAction.Dialog, "1"),
                new DebugScriptStep(5, DebugScriptAction.Close),
                new DebugScriptStep(6, DebugScriptAction.Alert),
                new DebugScriptStep(7, DebugScriptAction.Gems, "40"),
            ],
            steps);
    }

    /// <summary>
    /// Enum.TryParse accepts numeric text, so the row "1 3" makes sure that a number is not taken
    /// for an action.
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
    public void ABadStepIsRefusedWithItsReason(string script, string reason)
    {
        Assert.False(DebugScript.TryParse(script, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
