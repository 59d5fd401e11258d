using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>An array of records inside a save record, one for each entry of a live list, each of the same keys.</summary>
internal sealed class RecordListKey<TLive, TRecord, TLiveEntry, TEntry> : ListKey<TLive, TRecord, TLiveEntry, TEntry> where TEntry : class
{
    private readonly SaveRecordLayout<TLiveEntry, TEntry> entries;

    public RecordListKey(string name, Func<TLive, List<TLiveEntry>> live, Func<TRecord, List<TEntry>?> list,
        SaveRecordLayout<TLiveEntry, TEntry> entries, ListRule<TEntry>? rule, SaveKeyPresence presence)
        : base(name, SaveValueKind.Records, live, list, rule, presence)
    {
        this.entries = entries;
    }

    public override IReadOnlyList<ISaveKeyDescription> Keys => entries.Keys;
    protected override bool ChecksEntries => true;

    protected override void WriteEntry(ref SaveOutput output, TLiveEntry value, bool first)
    {
        if (!first) output.Byte((byte)',');
        entries.Write(ref output, value);
    }

    protected override bool ReadCompactEntry(ref SaveCursor text, out TEntry value)
    {
        value = entries.Create();
        return entries.ReadCompact(ref text, value);
    }

    protected override TEntry ReadEntry(ref Utf8JsonReader reader, SavePlace at)
    {
        var value = entries.Create();
        entries.Read(ref reader, at, value);
        return value;
    }

    protected override void CheckEntry(TEntry value, SavePlace at, List<string> faults)
    {
        // A record read from a file is never null; one put together in code may be.
        if (value is null) faults.Add($"{at}: missing (null)");
        else entries.Check(value, at, faults);
    }
}
