using System.Text.Json.Serialization;

namespace Mazewalk.Engine.Platform;

/// <summary>The settings file's reader and writer, generated at build time: one flat object of texts.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal partial class SettingsJsonContext : JsonSerializerContext
{
}
