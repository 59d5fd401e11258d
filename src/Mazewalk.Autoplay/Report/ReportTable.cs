/*
 * Lays an AutoplayReport out as fixed-width text, one section after another, and returns it as one
 * string. Write takes the figures from the report, formats them with F or AutoplayReport.Percent,
 * and passes them to Row, which pads them into columns. Columns exist by position alone, so a
 * heading and its rows must list their cells in the same order. The sections on problem games are
 * free lines with seed and player.
 */
using System.Globalization;
using System.Text;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Autoplay.Report;

/// <summary>The report as plain text for the terminal: one table per question, then stuck games and exceptions with their seeds.</summary>
public static class ReportTable
{
    public static string Write(AutoplayReport report)
    {
        var o = new StringBuilder();
        // Ends lines with '\n' on every platform, where AppendLine would use the system's own line
        // ending.
        void Line(string text = "") => o.Append(text).Append('\n');
        var seeds = report.Games.Select(g => g.Seed).Distinct().OrderBy(s => s).ToList();
        Line(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {report.Games.Count} games, seeds {seeds.FirstOrDefault()}..{seeds.LastOrDefault()}, played in {report.Elapsed.TotalSeconds:F1} s"));
        Line();
        Line(Row("player", "games", "mode 0 won", "both won", "died", "stuck", "crashed", "level", "game s", "fights"));
        foreach (var p in report.Players)
        {
            // The Average of the final levels below would throw on an empty list; Players holds
            // just kinds with at least one game.
            var games = report.Of(p).ToList();
            Line(Row(p.ToString(), games.Count.ToString(), AutoplayReport.Percent(report.WinRate(p, 0)), AutoplayReport.Percent(report.WinRate(p, 1)),
                AutoplayReport.Percent(report.DeathRate(p)), games.Count(g => g.Outcome == GameOutcome.Stuck).ToString(),
                games.Count(g => g.Outcome == GameOutcome.Crashed).ToString(), F(games.Average(g => (double)g.FinalLevel)),
                F(report.MeanGameSeconds(p), 0), F(report.MeanFightsPerGame(p))));
        }
        Line();
        Line(Row("fights", "mode", "count", "turns", "seconds", "enemy class"));
        foreach (var p in report.Players)
            for (var m = 0; m < AutoplayReport.Modes; m++)
                Line(Row(p.ToString(), m.ToString(), report.Fights(p, m).Count().ToString(), F(report.MeanTurns(p, m)),
                    F(report.MeanFightSeconds(p, m)), F(report.MeanEnemyPower(p, m))));
        Line();
        Line(Row("enemy", "class", "fights", "turns", "lost", "deaths %"));
        // DeathsByEnemy groups by id, so the keys are unique and ToDictionary cannot meet a
        // duplicate.
        var deaths = report.DeathsByEnemy().ToDictionary(d => d.Enemy, d => d.Deaths);
        // At least 1, so a run without deaths prints 0 % for each enemy instead of dividing by
        // zero.
        var allDeaths = Math.Max(1, deaths.Values.Sum());
        // Rows come from recorded fights. A death whose enemy has no fight record counts in the
        // total but has no row, so the last column can add up to less than 100 %.
        foreach (var e in report.ByEnemy())
            Line(Row(report.EnemyName(e.Enemy), e.Power.ToString(), e.Fights.ToString(), F(e.Turns), e.Lost.ToString(),
                AutoplayReport.Percent(deaths.GetValueOrDefault(e.Enemy) / (double)allDeaths)));
        Line();
        Line(Row("fights per level", report.Players.Select(p => p.ToString()).ToArray()));
        // The union of the levels of all players; where one has no fights at a level,
        // FirstOrDefault yields 0 and the cell reads 0.0.
        var levels = report.Players.SelectMany(p => report.FightsPerLevel(p).Select(x => x.Level)).Distinct().OrderBy(l => l);
        foreach (var level in levels)
            Line(Row("level " + level, report.Players.Select(p => F(report.FightsPerLevel(p).FirstOrDefault(x => x.Level == level).Fights)).ToArray()));
        Line();
        // Two columns per player, found before used; the item rows below must fill them in this
        // order.
        var itemHeads = report.Players.SelectMany(p => new[] { p + " found", p + " used" }).ToArray();
        // The heads name a player and a figure: the columns are made wide enough for the longest.
        var itemColumn = Math.Max(Column, itemHeads.Select(h => h.Length + 2).DefaultIfEmpty(0).Max());
        Line(Row("items per game", itemColumn, itemHeads));
        foreach (var kind in report.ItemKinds)
            Line(Row(kind, itemColumn, report.Players.SelectMany(p => new[] { F(report.MeanFound(p, kind)), F(report.MeanUsed(p, kind)) }).ToArray()));
        // The empty cell stands under "used", which has no figure here. Without it the next
        // player's number would slide into the wrong column.
        Line(Row("worn by choice", itemColumn, report.Players.SelectMany(p => new[] { F(report.MeanWornByChoice(p)), "" }).ToArray()));
        Line();
        Line("Targets:");
        foreach (var t in report.Targets()) Line($"  [{(t.Met ? "ok" : "NO")}] {t.Target}: {t.Figure}");
        Line();
        Line($"Stuck games: {report.Stuck.Count}");
        foreach (var g in report.Stuck) Line($"  seed {g.Seed} {g.Player}: {g.Problem}");
        Line($"Crashed games: {report.Crashed.Count}");
        // A crash holds the exception's full text with its stack trace, so the terminal gets its
        // first line; HtmlReport prints it whole.
        foreach (var g in report.Crashed) Line($"  seed {g.Seed} {g.Player}: {FirstLine(g.Problem)}");
        Line($"Games with console errors: {report.WithErrors.Count}");
        // Lists at most 20 games, while the count above covers them all. Errors[0] exists because
        // WithErrors selects games with at least one error.
        foreach (var g in report.WithErrors.Take(20)) Line($"  seed {g.Seed} {g.Player}: {FirstLine(g.Errors[0])}");
        return o.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the system's language: 3.14159 gives
    /// "3.1". HtmlReport uses it as well.
    /// </summary>
    public static string F(double value, int decimals = 1) => value.ToString("F" + decimals, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null gives an empty string, and Trim also removes the '\r' that a Windows line ending leaves
    /// behind.
    /// </summary>
    private static string FirstLine(string? text) => (text ?? "").Split('\n')[0].Trim();

    private const int Column = 12;

    private static string Row(string first, params string[] rest) => Row(first, Column, rest);

    /// <summary>
    /// Padding never cuts: a first cell over 22 characters, or another over the column width,
    /// pushes the rest of its row to the right.
    /// </summary>
    private static string Row(string first, int column, params string[] rest) =>
        first.PadRight(22) + string.Concat(rest.Select(c => c.PadLeft(column)));
}
