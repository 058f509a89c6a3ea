using Pinfall.Desktop.Cli;
using Pinfall.Platform;
using Pinfall.Tools.Lab;

namespace Pinfall.Desktop.App;

/// <summary>The command line's shot lab: headless, JSON lines on standard output, problems on standard error.</summary>
public static class LabRun
{
    public static int Run(GameOptions options, int shots)
    {
        var request = new LabRequest(shots, options.LabFrom, options.LabTo, options.LabSpeed, options.Seed ?? 1, options.LabSpread);
        if (request.Problem() is { } problem)
        {
            Console.Error.WriteLine("pinfall: " + problem + " (see --help)");
            return GameOptionsParser.UsageExitCode;
        }

        var log = new ProblemLog();
        ShotLab.Run(request, Console.Out, log);
        return log.Errors > 0 ? 1 : 0;
    }

    /// <summary>Passes warnings and errors to standard error; the lab's routine lines would drown the JSON.</summary>
    private sealed class ProblemLog : ILog
    {
        public int Errors { get; private set; }

        public void Write(LogLevel level, string line)
        {
            if (level == LogLevel.Info)
            {
                return;
            }

            Errors += level == LogLevel.Error ? 1 : 0;
            Console.Error.WriteLine(line);
        }
    }
}
