using System.Text.Json.Nodes;
using Mazewalk.Autoplay.Players;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Main;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tests.WholeGame;

namespace Mazewalk.Game.Tests.Save;

/// <summary>
/// A save altered by hand is either refused (kept aside, the game starts fresh) or played on: every
/// value the loader takes is one the game can play on for a minute and write back into a save the
/// next start reads again. The altered values are the ends of the integer range and the
/// neighbours of each bound, in a save written by the shipped game in the middle of a fight.
/// </summary>
public class AlteredSaveTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "SaveFromMain-20261224.json"));

    private static readonly int[] Edges = { int.MinValue, -1, 0, 1, SaveDataChecker.PerkCeiling, SaveDataChecker.PerkCeiling + 1, int.MaxValue };

    // Where a number stands in the save, and the values of interest beside the edges.
    private static readonly (string Path, int[] Near)[] Numbers =
    {
        ("DataMain.Gold", Array.Empty<int>()),
        ("DataMain.IdCurrentMode", new[] { 2 }),
        ("DataMain.ProgressQuestValue", new[] { 9, 10 }),
        ("DataMain.CounterItems", new[] { 5 }),
        ("DataMain.CounterRooms", new[] { 14 }),
        ("DataMain.CounterEnemies", new[] { 14 }),
        ("DataPlayer.Experience", Array.Empty<int>()),
        ("DataPlayer.Health", new[] { 117, 118, 2940 }),
        ("DataPlayer.MaxHealth", new[] { 99, 100 }),
        ("DataPlayer.Level", new[] { 2, 13 }),
        ("DataPlayer.Energy", new[] { 3, 4, 1000 }),
        ("DataPlayer.MaxEnergy", new[] { 2 }),
        ("DataPlayer.CountInventoryItems", new[] { 2, 3, SaveDataChecker.LargestItemCount, SaveDataChecker.LargestItemCount + 1 }),
        ("DataPlayer.Skills[0].Value", Array.Empty<int>()),
        ("DataPlayer.Skills[1].Reload", Array.Empty<int>()),
        ("DataPlayer.Skills[0].Energy", new[] { 3, 4 }),
        ("DataRooms.Rooms[1].Enemies[0].Health", new[] { 29 }),
        ("DataRooms.Rooms[1].Enemies[0].MaxHealth", Array.Empty<int>()),
        ("DataRooms.Rooms[1].Enemies[0].Energy", new[] { 3 }),
        ("DataRooms.Rooms[1].Enemies[0].Skills[0].Value", Array.Empty<int>()),
    };

    public static IEnumerable<object[]> AlteredNumbers() =>
        Numbers.SelectMany(n => Edges.Concat(n.Near).Distinct().Select(v => new object[] { n.Path, v }));

    [Theory]
    [MemberData(nameof(AlteredNumbers))]
    public void An_altered_number_is_refused_or_played_on_into_a_save_that_loads(string path, int value)
    {
        var save = JsonNode.Parse(Shipped)!;
        Set(save, path, value);
        PlaysOnOrIsRefused(save.ToJsonString(), $"{path} = {value}");
    }

    public static IEnumerable<object[]> Crowds() => new[]
    {
        new object[] { "bag", SaveDataChecker.LargestItemCount },
        new object[] { "bag", SaveDataChecker.LargestItemCount + 1 },
        new object[] { "bag", 100_000 },
        new object[] { "room", SaveDataChecker.LargestItemCount },
        new object[] { "room", SaveDataChecker.LargestItemCount + 1 },
        new object[] { "room", 100_000 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowded_bag_or_room_is_refused_or_played_on_into_a_save_that_loads(string where, int count)
    {
        var save = JsonNode.Parse(Shipped)!;
        if (where == "bag")
        {
            var items = save["DataItems"]!["DataItems"]!.AsArray();
            for (var i = items.Count; i < count; i++) items.Add(new JsonObject { ["ID"] = 271, ["IsClothe"] = false, ["IsNew"] = true });
        }
        else
        {
            var ids = save["DataRooms"]!["Rooms"]![1]!["IdItems"]!.AsArray();
            for (var i = 0; i < count; i++) ids.Add((JsonNode)261);
        }
        PlaysOnOrIsRefused(save.ToJsonString(), $"{count} items in the {where}");
    }

    private static void PlaysOnOrIsRefused(string text, string what)
    {
        using var game = new GameLaunch();
        File.WriteAllText(game.SavePath, text);
        var host = game.Launch(seed: 4);
        var refused = Directory.GetFiles(game.DataDir, "SaveGame.broken-*.json");
        if (refused.Length == 1)
        {
            Assert.Equal(text, File.ReadAllText(refused[0]));
            Assert.False(LoadSaveManager.IsHaveSave, what);
            return;
        }
        Assert.True(refused.Length == 0, what);
        Assert.True(LoadSaveManager.IsHaveSave, what);

        var start = host.Time;
        var driver = new CarefulPlayer(host, 4);
        driver.PlayUntil(_ => false, 60);
        Assert.True(host.Time - start >= 60, what);
        // The quest done from where the minute left it (as the test panel does it) names the next mode in the save.
        BoxControllers.GetController<GameController>().CompleteQuest();
        host.RunSeconds(2);

        game.Launch(seed: 5);
        Assert.True(LoadSaveManager.IsHaveSave, $"{what}: the game's own next save was not read: {string.Join(" | ", game.ConsoleErrors)}");
        Assert.Empty(Directory.GetFiles(game.DataDir, "SaveGame.broken-*.json"));
    }

    // "DataRooms.Rooms[1].Enemies[0].Health" names a number inside the document.
    private static void Set(JsonNode root, string path, int value)
    {
        var node = root;
        var steps = path.Split('.');
        for (var s = 0; s < steps.Length; s++)
        {
            var step = steps[s];
            var bracket = step.IndexOf('[');
            var key = bracket < 0 ? step : step[..bracket];
            if (s == steps.Length - 1 && bracket < 0)
            {
                Assert.NotNull(node[key]);
                node[key] = value;
                return;
            }
            node = node[key]!;
            if (bracket >= 0) node = node[int.Parse(step[(bracket + 1)..^1])]!;
        }
    }
}
