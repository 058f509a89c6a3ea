using System.Globalization;

namespace Pinfall.Tools.Script;

/// <summary>What a step of a debug script does.</summary>
public enum DebugScriptAction
{
    /// <summary>A pointer press and release on the centre of the named interface element.</summary>
    Tap,

    /// <summary>Opens dialog 0 or 1 of the dialog manager.</summary>
    Dialog,

    /// <summary>Closes the open dialog.</summary>
    Close,

    /// <summary>Opens the alert with the game's restart texts.</summary>
    Alert,

    /// <summary>Grants gems as a prize does: a "+N" label that asks the host for them.</summary>
    Gems,
}

/// <summary>One step: at <paramref name="At"/> seconds of game time, do <paramref name="Action"/>.</summary>
public sealed record DebugScriptStep(double At, DebugScriptAction Action, string Argument = "");

/// <summary>
/// A short script of interface actions for runs without a player (screenshots, tests driving the
/// executable): steps separated by commas, each "SECONDS ACTION [ARGUMENT]", for example
/// "3.5 tap PlayBtn, 4.5 tap StartBtn, 6 dialog 1, 7 close, 8 alert, 9 gems 40". Taps go through the pointer, as
/// a finger would; the other actions call what the game's own screens call.
/// </summary>
public static class DebugScript
{
    public static bool TryParse(string text, out IReadOnlyList<DebugScriptStep> steps, out string error)
    {
        var parsed = new List<DebugScriptStep>();
        steps = parsed;
        error = "";
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = part.Split(' ', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || !double.IsFinite(at) || at < 0)
            {
                error = $"step '{part}' does not start with a time in seconds";
                return false;
            }

            // Names only: the enum parser would also take a number ("1 3" as an alert).
            if (words.Length < 2 || !words[1].All(char.IsAsciiLetter) || !Enum.TryParse<DebugScriptAction>(words[1], ignoreCase: true, out var action))
            {
                error = $"step '{part}' names no action (tap, dialog, close, alert, gems)";
                return false;
            }

            var argument = words.Length > 2 ? words[2] : "";
            if (!ArgumentFits(action, argument, words.Length))
            {
                error = $"step '{part}': {Usage(action)}";
                return false;
            }

            parsed.Add(new DebugScriptStep(at, action, argument));
        }

        parsed.Sort(static (a, b) => a.At.CompareTo(b.At));
        return true;
    }

    private static bool ArgumentFits(DebugScriptAction action, string argument, int words) => action switch
    {
        DebugScriptAction.Tap => words == 3,
        DebugScriptAction.Dialog => words == 3 && argument is "0" or "1",
        DebugScriptAction.Gems => words == 3 && int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        _ => words == 2,
    };

    private static string Usage(DebugScriptAction action) => action switch
    {
        DebugScriptAction.Tap => "tap needs the name of an element",
        DebugScriptAction.Dialog => "dialog needs 0 or 1",
        DebugScriptAction.Gems => "gems needs a whole number of gems",
        _ => action.ToString().ToLowerInvariant() + " takes no argument",
    };
}
