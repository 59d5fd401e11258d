using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>
/// The pictures of an item, by picture name. The "Kind" key of the file says which set it is:
/// "Item" (front and side), "Armor" (fourteen body parts) or "Boots" (four legs).
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "Kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(SCRO_DataItemSprite), "Item")]
[JsonDerivedType(typeof(SCRO_DataItemArmorSprite), "Armor")]
[JsonDerivedType(typeof(SCRO_DataItemBootsSprite), "Boots")]
public abstract class SCRO_DataBaseItemSprite
{
    /// <summary>The item's picture in windows.</summary>
    [JsonRequired] public string SpriteItemUI { get; set; } = "";

    /// <summary>Every picture name of the record, for checks.</summary>
    public virtual IEnumerable<string> PictureNames() => new[] { SpriteItemUI };
}
