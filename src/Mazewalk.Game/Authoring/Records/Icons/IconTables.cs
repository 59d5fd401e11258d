using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>
/// The icon catalogue as the artists wrote it (Icons.json): one list per kind of thing, each entry
/// naming its pictures. <c>IconsController</c> looks them up.
/// </summary>
public sealed class IconTables
{
    [JsonRequired] public List<IconPerkData> iconPerks { get; init; } = new();
    [JsonRequired] public List<IconGenderData> iconGenders { get; init; } = new();
    [JsonRequired] public List<IconRaceData> iconRaces { get; init; } = new();
    [JsonRequired] public List<IconClassData> iconClasses { get; init; } = new();
    /// <summary>The crossed-out class icons.</summary>
    [JsonRequired] public List<IconClassData> iconNotClasses { get; init; } = new();
    /// <summary>The door pictures of the map.</summary>
    [JsonRequired] public List<IconOtherData> iconOthers { get; init; } = new();
    [JsonRequired] public List<IconPlayerAction> iconPlayerActions { get; init; } = new();
    [JsonRequired] public List<IconSkill> iconSkills { get; init; } = new();
    [JsonRequired] public List<BackgroundVariantLevelUp> backVariantLevelUp { get; init; } = new();
}
