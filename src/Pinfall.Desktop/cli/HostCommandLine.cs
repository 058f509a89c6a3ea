/*
 * Declares the options of a desktop run, checks that they go together, and turns the parse result
 * into a HostOptions object and a list of debug steps. AddTo has to run on the root command before
 * parsing, because ReadHost and ReadScript look their values up through the same option objects
 * held in the fields. Text that a custom parser refuses and options that clash in the validator
 * both become parse errors, so the read methods are for a result that has none.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Pinfall.Host;
using Pinfall.Tools.Script;

namespace Pinfall.Desktop.Cli;

/// <summary>
/// The command line of the host bridge: --host stdio for a run under a host application, the
/// emulator's settings of a stand-alone run, and --script, the debug steps on the host screens.
/// </summary>
internal sealed class HostCommandLine
{
    private readonly Option<HostConnection> host = new("--host")
    {
        Description = "Run embedded under a host application: host calls as JSON lines on stdout, callbacks read from stdin (logs go to stderr)",
        HelpName = "stdio",
        CustomParser = ParseHost,
    };

    private readonly Option<bool> rewardedVideo = new("--rewarded-video") { Description = "Stand-alone: a rewarded video is on offer from the start" };
    private readonly Option<bool> doubleReward = new("--double-reward") { Description = "Stand-alone: a double-reward period runs" };
    private readonly Option<bool> testMode = new("--test-mode") { Description = "Stand-alone: the host's Test mode (play without HP, unrewarded)" };
    private readonly Option<bool> hideHpBar = new("--hide-hp-bar") { Description = "Stand-alone: the HP bar hides during matches" };
    private readonly Option<bool> transfer = new("--transfer") { Description = "Stand-alone: the host asks for a data transfer" };

    private readonly Option<string> multiplier = new("--multiplier")
    {
        Description = "Stand-alone: the gem multiplier, sent as given (text that is not a number counts as 1.0)",
        HelpName = "TEXT",
        DefaultValueFactory = _ => "1.0",
    };

    /// <summary>
    /// The default factory gives this option a result even when nobody typed it; the validator in
    /// AddTo has to tell the two apart.
    /// </summary>
    private readonly Option<CountryIndex> country = new("--country")
    {
        Description = "Stand-alone: the host's country, which picks the language (JP: Japanese)",
        HelpName = "US|JP|TW",
        DefaultValueFactory = _ => CountryIndex.US,
        CustomParser = ParseCountry,
    };

    private readonly Option<string> playerName = new("--player-name")
    {
        Description = "Stand-alone: the player's name, sent to the game as the host's setPlayerId",
        HelpName = "NAME",
    };

    private readonly Option<IReadOnlyList<DebugScriptStep>> script = new("--script")
    {
        Description = "Debug steps on game time, e.g. \"3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn, 6 dialog 1, 7 close, 8 alert, 9 gems 40\"",
        HelpName = "STEPS",
        CustomParser = ParseScript,
    };

    public void AddTo(RootCommand root)
    {
        // This list both registers the settings and lets the validator refuse them under --host
        // stdio, so a new emulator setting belongs here. The script option stays out because it is
        // allowed in both kinds of run.
        Option[] standAlone = [rewardedVideo, doubleReward, testMode, hideHpBar, transfer, multiplier, country, playerName];
        foreach (var option in standAlone.Prepend(host).Append(script))
        {
            root.Options.Add(option);
        }

        root.Validators.Add(command =>
        {
            // Read the token, not the value: a bad --host has its own error, and its value would throw.
            if (command.GetResult(host) is not { Tokens: [{ Value: "stdio" }] })
            {
                return;
            }

            // Options with a default have a result marked Implicit when they were not typed, so
            // only explicit ones count: "--host stdio" passes, "--host stdio --country JP" fails.
            // The first match in list order is named, so "--transfer --test-mode" reports
            // --test-mode.
            if (standAlone.FirstOrDefault(o => command.GetResult(o) is { Implicit: false }) is { } setting)
            {
                command.AddError(setting.Name + " sets up the emulator; a run with --host stdio has a real host");
            }

            // Looked up by name because the option is declared outside this class; a rename there
            // has to be repeated here. The checks don't return early, so one run can report
            // several clashes.
            if (command.GetResult("--stats") is OptionResult { Implicit: false })
            {
                command.AddError("--stats prints on stdout, which --host stdio keeps for host calls");
            }

            if (command.GetResult("--autoplay") is OptionResult { Implicit: false })
            {
                command.AddError("--autoplay prints its reports on stdout, which --host stdio keeps for host calls");
            }
        });
    }

    /// <summary>
    /// PlayerName has no fallback and is null when not given, unlike the multiplier.
    /// </summary>
    public HostOptions ReadHost(ParseResult result) => new()
    {
        Host = result.GetValue(host),
        RewardedVideo = result.GetValue(rewardedVideo),
        DoubleReward = result.GetValue(doubleReward),
        TestMode = result.GetValue(testMode),
        HideHpBar = result.GetValue(hideHpBar),
        Transfer = result.GetValue(transfer),
        Multiplier = result.GetValue(multiplier) ?? "1.0",
        Country = result.GetValue(country),
        PlayerName = result.GetValue(playerName),
    };

    /// <summary>
    /// Without --script the value is null, which becomes an empty list so that callers can loop
    /// over it directly.
    /// </summary>
    public IReadOnlyList<DebugScriptStep> ReadScript(ParseResult result) => result.GetValue(script) ?? [];

    private static HostConnection ParseHost(ArgumentResult result)
    {
        var token = Token(result);
        // Case matters, as in the validator's token pattern; the two must accept the same text, or
        // a stdio run would skip the clash checks.
        if (token == "stdio")
        {
            return HostConnection.Stdio;
        }

        result.AddError("--host takes 'stdio', not '" + token + "' (without --host the game runs stand-alone)");
        // The parser must return something; the error added above is what stops the run.
        return HostConnection.StandAlone;
    }

    private static CountryIndex ParseCountry(ArgumentResult result)
    {
        var token = Token(result);
        // By name only: the enum parser would also take "1" or "US,JP".
        foreach (var value in Enum.GetValues<CountryIndex>())
        {
            if (string.Equals(value.ToString(), token, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        // The loop picks up a new enum member by itself, but this text and the option's HelpName
        // list the codes by hand.
        result.AddError("--country needs US, JP or TW, not '" + token + "'");
        return CountryIndex.US;
    }

    private static IReadOnlyList<DebugScriptStep> ParseScript(ArgumentResult result)
    {
        if (DebugScript.TryParse(Token(result), out var steps, out var error))
        {
            return steps;
        }

        result.AddError("--script: " + error);
        return [];
    }

    /// <summary>
    /// An option given without a value yields empty text, which the host and country parsers then
    /// refuse with their own message.
    /// </summary>
    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
