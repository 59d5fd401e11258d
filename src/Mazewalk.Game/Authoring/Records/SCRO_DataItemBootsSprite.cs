using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The pictures of a pair of boots: both legs, front and side.</summary>
public class SCRO_DataItemBootsSprite : SCRO_DataBaseItemSprite
{
    [JsonRequired] public string FrontLegL { get; set; } = "";
    [JsonRequired] public string FrontLegR { get; set; } = "";
    [JsonRequired] public string LeftLegL { get; set; } = "";
    [JsonRequired] public string LeftLegR { get; set; } = "";

    public override IEnumerable<string> PictureNames() =>
        base.PictureNames().Concat(new[] { FrontLegL, FrontLegR, LeftLegL, LeftLegR });
}
