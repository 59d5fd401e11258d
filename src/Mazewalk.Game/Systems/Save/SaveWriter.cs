using System.Buffers;
using System.Text.Json;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Objects;

namespace Mazewalk.Game.Systems.Save;

/// <summary>
/// Writes the save document straight from the live game: the app-wide record, the player, the
/// player's items and every room, key by key in the order the file has always had, with no
/// record built in between. The bytes are the same as the serializer writes from the save records
/// (<see cref="LoadSaveManager.ToJson"/>); a test holds the two together.
/// </summary>
public static class SaveWriter
{
    private static readonly JsonWriterOptions Options = new() { Indented = false, SkipValidation = true };

    private static readonly JsonEncodedText DataMainKey = JsonEncodedText.Encode("DataMain");
    private static readonly JsonEncodedText GoldKey = JsonEncodedText.Encode("Gold");
    private static readonly JsonEncodedText MusicVolumeKey = JsonEncodedText.Encode("MusicVolume");
    private static readonly JsonEncodedText SoundVolumeKey = JsonEncodedText.Encode("SoundVolume");
    private static readonly JsonEncodedText CompleteModesKey = JsonEncodedText.Encode("CompleteModes");
    private static readonly JsonEncodedText IsNewGameKey = JsonEncodedText.Encode("IsNewGame");
    private static readonly JsonEncodedText FinishedTutorialKey = JsonEncodedText.Encode("FinishedTutorial");
    private static readonly JsonEncodedText FinishedGameKey = JsonEncodedText.Encode("FinishedGame");
    private static readonly JsonEncodedText IdCurrentModeKey = JsonEncodedText.Encode("IdCurrentMode");
    private static readonly JsonEncodedText ProgressQuestValueKey = JsonEncodedText.Encode("ProgressQuestValue");
    private static readonly JsonEncodedText CounterItemsKey = JsonEncodedText.Encode("CounterItems");
    private static readonly JsonEncodedText CounterRoomsKey = JsonEncodedText.Encode("CounterRooms");
    private static readonly JsonEncodedText CounterEnemiesKey = JsonEncodedText.Encode("CounterEnemies");
    private static readonly JsonEncodedText DataPlayerKey = JsonEncodedText.Encode("DataPlayer");
    private static readonly JsonEncodedText IdKey = JsonEncodedText.Encode("Id");
    private static readonly JsonEncodedText ExperienceKey = JsonEncodedText.Encode("Experience");
    private static readonly JsonEncodedText GenderKey = JsonEncodedText.Encode("Gender");
    private static readonly JsonEncodedText RaceCharacterKey = JsonEncodedText.Encode("RaceCharacter");
    private static readonly JsonEncodedText ClassesCharacterKey = JsonEncodedText.Encode("ClassesCharacter");
    private static readonly JsonEncodedText HealthKey = JsonEncodedText.Encode("Health");
    private static readonly JsonEncodedText MaxHealthKey = JsonEncodedText.Encode("MaxHealth");
    private static readonly JsonEncodedText LevelKey = JsonEncodedText.Encode("Level");
    private static readonly JsonEncodedText EnergyKey = JsonEncodedText.Encode("Energy");
    private static readonly JsonEncodedText MaxEnergyKey = JsonEncodedText.Encode("MaxEnergy");
    private static readonly JsonEncodedText SkillsKey = JsonEncodedText.Encode("Skills");
    private static readonly JsonEncodedText IdRoomKey = JsonEncodedText.Encode("IdRoom");
    private static readonly JsonEncodedText CountInventoryItemsKey = JsonEncodedText.Encode("CountInventoryItems");
    private static readonly JsonEncodedText RunKey = JsonEncodedText.Encode("Run");
    private static readonly JsonEncodedText TypeKey = JsonEncodedText.Encode("Type");
    private static readonly JsonEncodedText ValueKey = JsonEncodedText.Encode("Value");
    private static readonly JsonEncodedText ReloadKey = JsonEncodedText.Encode("Reload");
    private static readonly JsonEncodedText ProcentVampireKey = JsonEncodedText.Encode("ProcentVampire");
    private static readonly JsonEncodedText FreezeCountKey = JsonEncodedText.Encode("FreezeCount");
    private static readonly JsonEncodedText DataItemsKey = JsonEncodedText.Encode("DataItems");
    private static readonly JsonEncodedText IdUpperKey = JsonEncodedText.Encode("ID");
    private static readonly JsonEncodedText IsClotheKey = JsonEncodedText.Encode("IsClothe");
    private static readonly JsonEncodedText IsNewKey = JsonEncodedText.Encode("IsNew");
    private static readonly JsonEncodedText DataRoomsKey = JsonEncodedText.Encode("DataRooms");
    private static readonly JsonEncodedText RoomsKey = JsonEncodedText.Encode("Rooms");
    private static readonly JsonEncodedText IdItemsKey = JsonEncodedText.Encode("IdItems");
    private static readonly JsonEncodedText EnemiesKey = JsonEncodedText.Encode("Enemies");
    private static readonly JsonEncodedText PlayerInRoomKey = JsonEncodedText.Encode("PlayerInRoom");
    private static readonly JsonEncodedText CanSearchKey = JsonEncodedText.Encode("CanSearch");
    private static readonly JsonEncodedText PosXKey = JsonEncodedText.Encode("PosX");
    private static readonly JsonEncodedText PosYKey = JsonEncodedText.Encode("PosY");

