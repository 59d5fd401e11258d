using Mazewalk.Autoplay.Recording;
using Mazewalk.Engine.Hosting;
using Mazewalk.Engine.Input;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>Every desktop game keeps a record for a crash: what it costs a frame, and what it holds when a frame throws.</summary>
public sealed class RecorderFrameCostTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mazewalk-recorder-").FullName;

    // A bare host, without the game, followed by a recorder writing to a file of the test's folder.
    private (HeadlessHost, InputRecorder, string) Recorded()
    {
        var host = new HeadlessHost { Renderer = null };
        var recorder = new InputRecorder(seed: 1, language: "en", tutorial: false, dataDir: dir);
        var file = Path.Combine(dir, "run.record");
        recorder.WriteTo(file);
        recorder.Attach(host);
        return (host, recorder, file);
    }

    [Fact]
    public void A_recorded_frame_allocates_nothing_and_its_input_goes_to_the_file_not_to_memory()
    {
        var (host, recorder, file) = Recorded();
        // Shift held through every frame, a key pressed in some, and a frame time that changes: each writes a line.
        void Frame(int n)
        {
            host.Input.PushHeld(Key.Shift);
            if (n % 7 == 0) host.Input.PushKey(Key.D1);
            if (n % 5 == 0) host.Input.PushKey(Key.Space);
            host.Step(n % 2 == 0 ? HeadlessHost.FixedStep : 0.017f);
        }
        // Once the file's buffers are made (by the first lines that fill them), nothing more is.
        const int warmUp = 60;
        for (var n = 1; n <= warmUp; n++) Frame(n);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = warmUp + 1; n < InputRecorder.CheckEvery; n++) Frame(n);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Empty(recorder.Record.Inputs);
        Assert.Empty(recorder.Record.Steps);
        recorder.Finish(host);
        var record = InputRecord.Read(file);
        Assert.Equal(InputRecorder.CheckEvery - 1, record.Inputs.Count(i => i.Kind == RecordedInputKind.Held && i.Key == Key.Shift));
        // Keys pressed together are written in the order of the enumeration.
        Assert.Equal(new[] { Key.Space, Key.D1 }, record.Inputs.Where(i => i.Frame == 35 && i.Kind == RecordedInputKind.Key).Select(i => i.Key));
        Assert.Equal(InputRecorder.CheckEvery - 1, record.Steps.Count);
    }

    [Fact]
    public void A_record_ended_by_a_crash_holds_the_frame_that_threw_so_a_replay_plays_it_again()
    {
        var (host, recorder, file) = Recorded();
        host.Tree.SceneRoot.Add(new Throwing(host, at: 11));
        host.RunFrames(10);
        host.Input.PushKey(Key.Escape);

        Assert.Throws<InvalidOperationException>(() => host.Step(HeadlessHost.FixedStep));
        recorder.FinishAfterCrash();

        var record = InputRecord.Read(file);
        Assert.Equal(11, record.EndFrame);
        Assert.Contains(record.Inputs, i => i.Frame == 11 && i.Key == Key.Escape);
        Assert.True(record.IsAsWritten);
    }

    private sealed class Throwing(HeadlessHost host, long at) : Engine.Nodes.Node("Throwing")
    {
        public override void Update(float dt)
        {
            if (host.Frame == at) throw new InvalidOperationException("a frame that throws");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
