using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A number kept as a float, written in the shortest form that reads back the same.</summary>
internal readonly struct FloatForm : IValueForm<float>
{
    public static SaveValueKind Kind => SaveValueKind.Float;
    public static void Write(ref SaveOutput output, ReadOnlySpan<byte> opening, float value) => output.Float(opening, value);
    public static bool ReadCompact(ref SaveCursor text, out float value) => text.Float(out value);
    public static float Read(ref Utf8JsonReader reader, SavePlace at) => SaveReader.ReadFloat(ref reader, at);
}