    /// <summary>Writes the whole document of the running game into <paramref name="output"/>.</summary>
    public static void Write(IBufferWriter<byte> output, DataMain main, Player player, ItemsPlayer items, IReadOnlyList<Room> rooms)
    {
        using var json = new Utf8JsonWriter(output, Options);
        json.WriteStartObject();
        json.WritePropertyName(DataMainKey);
        WriteMain(json, main);
        json.WritePropertyName(DataPlayerKey);
        WriteCharacter(json, player);
        json.WriteNumber(CountInventoryItemsKey, player.Data.GetValuePerk(TypePerk.InventoryItems));
        json.WriteNumber(RunKey, 0);
        json.WriteEndObject();
        json.WritePropertyName(DataItemsKey);
        WriteItems(json, items);
        json.WritePropertyName(DataRoomsKey);
        json.WriteStartObject();
        json.WriteStartArray(RoomsKey);
        for (var i = 0; i < rooms.Count; i++) WriteRoom(json, rooms[i]);
        json.WriteEndArray();
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteMain(Utf8JsonWriter json, DataMain main)
    {
        json.WriteStartObject();
        json.WriteNumber(GoldKey, main.Gold);
        json.WriteNumber(MusicVolumeKey, main.MusicVolume);
        json.WriteNumber(SoundVolumeKey, main.SoundVolume);
        json.WriteStartArray(CompleteModesKey);
        foreach (var mode in main.CompleteModes) json.WriteNumberValue(mode);
        json.WriteEndArray();
        json.WriteBoolean(IsNewGameKey, main.IsNewGame);
        json.WriteBoolean(FinishedTutorialKey, main.FinishedTutorial);
        json.WriteBoolean(FinishedGameKey, main.FinishedGame);
        json.WriteNumber(IdCurrentModeKey, main.IdCurrentMode);
        json.WriteNumber(ProgressQuestValueKey, main.ProgressQuestValue);
        json.WriteNumber(CounterItemsKey, main.CounterItems);
        json.WriteNumber(CounterRoomsKey, main.CounterRooms);
        json.WriteNumber(CounterEnemiesKey, main.CounterEnemies);
        json.WriteEndObject();
    }

    // Leaves the object open: the player's record goes on with its own two keys.
    private static void WriteCharacter(Utf8JsonWriter json, Character character)
    {
        var data = character.Data;
        json.WriteStartObject();
        json.WriteNumber(IdKey, data.Id_SCRO);
        json.WriteNumber(ExperienceKey, data.Experience);
        json.WriteNumber(GenderKey, (int)data.Gender);
        json.WriteNumber(RaceCharacterKey, (int)data.RaceCharacter);
        json.WriteStartArray(ClassesCharacterKey);
        foreach (var type in data.ClassesCharacter) json.WriteNumberValue((int)type);
        json.WriteEndArray();
        json.WriteNumber(HealthKey, data.GetValuePerk(TypePerk.Health));
        json.WriteNumber(MaxHealthKey, data.GetValuePerk(TypePerk.MaxHealth));
        json.WriteNumber(LevelKey, data.GetValuePerk(TypePerk.Level));
        json.WriteNumber(EnergyKey, data.GetValuePerk(TypePerk.Energy));
        json.WriteNumber(MaxEnergyKey, data.GetValuePerk(TypePerk.MaxEnergy));
        json.WriteStartArray(SkillsKey);
        foreach (var skill in data.GetSkills) WriteSkill(json, skill);
        json.WriteEndArray();
        json.WriteNumber(IdRoomKey, data.Room?.Id ?? -1);
    }

    private static void WriteSkill(Utf8JsonWriter json, Skill skill)
    {
        json.WriteStartObject();
        json.WriteNumber(TypeKey, (int)skill.Type);
        json.WriteNumber(LevelKey, skill.Level);
        json.WriteNumber(ValueKey, skill.Value);
        json.WriteNumber(ReloadKey, skill.Reload);
        json.WriteNumber(EnergyKey, skill.Energy);
        json.WriteNumber(ProcentVampireKey, skill is VampireSkill vampire ? vampire.ProcentVampire : 0);
        json.WriteNumber(FreezeCountKey, skill is FreezeSkill freeze ? freeze.FreezeCount : 0);
        json.WriteEndObject();
    }

    private static void WriteItems(Utf8JsonWriter json, ItemsPlayer items)
    {
        json.WriteStartObject();
        json.WriteStartArray(DataItemsKey);
        foreach (var item in items.GetAllItems)
        {
            json.WriteStartObject();
            json.WriteNumber(IdUpperKey, item.Data.Id);
            json.WriteBoolean(IsClotheKey, item.IsClothe);
            json.WriteBoolean(IsNewKey, item.IsNew);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteRoom(Utf8JsonWriter json, Room room)
    {
        json.WriteStartObject();
        json.WriteNumber(IdKey, room.Id);
        json.WriteStartArray(IdItemsKey);
        var items = room.ItemsInRoom;
        for (var i = 0; i < items.Count; i++) json.WriteNumberValue(items[i].Data.Id);
        json.WriteEndArray();
        json.WriteStartArray(EnemiesKey);
        var enemies = room.EnemiesInRoom;
        for (var i = 0; i < enemies.Count; i++)
        {
            WriteCharacter(json, enemies[i]);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteBoolean(PlayerInRoomKey, room.PlayerInRoom != null);
        json.WriteBoolean(CanSearchKey, room.Data.CanSearch);
        json.WriteNumber(PosXKey, room.Position.PosX);
        json.WriteNumber(PosYKey, room.Position.PosY);
        json.WriteEndObject();
    }
}
