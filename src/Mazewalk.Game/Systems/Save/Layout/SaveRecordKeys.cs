using System.Runtime.CompilerServices;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// Gathers a save record's keys in order, each with the way the writer takes its value from the live
/// <typeparamref name="TLive"/> and the readers and the checker reach it in the record <typeparamref name="TRecord"/>.
/// </summary>
internal class SaveRecordKeys<TLive, TRecord>
{
    private readonly List<SaveKey<TLive, TRecord>> keys = new();

    public SaveRecordLayout<TLive, TRecord> Layout(Func<TRecord> create) => new(create, keys);

    public void Int(string name, Func<TLive, int> write, Func<TRecord, int> get, Action<TRecord, int> set,
        IntLimit? limit = null, SaveKeyPresence presence = SaveKeyPresence.Required, int absent = 0) =>
        keys.Add(new IntKey<TLive, TRecord>(name, write, get, set, limit, presence, absent));

    public void Float(string name, Func<TLive, float> write, Action<TRecord, float> set) =>
        keys.Add(new ValueKey<TLive, TRecord, float, FloatForm>(name, write, set, SaveKeyPresence.Required, 0));

    public void Bool(string name, Func<TLive, bool> write, Action<TRecord, bool> set,
        SaveKeyPresence presence = SaveKeyPresence.Required, bool absent = false) =>
        keys.Add(new ValueKey<TLive, TRecord, bool, BoolForm>(name, write, set, presence, absent));

    public void Text(string name, Func<TLive, string> write, Action<TRecord, string> set,
        SaveKeyPresence presence = SaveKeyPresence.Required, string absent = "") =>
        keys.Add(new ValueKey<TLive, TRecord, string, TextForm>(name, write, set, presence, absent));

    /// <summary>Whole numbers, one for each entry of a live list (absent: none).</summary>
    public void Ints<TLiveEntry>(string name, Func<TLive, List<TLiveEntry>> live, Func<TLiveEntry, int> number,
        Func<TRecord, List<int>?> list, ListRule<int>? rule = null, SaveKeyPresence presence = SaveKeyPresence.Required) =>
        keys.Add(new IntListKey<TLive, TRecord, TLiveEntry, int>(name, live, number, list, static n => n, static n => n, null, rule, presence));

    /// <summary>Whole numbers kept as they are (absent: none).</summary>
    public void Ints(string name, Func<TLive, List<int>> live, Func<TRecord, List<int>?> list,
        SaveKeyPresence presence = SaveKeyPresence.Required) =>
        Ints(name, live, static n => n, list, null, presence);

    /// <summary>Members of an enumeration, as their numbers; a number without a member is refused by the checker.</summary>
    public void Members<TEnum>(string name, Func<TLive, List<TEnum>> live, Func<TRecord, List<TEnum>?> list)
        where TEnum : struct, Enum
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int)) throw new ArgumentException($"{typeof(TEnum).Name} is not kept as a 32-bit number.");
        keys.Add(new IntListKey<TLive, TRecord, TEnum, TEnum>(name, live, static m => Unsafe.As<TEnum, int>(ref m), list,
            static m => Unsafe.As<TEnum, int>(ref m), static n => Unsafe.As<int, TEnum>(ref n), IntLimit.MemberOf<TEnum>(), null, SaveKeyPresence.Required));
    }

    /// <summary>A record of its own (absent: a fresh one). <paramref name="checkedWhen"/>, when given, says when the checker looks at it.</summary>
    public void Record<TLiveValue, TValue>(string name, Func<TLive, TLiveValue> live, Func<TRecord, TValue?> get, Action<TRecord, TValue> set,
        SaveRecordLayout<TLiveValue, TValue> layout, SaveKeyPresence presence = SaveKeyPresence.Required, Func<TRecord, bool>? checkedWhen = null)
        where TValue : class =>
        keys.Add(new RecordKey<TLive, TRecord, TLiveValue, TValue>(name, live, get, set, layout, presence, checkedWhen));

    /// <summary>Records, one for each entry of a live list (absent: none).</summary>
    public void Records<TLiveEntry, TEntry>(string name, Func<TLive, List<TLiveEntry>> live, Func<TRecord, List<TEntry>?> list,
        SaveRecordLayout<TLiveEntry, TEntry> entries, ListRule<TEntry>? rule = null, SaveKeyPresence presence = SaveKeyPresence.Required)
        where TEntry : class =>
        keys.Add(new RecordListKey<TLive, TRecord, TLiveEntry, TEntry>(name, live, list, entries, rule, presence));
}

/// <summary>The keys of a record the game writes from itself (the app-wide record, the fight record).</summary>
internal sealed class SaveRecordKeys<TRecord> : SaveRecordKeys<TRecord, TRecord>
{
    public void Int(string name, Func<TRecord, int> get, Action<TRecord, int> set,
        IntLimit? limit = null, SaveKeyPresence presence = SaveKeyPresence.Required, int absent = 0) =>
        base.Int(name, get, get, set, limit, presence, absent);
}
