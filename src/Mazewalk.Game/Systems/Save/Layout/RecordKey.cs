/*
 * Nests one record in another by handing the inner keys to a SaveRecordLayout, while this key adds
 * only its name and the step between outer and inner object. Both readers create the inner record,
 * fill it through the layout and only then attach it to the outer one.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A record inside a save record, written from the live <typeparamref name="TLiveValue"/> and read into a <typeparamref name="TValue"/>.</summary>
internal sealed class RecordKey<TLive, TRecord, TLiveValue, TValue> : SaveKey<TLive, TRecord> where TValue : class
{
    private readonly Func<TLive, TLiveValue> live;
    private readonly Func<TRecord, TValue?> get;
    private readonly Action<TRecord, TValue> set;
    private readonly SaveRecordLayout<TLiveValue, TValue> layout;
    /// <summary>
    /// Null means the record is checked each time; SaveLayout passes a condition that skips the
    /// snapshot's records in a save marked as a new game.
    /// </summary>
    private readonly Func<TRecord, bool>? checkedWhen;

    public RecordKey(string name, Func<TLive, TLiveValue> live, Func<TRecord, TValue?> get, Action<TRecord, TValue> set,
        SaveRecordLayout<TLiveValue, TValue> layout, SaveKeyPresence presence, Func<TRecord, bool>? checkedWhen)
        : base(name, SaveValueKind.Record, presence)
    {
        (this.live, this.get, this.set, this.layout, this.checkedWhen) = (live, get, set, layout, checkedWhen);
    }

    public override IReadOnlyList<ISaveKeyDescription> Keys => layout.Keys;
    public override bool IsChecked => true;

    public override void Write(ref SaveOutput output, TLive source)
    {
        // No brace is written here, because the inner record's first key carries it in its own
        // Opening.
        output.Raw(Opening);
        layout.Write(ref output, live(source));
    }

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        var value = layout.Create();
        if (!layout.ReadCompact(ref text, value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into)
    {
        var value = layout.Create();
        layout.Read(ref reader, at, value);
        set(into, value);
    }

    /// <summary>
    /// An absent record becomes a newly created one, not null, which Check would report as missing.
    /// </summary>
    public override void SetAbsent(TRecord into) => set(into, layout.Create());

    public override void Check(TRecord record, SavePlace at, List<string> faults)
    {
        // This comes before the null test, so a record that is not to be checked may also be null
        // without a fault.
        if (checkedWhen != null && !checkedWhen(record)) return;
        if (get(record) is not { } value)
        {
            AddFault(at, "missing (null)", faults);
            return;
        }
        at.Key(Name);
        layout.Check(value, at, faults);
        at.Up();
    }
}
