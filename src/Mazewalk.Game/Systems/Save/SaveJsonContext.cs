using System.Text.Json.Serialization;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The save document's serializer, generated at build time: compact, keys in declaration order,
/// enumerations as numbers. Reading is strict: every key must be there, no unknown or repeated
/// key, no null where a record or list belongs.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = false,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    MaxDepth = 16)]
[JsonSerializable(typeof(SaveData.SaveData))]
public partial class SaveJsonContext : JsonSerializerContext
{
}
