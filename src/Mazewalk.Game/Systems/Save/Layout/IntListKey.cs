/*
 * Supplies ListKey with the handling of one whole number per entry, while ListKey runs the
 * brackets, the loop and the place. Three delegates convert: liveNumber from the live entry when
 * writing, entry from the number read, and number back from the record's entry when checking.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>An array of whole numbers of a save record, each the number of one entry of a live list (an item's id, a class).</summary>
internal sealed class IntListKey<TLive, TRecord, TLiveEntry, TEntry> : ListKey<TLive, TRecord, TLiveEntry, TEntry>
{
    private readonly Func<TLiveEntry, int> liveNumber;
    private readonly Func<TEntry, int> number;
    private readonly Func<int, TEntry> entry;
    private readonly IntLimit? each;

    public IntListKey(string name, Func<TLive, List<TLiveEntry>> live, Func<TLiveEntry, int> liveNumber,
        Func<TRecord, List<TEntry>?> list, Func<TEntry, int> number, Func<int, TEntry> entry,
        IntLimit? each, ListRule<TEntry>? rule, SaveKeyPresence presence)
        : base(name, SaveValueKind.Ints, live, list, rule, presence)
    {
        (this.liveNumber, this.number, this.entry, this.each) = (liveNumber, number, entry, each);
    }

    protected override bool ChecksEntries => each != null;

    /// <summary>
    /// The separator travels as the opening of the number: entries 3 and 7 go out as "3" and ",7".
    /// </summary>
    protected override void WriteEntry(ref SaveOutput output, TLiveEntry value, bool first) =>
        output.Int(first ? default : ","u8, liveNumber(value));

    protected override bool ReadCompactEntry(ref SaveCursor text, out TEntry value)
    {
        var read = text.Int(out var n);
        // This runs even when the read failed; ListKey.ReadCompact then returns before adding the
        // value.
        value = entry(n);
        return read;
    }

    protected override TEntry ReadEntry(ref Utf8JsonReader reader, SavePlace at) => entry(SaveReader.ReadInt(ref reader, at));

    protected override void CheckEntry(TEntry value, SavePlace at, List<string> faults)
    {
        // ListKey.Check calls this only when ChecksEntries is true, so each is not null here.
        var n = number(value);
        if (!each!.Allows(n)) faults.Add($"{at}: {each.Fault(n)}");
    }
}
