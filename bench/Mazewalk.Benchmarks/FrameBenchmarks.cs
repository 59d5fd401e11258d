using BenchmarkDotNet.Attributes;
using Mazewalk.Engine.Hosting;

namespace Mazewalk.Benchmarks;

/// <summary>One frame of a screen of the real game on the headless host, drawn into the recording renderer.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;
    private BenchGame game = null!;

    [Params("fight", "levelup", "map200", "map1000")]
    public string Screen { get; set; } = "fight";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        game = Screens.Reach(host, Screen);
    }

    [Benchmark]
    public void Frame() => host.Step(HeadlessHost.FixedStep);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
