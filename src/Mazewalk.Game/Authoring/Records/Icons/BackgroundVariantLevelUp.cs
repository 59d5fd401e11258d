using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>The card picture (by name) of one kind of skill on the level-up screen.</summary>
public class BackgroundVariantLevelUp
{
    [JsonRequired] public string BackgroundSprite { get; init; } = "";
    [JsonRequired] public TypeSkill Type { get; init; }
}
