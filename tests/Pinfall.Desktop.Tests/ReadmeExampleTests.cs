/*
 * Runs the documented examples as child processes, so that a change which breaks one fails a test.
 * Scripts collects the quoted scripts from both texts, and the theory runs each headless until
 * shortly after its last step. The example session is instead replayed line by line against a
 * hosted game, sending the host's lines and comparing the game's calls. The patterns at the end
 * decide what counts as an example, so the README's headings, fences and backticks matter to these
 * tests.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Pinfall.Desktop.Tests;

/// <summary>The README's examples, read from the README itself and run against the executable as written.</summary>
public sealed partial class ReadmeExampleTests
{
    /// <summary>
    /// The path comes from assembly metadata under the key Readme; Single throws unless exactly one
    /// such entry exists.
    /// </summary>
    private static readonly string Readme = File.ReadAllText(Path.GetFullPath(
        typeof(ReadmeExampleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "Readme").Value!));

    /// <summary>
    /// Every quoted script in the README and in --help (none found fails the theory), with the
    /// options written before its --script in the same code span (such as --rewarded-video).
    /// </summary>
    public static TheoryData<string, string, string> Scripts()
    {
        // The executable is run while the theory's data is being gathered, before any of its cases
        // starts.
        var help = DesktopProcess.Run(["--help"]).StandardOutput;
        var data = new TheoryData<string, string, string>();
        foreach (var (source, text) in new[] { ("README", Readme), ("--help", help) })
        {
            // Wrapped help lines join up again.
            var joined = Regex.Replace(text, @"\s+", " ");
            foreach (RegexMatch m in QuotedScript().Matches(joined))
            {
                // Searching back from the opening quote finds the backtick that starts the code
                // span. Text without backticks before the script yields no options.
                var span = joined.LastIndexOf('`', m.Index);
                var before = span >= 0 ? joined[(span + 1)..m.Index] : "";
                // A span reading --rewarded-video --script "4 tap X" gives the option
                // --rewarded-video. A full command line, known by its .dll, gives none, since its
                // words are not all options.
                var options = before.EndsWith("--script ", StringComparison.Ordinal) && !before.Contains(".dll", StringComparison.Ordinal) ? before[..^"--script ".Length].Trim() : "";
                data.Add(source, options, m.Groups[1].Value);
            }
        }

        return data;
    }

    [Fact]
    public void The_example_session_gives_the_calls_and_the_log_lines_it_promises()
    {
        var start = Readme.IndexOf("### Example session", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no example session");
        // The section ends at the next heading of the same level, which must exist: an index of -1
        // would make the range throw.
        var section = Readme[start..Readme.IndexOf("\n### ", start + 1, StringComparison.Ordinal)];
        var command = SessionCommand().Match(section);
        Assert.True(command.Success, "no command line in the example session");
        // Only the file names are compared, as the README's folder need not be the one the tests
        // run from.
        Assert.Equal(Path.GetFileName(DesktopProcess.DllPath), Path.GetFileName(command.Groups[1].Value));
        var block = CodeBlock().Match(section);
        var promised = section[(block.Index + block.Length)..];
        Assert.Contains("on stderr", promised, StringComparison.Ordinal);

        using var temp = new TempFolder();
        // The test's own log and settings paths go last, into the temp folder.
        using var game = HostedGame.Start([.. Words(command.Groups[2].Value), "--log", temp.File("game.log"), "--prefs", temp.File("settings.json")]);
        var calls = 0;
        // Order matters: lines marked "> " are sent and lines marked "< " must match the game's
        // next call, in the order written. Other lines are skipped.
        foreach (var line in block.Groups[1].Value.Split('\n'))
        {
            if (line.StartsWith("> ", StringComparison.Ordinal))
            {
                game.WriteLine(line[2..]);
            }
            else if (line.StartsWith("< ", StringComparison.Ordinal))
            {
                using var expected = JsonDocument.Parse(line[2..]);
                var call = game.NextCall();
                Assert.Equal(expected.RootElement.GetProperty("call").GetString(), call.Call);
                Assert.Equal(expected.RootElement.GetProperty("args").EnumerateArray().Select(a => a.GetString()!), call.Args);
                calls++;
            }
        }

        // Without this, a block with no "< " lines would pass without checking a single call.
        Assert.True(calls > 0, "the example session promises no calls");
        // Just the text up to the first blank line after the block is taken as promises, each
        // backticked piece being one to wait for in the log.
        foreach (RegexMatch log in Backticked().Matches(promised[..promised.IndexOf("\n\n", StringComparison.Ordinal)]))
        {
            game.WaitForLog(log.Groups[1].Value);
        }

        Assert.DoesNotContain(game.LogLines, l => l.Contains("no shown interface element", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_script_example_reaches_what_it_names(string source, string options, string script)
    {
        using var temp = new TempFolder();
        // Each step starts with its time, so "4.5 tap A, 6 tap B" gives 6 and a run of 8 seconds,
        // leaving the last step 2 seconds to take effect. Steps are split at commas, so a step
        // cannot contain one.
        var last = script.Split(',').Max(step => double.Parse(step.Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));

        var run = DesktopProcess.Run([.. RunOptions(options), "--headless", "--seconds", (last + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), "--log", temp.File("game.log"), "--prefs", temp.File("settings.json"), "--script", script]);

        Assert.True(run.ExitCode == 0, $"{source}: exit {run.ExitCode}\n{run.StandardError}");
        // A zero exit code is not enough: a warning or error line also fails the example.
        Assert.DoesNotContain(run.ErrorLines, l => l.StartsWith("warn", StringComparison.Ordinal) || l.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>The example's own options, less those the test sets itself (how long, where the files go).</summary>
    private static List<string> RunOptions(string options)
    {
        var words = Words(options);
        var kept = new List<string>();
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] is "--seconds" or "--frames" or "--prefs" or "--log")
            {
                // These options take a value, which must be skipped too or it would be passed on
                // as a stray argument. --headless has none, and is dropped because the test adds
                // it.
                i++;
            }
            else if (words[i] != "--headless")
            {
                kept.Add(words[i]);
            }
        }

        return kept;
    }

    /// <summary>Splits a command line at spaces outside double quotes, as a shell does for these examples.</summary>
    private static List<string> Words(string commandLine) =>
        [.. ShellWord().Matches(commandLine).Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Value)];

    /// <summary>
    /// The quoted text must start with a digit and contain one of these verbs as a whole word: "4
    /// tap PlayBtn" matches, "540x960" does not.
    /// </summary>
    [GeneratedRegex("\"(\\d[^\"]*\\b(?:tap|dialog|close|alert|gems)\\b[^\"]*)\"")]
    private static partial Regex QuotedScript();

    [GeneratedRegex(@"`dotnet (\S+\.dll) ([^`]+)`")]
    private static partial Regex SessionCommand();

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first closing
    /// fence. The opening fence must end its line, with no language name.
    /// </summary>
    [GeneratedRegex("```\\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();

    /// <summary>
    /// Group 1 takes part only for a quoted word, which is how Words knows to drop the quotes:
    /// --script "4 tap A" becomes two words.
    /// </summary>
    [GeneratedRegex("\"([^\"]*)\"|\\S+")]
    private static partial Regex ShellWord();
}
