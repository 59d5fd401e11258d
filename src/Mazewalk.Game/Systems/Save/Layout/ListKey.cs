/*
 * Writes, reads and checks one array of a save record, leaving the form of a single entry to
 * subclasses. Both readers append to the list the record already holds, since the key has no
 * delegate to set one, so a newly created record must bring its own empty list. Check looks for a
 * null list first, then runs the rule over the whole list, then visits the entries if the subclass
 * asks for it.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// An array of a save record, one entry for each entry of a live list <typeparamref name="TLiveEntry"/>,
/// kept in the record as a list of <typeparamref name="TEntry"/>. Absent means none.
/// </summary>
internal abstract class ListKey<TLive, TRecord, TLiveEntry, TEntry> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, List<TLiveEntry>> live;
    private readonly Func<TRecord, List<TEntry>?> list;
    private readonly ListRule<TEntry>? rule;

    protected ListKey(string name, SaveValueKind kind, Func<TLive, List<TLiveEntry>> live, Func<TRecord, List<TEntry>?> list,
        ListRule<TEntry>? rule, SaveKeyPresence presence)
        : base(name, kind, presence)
    {
        (this.live, this.list, this.rule) = (live, list, rule);
    }

    /// <summary>
    /// True even without a rule or entry checks, because Check still reports a null list.
    /// </summary>
    public override bool IsChecked => true;

    /// <summary>Whether the checker looks at each entry, not only at the list.</summary>
    protected abstract bool ChecksEntries { get; }

    protected abstract void WriteEntry(ref SaveOutput output, TLiveEntry entry, bool first);
    protected abstract bool ReadCompactEntry(ref SaveCursor text, out TEntry entry);
    protected abstract TEntry ReadEntry(ref Utf8JsonReader reader, SavePlace at);
    /// <summary><paramref name="at"/> is the entry's place.</summary>
    protected abstract void CheckEntry(TEntry entry, SavePlace at, List<string> faults);

    public override void Write(ref SaveOutput output, TLive source)
    {
        var entries = live(source);
        output.Raw(Opening);
        output.Byte((byte)'[');
        for (var i = 0; i < entries.Count; i++) WriteEntry(ref output, entries[i], first: i == 0);
        output.Byte((byte)']');
    }

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!text.Is("["u8)) return false;
        var entries = list(into)!;
        // An empty array skips the loop. After a comma another entry must follow, so "[1,]" is
        // refused by the entry read. On false, entries already added stay in the list, so the
        // caller must drop the record.
        if (!text.Peek("]"u8))
            do
            {
                if (!ReadCompactEntry(ref text, out var entry)) return false;
                entries.Add(entry);
            } while (text.Is(","u8));
        return text.Is("]"u8);
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into)
    {
        SaveReader.StartArray(ref reader, at);
        var entries = list(into)!;
        for (var i = 0; ; i++)
        {
            SaveReader.Next(ref reader, at);
            if (reader.TokenType == JsonTokenType.EndArray) return;
            at.Index(i);
            entries.Add(ReadEntry(ref reader, at));
            // Undoes Index, so the next entry's place starts from the array again.
            at.Up();
        }
    }

    public override void SetAbsent(TRecord into) => list(into)!.Clear();

    public override void Check(TRecord record, SavePlace at, List<string> faults)
    {
        var entries = list(record);
        if (entries == null)
        {
            AddFault(at, "missing (null)", faults);
            return;
        }
        if (rule == null && !ChecksEntries) return;
        // The rule and the entry checks expect the list's own place, so the key is added here; the
        // null branch leaves that to AddFault.
        at.Key(Name);
        rule?.Invoke(entries, at, faults);
        if (ChecksEntries)
            for (var i = 0; i < entries.Count; i++)
            {
                at.Index(i);
                CheckEntry(entries[i], at, faults);
                at.Up();
            }
        at.Up();
    }
}
