/*
 * Ties the save format to SaveLayoutFixture in both directions. Writing the built game must give
 * the fixture's text exactly, and loading that text must give the values a reader would take from
 * it by eye. Loading is checked in stages: the static values of LoadSaveManager first, then the
 * player and rooms that SavedGameReader rebuilds from its records. A last test sends the members
 * of four enumerations through a write and a load.
 */
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Systems.Save.SaveData;

namespace Mazewalk.Game.Tests.Save;

/// <summary>The document on disk is exactly the save layout, and a document in that layout reads as written.</summary>
public class SaveLayoutTests
{
    [Fact]
    public void A_written_save_matches_the_layout_key_for_key()
    {
        using var world = new SaveWorld();
        var (player, rooms) = SaveLayoutFixture.Build();
        // The built player and rooms must be installed before SaveGame, which takes no arguments
        // and saves the game currently in place.
        world.Install(player, rooms);

        LoadSaveManager.SaveGame();

        Assert.Equal(SaveLayoutFixture.Document, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void A_hand_written_document_reads_as_it_should()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, SaveLayoutFixture.Document);

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Equal(120, LoadSaveManager.GetGold);
        Assert.Equal(0.25f, LoadSaveManager.LoadVolumeMusic);
        Assert.Equal(1f, LoadSaveManager.LoadVolumeSounds);
        Assert.Equal(new[] { 0, 0 }, LoadSaveManager.GetCompleteSelectedModes);
        Assert.False(LoadSaveManager.IsNewGame);
        Assert.True(LoadSaveManager.TutorialIsFinished);
        Assert.False(LoadSaveManager.GameIsFinished);
        // The expected numbers all differ, so two values read into each other's place would be
        // noticed.
        Assert.Equal((1, 2, 3, 4, 5), (LoadSaveManager.GetIdGameMode, LoadSaveManager.ProgressQuestValue,
            LoadSaveManager.GetCounterItems, LoadSaveManager.GetCounterRooms, LoadSaveManager.GetCounterEnemies));

        var (player, rooms) = SavedGameReader.Read(new LoadSaveManager());
        var data = player.Data;
        Assert.Equal((250, TypeGender.Male, TypeRaceCharacter.Humanoid), (data.Experience, data.Gender, data.RaceCharacter));
        // The worn items carry perks for maximum health and energy, yet the maxima read as the
        // saved 30 and 3. Applying the perks again on loading would give 35 and 4.
        Assert.Equal((25, 30, 1, 3, 3, 6), (data.GetValuePerk(TypePerk.Health), data.GetValuePerk(TypePerk.MaxHealth),
            data.GetValuePerk(TypePerk.Level), data.GetValuePerk(TypePerk.Energy), data.GetValuePerk(TypePerk.MaxEnergy),
            data.GetValuePerk(TypePerk.InventoryItems)));
        // The saved Type decides which class is rebuilt: vampire and freeze skills get their own
        // classes with the extra value, and the first two must be exactly Skill. Assert.Collection
        // also requires precisely four entries.
        Assert.Collection(data.GetSkills,
            s => Assert.Equal((typeof(Skill), TypeSkill.SimpleAttack, 4), (s.GetType(), s.Type, s.Value)),
            s => Assert.Equal((typeof(Skill), TypeSkill.Defend, 2), (s.GetType(), s.Type, s.Reload)),
            s => Assert.Equal(40, Assert.IsType<VampireSkill>(s).ProcentVampire),
            s => Assert.Equal(3, Assert.IsType<FreezeSkill>(s).FreezeCount));
        // Only the simple attack was used before saving, so it alone is still reloading.
        Assert.Equal(new[] { 1, 0, 0, 0 }, data.GetSkills.Select(s => s.CurrentReload));
        var defence = Assert.Single(data.GetReceivedSkills());
        Assert.Equal((TypeSkill.Defend, 3), (defence.Type, defence.Value));
        // Each tuple is id, worn, new and bonus given. Worn and carried items stay mixed in the
        // saved order instead of being grouped.
        Assert.Equal(new[] { (6, false, true, false), (1, true, false, false), (4, false, false, true), (3, true, true, false) },
            player.ItemsPlayer.GetAllItems.Select(i => (i.Data.Id, i.IsClothe, i.IsNew, i.BonusGiven)));

        Assert.Equal(2, rooms.Count);
        // The room must refer to the same player object that was returned, not to a second copy
        // built from the same record.
        Assert.Same(player, rooms[0].PlayerInRoom);
        Assert.Empty(rooms[0].ItemsInRoom);
        Assert.Empty(rooms[0].EnemiesInRoom);
        Assert.Equal((0, 1, false), (rooms[1].Position.PosX, rooms[1].Position.PosY, rooms[1].Data.CanSearch));
        Assert.Equal(new[] { 6, 8 }, rooms[1].ItemsInRoom.Select(i => i.Data.Id));
        var enemy = Assert.Single(rooms[1].EnemiesInRoom);
        Assert.Equal((101, 14), (enemy.IdSave, enemy.Data.GetValuePerk(TypePerk.Health)));
        // The document stores these classes as the numbers 1 and 3.
        Assert.Equal(new[] { TypeClassCharacter.Fly, TypeClassCharacter.Small }, enemy.Data.ClassesCharacter);
        Assert.Equal(2, enemy.Data.GetValueReceivedSkill(TypeSkill.Poisoning));
        // The first skill is usable and the second frozen, as saved; the received poisoning is
        // checked separately above.
        Assert.Equal(new[] { false, true }, enemy.GetSkills.Select(s => s.IsFreeze));
        Assert.Equal("room_collapsed_cellar", rooms[1].BackgroundName);
    }

    [Fact]
    public void Every_enumeration_number_reads_back_as_its_member()
    {
        using var world = new SaveWorld();
        var document = new Systems.Save.SaveData.SaveData { DataMain = new DataMain { IsNewGame = true } };
        // One room with one enemy is made for each pair of gender and race, so each pair is read
        // back from its own record.
        foreach (var gender in Enum.GetValues<TypeGender>())
            foreach (var race in Enum.GetValues<TypeRaceCharacter>())
                document.DataRooms.Rooms.Add(new Systems.Save.SaveData.SaveDataRoom
                {
                    Enemies =
                    {
                        new Systems.Save.SaveData.SaveDataCharacter
                        {
                            // Each enemy carries the full set of classes and skill types, so these
                            // need no further rooms.
                            Gender = gender, RaceCharacter = race, ClassesCharacter = Enum.GetValues<TypeClassCharacter>().ToList(),
                            Skills = Enum.GetValues<TypeSkill>().Select(t => new Systems.Save.SaveData.SaveDataSkill { Type = t }).ToList(),
                        },
                    },
                });
        File.WriteAllText(world.SavePath, LoadSaveManager.ToJson(document));

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        var read = new LoadSaveManager().GetSaveRooms.Rooms.Select(r => r.Enemies[0]).ToList();
        Assert.Equal(document.DataRooms.Rooms.Select(r => (r.Enemies[0].Gender, r.Enemies[0].RaceCharacter)),
            read.Select(e => (e.Gender, e.RaceCharacter)));
        // Compares whole sequences, so a skill type that is dropped, changed or moved fails for
        // that enemy.
        Assert.All(read, e => Assert.Equal(Enum.GetValues<TypeSkill>(), e.Skills.Select(s => s.Type)));
        Assert.All(read, e => Assert.Equal(Enum.GetValues<TypeClassCharacter>(), e.ClassesCharacter));
    }
}
