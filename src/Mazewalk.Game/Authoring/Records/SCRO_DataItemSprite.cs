using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>The pictures of a helmet, weapon, shield or any unworn thing: front and side.</summary>
public class SCRO_DataItemSprite : SCRO_DataBaseItemSprite
{
    [JsonRequired] public string SpriteItemClotheFront { get; set; } = "";
    [JsonRequired] public string SpriteItemClotheRight { get; set; } = "";

    public override IEnumerable<string> PictureNames() =>
        base.PictureNames().Concat(new[] { SpriteItemClotheFront, SpriteItemClotheRight });
}
