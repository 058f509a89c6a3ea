using Pinfall.Desktop.App;
using Pinfall.Desktop.Cli;
using Pinfall.Platform;

namespace Pinfall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        StartupMarks.Mark("main");
        var options = GameOptionsParser.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options == null)
        {
            return exitCode;
        }

        StartupMarks.Mark("options");

        if (options.LabShots is { } shots)
        {
            return LabRun.Run(options, shots);
        }

        using var log = new FileLog(options.LogPath ?? StatePaths.DefaultLogPath(), Console.Error, () => DateTime.Now);
        StartupMarks.Mark("log");
        log.Info("Pinfall " + (options.Headless ? "headless" : "windowed") + ", log " + log.FilePath);
        var settings = GameSession.OpenSettings(options, log, out var problem);
        if (settings != null && problem != null)
        {
            log.Error("settings file " + (options.PrefsPath ?? settings.FilePath) + " cannot be used: " + problem + " (--prefs PATH picks another)");
            return GameOptionsParser.UsageExitCode;
        }

        int runExitCode;
        try
        {
            runExitCode = options.Headless ? HeadlessLoop.Run(options, log, settings) : WindowLoop.Run(options, log, settings);
        }
        finally
        {
            // The last changes go out after the scene has ended.
            settings?.Dispose();
        }

        // A run whose changes never reached the disk failed, whatever else went well.
        return settings?.HasUnsavedChanges == true && runExitCode == 0 ? SettingsLostExitCode : runExitCode;
    }

    /// <summary>Exit code of a run that ended with settings changes it could not save.</summary>
    public const int SettingsLostExitCode = 4;
}
