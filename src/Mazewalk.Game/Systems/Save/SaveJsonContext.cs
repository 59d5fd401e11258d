using System.Text.Json.Serialization;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// The save document's serializer, generated at build time: compact, keys in declaration order,
/// enumerations as numbers. Reading takes what it can: keys it does not know are skipped, the
/// keys that are written and never read back and those older saves lack may be missing, every other key must be there with a
/// value of its type; a repeated key or a null where a record or list belongs is refused.
/// </summary>
[JsonSourceGenerationOptions(
    WriteIndented = false,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    AllowDuplicateProperties = false,
    MaxDepth = 16)]
[JsonSerializable(typeof(SaveData.SaveData))]
public partial class SaveJsonContext : JsonSerializerContext
{
}
