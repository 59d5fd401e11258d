using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// One key of a part: at <see cref="Time"/> the part is moved by <see cref="Position"/> art pixels
/// from its resting place, turned by <see cref="Rotation"/> degrees, scaled by <see cref="Scale"/>
/// and shown or hidden. Properties left out are not keyed.
/// </summary>
public class SCRO_AnimationKey
{
    [JsonRequired] public float Time { get; set; }
    public float[]? Position { get; set; }
    public float? Rotation { get; set; }
    public float[]? Scale { get; set; }
    public bool? Visible { get; set; }
}
