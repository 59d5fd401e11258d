using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// An array of whole numbers of a save record, each the number of one entry of a live list
/// <typeparamref name="TLiveEntry"/> (an item's id, a class) and kept in the record as a <typeparamref name="TEntry"/>.
/// </summary>
internal sealed class IntListKey<TLive, TRecord, TLiveEntry, TEntry> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, List<TLiveEntry>> live;
    private readonly Func<TLiveEntry, int> liveNumber;
    private readonly Func<TRecord, List<TEntry>?> list;
    private readonly Func<TEntry, int> number;
    private readonly Func<int, TEntry> entry;
    private readonly IntLimit? each;
    private readonly ListRule<TEntry>? rule;

    public IntListKey(string name, Func<TLive, List<TLiveEntry>> live, Func<TLiveEntry, int> liveNumber,
        Func<TRecord, List<TEntry>?> list, Func<TEntry, int> number, Func<int, TEntry> entry,
        IntLimit? each, ListRule<TEntry>? rule, SaveKeyPresence presence)
        : base(name, SaveValueKind.Ints, presence)
    {
        (this.live, this.liveNumber, this.list, this.number, this.entry, this.each, this.rule) = (live, liveNumber, list, number, entry, each, rule);
    }

    public override bool IsChecked => true;

    public override void Write(ref SaveOutput output, TLive source)
    {
        var entries = live(source);
        output.Raw(Opening);
        output.Byte((byte)'[');
        for (var i = 0; i < entries.Count; i++) output.Int(i == 0 ? default : ","u8, liveNumber(entries[i]));
        output.Byte((byte)']');
    }

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!text.Is("["u8)) return false;
        var values = list(into)!;
        if (!text.Peek("]"u8))
            do
            {
                if (!text.Int(out var value)) return false;
                values.Add(entry(value));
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
            values.Add(entry(SaveReader.ReadInt(ref reader, at)));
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
        if (rule == null && each == null) return;
        at.Key(Name);
        rule?.Invoke(values, at, faults);
        if (each != null)
            for (var i = 0; i < values.Count; i++)
            {
                var value = number(values[i]);
                if (each.Allows(value)) continue;
                at.Index(i);
                faults.Add($"{at}: {each.Fault(value)}");
                at.Up();
            }
        at.Up();
    }
}
