using BenchmarkDotNet.Running;
using Pinfall.Bench;

// "settings-stress PATH" is the child process of the settings kill test, not a benchmark.
if (args.Length == 2 && args[0] == SettingsStress.Command)
{
    SettingsStress.Run(args[1]);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
