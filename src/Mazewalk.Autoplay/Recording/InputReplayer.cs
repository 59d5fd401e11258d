using Mazewalk.Engine.Hosting;

namespace Mazewalk.Autoplay.Recording;

/// <summary>
/// Plays a record back into a host: each frame gets the record's step and inputs, and after each
/// fingerprinted frame (the last one among them) the game's state is compared with the record's.
/// The first difference stops the replay with a message that says what differed, and whether the
/// record was changed, the build differs, or the game itself failed to repeat.
/// </summary>
public sealed class InputReplayer
{
    private readonly InputRecord record;
    private readonly Dictionary<long, List<RecordedInput>> inputs;
    private readonly Dictionary<long, RecordCheck> checks;
    private readonly bool? asWritten;

    public InputReplayer(InputRecord record)
    {
        this.record = record;
        inputs = record.Inputs.GroupBy(i => i.Frame).ToDictionary(g => g.Key, g => g.ToList());
        checks = record.Checks.GroupBy(c => c.Frame).ToDictionary(g => g.Key, g => g.First());
        asWritten = record.IsAsWritten;
    }

    /// <summary>Why the replay stopped early; null while it follows the record.</summary>
    public string? Mismatch { get; private set; }

    public bool IsOver(GameHost host) => Mismatch != null || host.Frame >= record.EndFrame;

    /// <summary>The step of the host's next frame.</summary>
    public float NextStep(GameHost host) => record.StepAt(host.Frame + 1);

    /// <summary>A note when the record comes from another build (it is still played while it matches).</summary>
    public string? BuildNote => record.Build == BuildId.Current ? null
        : $"The record was made by build {record.Build}; this is build {BuildId.Current}. It is played while the game follows it.";

    /// <summary>A note when the record no longer holds what it was written with (it is still played while it matches).</summary>
    public string? EditNote => asWritten == false
        ? "The record was changed after it was written (its digest does not match what it holds). It is played while the game follows it."
        : null;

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
        var (hash, parts) = StateFingerprint.Take(host);
        if (hash == expected.Fingerprint) return;
        Mismatch = $"The replay left the recorded game at frame {host.Frame} ({host.Time:F2} s): {Difference(expected, parts)}. {Cause()} Replay stopped.";
    }

    // The first part that differs, in the fingerprint's order, and how many more do.
    private static string Difference(RecordCheck expected, IReadOnlyList<FingerprintPart> actual)
    {
        if (expected.Parts.Count == 0) return "the state's fingerprint differs (the record's build does not keep its parts)";
        var now = actual.ToDictionary(p => p.Name, p => p.Value);
        var differing = expected.Parts.Where(p => now.GetValueOrDefault(p.Name) != p.Value).ToList();
        differing.AddRange(actual.Where(p => expected.Parts.All(e => e.Name != p.Name)).Select(p => new FingerprintPart(p.Name, "(none)")));
        if (differing.Count == 0) return "the check's hash differs, though every part it names is the same";
        var first = differing[0];
        var text = $"{first.Name} is {now.GetValueOrDefault(first.Name, "(none)")}, the record has {first.Value}";
        return differing.Count == 1 ? text : text + $" (and {string.Join(", ", differing.Skip(1).Select(p => p.Name))} differ too)";
    }

    private string Cause()
    {
        var sameBuild = record.Build == BuildId.Current;
        var build = sameBuild ? $"this is the build that made it ({record.Build})"
            : $"the record was made by build {record.Build}, this is build {BuildId.Current}, so the game may have changed between them";
        return asWritten switch
        {
            false => $"The record was changed after it was written (its digest does not match what it holds), so the edit or damage is the likely cause; {build}.",
            null when sameBuild => $"The record carries no digest, so an edit cannot be told apart; {build}: unless it was edited, the game is not repeatable here, which is a fault.",
            _ when !sameBuild => char.ToUpperInvariant(build[0]) + build[1..] + ".",
            _ => $"The record is as it was written and {build}: the game is not repeatable here, which is a fault.",
        };
    }
}
