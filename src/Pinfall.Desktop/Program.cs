using Pinfall.Desktop.App;
using Pinfall.Desktop.Cli;
using Pinfall.Platform;

namespace Pinfall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = GameOptionsParser.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options == null)
        {
            return exitCode;
        }

        if (options.LabShots is { } shots)
        {
            return LabRun.Run(options, shots);
        }

        using var log = new FileLog(options.LogPath ?? StatePaths.DefaultLogPath(), Console.Error, () => DateTime.Now);
        log.Info("Pinfall " + (options.Headless ? "headless" : "windowed") + ", log " + log.FilePath);
        return options.Headless ? HeadlessLoop.Run(options, log) : WindowLoop.Run(options, log);
    }
}
