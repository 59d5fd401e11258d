namespace Mazewalk.Benchmarks;

public static class Program
{
    /// <summary>"window ..." as in Mazewalk.Benchmarks (see bench/window-bench.sh).</summary>
    public static int Main(string[] args) => WindowBench.Run(args);
}
