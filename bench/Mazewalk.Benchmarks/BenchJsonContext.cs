using System.Text.Json.Serialization;

namespace Mazewalk.Benchmarks;

/// <summary>The window bench's calls and figures, written and read by a serializer generated at build time.</summary>
[JsonSerializable(typeof(List<WindowBench.ReplayCall>))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(string))]
internal partial class BenchJsonContext : JsonSerializerContext
{
}
