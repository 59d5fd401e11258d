/*
 * Lets generic code over IValueForm<bool> handle a flag by passing each call to SaveOutput.Bool,
 * SaveCursor.Bool or SaveReader.ReadBool, with no state of its own.
 */
using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A flag: true or false.</summary>
internal readonly struct BoolForm : IValueForm<bool>
{
    public static SaveValueKind Kind => SaveValueKind.Bool;
    public static void Write(ref SaveOutput output, ReadOnlySpan<byte> opening, bool value) => output.Bool(opening, value);
    public static bool ReadCompact(ref SaveCursor text, out bool value) => text.Bool(out value);
    public static bool Read(ref Utf8JsonReader reader, SavePlace at) => SaveReader.ReadBool(ref reader, at);
}
