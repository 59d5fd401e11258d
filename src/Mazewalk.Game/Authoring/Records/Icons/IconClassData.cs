using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>A class icon; the same record holds the crossed-out icon of a class in the catalogue's second list.</summary>
public class IconClassData : IconData
{
    [JsonRequired] public TypeClassCharacter ClassCharacter { get; init; }
}
