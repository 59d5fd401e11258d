/*
 * Carries one flag between the live object, the save bytes and the save record through the
 * delegates given at construction. Check is not overridden, since either value of a flag is
 * allowed.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A flag of a save record.</summary>
internal sealed class BoolKey<TLive, TRecord> : SaveKey<TLive, TRecord>
{
    private readonly Func<TLive, bool> write;
    private readonly Action<TRecord, bool> set;
    /// <summary>
    /// What SetAbsent stores for a save without the key; BonusGiven, for example, uses true.
    /// </summary>
    private readonly bool absent;

    public BoolKey(string name, Func<TLive, bool> write, Action<TRecord, bool> set, SaveKeyPresence presence, bool absent)
        : base(name, SaveValueKind.Bool, presence)
    {
        (this.write, this.set, this.absent) = (write, set, absent);
    }

    public override void Write(ref SaveOutput output, TLive live) => output.Bool(Opening, write(live));

    public override bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        // Returning before set leaves the record's flag untouched when the bytes differ.
        if (!text.Bool(out var value)) return false;
        set(into, value);
        return true;
    }

    public override void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into) => set(into, SaveReader.ReadBool(ref reader, at));

    public override void SetAbsent(TRecord into) => set(into, absent);
}
