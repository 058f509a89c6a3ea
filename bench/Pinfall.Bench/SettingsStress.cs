using Pinfall.Platform;

namespace Pinfall.Bench;

/// <summary>
/// Rewrites a settings file as fast as it can until the process is killed. After each round
/// every "Text" key describes the "Round" key, so a reader can tell a whole file from a torn
/// or mixed one. Prints "saving" once the first round is on disk.
/// </summary>
internal static class SettingsStress
{
    public const string Command = "settings-stress";

    // Enough keys that a write spans more than one small block.
    public const int TextKeys = 200;

    public static void Run(string path)
    {
        using var settings = new JsonFileSettings(path, new StandardErrorLog(), () => DateTime.UtcNow);
        // Carry on from the file the previous (killed) run left, so every run reads one first.
        var round = settings.GetInt("Round", 0);
        var announced = false;
        while (true)
        {
            round++;
            settings.SetInt("Round", round);
            for (var i = 0; i < TextKeys; i++)
            {
                settings.SetString("Text" + i, Describe(round, i));
            }

            if (settings.Flush() && !announced)
            {
                Console.Out.WriteLine("saving");
                Console.Out.Flush();
                announced = true;
            }
        }
    }

    public static string Describe(int round, int key) => "round " + round + ", key " + key + ", " + new string('-', 40);

    private sealed class StandardErrorLog : ILog
    {
        public void Write(LogLevel level, string line) => Console.Error.WriteLine(level + ": " + line);
    }
}
