namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A whole number (or an enumeration's number) of a save record, which the checker may keep within a limit.</summary>
internal sealed class IntKey<TLive, TRecord> : ValueKey<TLive, TRecord, int, IntForm>
{
    private readonly Func<TRecord, int> get;
    private readonly IntLimit? limit;

    public IntKey(string name, Func<TLive, int> write, Func<TRecord, int> get, Action<TRecord, int> set, IntLimit? limit, SaveKeyPresence presence, int absent)
        : base(name, write, set, presence, absent)
    {
        (this.get, this.limit) = (get, limit);
    }

    public override bool IsChecked => limit != null;

    public override void Check(TRecord record, SavePlace at, List<string> faults)
    {
        var value = get(record);
        if (!limit!.Allows(value)) AddFault(at, limit.Fault(value), faults);
    }
}
