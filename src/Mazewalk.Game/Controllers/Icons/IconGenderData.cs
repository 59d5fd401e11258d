/*
 * Pairs a gender with a picture name; JSON lacking either fails to deserialize.
 */
using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Controllers.Icons;

public class IconGenderData : IconData
{
    [JsonRequired] public TypeGender TypeGender { get; init; }
}
