using System.Diagnostics;
using System.Text;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>
/// Kills a child process (Pinfall.Bench "settings-stress") that saves settings in a tight loop,
/// at seeded random moments, and checks the next start reads a whole file every time.
/// </summary>
public sealed class SettingsKillTests : IDisposable
{
    private const int Kills = 10;
    private const int TextKeys = 200; // as SettingsStress.TextKeys

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_process_killed_while_saving_settings_in_a_loop_never_leaves_a_file_the_next_start_cannot_read()
    {
        var random = new Random(20250102);
        var lastRound = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            await RunStressAndKill(TimeSpan.FromMilliseconds(random.Next(0, 120)));

            var log = new RecordingLog();
            var settings = SettingsFiles.Open(folder.SettingsFile, log);

            Assert.Empty(log.Problems);
            Assert.Equal(["settings.json"], folder.FileNames()); // nothing set aside, no temp file left
            // Each child carries on from the file the last one left, so the rounds only grow.
            var round = settings.GetInt("Round", 0);
            Assert.True(round > lastRound, $"round {round} after {lastRound}");
            for (var key = 0; key < TextKeys; key++)
            {
                Assert.Equal(Describe(round, key), settings.GetString("Text" + key, "missing"));
            }

            lastRound = round;
        }
    }

    private static string Describe(int round, int key) => "round " + round + ", key " + key + ", " + new string('-', 40);

    private async Task RunStressAndKill(TimeSpan afterFirstSave)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(BenchAssembly());
        start.ArgumentList.Add("settings-stress");
        start.ArgumentList.Add(folder.SettingsFile);
        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, e) => { lock (errors) { errors.AppendLine(e.Data); } };
        child.BeginErrorReadLine();
        try
        {
            var first = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.True(first == "saving", "the stress process did not start saving: " + errors);
            await Task.Delay(afterFirstSave);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();
        }
    }

    /// <summary>The bench is built beside this project (see the project reference), same configuration and framework.</summary>
    private static string BenchAssembly()
    {
        // <root>/tests/Pinfall.Tests/bin/<configuration>/<framework>/
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        var root = configuration.Parent!.Parent!.Parent!.Parent!;
        var dll = Path.Combine(root.FullName, "bench", "Pinfall.Bench", "bin", configuration.Name, output.Name, "Pinfall.Bench.dll");
        Assert.True(File.Exists(dll), "Pinfall.Bench is not built at " + dll);
        return dll;
    }

    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host)
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
