/*
 * Copies one room's record into texts and flags; the texts are looked up once, when the object is
 * built, so a later language change does not reach them.
 */
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Systems.Localization;

namespace Mazewalk.Game.Data.Rooms;

/// <summary>The texts and flags of one room.</summary>
public class DataRoom
{
    public DataRoom(SCRO_Room data)
    {
        Name = Localizator.Instance?.GetRoomName(data.Id) ?? "";
        // Without NeedTextDescription no lookup is made and the description is empty, as it is
        // when there is no Localizator.
        DescriptionRoom = data.NeedTextDescription ? Localizator.Instance?.GetRoomDescription(data.Id) ?? "" : "";
        SpawnEnemyInCreate = data.SpawnEnemyInCreate;
        EnemyGoInThisRoom = data.EnemyGoInThisRoom;
        CanSearch = data.CanSearch;
    }

    public string Name { get; }
    public string DescriptionRoom { get; }
    public bool SpawnEnemyInCreate { get; }
    /// <summary>Kept from the record; no rule reads it.</summary>
    public bool EnemyGoInThisRoom { get; }
    public bool CanSearch { get; set; }
    /// <summary>
    /// Not taken from the record: a new room starts as false.
    /// </summary>
    public bool AlreadySearch { get; set; }
}
