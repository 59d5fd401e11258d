/*
 * Turns an authored room record into room state: texts go through TableText, flags are copied
 * once, and only the two search flags can change later.
 */
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Data.Rooms;

/// <summary>The texts and flags of one room.</summary>
public class DataRoom
{
    public DataRoom(SCRO_Room data)
    {
        // The lambda captures the record, so Id is read whenever the lambda runs.
        name = new TableText(t => t.GetRoomName(data.Id));
        // Null when the record wants no description; DescriptionRoom then gives an empty string.
        description = data.NeedTextDescription ? new TableText(t => t.GetRoomDescription(data.Id)) : null;
        SpawnEnemyInCreate = data.SpawnEnemyInCreate;
        EnemyGoInThisRoom = data.EnemyGoInThisRoom;
        CanSearch = data.CanSearch;
    }

    public string Name => name.Text;
    public string DescriptionRoom => description?.Text ?? "";
    public bool SpawnEnemyInCreate { get; }
    /// <summary>Kept from the record; no rule reads it.</summary>
    public bool EnemyGoInThisRoom { get; }
    public bool CanSearch { get; set; }
    /// <summary>
    /// Starts false; setting it leaves CanSearch as it was.
    /// </summary>
    public bool AlreadySearch { get; set; }

    private readonly TableText name;
    private readonly TableText? description;
}
