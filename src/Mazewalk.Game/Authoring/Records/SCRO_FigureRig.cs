using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>A body plan shared by figures: its views, their parts, and the clips that move the parts.</summary>
public class SCRO_FigureRig
{
    [JsonRequired] public string Name { get; set; } = "";
    [JsonRequired] public List<SCRO_FigureView> Views { get; set; } = new();
    [JsonRequired] public List<SCRO_AnimationClip> Clips { get; set; } = new();
}
