using System.Buffers;
using System.Text;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Rooms;
using Mazewalk.Game.Objects;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A game saved in the middle of a fight, with every kind of value the save holds, is written as
/// the very bytes the game wrote for it before (kept in a fixture), and both readers read those
/// bytes back into the same document.
/// </summary>
public class WrittenBytesTests
{
    private static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveWritten-20270102-fight.json");

    [Fact]
    public void A_game_in_the_middle_of_a_fight_is_written_byte_for_byte_as_before()
    {
        using var world = new SaveWorld();
        var (player, rooms, fight) = Build();
        var output = new ArrayBufferWriter<byte>();

        SaveWriter.Write(output, MainRecord(), player, player.ItemsPlayer, rooms, fight);

        Assert.Equal(File.ReadAllText(FixturePath), Encoding.UTF8.GetString(output.WrittenSpan));
    }

    [Fact]
    public void The_written_bytes_read_back_the_same_the_quick_way_and_the_general_way()
    {
        var text = File.ReadAllText(FixturePath);
        // The quick way leaves a picture's name with escapes to the general way; with a plain one it reads the rest.
        var escaped = "\"Background\":\"\\u043F";
        Assert.Contains(escaped, text);
        var plain = text[..text.IndexOf(escaped, StringComparison.Ordinal)] + "\"Background\":\"vault\"}]},\"DataFight\"" +
            text[text.IndexOf(",\"DataFight\"", StringComparison.Ordinal)..].Substring(",\"DataFight\"".Length);

        var general = SaveReader.ReadAnyLayout(Encoding.UTF8.GetBytes(text));
        var quick = CompactSaveReader.TryRead(Encoding.UTF8.GetBytes(plain));

        Assert.Equal(text, LoadSaveManager.ToJson(general));
        Assert.Null(SaveDataChecker.FindFault(general));
        Assert.NotNull(quick);
        Assert.Equal(plain, LoadSaveManager.ToJson(quick!));
    }

    // An app-wide record with progress in every field, a number at the end of the range and volumes of many digits.
    private static DataMain MainRecord()
    {
        var main = new DataMain
        {
            Gold = int.MaxValue, MusicVolume = 0.33333334f, SoundVolume = 1e-5f, IsNewGame = false, FinishedTutorial = true,
            FinishedGame = false, IdCurrentMode = 2, ProgressQuestValue = 3, CounterItems = 17, CounterRooms = 4, CounterEnemies = 9,
            Seed = -1, DailyDate = 20270102,
        };
        main.CompleteModes.AddRange(new[] { 0, 1, 1 });
        main.ProgressQuestIds.AddRange(new[] { 254, 252, 254 });
        return main;
    }

    // The small game of the layout fixture, a fight on in the cellar, and a third room whose
    // picture's name needs escaping, with a frozen, poisoned enemy standing in it.
    private static (Player Player, List<Room> Rooms, SaveDataFight Fight) Build()
    {
        var (player, rooms) = SaveLayoutFixture.Build();
        var cellar = rooms[1];
        player.Data.Room = cellar;
        rooms[0].PlayerOutInRoom();
        cellar.LoadPlayerInRoom(player);
        player.Data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 2, 4, 1, 1), 4);
        player.GetSkills[1].UseSkill();
        player.GetSkills[3].ChangeStateFreeze = true;

        var vault = new Room(new SCRO_Room { Id = 3, BackgroundSprite = "погреб \"старый\"\\<1>", BalancePower = 25 }, new DataPosition(-1, -2147483648));
        vault.AddItemInRoom(new Item(SaveContent.ItemRecord(2)));
        var guard = new Enemy(SaveContent.EnemyRecord(103));
        guard.Data.Room = vault;
        guard.Data.AddReceivedSkill(new Skill(TypeSkill.Freeze, 1, 1, 1, 1), 1);
        guard.Data.AddReceivedSkill(new Skill(TypeSkill.Defend, 1, 7, 1, 1), 7);
        guard.GetSkills[0].ChangeStateFreeze = true;
        vault.EnemyGoToRoom(guard);
        vault.EnemyGoToRoom(new Enemy(SaveContent.EnemyRecord(102)));
        rooms.Add(vault);

        var fight = new SaveDataFight
        {
            Stage = FightStage.EnemyEffects,
            EffectsToStrike = { TypeSkill.Poisoning, TypeSkill.Freeze },
            UsedSkills = { 0, 2 },
            SkillInFlight = 1,
        };
        return (player, rooms, fight);
    }
}
