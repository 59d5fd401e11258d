using System.Text;
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// The keys of one save record in the order the game writes them, and the four ways through them:
/// writing the record from the live game, reading it in the game's own layout or in any layout, and
/// checking it.
/// </summary>
internal sealed class SaveRecordLayout<TLive, TRecord>
{
    private readonly SaveKey<TLive, TRecord>[] keys;
    private readonly byte[][] names;
    private readonly SaveKey<TLive, TRecord>[] checkedKeys;
    // One bit for each key that must be there.
    private readonly int required;

    public SaveRecordLayout(Func<TRecord> create, IReadOnlyList<SaveKey<TLive, TRecord>> keys)
    {
        if (keys.Count is 0 or > 31) throw new ArgumentException("A save record has 1 to 31 keys.", nameof(keys));
        if (keys.Select(k => k.Name).Distinct().Count() != keys.Count) throw new ArgumentException("A save record's keys have distinct names.", nameof(keys));
        Create = create;
        this.keys = keys.ToArray();
        names = this.keys.Select(k => Encoding.UTF8.GetBytes(k.Name)).ToArray();
        for (var i = 0; i < this.keys.Length; i++) this.keys[i].PlaceInRecord(first: i == 0);
        checkedKeys = this.keys.Where(k => k.IsChecked).ToArray();
        for (var i = 0; i < this.keys.Length; i++)
            if (this.keys[i].Presence == SaveKeyPresence.Required) required |= 1 << i;
    }

    /// <summary>A fresh record to read into.</summary>
    public Func<TRecord> Create { get; }

    public IReadOnlyList<ISaveKeyDescription> Keys => keys;

    public void Write(ref SaveOutput output, TLive live)
    {
        foreach (var key in keys) key.Write(ref output, live);
        output.Byte((byte)'}');
    }

    /// <summary>Reads the record laid out exactly as <see cref="Write"/> writes it; false at the first byte that differs.</summary>
    public bool ReadCompact(ref SaveCursor text, TRecord into)
    {
        foreach (var key in keys)
            if (!text.Is(key.Opening) || !key.ReadCompact(ref text, into)) return false;
        return text.Is("}"u8);
    }

    /// <summary>
    /// Reads the record the reader stands on in any layout: known keys in any order, unknown ones
    /// skipped with all they hold; a repeated key or a missing one that must be there is refused.
    /// </summary>
    public void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw at.Fault(ref reader, "expected an object, found " + SaveReader.Found(ref reader));
        var seen = 0;
        var hint = 0;
        while (true)
        {
            SaveReader.Next(ref reader, at);
            if (reader.TokenType == JsonTokenType.EndObject) break;
            var key = Find(ref reader, ref hint);
            if (key < 0)
            {
                reader.Skip();
                continue;
            }
            at.Key(keys[key].Name);
            if ((seen & (1 << key)) != 0) throw at.Fault(ref reader, "the key appears twice");
            seen |= 1 << key;
            SaveReader.Next(ref reader, at);
            keys[key].Read(ref reader, at, into);
            at.Up();
        }
        if ((seen & required) != required)
        {
            var missing = 0;
            while ((seen & (1 << missing)) != 0 || (required & (1 << missing)) == 0) missing++;
            throw at.Fault(ref reader, $"the key \"{keys[missing].Name}\" is missing");
        }
        for (var i = 0; i < keys.Length; i++)
            if ((seen & (1 << i)) == 0) keys[i].SetAbsent(into);
    }

    /// <summary>Adds a fault for every value of the record, or inside it, outside its limits; <paramref name="at"/> is the record's place.</summary>
    public void Check(TRecord record, SavePlace at, List<string> faults)
    {
        foreach (var key in checkedKeys) key.Check(record, at, faults);
    }

    // Keys come in the written order, so the search starts after the last key found.
    private int Find(ref Utf8JsonReader reader, ref int hint)
    {
        for (var n = 0; n < names.Length; n++)
        {
            var k = hint + n < names.Length ? hint + n : hint + n - names.Length;
            if (!reader.ValueTextEquals(names[k])) continue;
            hint = k + 1;
            return k;
        }
        return -1;
    }
}
