using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One enemy of the maze, as the designers wrote it.</summary>
public class SCRO_Enemy : SCRO_Character
{
    /// <summary>Name of the figure the enemy is drawn with.</summary>
    public string CharacterAnim { get; set; } = "";
    /// <summary>The strength grade by which enemies are chosen for new rooms.</summary>
    [JsonRequired] public int PowerEnemy { get; set; }

    /// <summary>Ids of the items the enemy leaves behind, as written in the file.</summary>
    [JsonRequired, JsonPropertyName("Items")] public List<int> ItemIds { get; set; } = new();

    /// <summary>The drop in order, resolved by the content loader from <see cref="ItemIds"/>.</summary>
    [JsonIgnore] public SCRO_DataItem[] Items { get; set; } = Array.Empty<SCRO_DataItem>();
}
