using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>One picture of the icon catalogue, by its name under the content's Sprites folder.</summary>
public abstract class IconData
{
    [JsonRequired] public string Icon { get; init; } = "";
}
