using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The keys of one part in a clip.</summary>
public class SCRO_AnimationTrack
{
    [JsonRequired] public string Part { get; set; } = "";
    [JsonRequired] public List<SCRO_AnimationKey> Keys { get; set; } = new();
}
