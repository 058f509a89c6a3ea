using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>One host call as the game wrote it on stdout.</summary>
public sealed record WireCall(string Call, IReadOnlyList<string> Args);

/// <summary>
/// The game started as the child of a test that plays its host: callbacks go to its stdin as JSON
/// lines, its calls are read from stdout (every line there must be a call), its log from stderr.
/// Waits end at a generous timeout that only guards against a hung run. Disposing ends the child.
/// </summary>
public sealed class HostedGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

    private readonly Process process;
    private readonly BlockingCollection<string> output = [];
    private readonly ConcurrentQueue<string> errors = new();
    private readonly List<string> errorLines = [];

    private HostedGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
            {
                output.CompleteAdding();
            }
            else if (e.Data.Length > 0)
            {
                output.Add(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                errors.Enqueue(e.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Every call read so far, in order.</summary>
    public List<WireCall> Calls { get; } = [];

    public static HostedGame Start(params string[] args)
    {
        Assert.True(File.Exists(DesktopProcess.DllPath), "the game is not built at " + DesktopProcess.DllPath);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopProcess.DllPath);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        var process = Process.Start(start)!;
        process.StandardInput.AutoFlush = false;
        return new HostedGame(process);
    }

    /// <summary>A callback as a host sends it: one JSON line.</summary>
    public void Send(string callback, string arg = "") =>
        WriteLine(JsonSerializer.Serialize(new Dictionary<string, string> { ["callback"] = callback, ["arg"] = arg }));

    public void WriteLine(string line)
    {
        process.StandardInput.Write(line);
        process.StandardInput.Write('\n');
        process.StandardInput.Flush();
    }

    /// <summary>Ends the game's input, as a host that goes away does.</summary>
    public void CloseInput() => process.StandardInput.Close();

    /// <summary>The next call on stdout; fails if a line there is not a call or none comes.</summary>
    public WireCall NextCall()
    {
        Assert.True(output.TryTake(out var line, Patience), "no host call came out\n" + ErrorText());
        using var json = JsonDocument.Parse(line!);
        var root = json.RootElement;
        Assert.True(root.ValueKind == JsonValueKind.Object && root.EnumerateObject().Count() == 2, "not a call line: " + line);
        var call = new WireCall(root.GetProperty("call").GetString()!, [.. root.GetProperty("args").EnumerateArray().Select(a => a.GetString()!)]);
        Calls.Add(call);
        return call;
    }

    /// <summary>Waits until the log has a line satisfying <paramref name="match"/> and returns it.</summary>
    public string WaitForLog(Func<string, bool> match, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            Drain();
            var found = errorLines.FirstOrDefault(match);
            if (found != null)
            {
                return found;
            }

            Assert.True(DateTime.UtcNow < deadline && !process.HasExited, "the log never showed " + what + "\n" + ErrorText());
            Thread.Sleep(20);
        }
    }

    public string WaitForLog(string text) => WaitForLog(l => l.Contains(text, StringComparison.Ordinal), "'" + text + "'");

    /// <summary>The log lines so far.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            Drain();
            return errorLines;
        }
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the game to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "the game did not end\n" + ErrorText());
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
        process.Dispose();
        output.Dispose();
    }

    private void Drain()
    {
        while (errors.TryDequeue(out var line))
        {
            errorLines.Add(line);
        }
    }

    private string ErrorText() => string.Join('\n', LogLines.TakeLast(40));
}
