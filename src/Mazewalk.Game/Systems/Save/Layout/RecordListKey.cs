using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>An array of records inside a save record, one per entry of a live list, each of the same keys.</summary>
internal sealed class RecordListKey<TLive, TRecord, TLiveEntry, TEntry> : SaveKey<TLive, TRecord> where TEntry : class
{
    private readonly Func<TLive, List<TLiveEntry>> live;
    private readonly Func<TRecord, List<TEntry>?> list;
    private readonly SaveRecordLayout<TLiveEntry, TEntry> entries;
    private readonly ListRule<TEntry>? rule;

    public RecordListKey(string name, Func<TLive, List<TLiveEntry>> live, Func<TRecord, List<TEntry>?> list,
        SaveRecordLayout<TLiveEntry, TEntry> entries, ListRule<TEntry>? rule, SaveKeyPresence presence)
        : base(name, SaveValueKind.Records, presence)
    {
        (this.live, this.list, this.entries, this.rule) = (live, list, entries, rule);
    }

    public override IReadOnlyList<ISaveKeyDescription> Keys => entries.Keys;
    public override bool IsChecked => true;

    public override void Write(ref SaveOutput output, TLive source)
    {
        var values = live(source);
        output.Raw(Opening);
        output.Byte((byte)'[');
        for (var i = 0; i < values.Count; i++)
        {
            if (i > 0) output.Byte((byte)',');
            entries.Write(ref output, values[i]);
        }
        output.Byte((byte)']');
    }

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!text.Is("["u8)) return false;
        var values = list(into)!;
        if (!text.Peek("]"u8))
            do
            {
                var value = entries.Create();
                if (!entries.ReadCompact(ref text, value)) return false;
                values.Add(value);
            } while (text.Is(","u8));
        return text.Is("]"u8);
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into)
    {
        SaveReader.StartArray(ref reader, at);
        var values = list(into)!;
        for (var i = 0; ; i++)
        {
            SaveReader.Next(ref reader, at);
            if (reader.TokenType == JsonTokenType.EndArray) return;
            at.Index(i);
            var value = entries.Create();
            entries.Read(ref reader, at, value);
            values.Add(value);
            at.Up();
        }
    }

    public override void SetAbsent(TRecord into) => list(into)!.Clear();

    public override void Check(TRecord record, SavePlace at, List<string> faults)
    {
        var values = list(record);
        if (values == null)
        {
            AddFault(at, "missing (null)", faults);
            return;
        }
        at.Key(Name);
        rule?.Invoke(values, at, faults);
        for (var i = 0; i < values.Count; i++)
        {
            at.Index(i);
            if (values[i] is { } value) entries.Check(value, at, faults);
            else faults.Add($"{at}: missing (null)");
            at.Up();
        }
        at.Up();
    }
}
