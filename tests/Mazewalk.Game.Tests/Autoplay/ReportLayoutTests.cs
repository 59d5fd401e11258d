/*
 * Builds one small report out of four hand-made games and checks the text table and the HTML
 * charts written from it. Each test writes the report anew and picks its output apart with regular
 * expressions, so the tests depend on the exact spacing of the table and on the attributes of the
 * SVG elements.
 */
using System.Text.RegularExpressions;
using Mazewalk.Autoplay.Players;
using Mazewalk.Autoplay.Report;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>How the report lays out what a few hand-made games did: the table's heads, the bars' labels and colours.</summary>
public sealed class ReportLayoutTests
{
    // The four kinds of player, whose games last 2.43, 2.38, 1 and 1 minutes.
    private static readonly PlayerKind[] Players = Enum.GetValues<PlayerKind>();

    private static AutoplayReport Report()
    {
        // One length for each kind of player, matched by position, so a new kind needs a figure
        // here or the index runs out. 145.8 / 60 = 2.43 and 142.8 / 60 = 2.38 would both read 2.4
        // with one decimal.
        var seconds = new[] { 145.8, 142.8, 60, 60 };
        var games = Players.Select((p, i) => new GameRecord
        {
            Seed = 1, Player = p, Outcome = GameOutcome.Died, GameSeconds = seconds[i], FinalLevel = 1,
            Fights = { new FightRecord { Turns = 3, Seconds = 9 } },
            ItemsFound = { ["Food"] = i + 1 }, ItemsUsed = { ["Food"] = i },
        }).ToList();
        return new AutoplayReport(games, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_items_table_keeps_its_heads_and_figures_apart_in_columns()
    {
        var lines = ReportTable.Write(Report()).Split('\n');
        var head = lines.Single(l => l.StartsWith("items per game"));
        // Heads hold single spaces themselves ("... found"), so only a run of two or more spaces
        // counts as a gap between columns.
        var heads = Regex.Split(head["items per game".Length..].Trim(), @"\s{2,}");

        Assert.Equal(Players.SelectMany(p => new[] { p + " found", p + " used" }), heads);
        var food = lines.Single(l => l.StartsWith("Food "));
        Assert.Equal(head.Length, food.Length);
        // Each figure ends where its head ends.
        var ends = Regex.Matches(head, @"\S(?=\s{2,}|$)").Select(m => m.Index).Skip(1).ToList();
        // Skip(1) above drops the end of the "items per game" title, which has no figure below it.
        Assert.Equal(ends, Regex.Matches(food, @"\d(?=\s|$)").Select(m => m.Index).ToList());
    }

    [Fact]
    public void Bars_of_different_values_never_carry_the_same_label()
    {
        var html = HtmlReport.Write(Report());
        var perGame = Regex.Match(html, "<svg[^>]*><title>Per game</title>.*?</svg>").Value;
        var labels = Regex.Matches(perGame, @"<text x=""[\d.]+"" y=""\d+"" font-size=""11"" fill=""#333"">([^<]+)</text>").Select(m => m.Groups[1].Value).ToList();

        // The game minutes 2.43 and 2.38 need two decimals, and then every figure of the chart has them.
        Assert.Contains("2.43", labels);
        Assert.Contains("2.38", labels);
        Assert.All(labels, l => Assert.Matches(@"^\d+\.\d\d$", l));
    }

    [Fact]
    public void Every_kind_of_player_has_a_colour_of_its_own()
    {
        var html = HtmlReport.Write(Report());
        var legend = Regex.Match(html, "<svg[^>]*><title>Per game</title>.*?</svg>").Value;
        var colours = Regex.Matches(legend, @"y=""26"" width=""12"" height=""12"" fill=""(#[0-9a-f]{6})""/><text[^>]*>([^<]+)</text>")
            .ToDictionary(m => m.Groups[2].Value, m => m.Groups[1].Value);

        // ToDictionary throws if a name comes twice in the legend, and this also holds the legend
        // to the order of the enum.
        Assert.Equal(Players.Select(p => p.ToString()), colours.Keys);
        Assert.Equal(Players.Length, colours.Values.Distinct().Count());
    }
}
