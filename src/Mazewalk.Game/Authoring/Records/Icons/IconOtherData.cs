using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>A door picture of the map.</summary>
public class IconOtherData : IconData
{
    [JsonRequired] public TypeOtherSprite OtherSprite { get; init; }
}
