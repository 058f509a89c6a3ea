/*
 * Declares the command-line options, parses the arguments against them and maps the result to a
 * GameOptions record. Parse ends in one of three ways: one error line with exit code 2, help or
 * version text with the library's exit code, or options with exit code 0. The private parsers each
 * turn one option's token into a value, and report a bad token by adding an error to the result,
 * which makes Parse stop before it builds the record. No state is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pinfall.Desktop.Cli;

/// <summary>Reads <see cref="GameOptions"/> from the command line; prints help, or one line for a bad argument.</summary>
public static class GameOptionsParser
{
    /// <summary>Exit code for a command line that could not be used.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Parses <paramref name="args"/>. Returns the options to run with, or null with
    /// <paramref name="exitCode"/> set when the process should end now (help shown, or an error
    /// reported on <paramref name="error"/> in one line).
    /// </summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        // These objects are also the keys for reading values back, so the same instances must be
        // used in the root command, the validators and the mapping at the end.
        var headless = new Option<bool>("--headless") { Description = "Run without window, audio or GPU, at a fixed 1/90 s frame, as fast as possible" };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames", HelpName = "N", CustomParser = r => Positive(r, "--frames") };
        var seconds = new Option<double?>("--seconds") { Description = "Stop after S seconds of game time", HelpName = "S", CustomParser = r => PositiveSeconds(r) };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG (windowed only)", HelpName = "PATH" };
        var prefs = new Option<string?>("--prefs") { Description = "Settings file to use", HelpName = "PATH" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random draws", HelpName = "N", CustomParser = r => AnyInt(r, "--seed") };
        var logPath = new Option<string?>("--log") { Description = "Log file to write", HelpName = "PATH" };
        var window = new Option<(int Width, int Height)?>("--window") { Description = $"Open the window at this size, at least {WindowSizes.MinWidth}x{WindowSizes.MinHeight} (headless: the screen size)", HelpName = "WIDTHxHEIGHT", CustomParser = WindowSize };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Open full screen (F11 toggles it)" };
        var stats = new Option<bool>("--stats") { Description = "Print one JSON line of frame statistics at exit" };

        var autoplay = new Option<int?>("--autoplay") { Description = "A bot plays N single games through the pointer, one JSON line per game on stdout", HelpName = "N", CustomParser = r => Positive(r, "--autoplay") };
        var battle = new Option<bool>("--battle") { Description = "With --autoplay: the bot plays N battles, one JSON line per battle" };
        var preview = new Option<string?>("--preview") { Description = "Open one battle screen on its own (add -ja for Japanese): " + string.Join(", ", Pinfall.Tools.Preview.BattlePreview.ScreenNames), HelpName = "SCREEN" };
        var showScreen = new Option<string?>("--show-screen") { Description = "Open one screen of the single game on its own: " + string.Join(", ", Pinfall.Tools.Preview.ShowcaseDirector.ScreenNames), HelpName = "NAME" };
        // Any other name becomes a parse error, so it leaves through the same one-line report as
        // the errors from the custom parsers.
        showScreen.AcceptOnlyFromAmong(Pinfall.Tools.Preview.ShowcaseDirector.ScreenNames);

        var lab = new Option<int?>("--lab") { Description = "Roll N shots on the bare lane and print one JSON line each, then a summary", HelpName = "N", CustomParser = r => Positive(r, "--lab") };
        var labFrom = new Option<float>("--lab-from") { Description = "The lab ball's x at the start, within ±2.35", HelpName = "X", CustomParser = r => AnyFloat(r, "--lab-from") };
        var labTo = new Option<float>("--lab-to") { Description = "The x of the lab's target point at z = -30", HelpName = "X", CustomParser = r => AnyFloat(r, "--lab-to") };
        // The default is needed here although GameOptions has its own 50: the mapping below
        // assigns LabSpeed on every run, and an omitted float option without a default would read
        // as 0.
        var labSpeed = new Option<float>("--lab-speed") { Description = "The lab's shot speed, 1 to 50", HelpName = "S", DefaultValueFactory = _ => 50f, CustomParser = r => AnyFloat(r, "--lab-speed") };
        var labSpread = new Option<float>("--lab-spread") { Description = "Scatter the lab's from and to by up to W either way (default 0)", HelpName = "W", CustomParser = r => AnyFloat(r, "--lab-spread") };
        var demoShot = new Option<double?>("--demo-shot") { Description = "Roll the ball by itself S seconds after the lane opens", HelpName = "S", CustomParser = r => PositiveNumber(r, "--demo-shot") };
        var demo = new Option<bool>("--demo") { Description = "Open the engine check scene (falling bodies, triggers, a button) instead of the game" };

        // An option has to be listed here to be recognized. Adding one takes three steps: declare
        // it, list it, and copy its value into GameOptions below.
        var root = new RootCommand("Pinfall: ten-pin bowling.")
        {
            headless, frames, seconds, screenshot, prefs, seed, logPath, window, fullScreen, stats, autoplay, battle, preview, showScreen, demo,
            lab, labFrom, labTo, labSpeed, labSpread, demoShot,
        };
        // The host options are kept by this object, which must add them to the root before parsing
        // and is asked again afterwards to read them from the result.
        var hostLine = new HostCommandLine();
        hostLine.AddTo(root);
        // Rules that involve more than one option, or that a single token parser does not cover,
        // are checked here while root.Parse runs, so their messages land in result.Errors with the
        // rest.
        root.Validators.Add(command =>
        {
            if (command.GetValue(headless) && command.GetValue(screenshot) != null)
            {
                command.AddError("--screenshot needs a window; drop --headless");
            }

            // The number of battles comes from --autoplay, so --battle alone would have no count
            // to play.
            if (command.GetValue(battle) && command.GetValue(autoplay) == null)
            {
                command.AddError("--battle goes with --autoplay N");
            }

            if (command.GetValue(preview) is { } screen && !Pinfall.Tools.Preview.BattlePreview.IsScreenName(screen))
            {
                command.AddError("--preview needs one of " + string.Join(", ", Pinfall.Tools.Preview.BattlePreview.ScreenNames) + ", not '" + screen + "'");
            }

            // An omitted path has no result and passes; one that is given but blank, such as --log
            // "", is an error instead of quietly counting as a path.
            foreach (var path in new[] { screenshot, prefs, logPath })
            {
                if (command.GetResult(path) != null && string.IsNullOrWhiteSpace(command.GetValue(path)))
                {
                    command.AddError(path.Name + " needs a file path");
                }
            }
        });

        var result = root.Parse(args);
        // Errors are handled before the action, and only the first is printed, so a command line
        // with several mistakes still gives a single line.
        if (result.Errors.Count > 0)
        {
            error.WriteLine("pinfall: " + OneLine(result.Errors[0].Message) + " (see --help)");
            exitCode = UsageExitCode;
            return null;
        }

        // No action is set on the root here, so an ordinary run leaves this null and goes on to
        // the options.
        if (result.Action != null)
        {
            // --help or --version: let the library print it.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        exitCode = 0;
        // Every property listed is assigned, so the record's own initial values do not show
        // through: an omitted nullable option gives null and an omitted switch gives false.
        return new GameOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            ScreenshotPath = result.GetValue(screenshot),
            PrefsPath = result.GetValue(prefs),
            Seed = result.GetValue(seed),
            LogPath = result.GetValue(logPath),
            Stats = result.GetValue(stats),
            WindowSize = result.GetValue(window),
            FullScreen = result.GetValue(fullScreen),
            Autoplay = result.GetValue(autoplay),
            Battle = result.GetValue(battle),
            Preview = result.GetValue(preview),
            Host = hostLine.ReadHost(result),
            Script = hostLine.ReadScript(result),
            ShowScreen = result.GetValue(showScreen),
            LabShots = result.GetValue(lab),
            LabFrom = result.GetValue(labFrom),
            LabTo = result.GetValue(labTo),
            LabSpeed = result.GetValue(labSpeed),
            LabSpread = result.GetValue(labSpread),
            DemoShot = result.GetValue(demoShot),
            Demo = result.GetValue(demo),
        };
    }

    /// <summary>
    /// Library messages may span several lines; each line break becomes a space, so "a\nb" prints
    /// as "a b" and the report stays on one line.
    /// </summary>
    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();

    /// <summary>
    /// A missing token is treated as empty text and fails like any other bad one. "12" gives 12,
    /// while "0", "-3", "1.5" and "3000000000" (too big for an int) add an error. The null returned
    /// then is never used as "not given", since the error ends the parse.
    /// </summary>
    private static int? Positive(ArgumentResult result, string name)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(token, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            return value;
        }

        result.AddError(name + " needs a whole number above 0, not '" + token + "'");
        return null;
    }

    /// <summary>
    /// Like Positive but without the lower limit, so 0 and -7 are valid seeds.
    /// </summary>
    private static int? AnyInt(ArgumentResult result, string name)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (int.TryParse(token, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        result.AddError(name + " needs a whole number, not '" + token + "'");
        return null;
    }

    /// <summary>
    /// The finite check matters because "Infinity" parses and is above 0, as does "1e999", which
    /// overflows to infinity; NaN already fails the comparison with 0. The invariant culture keeps
    /// the point as decimal separator whatever the user's locale.
    /// </summary>
    private static double? PositiveNumber(ArgumentResult result, string name)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (double.TryParse(token, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && value > 0 && double.IsFinite(value))
        {
            return value;
        }

        result.AddError(name + " needs a number above 0, not '" + token + "'");
        return null;
    }

    /// <summary>
    /// Zero and negative values pass, as positions on the lane need them; NaN and infinity do not,
    /// including overflow such as "1e40". The result is not nullable, so a failure returns 0 and
    /// relies on the added error to keep that 0 from being used.
    /// </summary>
    private static float AnyFloat(ArgumentResult result, string name)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (float.TryParse(token, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            return value;
        }

        result.AddError(name + " needs a number, not '" + token + "'");
        return 0f;
    }

    /// <summary>
    /// The text is read by WindowSizes.TryParse, and the message takes its limits from the same
    /// class, so a changed limit shows up here without an edit.
    /// </summary>
    private static (int Width, int Height)? WindowSize(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSizes.TryParse(token, out var size))
        {
            return size;
        }

        result.AddError($"--window needs WIDTHxHEIGHT in pixels, from {WindowSizes.MinWidth}x{WindowSizes.MinHeight} to {WindowSizes.MaxSide}x{WindowSizes.MaxSide}, not '{token}'");
        return null;
    }

    /// <summary>
    /// Applies the same test as PositiveNumber, so 0.5 passes and 0 fails; only the wording of the
    /// error differs, naming --seconds and its unit.
    /// </summary>
    private static double? PositiveSeconds(ArgumentResult result)
    {
        var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (double.TryParse(token, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            && value > 0 && double.IsFinite(value))
        {
            return value;
        }

        result.AddError("--seconds needs a number of seconds above 0, not '" + token + "'");
        return null;
    }
}
