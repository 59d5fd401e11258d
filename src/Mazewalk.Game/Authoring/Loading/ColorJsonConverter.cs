using System.Text.Json;
using System.Text.Json.Serialization;
using Mazewalk.Engine.Core;

namespace Mazewalk.Game.Authoring.Loading;

/// <summary>Reads a colour written "#RRGGBB" or "#RRGGBBAA"; anything else is refused as a value of the wrong type.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is not { Length: 7 or 9 } || text[0] != '#' || !Color.TryParse(text, out var color))
            throw new JsonException($"The JSON value could not be converted to {typeof(Color).FullName}.");
        return color;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Colours are only read from content.");
}
