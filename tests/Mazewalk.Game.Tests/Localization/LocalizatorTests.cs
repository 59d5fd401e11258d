/*
 * Checks how Localizator reads its text tables, answers lookups and reports a bad table, line or
 * key. A table line holds a key, a Russian and an English text split by semicolons, and the system
 * language picks the column. The tables are read when the Localizator joins the scene tree, so
 * each test writes its files first and adds it afterwards. In the faulty cases a lookup answers
 * with an empty text and a red console line tells what is wrong.
 */
using System.Text;
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Systems.Localization;
using Mazewalk.Game.Tests.Main;

namespace Mazewalk.Game.Tests.Localization;

/// <summary>
/// The games here are built without the shipped content, so the texts come only from the tables
/// that the tests write.
/// </summary>
public class LocalizatorTests
{
    /// <summary>
    /// The full list matters because a table without a file is reported, and that extra line would
    /// spoil the tests that compare the console errors.
    /// </summary>
    private static readonly string[] Tables = { "Enemies", "Skills", "Items", "RaceClass", "Rooms", "UI", "Quests" };

    /// <summary>Every table gets a harmless line; the given ones replace theirs.</summary>
    private static Localizator Load(TestGame game, params (string Table, string Text)[] tables)
    {
        foreach (var t in Tables) game.WriteTable(t, "unused;ру;en");
        foreach (var (table, text) in tables) game.WriteTable(table, text);
        // This must stay the last step, since adding the Localizator reads the files and later
        // writes are not seen.
        return game.Host.Tree.SceneRoot.Add(new Localizator());
    }

    /// <summary>
    /// A system language other than the two known ones falls back to English, as de shows. Fields
    /// after the third leave the texts as they are.
    /// </summary>
    [Theory]
    [InlineData("ru", TypeLanguage.RU, "Идти")]
    [InlineData("en", TypeLanguage.EN, "Go")]
    [InlineData("de", TypeLanguage.EN, "Go")]
    public void The_system_language_picks_the_column(string system, TypeLanguage language, string expected)
    {
        using var game = new TestGame(withContent: false, language: system);
        var loc = Load(game, ("UI", "Go;Идти;Go;ignored;fields"));
        Assert.Equal(language, loc.language);
        Assert.Equal(expected, loc.GetTextUI("Go"));
    }

