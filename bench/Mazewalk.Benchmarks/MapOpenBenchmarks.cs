/*
 * Times showing the map window together with the frame stepped right after it, on one game
 * launched per room count and reused by the iterations. Close puts the map away between them.
 */
using BenchmarkDotNet.Attributes;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Benchmarks;

/// <summary>The frame that opens the map of a big maze (the tiles are made in it), headless.</summary>
[MemoryDiagnoser]
public class MapOpenBenchmarks
{
    private HeadlessHost host = null!;
    private BenchGame game = null!;

    [Params(200, 1000)]
    public int Rooms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        game = BenchGame.Launch(host, Rooms);
        game.RunUntil(() => game.ActionsReady, "the room actions");
    }

    /// <summary>
    /// Runs before each iteration, outside the measured time, so the three frames after hiding are
    /// not charged to OpenMap.
    /// </summary>
    [IterationSetup]
    public void Close()
    {
        if (game.Map.IsShown) UIManager.HideWindow<MapWindow>();
        for (var i = 0; i < 3; i++) host.Step(HeadlessHost.FixedStep);
    }

    [Benchmark]
    public void OpenMap()
    {
        game.Map.Show();
        host.Step(HeadlessHost.FixedStep);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
