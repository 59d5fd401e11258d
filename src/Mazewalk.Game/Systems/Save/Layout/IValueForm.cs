using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>How one kind of plain value (a whole number, a float, a flag, a text) is written and read.</summary>
internal interface IValueForm<T>
{
    static abstract SaveValueKind Kind { get; }

    /// <summary>Writes the key (<paramref name="opening"/>) and the value in the game's own layout.</summary>
    static abstract void Write(ref SaveOutput output, ReadOnlySpan<byte> opening, T value);

    /// <summary>Reads the value in the game's own layout; false when the bytes are not in it.</summary>
    static abstract bool ReadCompact(ref SaveCursor text, out T value);

    /// <summary>Reads the value the reader stands on; throws naming the place when it is of another kind.</summary>
    static abstract T Read(ref Utf8JsonReader reader, SavePlace at);
}
