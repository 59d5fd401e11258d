/*
 * Describes the same small game twice: as literal save text in Document and as live objects made
 * by Build. Tests save the built game and compare it with the text, or load the text and check the
 * values, so a change to one side needs the matching change on the other. Build uses SaveContent's
 * records and also sets LoadSaveManager's static values, so the caller needs its save environment
 * ready first. Other tests replace pieces of Document by exact text, and their patterns depend on
 * its wording too.
 */
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// One small game and its save document, written out by hand key by key: a hurt warrior with a
/// life-drain and a freeze skill among plain ones, worn and carried items mixed in the player's order, an empty
/// start room and a room with items and an enemy; the warrior holds a defence, the enemy a poisoning and a frozen skill.
/// </summary>
public static class SaveLayoutFixture
{
    /// <summary>
    /// Compact JSON with no spaces, because it is compared character for character with a written
    /// file. Key order and the order of array entries therefore count. The closing DataFight is the
    /// state without a fight, as Build starts none.
    /// </summary>
    public const string Document =
        "{\"DataMain\":{\"Gold\":120,\"MusicVolume\":0.25,\"SoundVolume\":1,\"CompleteModes\":[0,0],\"IsNewGame\":false," +
        "\"FinishedTutorial\":true,\"FinishedGame\":false,\"IdCurrentMode\":1,\"ProgressQuestValue\":2,\"CounterItems\":3," +
        "\"CounterRooms\":4,\"CounterEnemies\":5,\"ProgressQuestIds\":[252,254],\"Seed\":4242,\"DailyDate\":20270102}," +
        "\"DataPlayer\":{\"Id\":0,\"Experience\":250,\"Gender\":1,\"RaceCharacter\":1,\"ClassesCharacter\":[],\"Health\":25," +
        "\"MaxHealth\":30,\"Level\":1,\"Energy\":3,\"MaxEnergy\":3,\"Skills\":[" +
        "{\"Type\":0,\"Level\":1,\"Value\":4,\"Reload\":1,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":1,\"IsFreeze\":false}," +
        "{\"Type\":1,\"Level\":1,\"Value\":3,\"Reload\":2,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":false}," +
        "{\"Type\":3,\"Level\":2,\"Value\":6,\"Reload\":1,\"Energy\":2,\"ProcentVampire\":40,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":false}," +
        "{\"Type\":4,\"Level\":1,\"Value\":2,\"Reload\":2,\"Energy\":2,\"ProcentVampire\":0,\"FreezeCount\":3,\"CurrentReload\":0,\"IsFreeze\":false}]," +
        "\"IdRoom\":0,\"ReceivedSkills\":[" +
        "{\"Type\":1,\"Level\":1,\"Value\":3,\"Reload\":1,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":false}],\"CountInventoryItems\":6,\"Run\":0}," +
        "\"DataItems\":{\"DataItems\":[{\"ID\":6,\"IsClothe\":false,\"IsNew\":true,\"BonusGiven\":false},{\"ID\":1,\"IsClothe\":true,\"IsNew\":false,\"BonusGiven\":false}," +
        "{\"ID\":4,\"IsClothe\":false,\"IsNew\":false,\"BonusGiven\":true},{\"ID\":3,\"IsClothe\":true,\"IsNew\":true,\"BonusGiven\":false}]}," +
        "\"DataRooms\":{\"Rooms\":[" +
        "{\"Id\":0,\"IdItems\":[],\"Enemies\":[],\"PlayerInRoom\":true,\"CanSearch\":true,\"PosX\":0,\"PosY\":0,\"Background\":\"\"}," +
        "{\"Id\":2,\"IdItems\":[6,8],\"Enemies\":[{\"Id\":101,\"Experience\":11,\"Gender\":0,\"RaceCharacter\":2," +
        "\"ClassesCharacter\":[1,3],\"Health\":14,\"MaxHealth\":21,\"Level\":1,\"Energy\":4,\"MaxEnergy\":4,\"Skills\":[" +
        "{\"Type\":0,\"Level\":1,\"Value\":3,\"Reload\":1,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":false}," +
        "{\"Type\":2,\"Level\":2,\"Value\":2,\"Reload\":3,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":true}]," +
        "\"IdRoom\":2,\"ReceivedSkills\":[{\"Type\":2,\"Level\":1,\"Value\":2,\"Reload\":1,\"Energy\":1,\"ProcentVampire\":0,\"FreezeCount\":0,\"CurrentReload\":0,\"IsFreeze\":false}]}],\"PlayerInRoom\":false,\"CanSearch\":false,\"PosX\":0,\"PosY\":1,\"Background\":\"room_collapsed_cellar\"}]}," +
        "\"DataFight\":{\"Stage\":0,\"EffectsToStrike\":[],\"UsedSkills\":[],\"SkillInFlight\":-1}}";

    /// <summary>Builds the game that <see cref="Document"/> describes and sets the app-wide record to match.</summary>
    public static (Player Player, List<Room> Rooms) Build()
    {
        var start = new Room(SaveContent.RoomRecord(0), new DataPosition(0, 0));
        var cellar = new Room(SaveContent.RoomRecord(2), new DataPosition(0, 1));
        cellar.AddItemInRoom(new Item(SaveContent.ItemRecord(6)));
        cellar.AddItemInRoom(new Item(SaveContent.ItemRecord(8)));
        var beetle = new Enemy(SaveContent.EnemyRecord(101));
        // Enemy 101 starts with 21 health, so losing 7 leaves the 14 in the document, with
        // MaxHealth still 21.
        beetle.Data.DownValuePerk(TypePerk.Health, 7);
        beetle.Data.Room = cellar;
        beetle.Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 2, 1, 1), 2);
        // Index 1 is the beetle's own poisoning skill, which the document shows with IsFreeze
        // true. The poisoning it has received is a separate entry and stays unfrozen.
        beetle.GetSkills[1].ChangeStateFreeze = true;
        cellar.EnemyGoToRoom(beetle);

        var player = new Player(SaveContent.Warrior());
        // Takes health from 30 to 25; MaxHealth stays 30.
        player.Data.DownValuePerk(TypePerk.Health, 5);
        // Leaves the warrior with 250 experience and still at level 1, as the document has it.
        player.Data.AddExperience(250, 400);
        // The warrior has neither skill yet, so these two are appended after attack and defence
        // and become entries 2 and 3 of the document's Skills.
        player.Data.UpgradeSkill(new VampireSkill(TypeSkill.Vampire, 2, 6, 1, 2, 40));
        player.Data.UpgradeSkill(new FreezeSkill(TypeSkill.Freeze, 1, 2, 2, 2, 3));
        // Using the simple attack sets its CurrentReload to 1; the other skills stay at 0.
        player.GetSkills[0].UseSkill();
        player.Data.AddReceivedSkill(new Skill(TypeSkill.Defend, 1, 3, 1, 1), 3);
        // The list order 6, 1, 4, 3 is the order in the document. Items start as new, so only
        // those no longer new set IsNew. Loading worn items does not apply their perks again: item
        // 1 gives 5 MaxHealth and item 3 gives 1 MaxEnergy, yet the document keeps 30 and 3.
        player.ItemsPlayer.LoadItems(new List<Item>
        {
            new(SaveContent.ItemRecord(6)),
            new(SaveContent.ItemRecord(1)) { IsClothe = true, IsNew = false },
            new(SaveContent.ItemRecord(4)) { IsNew = false, BonusGiven = true },
            new(SaveContent.ItemRecord(3)) { IsClothe = true },
        });
        player.Data.Room = start;
        start.LoadPlayerInRoom(player);

        // These are static and belong to no player or room. They fill DataMain, so each value here
        // has its counterpart at the start of the document.
        LoadSaveManager.SetGold = 120;
        LoadSaveManager.SaveVolumeMusic = 0.25f;
        LoadSaveManager.SaveVolumeSounds = 1f;
        // Each assignment adds an entry to the completed modes, so setting 0 twice gives the [0,0]
        // of the document.
        LoadSaveManager.SetCompleteGameMode = 0;
        LoadSaveManager.SetCompleteGameMode = 0;
        LoadSaveManager.SetIsNewGame = false;
        LoadSaveManager.SetTutorialFinished = true;
        LoadSaveManager.SetIdCurrentMode = 1;
        LoadSaveManager.ProgressQuestValue = 2;
        LoadSaveManager.ProgressQuestIds = new List<int> { 252, 254 };
        LoadSaveManager.Seed = 4242;
        LoadSaveManager.DailyDate = 20270102;
        LoadSaveManager.SetCounterItems = 3;
        LoadSaveManager.SetCounterRooms = 4;
        LoadSaveManager.SetCounterEnemies = 5;
        // The rooms are saved in list order, so the start room must come first.
        return (player, new List<Room> { start, cellar });
    }
}
