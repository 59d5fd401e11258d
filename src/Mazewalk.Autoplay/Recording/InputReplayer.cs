using Mazewalk.Engine.Hosting;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Plays a record back into a host: each frame gets the record's step and inputs, and after each
/// fingerprinted frame the game's state is compared with the record's. The first difference stops
/// the replay with a message that names both builds, so a record never plays on wrongly.
/// </summary>
public sealed class InputReplayer
{
    private readonly InputRecord record;
    private readonly Dictionary<long, List<RecordedInput>> inputs;
    private readonly Dictionary<long, string> checks;

    public InputReplayer(InputRecord record)
    {
        this.record = record;
        inputs = record.Inputs.GroupBy(i => i.Frame).ToDictionary(g => g.Key, g => g.ToList());
        checks = record.Checks.GroupBy(c => c.Frame).ToDictionary(g => g.Key, g => g.First().Fingerprint);
    }

    /// <summary>Why the replay stopped early; null while it follows the record.</summary>
    public string? Mismatch { get; private set; }

    public bool IsOver(GameHost host) => Mismatch != null || host.Frame >= record.EndFrame;

    /// <summary>The step of the host's next frame.</summary>
    public float NextStep(GameHost host) => record.StepAt(host.Frame + 1);

    /// <summary>A note when the record comes from another build (it is still played while it matches).</summary>
    public string? BuildNote => record.Build == BuildId.Current ? null
        : $"The record was made by build {record.Build}; this is build {BuildId.Current}. It is played while the game follows it.";

    public void Attach(GameHost host)
    {
        host.FrameStarting += Feed;
        host.FrameStepped += Compare;
    }

    private void Feed(GameHost host)
    {
        if (inputs.TryGetValue(host.Frame, out var list))
            foreach (var input in list) input.PushTo(host.Input);
    }

    private void Compare(GameHost host)
    {
        if (Mismatch != null || !checks.TryGetValue(host.Frame, out var expected)) return;
        var actual = StateFingerprint.Of(host);
        if (actual == expected) return;
        Mismatch = $"The replay left the recorded game at frame {host.Frame} ({host.Time:F2} s): the record was made by build "
            + $"{record.Build}, this is build {BuildId.Current}{(record.Build == BuildId.Current ? " (the same build: the game is not repeatable here, which is a fault)" : "")}. "
            + "Replay stopped.";
    }
}
