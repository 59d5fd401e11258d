using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

public class IconPerkData : IconData
{
    [JsonRequired] public TypePerk typePerk { get; init; }
}
