using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A whole number (or an enumeration's number) of a save record.</summary>
internal sealed class IntKey<TLive, TRecord> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, int> write;
    private readonly Func<TRecord, int> get;
    private readonly Action<TRecord, int> set;
    private readonly IntLimit? limit;
    private readonly int absent;

    public IntKey(string name, Func<TLive, int> write, Func<TRecord, int> get, Action<TRecord, int> set, IntLimit? limit, SaveKeyPresence presence, int absent)
        : base(name, SaveValueKind.Int, presence)
    {
        (this.write, this.get, this.set, this.limit, this.absent) = (write, get, set, limit, absent);
    }

    public override bool IsChecked => limit != null;

    public override void Write(ref SaveOutput output, TLive live) => output.Int(Opening, write(live));

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!text.Int(out var value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into) => set(into, SaveReader.ReadInt(ref reader, at));

    public override void SetAbsent(TRecord into) => set(into, absent);

    public override void Check(TRecord record, SavePlace at, List<string> faults)
    {
        var value = get(record);
        if (!limit!.Allows(value)) AddFault(at, limit.Fault(value), faults);
    }
}
