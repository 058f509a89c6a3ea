using BenchmarkDotNet.Running;
using Pinfall.Bench;

// "settings-stress PATH" is the child process of the settings kill test, not a benchmark.
if (args.Length == 2 && args[0] == SettingsStress.Command)
{
    SettingsStress.Run(args[1]);
    return;
}

// "rack [SHOTS]" prints the game's physics step against a raw Jitter2 rack, for bench/compare.
if (args.Length >= 1 && args[0] == RackSteps.Command)
{
    RackSteps.Run(args.Length > 1 && int.TryParse(args[1], out var shots) ? shots : 30);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
