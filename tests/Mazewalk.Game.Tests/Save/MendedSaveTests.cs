using Mazewalk.Game.Systems.Save;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A value no game writes but the game can play on once it is put right is mended, not refused:
/// health or energy above its maximum is taken as the maximum, and the event log says so.
/// </summary>
public class MendedSaveTests
{
    private static readonly string Good = SaveLayoutFixture.Document;

    [Theory]
    [InlineData("\"Health\":25,\"MaxHealth\":30,\"Level\":1,\"Energy\":3,\"MaxEnergy\":3", "\"Health\":2940,\"MaxHealth\":30,\"Level\":1,\"Energy\":1000,\"MaxEnergy\":3", "$.DataPlayer")]
    [InlineData("\"Health\":14,\"MaxHealth\":21,\"Level\":1,\"Energy\":4,\"MaxEnergy\":4", "\"Health\":2940,\"MaxHealth\":21,\"Level\":1,\"Energy\":1000,\"MaxEnergy\":4", "$.DataRooms.Rooms[1].Enemies[0]")]
    public void Health_and_energy_above_their_maximum_are_taken_as_the_maximum_with_a_line_in_the_event_log(string from, string to, string at)
    {
        using var world = new SaveWorld();
        Assert.Contains(from, Good);
        File.WriteAllText(world.SavePath, Good.Replace(from, to));

        LoadSaveManager.LoadData();

        Assert.True(LoadSaveManager.IsHaveSave);
        Assert.Empty(world.KeptBrokenSaves());
        var manager = new LoadSaveManager();
        var character = at == "$.DataPlayer" ? manager.GetSavePlayer : manager.GetSaveRooms.Rooms[1].Enemies[0];
        Assert.Equal((character.MaxHealth, character.MaxEnergy), (character.Health, character.Energy));
        var log = File.ReadAllText(world.LogPath);
        Assert.Contains($"The save holds {at}.Health 2940, above its MaxHealth {character.MaxHealth}; it is taken as {character.MaxHealth}.", log);
        Assert.Contains($"The save holds {at}.Energy 1000, above its MaxEnergy {character.MaxEnergy}; it is taken as {character.MaxEnergy}.", log);
    }
}
