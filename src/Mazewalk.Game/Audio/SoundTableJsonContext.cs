using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mazewalk.Game.Audio;

/// <summary>The sound table's reader, generated at build time: a misspelt field is refused; comments and trailing commas are allowed.</summary>
[JsonSourceGenerationOptions(
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SoundTable))]
internal partial class SoundTableJsonContext : JsonSerializerContext
{
}
