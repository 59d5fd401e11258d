using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

public class IconGenderData : IconData
{
    [JsonRequired] public TypeGender TypeGender { get; init; }
}
