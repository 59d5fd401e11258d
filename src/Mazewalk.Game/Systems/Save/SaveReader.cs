using System.Text;
using System.Text.Json;
using Mazewalk.Game.Systems.Save.Layout;
using SaveDocument = Mazewalk.Game.Systems.Save.SaveData.SaveData;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Reads a save document in one pass over its bytes, straight into the save records, key by key as
/// <see cref="SaveLayout"/> lists them. It takes what it can and refuses what it cannot play on: keys
/// it does not know are skipped wherever they stand, the keys the layout marks as never read back or
/// added later may be missing (absent means what the layout says: none, or the old meaning); every
/// other key must be there once with a value of its JSON type (a whole number that fits 32 bits, a
/// number, true or false, a text, an object, an array); a null, a repeated key, nesting deeper than
/// <see cref="MaxDepth"/>, a file cut short or anything after the document is refused with the place
/// of the fault. A UTF-8 byte order mark in front, as some text editors add, is allowed. Values the
/// game could not play on are left to <see cref="SaveDataChecker"/>.
/// </summary>
public static class SaveReader
{
    /// <summary>The deepest nesting a save may have; the game's own documents go 8 deep.</summary>
    public const int MaxDepth = 16;

    private static readonly JsonReaderOptions Options = new() { MaxDepth = MaxDepth };

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    /// <summary>The document in <paramref name="utf8"/>; throws <see cref="JsonException"/> naming the place when it cannot be read.</summary>
    public static SaveDocument Read(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        // Nearly every save is read here, in the layout the game writes; anything else is read below.
        return CompactSaveReader.TryRead(utf8) ?? ReadAnyLayout(utf8);
    }

    /// <summary>The document in any layout JSON allows, without the quick way for the game's own.</summary>
    internal static SaveDocument ReadAnyLayout(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var at = new SavePlace();
        Next(ref reader, at);
        if (reader.TokenType == JsonTokenType.Null) throw new JsonException("the file holds null instead of a save");
        var document = new SaveDocument();
        SaveLayout.Document.Read(ref reader, at, document);
        // Anything but white space after the document makes the reader throw here.
        if (reader.Read()) throw at.Fault(ref reader, "more follows after the end of the save");
        return document;
    }

    internal static void StartArray(ref Utf8JsonReader reader, SavePlace at)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw at.Fault(ref reader, "expected an array, found " + Found(ref reader));
    }

    internal static int ReadInt(ref Utf8JsonReader reader, SavePlace at)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)) return value;
        throw at.Fault(ref reader, "expected a whole number from -2147483648 to 2147483647, found " + Found(ref reader));
    }

    internal static string ReadText(ref Utf8JsonReader reader, SavePlace at)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString()!;
        throw at.Fault(ref reader, "expected a text, found " + Found(ref reader));
    }

    internal static float ReadFloat(ref Utf8JsonReader reader, SavePlace at)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var value)) return value;
        throw at.Fault(ref reader, "expected a number, found " + Found(ref reader));
    }

    internal static bool ReadBool(ref Utf8JsonReader reader, SavePlace at)
    {
        if (reader.TokenType == JsonTokenType.True) return true;
        if (reader.TokenType == JsonTokenType.False) return false;
        throw at.Fault(ref reader, "expected true or false, found " + Found(ref reader));
    }

    internal static void Next(ref Utf8JsonReader reader, SavePlace at)
    {
        if (!reader.Read()) throw at.Fault(ref reader, "the file ends before the save does");
    }

    internal static string Found(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => ShortText(reader.ValueSpan),
        JsonTokenType.String => "the text \"" + ShortText(reader.ValueSpan) + "\"",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => "null",
        _ => reader.TokenType.ToString(),
    };

    private static string ShortText(ReadOnlySpan<byte> utf8)
    {
        const int Longest = 24;
        return utf8.Length <= Longest ? Encoding.UTF8.GetString(utf8) : Encoding.UTF8.GetString(utf8[..Longest]) + "…";
    }
}
