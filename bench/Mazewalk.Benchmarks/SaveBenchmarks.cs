using BenchmarkDotNet.Attributes;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Benchmarks;

/// <summary>
/// The game's save and load of a maze of 10 to 10,000 rooms, each beside a plain write (with a
/// flush to the disk) and a plain read of the same bytes, in the same folder. The save is the
/// game's whole path: the document written from the live game, the fresh temporary file, its
/// flush, the rename over the old save and the flush of the folder. The disk's flushes vary
/// with what else the machine writes, so every figure is taken over 15 iterations.
/// </summary>
[MemoryDiagnoser]
[IterationCount(15)]
public class SaveBenchmarks
{
    private BenchGame game = null!;
    private byte[] bytes = Array.Empty<byte>();
    private string plainPath = "";

    [Params(10, 100, 1000, 10000)]
    public int Rooms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        game = BenchGame.Launch(host, Rooms);
        game.RunUntil(() => game.ActionsReady, "the room actions", maxSeconds: 120);
        LoadSaveManager.SaveGame();
        bytes = File.ReadAllBytes(game.SavePath);
        plainPath = Path.Combine(game.DataDir, "plain.json");
    }

    [Benchmark]
    public void Save() => LoadSaveManager.SaveGame();

    [Benchmark]
    public void PlainWrite()
    {
        using var stream = new FileStream(plainPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    [Benchmark]
    public void Load() => LoadSaveManager.LoadData();

    [Benchmark]
    public byte[] PlainRead() => File.ReadAllBytes(game.SavePath);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
