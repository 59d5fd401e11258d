/*
 * Holds the picture names of a worn body armour, read from JSON when the item's "Kind" is "Armor".
 * Each name must be present in the file or deserialization fails, though an empty string still
 * passes.
 */
using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The pictures of a body armour: fourteen parts of the figure seen from the front and the side.</summary>
public class SCRO_DataItemArmorSprite : SCRO_DataBaseItemSprite
{
    [JsonRequired] public string FrontArmL { get; set; } = "";
    [JsonRequired] public string FrontArmR { get; set; } = "";
    [JsonRequired] public string FrontBody { get; set; } = "";
    [JsonRequired] public string FrontHandL { get; set; } = "";
    [JsonRequired] public string FrontHandR { get; set; } = "";
    [JsonRequired] public string FrontSleeveL { get; set; } = "";
    [JsonRequired] public string FrontSleeveR { get; set; } = "";
    /// <summary>
    /// The side set does not mirror the front one: it has right fingers but no right sleeve.
    /// </summary>
    [JsonRequired] public string LeftArmL { get; set; } = "";
    [JsonRequired] public string LeftArmR { get; set; } = "";
    [JsonRequired] public string LeftBody { get; set; } = "";
    [JsonRequired] public string LeftFingersR { get; set; } = "";
    [JsonRequired] public string LeftHandL { get; set; } = "";
    [JsonRequired] public string LeftHandR { get; set; } = "";
    [JsonRequired] public string LeftSleeveL { get; set; } = "";

    /// <summary>
    /// Yields 15 names: the window picture from the base, then the 14 parts. The list is written by
    /// hand, so a new picture property must be added here too or checks will miss it.
    /// </summary>
    public override IEnumerable<string> PictureNames() => base.PictureNames().Concat(new[]
    {
        FrontArmL, FrontArmR, FrontBody, FrontHandL, FrontHandR, FrontSleeveL, FrontSleeveR,
        LeftArmL, LeftArmR, LeftBody, LeftFingersR, LeftHandL, LeftHandR, LeftSleeveL,
    });
}