    /// <summary>
    /// Most keys are an id or name with a suffix, such as 12_name for room 12, while skill names
    /// and race classes use the bare name. Game modes read the Quests table. Rooms and Enemies
    /// share the suffix _startDescriptionEffect, so only the table tells their effects apart.
    /// </summary>
    [Fact]
    public void Each_lookup_builds_its_key_and_reads_its_own_table()
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game,
            ("Skills", "CritAttack;Крит;Critical hit\nCritAttack_description;о;Strikes hard"),
            ("Rooms", "12_name;з;Hall of Echoes\n12_description;о;Dusty\nfire_startDescriptionEffect;о;Burning"),
            ("Items", "-1_name;н;Nothing\n-1_description;о;Empty hands"),
            ("Enemies", "7_name;к;Rat\n7_description;о;Small\nbite_startDescriptionEffect;о;Bitten"),
            ("Quests", "0_name;о;The Hunt\n0_description;о;Kill them"),
            ("RaceClass", "Insect;н;Insect"));

        Assert.Equal("Critical hit", loc.GetNameSkills(TypeSkill.CritAttack));
        Assert.Equal("Strikes hard", loc.GetDescriptionSkills(TypeSkill.CritAttack));
        Assert.Equal("Hall of Echoes", loc.GetRoomName(12));
        Assert.Equal("Dusty", loc.GetRoomDescription(12));
        Assert.Equal("Burning", loc.GetStartDescriptionRoomEffect("fire"));
        Assert.Equal("Nothing", loc.GetItemName(-1));
        Assert.Equal("Empty hands", loc.GetItemDescription(-1));
        Assert.Equal("Rat", loc.GetCharacterName(7));
        Assert.Equal("Small", loc.GetCharacterDescription(7));
        Assert.Equal("Bitten", loc.GetStartDescriptionEnemyEffect("bite"));
        Assert.Equal("The Hunt", loc.GetGameModeName(0));
        Assert.Equal("Kill them", loc.GetGameModeDescription(0));
        Assert.Equal("Insect", loc.GetTextRaceClass("Insect"));
        Assert.Empty(game.ConsoleErrors);
    }

    /// <summary>
    /// Lines are split at the line feed alone, so in a file with CRLF endings the carriage return
    /// becomes part of the last text. Spaces around a key belong to it and are part of the lookup.
    /// </summary>
    [Fact]
    public void Nothing_is_trimmed_a_carriage_return_stays_and_empty_fields_give_empty_texts()
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game, ("UI", "Crlf;а;b\r\n Spaced ; а ; b \nBlank;;"));
        Assert.Equal("b\r", loc.GetTextUI("Crlf"));
        Assert.Equal(" b ", loc.GetTextUI(" Spaced "));
        // Blank has its three fields, so it counts as found: the answer is empty, but without the
        // error that a missing key brings.
        Assert.Equal("", loc.GetTextUI("Blank"));
        Assert.Empty(game.ConsoleErrors);
    }

    [Fact]
    public void A_missing_key_answers_empty_with_a_red_line_naming_the_file()
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game);
        Assert.Equal("", loc.GetItemName(404));
        // The message names the key that was built, 404_name, and not just the id, so it can be
        // searched for in the table as it stands.
        Assert.Equal(new[] { "<color=red>Не найден текст в Localization/Items.txt с id '404_name' !</color>" }, game.ConsoleErrors);
    }

    [Fact]
    public void Broken_lines_are_reported_once_each_and_read_as_missing_while_the_rest_works()
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game, ("UI", "Go;Идти;Go\n\nShort;только\nGo;снова;again\nStart;Начать;Start\n\n"));
        var at = "Localization/UI.txt (" + LoadResources.PathOf("UI") + ")";

        Assert.Equal(new[]
        {
            $"<color=red>{at}, line 2: the line is empty; the line is left out</color>",
            $"<color=red>{at}, line 3: it has 2 field(s), a key and two texts are needed; the line is left out</color>",
            $"<color=red>{at}, line 4: the key 'Go' is already used above; the line is left out</color>",
            $"<color=red>{at}, line 6: the line is empty; the line is left out</color>",
        }, game.ConsoleErrors);
        Assert.Equal("Go", loc.GetTextUI("Go"));
        Assert.Equal("Start", loc.GetTextUI("Start"));
        Assert.Equal("", loc.GetTextUI("Short"));
        // A line that was left out leaves its key missing, so this lookup adds one more error
        // after the four from loading.
        Assert.Contains("Не найден текст в Localization/UI.txt с id 'Short' !", game.ConsoleErrors[^1]);
    }

    /// <summary>
    /// A final line feed must not count as an empty line. The byte order mark has to be dropped, or
    /// the first key would begin with it and the lookup of Go would miss.
    /// </summary>
    [Theory]
    [InlineData("Go;Идти;Go\n")]
    [InlineData("\uFEFFGo;Идти;Go\nStart;Начать;Start\n")]
    [InlineData("Go;Идти;Go")]
    public void A_table_ending_in_a_line_feed_or_starting_with_a_byte_order_mark_reads_clean(string table)
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game, ("UI", table));

        Assert.Empty(game.ConsoleErrors);
        Assert.Equal("Go", loc.GetTextUI("Go"));
    }

    [Fact]
    public void A_line_that_is_not_utf8_is_reported_with_its_number_and_the_rest_reads()
    {
        using var game = new TestGame(withContent: false);
        // Load does not fit here: it takes tables as text and adds the Localizator at once, while
        // the raw bytes must be in the UI file before that.
        foreach (var t in Tables) game.WriteTable(t, "unused;ру;en");
        var bytes = Encoding.UTF8.GetBytes("Go;Идти;Go\nBad;").Concat(new byte[] { 0xC8, 0xE4, 0xF2, 0xE8 })
            .Concat(Encoding.UTF8.GetBytes(";Walk\nStart;Начать;Start\n")).ToArray();
        File.WriteAllBytes(LoadResources.PathOf("UI"), bytes);
        var loc = game.Host.Tree.SceneRoot.Add(new Localizator());

        var error = Assert.Single(game.ConsoleErrors);
        Assert.Equal($"<color=red>Localization/UI.txt ({LoadResources.PathOf("UI")}), line 2: the text is not UTF-8; the line is left out</color>", error);
        Assert.Equal("Start", loc.GetTextUI("Start"));
    }

    [Fact]
    public void A_missing_table_is_reported_once_with_its_path()
    {
        using var game = new TestGame(withContent: false);
        foreach (var t in Tables.Where(t => t != "UI")) game.WriteTable(t, "unused;ру;en");
        var loc = game.Host.Tree.SceneRoot.Add(new Localizator());

        // Neither lookup adds an error of its own; the one report from loading stands for the
        // whole table.
        Assert.Equal("", loc.GetTextUI("Go"));
        Assert.Equal("", loc.GetTextUI("Search"));
        Assert.Equal(new[] { $"<color=red>Не удалось найти txt UI: there is no file {LoadResources.PathOf("UI")}</color>" }, game.ConsoleErrors);
    }

    [Fact]
    public void The_tables_are_read_only_once()
    {
        using var game = new TestGame(withContent: false);
        var loc = Load(game, ("UI", "Go;Идти;Go"));
        // The file changes after the first read, and the second LoadTables keeps the old text: Go,
        // not Onward.
        game.WriteTable("UI", "Go;Вперёд;Onward");
        loc.LoadTables();
        Assert.True(loc.IsLoad);
        Assert.Equal("Go", loc.GetTextUI("Go"));
    }
}
