/*
 * Loads the experience and perk-gain tables through ContentLoader, both as shipped and from a
 * temporary copy of the data folder. The constructor fills that copy and replaces the two level
 * tables with small ones of known layout, so a test can break one spot and know the line and JSON
 * path the loader must name. Shipped data is read in place and not written to. The last test puts
 * loaded content into the static GameContent and has to restore what was there.
 */
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.LevelUp;

/// <summary>The experience and perk-gain tables: the shipped ones fit the game, and a broken one is refused with its place.</summary>
public sealed class LevelTablesContentTests : IDisposable
{
    private static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "content", "Data");
    /// <summary>
    /// The random part of the name gives each test case a folder of its own, so a table broken by
    /// one case cannot reach another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "mazewalk-levels-" + Guid.NewGuid().ToString("N"));

    public LevelTablesContentTests()
    {
        // All shipped files are copied first and the two tables written over them. The loader then
        // finds everything else it needs, and the only fault it can meet in them is the one a test
        // puts in.
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(ShippedData)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelExperienceFile), """
            [
              { "Level": 1, "Expepience": 0 },
              { "Level": 2, "Expepience": 30 },
              { "Level": 3, "Expepience": 75 }
            ]
            """);
        File.WriteAllText(Path.Combine(folder, ContentLoader.LevelUpFile), """
            [
              { "LevelPlayer": 2, "Perks": [ { "TypePerk": "MaxHealth", "Value": 8 }, { "TypePerk": "Health", "Value": 18 } ] },
              { "LevelPlayer": 3, "Perks": [ { "TypePerk": "MaxEnergy", "Value": 1 } ] }
            ]
            """);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error does not fail a test that has
        // already passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_shipped_tables_reach_level_ten_and_a_new_warrior_levels_every_two_to_four_fights()
    {
        var content = ContentLoader.Load(ShippedData);
        var levels = content.LevelsExperience;

        Assert.True(levels[^1].Level >= 10, $"the table stops at level {levels[^1].Level}");
        Assert.Equal(content.Player.Level, levels[0].Level);
        // Every level after the first needs its row of gains, in the same order and without extra
        // rows. The first is left out because the player begins there.
        Assert.Equal(levels.Skip(1).Select(l => l.Level), content.DataLevelUp.Select(d => d.LevelPlayer));
        Assert.All(content.DataLevelUp, row => Assert.True(row.Perks.Sum(p => p.Value) > 0, $"level {row.LevelPlayer} gives nothing"));
        // Maximum health before health, so a level-up lets health grow into its new maximum.
        Assert.All(content.DataLevelUp, row => Assert.True(
            Array.FindIndex(row.Perks, p => p.TypePerk == TypePerk.MaxHealth) < Array.FindIndex(row.Perks, p => p.TypePerk == TypePerk.Health)));

        var firstMode = content.GameModes[0];
        // A fight is reckoned as one average enemy of the first game mode, which turns experience
        // into a number of fights.
        var meanExperience = firstMode.Enemies.Average(e => e.Experience);
        for (var i = 1; i <= 4; i++)
        {
            // The step between two thresholds is divided by the average and rounded up, as part of
            // a fight still has to be fought. A step of 30 with an average of 12 gives 2.5, so 3
            // fights.
            var fights = Math.Ceiling((levels[i].Expepience - levels[i - 1].Expepience) / meanExperience);
            Assert.InRange(fights, 2, 4);
        }
    }

    public static TheoryData<string, string, string, int, string, string> Faults => new()
    {
        // file, text to replace, replacement, line, JSON path, words that must be in the message
        { ContentLoader.LevelExperienceFile, "\"Level\": 1,", "\"Level\": 2,", 2, "$[0].Level", "the warrior's level 1 in Player.json, not 2" },
        { ContentLoader.LevelExperienceFile, "\"Level\": 3,", "\"Level\": 4,", 4, "$[2].Level", "must be level 3, not 4" },
        { ContentLoader.LevelExperienceFile, "\"Expepience\": 75", "\"Expepience\": 30", 4, "$[2].Expepience", "more experience than the one before (30 at $[1]), not 30" },
        { ContentLoader.LevelExperienceFile, "\"Expepience\": 0", "\"Expepience\": -5", 2, "$[0].Expepience", "cannot be negative" },
        { ContentLoader.LevelExperienceFile, "\"Expepience\": 30", "\"Experience\": 30", 3, "$[1].Experience", "unknown field \"Experience\"" },
        { ContentLoader.LevelUpFile, "\"LevelPlayer\": 3", "\"LevelPlayer\": 2", 3, "$[1].LevelPlayer", "level 2 is already given at $[0]" },
        { ContentLoader.LevelUpFile, "\"LevelPlayer\": 3", "\"LevelPlayer\": 4", 1, "$", "level 3 can be reached (LevelExperience.json) but has no row of gains here" },
        { ContentLoader.LevelUpFile, "\"MaxEnergy\"", "\"Level\"", 3, "$[1].Perks[0].TypePerk", "it cannot be a gain" },
        { ContentLoader.LevelUpFile, "\"MaxEnergy\"", "\"Strength\"", 3, "$[1].Perks[0].TypePerk", "one of: Health, MaxHealth, Level" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_level_table_is_refused_with_the_file_the_line_the_place_and_what_is_wrong(
        string file, string find, string replace, int line, string path, string words)
    {
        var full = Path.Combine(folder, file);
        var text = File.ReadAllText(full);
        // If the tables in the constructor change and the text is no longer there, the test stops
        // here with a clear reason. Otherwise IndexOf would give -1 and the cut below would fail.
        Assert.Contains(find, text);
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Replaces the first occurrence only, so a single place is broken and the reported line is
        // certain. The new text holds no line break, so the lines keep their numbers.
        File.WriteAllText(full, text[..at] + replace + text[(at + find.Length)..]);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal((full, line, path), (error.File, error.Line, error.JsonPath));
        Assert.Contains(words, error.Problem);
    }

    [Theory]
    [InlineData(ContentLoader.LevelExperienceFile, "[]", "at least one row")]
    [InlineData(ContentLoader.LevelUpFile, null, "cannot be read")]
    public void An_empty_or_missing_table_stops_the_load(string file, string? text, string words)
    {
        var full = Path.Combine(folder, file);
        // A null text stands for a missing file: the copy made by the constructor is deleted.
        if (text == null) File.Delete(full);
        else File.WriteAllText(full, text);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(folder));

        Assert.Equal(full, error.File);
        Assert.Contains(words, error.Problem);
    }

    [Fact]
    public void The_loaded_tables_reach_the_level_up_controller()
    {
        var content = ContentLoader.Load(folder);
        // GameContent.Current is shared by everything that reads content. The finally block puts
        // the old value back even when an assertion fails, so later tests do not play with this
        // three-level table.
        var before = GameContent.Current;
        GameContent.SetCurrent(content);
        try
        {
            // Initialize takes its tables from GameContent.Current, so it must run after
            // SetCurrent.
            var controller = new Mazewalk.Game.Controllers.LevelUpController();
            controller.Initialize();
            Assert.Equal(new[] { 0, 30, 75 }, controller.levelsExperience!.Select(l => l.Expepience));
            Assert.Equal(new[] { 2, 3 }, controller.dataLevelUp!.Select(d => d.LevelPlayer));
            Assert.Equal(content.Skills.Count, controller.skillsData!.Length);
        }
        finally { GameContent.SetCurrent(before); }
    }
}
