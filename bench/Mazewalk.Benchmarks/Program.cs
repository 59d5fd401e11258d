using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Mazewalk.Benchmarks;

public static class Program
{
    /// <summary>
    /// "window ..." runs one half of the window benchmark (see bench/window-bench.sh), "save-ratio"
    /// the save and load against plain writes and reads in alternation (<see cref="SaveRatio"/>); anything else
    /// goes to BenchmarkDotNet (e.g. --filter '*'). The in-process benchmarks run in this process,
    /// so the game finds its content next to this executable.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.FirstOrDefault() == "window") return WindowBench.Run(args);
        if (args.FirstOrDefault() == "diff") return FrameDiff.Run(args[1]);
        if (args.FirstOrDefault() == "save-ratio") return SaveRatio.Run(args);
        var config = DefaultConfig.Instance
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}
