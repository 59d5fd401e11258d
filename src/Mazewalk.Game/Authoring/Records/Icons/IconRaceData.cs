using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

public class IconRaceData : IconData
{
    [JsonRequired] public TypeRaceCharacter RaceCharacter { get; init; }
}
