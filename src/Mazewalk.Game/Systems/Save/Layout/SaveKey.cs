using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>
/// One key of a save record: its name, its JSON kind, whether a save may lack it and what it then
/// holds, the limits the checker keeps it to, and how the layout's four users reach its value (the
/// writer in the live game <typeparamref name="TLive"/>, the two readers and the checker in the save
/// record <typeparamref name="TRecord"/>).
/// </summary>
internal abstract class SaveKey<TLive, TRecord> : ISaveKeyDescription
{
    protected SaveKey(string name, SaveValueKind kind, SaveKeyPresence presence)
    {
        Name = name;
        Kind = kind;
        Presence = presence;
    }

    public string Name { get; }
    public SaveValueKind Kind { get; }
    public SaveKeyPresence Presence { get; }
    public virtual IReadOnlyList<ISaveKeyDescription> Keys => Array.Empty<ISaveKeyDescription>();

    /// <summary>What goes before the value in the game's own layout: `{"Name":` for a record's first key, `,"Name":` for the others.</summary>
    public byte[] Opening { get; private set; } = Array.Empty<byte>();

    /// <summary>Whether <see cref="Check"/> has anything to check.</summary>
    public virtual bool IsChecked => false;

    /// <summary>Places the key in its record: first, or after others.</summary>
    public void PlaceInRecord(bool first)
    {
        if (Opening.Length > 0) throw new InvalidOperationException($"The save key {Name} is in a record already.");
        Opening = System.Text.Encoding.UTF8.GetBytes((first ? "{\"" : ",\"") + Name + "\":");
    }

    /// <summary>Writes the key and its value in the game's own layout.</summary>
    public abstract void Write(ref SaveOutput output, TLive live);

    /// <summary>Reads the value in the game's own layout; false at the first byte that differs from it.</summary>
    public abstract bool ReadCompact(ref SaveCursor text, TRecord into);

    /// <summary>Reads the value the reader stands on, in any layout; throws naming the place when it is not of the key's kind.</summary>
    public abstract void Read(ref Utf8JsonReader reader, SavePlace at, TRecord into);

    /// <summary>Gives the record what a save without the key means.</summary>
    public abstract void SetAbsent(TRecord into);

    /// <summary>Adds a fault for the value (or anything inside it) outside its limits; <paramref name="at"/> is the record's place.</summary>
    public virtual void Check(TRecord record, SavePlace at, List<string> faults) { }

    /// <summary>The fault "$.place.Key: what", with the key's place spelled out only now.</summary>
    protected void AddFault(SavePlace at, string what, List<string> faults)
    {
        at.Key(Name);
        faults.Add($"{at}: {what}");
        at.Up();
    }
}
