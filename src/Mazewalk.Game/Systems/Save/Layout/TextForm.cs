using System.Text.Json;

namespace Mazewalk.Game.Systems.Save.Layout;

/// <summary>A text, escaped as the serializer escapes it. The quick way takes only plain printable ASCII and leaves the rest to the general way.</summary>
internal readonly struct TextForm : IValueForm<string>
{
    public static SaveValueKind Kind => SaveValueKind.Text;
    public static void Write(ref SaveOutput output, ReadOnlySpan<byte> opening, string value) => output.Text(opening, value);
    public static bool ReadCompact(ref SaveCursor text, out string value) => text.PlainText(out value);
    public static string Read(ref Utf8JsonReader reader, SavePlace at) => SaveReader.ReadText(ref reader, at);
}
