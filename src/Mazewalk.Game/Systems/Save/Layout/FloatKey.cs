/*
 * Carries one float between the live object, the save bytes and the save record through the
 * delegates given at construction. It takes no limit and leaves IsChecked false, so a volume of
 * 1.5 draws no fault from this key.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A number of a save record kept as a float (a volume).</summary>
internal sealed class FloatKey<TLive, TRecord> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, float> write;
    private readonly Action<TRecord, float> set;
    private readonly float absent;

    public FloatKey(string name, Func<TLive, float> write, Action<TRecord, float> set, SaveKeyPresence presence, float absent)
        : base(name, SaveValueKind.Float, presence)
    {
        (this.write, this.set, this.absent) = (write, set, absent);
    }

    public override void Write(ref SaveOutput output, TLive live) => output.Float(Opening, write(live));

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        // The record is assigned only after a full read, so a mismatch leaves its number as it
        // was.
        if (!text.Float(out var value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into) => set(into, SaveReader.ReadFloat(ref reader, at));

    public override void SetAbsent(TRecord into) => set(into, absent);
}
