/*
 * Puts one bad value at a time into the good document and compares the whole message
 * SaveDataChecker.FindFault returns, path included. The checker is called directly on the
 * deserialized records, so no file or LoadSaveManager state is involved. The sound document is
 * checked as well, which shows that each reported fault comes from the replacement.
 */
using System.Text.Json;
using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>A refused save names the place of its first fault exactly, however deep it lies.</summary>
public class SaveFaultPlaceTests
{
    /// <summary>
    /// Indexes in a path count from zero, so Skills[3] is the player's fourth skill. The longer
    /// patterns carry neighbouring keys to single out one skill among several. The PosY row moves
    /// the second room from (0, 1) to (0, 0), so the fault is a clash between two rooms and names
    /// the room, not a key.
    /// </summary>
    [Theory]
    [InlineData("\"Gold\":120", "\"Gold\":-5", "$.DataMain.Gold: -5 is negative")]
    [InlineData("\"CountInventoryItems\":6", "\"CountInventoryItems\":-3", "$.DataPlayer.CountInventoryItems: -3 is outside 0 to 1000")]
    [InlineData("{\"Type\":4,\"Level\":1,\"Value\":2,\"Reload\":2,\"Energy\":2", "{\"Type\":4,\"Level\":1,\"Value\":2,\"Reload\":2,\"Energy\":-2",
        "$.DataPlayer.Skills[3].Energy: -2 is outside 0 to 1000000")]
    [InlineData("\"ClassesCharacter\":[1,3]", "\"ClassesCharacter\":[1,300]", "$.DataRooms.Rooms[1].Enemies[0].ClassesCharacter[1]: 300 is not a TypeClassCharacter")]
    [InlineData("{\"Type\":2,\"Level\":2,\"Value\":2,\"Reload\":3", "{\"Type\":2,\"Level\":2,\"Value\":2,\"Reload\":-3",
        "$.DataRooms.Rooms[1].Enemies[0].Skills[1].Reload: -3 is outside 0 to 1000000")]
    [InlineData("\"Gender\":0,", "\"Gender\":9,", "$.DataRooms.Rooms[1].Enemies[0].Gender: 9 is not a TypeGender")]
    [InlineData("\"PosX\":0,\"PosY\":1,", "\"PosX\":0,\"PosY\":0,", "$.DataRooms.Rooms[1]: stands in cell (0, 0), which room 0 already holds")]
    [InlineData("\"ReceivedSkills\":[{\"Type\":1,", "\"ReceivedSkills\":[{\"Type\":0,", "$.DataPlayer.ReceivedSkills[0].Type: SimpleAttack is no effect held against a character")]
    [InlineData("\"FreezeCount\":0,\"CurrentReload\":1,", "\"FreezeCount\":0,\"CurrentReload\":-1,", "$.DataPlayer.Skills[0].CurrentReload: -1 is outside 0 to 1000000")]
    [InlineData("\"DataFight\":{\"Stage\":0,", "\"DataFight\":{\"Stage\":12,", "$.DataFight.Stage: 12 is not a FightStage")]
    [InlineData("\"EffectsToStrike\":[]", "\"EffectsToStrike\":[2,40]", "$.DataFight.EffectsToStrike[1]: 40 is not a TypeSkill")]
    public void The_first_fault_is_named_by_its_place(string from, string to, string fault)
    {
        Assert.Contains(from, SaveLayoutFixture.Document);
        // The replaced values still have the right JSON type, so the serializer accepts them and
        // the fault is left for the checker to find.
        var document = JsonSerializer.Deserialize(SaveLayoutFixture.Document.Replace(from, to), SaveJsonContext.Default.SaveData)!;

        Assert.Equal(fault, SaveDataChecker.FindFault(document));
    }

    [Fact]
    public void A_sound_save_has_no_fault()
    {
        var document = JsonSerializer.Deserialize(SaveLayoutFixture.Document, SaveJsonContext.Default.SaveData)!;

        Assert.Null(SaveDataChecker.FindFault(document));
    }
}
