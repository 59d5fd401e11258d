using System.Text.Json.Serialization;
using Mazewalk.Engine.Core;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>The pictures (by name) and the energy colour of one kind of skill.</summary>
public class IconSkill
{
    [JsonRequired] public TypeSkill Type { get; init; }
    [JsonRequired] public string BackgroundSprite { get; init; } = "";
    [JsonRequired] public string IconSprite { get; init; } = "";
    [JsonRequired] public string BigIconSprite { get; init; } = "";
    /// <summary>Written "#RRGGBB" or "#RRGGBBAA".</summary>
    [JsonRequired] public Color ColorEnerdySubstrate { get; init; }
}
