using System.Text.Json.Serialization;

namespace Mazewalk.Game.Authoring.Records;

/// <summary>One chapter of the game, as the designers wrote it: its maze, its enemies, its items and its quest.</summary>
public class SCRO_DataGameMode
{
    /// <summary>The mode's number; modes are played 0, 1, … and the save names the current one by it.</summary>
    [JsonRequired] public int Id { get; set; }
    /// <summary>Gold paid when the quest is completed.</summary>
    public int Reward { get; set; } = 100;
    /// <summary>Picture name of the mode in the quest and mode windows.</summary>
    [JsonRequired] public string Sprite { get; set; } = "";
    [JsonRequired] public SCRO_DataQuest Quest { get; set; } = new();
    /// <summary>New rooms are chosen at random by balance class, else in list order.</summary>
    public bool SpawnRandomRooms { get; set; }
    /// <summary>New enemies are chosen at random by power class, else in list order.</summary>
    public bool SpawnRandomEnemies { get; set; }
    /// <summary>Found items are picked at random from the spawn list, else in list order.</summary>
    public bool SpawnRandomItems { get; set; }

    /// <summary>Ids of the mode's rooms as written in the file; the first is the start room.</summary>
    [JsonRequired, JsonPropertyName("Rooms")] public List<int> RoomIds { get; set; } = new();
    /// <summary>The rooms in order, resolved by the content loader from <see cref="RoomIds"/>.</summary>
    [JsonIgnore] public SCRO_Room[] Rooms { get; set; } = Array.Empty<SCRO_Room>();

    /// <summary>Ids of the mode's enemies as written in the file.</summary>
    [JsonRequired, JsonPropertyName("Enemies")] public List<int> EnemyIds { get; set; } = new();
    /// <summary>The enemies in order, resolved by the content loader from <see cref="EnemyIds"/>.</summary>
    [JsonIgnore] public SCRO_Enemy[] Enemies { get; set; } = Array.Empty<SCRO_Enemy>();

    /// <summary>Ids of the items that can be found in the mode.</summary>
    public int[] SpawnItems { get; set; } = Array.Empty<int>();
    /// <summary>Ids of the items the player starts the mode with.</summary>
    public int[] PlayerItems { get; set; } = Array.Empty<int>();
}
