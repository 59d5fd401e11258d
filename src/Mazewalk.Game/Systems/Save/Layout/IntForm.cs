using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A whole number that fits 32 bits, written without a leading zero or a plus sign.</summary>
internal readonly struct IntForm : IValueForm<int>
{
    public static SaveValueKind Kind => SaveValueKind.Int;
    public static void Write(ref SaveOutput output, ReadOnlySpan<byte> opening, int value) => output.Int(opening, value);
    public static bool ReadCompact(ref SaveCursor text, out int value) => text.Int(out value);
    public static int Read(ref Utf8JsonReader reader, SavePlace at) => SaveReader.ReadInt(ref reader, at);
}
