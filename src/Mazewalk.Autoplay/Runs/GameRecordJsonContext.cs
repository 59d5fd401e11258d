using System.Text.Json.Serialization;

namespace Mazewalk.Autoplay.Runs;

/// <summary>A worker's game lines, generated at build time: kinds by name, empty fields left out.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(GameRecord))]
internal partial class GameRecordJsonContext : JsonSerializerContext
{
}
