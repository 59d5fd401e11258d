using System.Text.Json.Serialization;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Authoring.Records.Icons;

/// <summary>The pictures of one kind of room action: its button's background and its icon, by name.</summary>
public class IconPlayerAction
{
    [JsonConstructor]
    public IconPlayerAction() { }

    public IconPlayerAction(TypePlayerAction type, string backgroundSprite, string iconSprite)
    {
        Type = type;
        BackgroundSprite = backgroundSprite;
        IconSprite = iconSprite;
    }

    [JsonRequired] public TypePlayerAction Type { get; init; }
    [JsonRequired] public string BackgroundSprite { get; init; } = "";
    [JsonRequired] public string IconSprite { get; init; } = "";
}
