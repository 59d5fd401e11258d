namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>The JSON kind of a save key's value.</summary>
public enum SaveValueKind
{
    /// <summary>A whole number that fits 32 bits; an enumeration is its member's number.</summary>
    Int,
    /// <summary>A number read as a float (the volumes).</summary>
    Float,
    Bool,
    Text,
    /// <summary>An array of whole numbers.</summary>
    Ints,
    /// <summary>An object: a record of keys of its own.</summary>
    Record,
    /// <summary>An array of objects, each a record of the same keys.</summary>
    Records,
}
