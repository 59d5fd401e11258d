using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The save writer's output: the keys' bytes and the numbers' digits go straight into a large piece
/// of the buffer, asked for once and handed back full, so writing a value costs no call to the buffer.
/// </summary>
internal ref struct SaveOutput
{
    // The longest number or literal written in one piece ("-2147483648", a float's shortest form).
    private const int LongestValue = 32;
    private const int PieceLength = 4096;
    private static readonly Dictionary<string, byte[]> encodedTexts = new();

    private readonly IBufferWriter<byte> output;
    private Span<byte> piece;
    private int length;

    public SaveOutput(IBufferWriter<byte> output)
    {
        this.output = output;
        piece = output.GetSpan(PieceLength);
        length = 0;
    }

    public void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Room(bytes.Length));
        length += bytes.Length;
    }

    /// <summary>One byte of the layout (a bracket, a comma).</summary>
    public void Byte(byte value)
    {
        Room(1)[0] = value;
        length++;
    }

    // Each value comes with what goes before it (its key), written in one step with it.

    public void Int(ReadOnlySpan<byte> before, int value)
    {
        var room = Room(before.Length + LongestValue);
        before.CopyTo(room);
        value.TryFormat(room[before.Length..], out var written, default, CultureInfo.InvariantCulture);
        length += before.Length + written;
    }

    /// <summary>The shortest text that reads back as the same float, as JSON writers put it.</summary>
    public void Float(ReadOnlySpan<byte> before, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentException($"A save cannot hold the number {value}.");
        var room = Room(before.Length + LongestValue);
        before.CopyTo(room);
        value.TryFormat(room[before.Length..], out var written, default, CultureInfo.InvariantCulture);
        length += before.Length + written;
    }

    public void Bool(ReadOnlySpan<byte> before, bool value)
    {
        Raw(before);
        Raw(value ? "true"u8 : "false"u8);
    }

    /// <summary>A JSON text, escaped as the serializer escapes it.</summary>
    public void Text(ReadOnlySpan<byte> before, string text)
    {
        Raw(before);
        Raw(EncodedText(text));
    }

    /// <summary>Hands the last piece back with what was written into it.</summary>
    public readonly void Done() => output.Advance(length);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Room(int needed)
    {
        if (piece.Length - length < needed) NextPiece(needed);
        return piece[length..];
    }

    private void NextPiece(int needed)
    {
        output.Advance(length);
        piece = output.GetSpan(Math.Max(needed, PieceLength));
        length = 0;
    }

    // Texts repeat (a room's picture), so each is encoded once.
    private static byte[] EncodedText(string text)
    {
        lock (encodedTexts)
        {
            if (encodedTexts.TryGetValue(text, out var known)) return known;
            var encoded = JsonEncodedText.Encode(text).EncodedUtf8Bytes;
            var bytes = new byte[encoded.Length + 2];
            bytes[0] = bytes[^1] = (byte)'"';
            encoded.CopyTo(bytes.AsSpan(1));
            if (encodedTexts.Count < 1024) encodedTexts[text] = bytes;
            return bytes;
        }
    }
}
