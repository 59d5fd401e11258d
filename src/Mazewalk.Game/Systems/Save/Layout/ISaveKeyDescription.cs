namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>What a save key is, without the ways to reach its value: for tests and tools that walk the layout.</summary>
public interface ISaveKeyDescription
{
    string Name { get; }
    SaveValueKind Kind { get; }
    SaveKeyPresence Presence { get; }
    /// <summary>The keys of the record the value is (or of each entry of the array); empty for a plain value.</summary>
    IReadOnlyList<ISaveKeyDescription> Keys { get; }
}
