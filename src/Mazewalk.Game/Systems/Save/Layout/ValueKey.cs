using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A plain value of a save record (a number, a float, a flag, a text), written and read in the form <typeparamref name="TForm"/>.</summary>
internal class ValueKey<TLive, TRecord, TValue, TForm> : SaveKey<TLive, TRecord> where TForm : IValueForm<TValue>
{
    private readonly Func<TLive, TValue> write;
    private readonly Action<TRecord, TValue> set;
    private readonly TValue absent;

    public ValueKey(string name, Func<TLive, TValue> write, Action<TRecord, TValue> set, SaveKeyPresence presence, TValue absent)
        : base(name, TForm.Kind, presence)
    {
        (this.write, this.set, this.absent) = (write, set, absent);
    }

    public override void Write(ref SaveOutput output, TLive live) => TForm.Write(ref output, Opening, write(live));

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        if (!TForm.ReadCompact(ref text, out var value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into) => set(into, TForm.Read(ref reader, at));

    public override void SetAbsent(TRecord into) => set(into, absent);
}
