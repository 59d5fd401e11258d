/*
 * Checks the UI and Quests text tables from the content folder in the test output. ReadShipped
 * parses one table and gathers format complaints in the caller's list. The key test joins the
 * fixed WindowKeys with the keys found by scanning the game's sources, so it needs the source tree
 * as well as the built content. The mode test asks a live Localizator instead of the parsed table.
 */
using System.Text.RegularExpressions;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Localization;

/// <summary>The UI and quest tables that ship with the game.</summary>
public class ShippedTablesTests
{
    // The fixed words that the game's windows put on screen.
    private static readonly string[] WindowKeys =
    {
        "Go", "Search", "NeedLevel", "NotEnoughEnergy", "Reload", "Freeze", "Skip", "YourMove", "EnemyMove",
        "Defend", "Damage", "Level", "LevelUp", "SelectOneSkill", "TapToContinue", "Adds", "Restores", "Need",
        "YouLose", "BackpackFull", "ItemsDefeatedEnemy", "TakeItems", "Advertising", "Reward", "Cancel", "Look",
        "QuestComplete", "Complete", "EndGame", "RestartGame", "YouWon", "GameIsDevelopment", "Review", "NewQuest",
        "Shop", "SupportProject", "Settings", "Start", "StoreMessage", "Music", "Sounds", "Home", "NoEmptySlots",
    };

    private static string SourceFolder()
    {
        // Climbs from the test output folder until a folder holds Mazewalk.slnx. Above the drive
        // root dir becomes null and the assert ends the test, so the caller must run from inside
        // the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mazewalk.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Mazewalk.Game");
    }

    /// <summary>Keys passed as literals to the UI lookup anywhere in the game's code.</summary>
    private static IEnumerable<string> KeysUsedByCode() =>
        Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "GetTextUI\\(\"([^\"]*)\"\\)").Select(m => m.Groups[1].Value));

    private static Dictionary<string, string[]> ReadShipped(string table, List<string> problems) =>
        TextTableReader.Read(File.ReadAllText(Path.Combine(TestGame.GameContentDir, "Localization", table + ".txt")), table, problems.Add);

    [Theory]
    [InlineData("UI")]
    [InlineData("Quests")]
    public void The_shipped_table_keeps_the_format(string table)
    {
        var problems = new List<string>();
        var map = ReadShipped(table, problems);
        Assert.Empty(problems);
        // Value[0] is the Russian text and Value[1] the English one; a carriage return in the key
        // or either text would mean that a CRLF line ending got into the data.
        Assert.All(map, e => Assert.DoesNotContain('\r', e.Key + e.Value[0] + e.Value[1]));
    }

    [Fact]
    public void Every_UI_key_used_by_the_game_has_a_Russian_and_an_English_text()
    {
        var ui = ReadShipped("UI", new List<string>());
        // The scan sees only calls with a literal key, such as GetTextUI("Go"); a key that reaches
        // the lookup through a variable has to stand in WindowKeys to be checked. A key fails when
        // it is absent or when either text is empty.
        var missing = WindowKeys.Concat(KeysUsedByCode()).Distinct()
            .Where(k => !ui.TryGetValue(k, out var texts) || texts[0].Length == 0 || texts[1].Length == 0)
            .ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("ru", "Охота", "Поиски")]
    [InlineData("en", "The Hunt", "The Search")]
    public void Both_game_modes_have_a_name_and_a_description(string language, string hunt, string search)
    {
        using var game = new TestGame(language: language);
        var loc = game.Host.Tree.SceneRoot.Add(new Localizator());
        Assert.Equal(hunt, loc.GetGameModeName(0));
        Assert.Equal(search, loc.GetGameModeName(1));
        Assert.NotEmpty(loc.GetGameModeDescription(0));
        Assert.NotEmpty(loc.GetGameModeDescription(1));
        Assert.Empty(game.ConsoleErrors);
    }
}
