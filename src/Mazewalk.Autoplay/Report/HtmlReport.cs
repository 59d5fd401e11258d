/*
 * Writes an AutoplayReport as a single HTML string, with its styles and charts inline. Write
 * appends the sections in page order to one StringBuilder: targets, charts, the enemy table, then
 * the problem games. For the charts it lines up categories with one list of values per player,
 * which PerPlayer wraps as coloured series for SvgChart.Bars. Bars matches values to categories by
 * position, so both lists must be built from the same sequence.
 */
using System.Globalization;
using System.Text;
using Mazewalk.Autoplay.Players;
using static Mazewalk.Autoplay.Report.SvgChart;

namespace Mazewalk.Autoplay.Report;

/// <summary>The report as one self-contained HTML page: the targets, charts drawn as SVG, and the stuck and crashed games with their seeds.</summary>
public static class HtmlReport
{
    // One colour per kind of player, by its place in the enumeration, so a player added later is drawn apart.
    private static readonly string[] Palette = { "#3b7dd8", "#8e5bc8", "#2f9e5a", "#e0833a", "#c0392b", "#17a2b8", "#8d6e63", "#d4ac0d" };

    /// <summary>
    /// The number is the fewest decimals a label gets; Bars adds up to MaxDecimals more when
    /// different values would otherwise read the same.
    /// </summary>
    private static readonly Figure Whole = new(0);
    private static readonly Figure One = new(1);
    /// <summary>
    /// Takes a share from 0 to 1 and scales it by 100, so 0.5 is written "50 %".
    /// </summary>
    private static readonly Figure Percent = new(0, 100, " %");

    /// <summary>
    /// The remainder wraps round the palette: with its eight colours, a player numbered 8 would get
    /// the first colour again.
    /// </summary>
    public static string Colour(PlayerKind player) => Palette[(int)player % Palette.Length];

    public static string Write(AutoplayReport r)
    {
        var o = new StringBuilder();
        o.Append("<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Mazewalk autoplay report</title><style>")
         .Append("body{font-family:sans-serif;margin:20px;color:#222;max-width:1040px}h1{font-size:22px}h2{font-size:17px;margin-top:28px}")
         .Append("table{border-collapse:collapse;font-size:13px}td,th{border:1px solid #ccc;padding:3px 8px;text-align:right}th{background:#eee}")
         .Append("td:first-child{text-align:left}.ok{color:#1a7f37}.no{color:#c62828;font-weight:bold}pre{font-size:11px;white-space:pre-wrap}svg{display:block;margin:8px 0}")
         .Append("</style></head><body>");
        // FirstOrDefault and LastOrDefault below give 0 when there are no games, so the heading
        // still prints.
        var seeds = r.Games.Select(g => g.Seed).Distinct().OrderBy(s => s).ToList();
        o.Append($"<h1>Mazewalk autoplay: {r.Games.Count} games</h1><p>Seeds {seeds.FirstOrDefault()}–{seeds.LastOrDefault()}, each played by "
            + $"{PlayerList(r.Players)}; played in {ReportTable.F(r.Elapsed.TotalSeconds)} s.</p>");

        o.Append("<h2>Targets</h2><table><tr><th>target</th><th>figure</th><th></th></tr>");
        foreach (var t in r.Targets())
            o.Append($"<tr><td>{Esc(t.Target)}</td><td>{Esc(t.Figure)}</td><td class=\"{(t.Met ? "ok" : "no")}\">{(t.Met ? "met" : "missed")}</td></tr>");
        o.Append("</table>");

        var modes = Enumerable.Range(0, AutoplayReport.Modes).ToList();
        // Fixing the maximum at 1 makes a full-width bar mean 100 %. Without it the longest bar
        // would fill the plot, whatever its rate.
        o.Append(Bars("Win rate per mode (a mode counts when it and every mode before it were won)", modes.Select(m => m == 0 ? "mode 0" : $"modes 0..{m}").ToList(),
            PerPlayer(r, p => modes.Select(m => r.WinRate(p, m)).ToList(), Percent), max: 1));

        // The enemies of the whole run set the rows. A player never killed by one of them gets the
        // default tuple from FirstOrDefault, and so a bar of 0 in the right row.
        var killers = r.DeathsByEnemy();
        o.Append(Bars("Deaths by enemy", killers.Select(k => r.EnemyName(k.Enemy)).ToList(),
            PerPlayer(r, p => killers.Select(k => (double)r.DeathsByEnemy(p).FirstOrDefault(x => x.Enemy == k.Enemy).Deaths).ToList(), Whole)));

        var depth = r.DeathsByDepth();
        // The + 4 relies on the default bucket of 5 in DeathsByDepth: a death at 12 rooms falls
        // under 10–14. Another bucket size needs another label here.
        o.Append(Bars("Where players die: mode and rooms in the maze", depth.Select(d => $"mode {d.Mode}, {d.FromRooms}–{d.FromRooms + 4} rooms").ToList(),
            new[] { new Series("deaths", "#c0504d", depth.Select(d => (double)d.Deaths).ToList(), Whole) }));

        // Players reach different levels, so the rows are the union of them all; a player without
        // fights at a level shows 0 there.
        var levels = r.Players.SelectMany(p => r.FightsPerLevel(p).Select(x => x.Level)).Distinct().OrderBy(l => l).ToList();
        o.Append(Bars("Fights per game at each level of the warrior", levels.Select(l => "level " + l).ToList(),
            PerPlayer(r, p => levels.Select(l => r.FightsPerLevel(p).FirstOrDefault(x => x.Level == l).Fights).ToList(), One)));

        o.Append(Bars("Turns per fight", modes.Select(m => "mode " + m).ToList(), PerPlayer(r, p => modes.Select(m => r.MeanTurns(p, m)).ToList(), One)));
        o.Append(Bars("Game seconds per fight", modes.Select(m => "mode " + m).ToList(), PerPlayer(r, p => modes.Select(m => r.MeanFightSeconds(p, m)).ToList(), One)));
        o.Append(Bars("Enemy class met per mode", modes.Select(m => "mode " + m).ToList(), PerPlayer(r, p => modes.Select(m => r.MeanEnemyPower(p, m)).ToList(), One)));
        // These three figures share one axis, scaled to the largest value among them; the seconds
        // are divided by 60 to match the "game minutes" label.
        o.Append(Bars("Per game", new[] { "fights", "turns", "game minutes" },
            PerPlayer(r, p => new[] { r.MeanFightsPerGame(p), r.MeanTurnsPerGame(p), r.MeanGameSeconds(p) / 60 }, One)));

        var kinds = r.ItemKinds;
        o.Append(Bars("Items found per game", kinds, PerPlayer(r, p => kinds.Select(k => r.MeanFound(p, k)).ToList(), One)));
        // The extra category is appended last, and the extra value last in each series, so that
        // the two stay paired.
        o.Append(Bars("Items used per game (potions drunk, food eaten) and worn by choice", kinds.Append("worn by choice").ToList(),
            PerPlayer(r, p => kinds.Select(k => r.MeanUsed(p, k)).Append(r.MeanWornByChoice(p)).ToList(), One)));

        o.Append("<h2>Enemies</h2><table><tr><th>enemy</th><th>class</th><th>fights</th><th>turns</th><th>warrior lost</th></tr>");
        foreach (var e in r.ByEnemy())
            o.Append($"<tr><td>{Esc(r.EnemyName(e.Enemy))}</td><td>{e.Power}</td><td>{e.Fights}</td><td>{ReportTable.F(e.Turns)}</td><td>{e.Lost}</td></tr>");
        o.Append("</table>");

        Problems(o, "Stuck games", r.Stuck.Select(g => (g.Seed, g.Player, g.Problem ?? "")));
        Problems(o, "Crashed games", r.Crashed.Select(g => (g.Seed, g.Player, g.Problem ?? "")));
        // Selected by console errors and not by outcome, so a game listed as stuck or crashed can
        // appear here again.
        Problems(o, "Games with errors on the console", r.WithErrors.Select(g => (g.Seed, g.Player, string.Join("\n", g.Errors))));
        o.Append("<p>Replay a game: <code>Mazewalk --autoplay 1 --seed SEED</code>.</p></body></html>");
        return o.ToString();
    }

    /// <summary>
    /// Copies the games because the heading needs their count before they are listed. The text is
    /// escaped, as exception texts can hold &lt; and &amp;, and the pre element keeps their line
    /// breaks.
    /// </summary>
    private static void Problems(StringBuilder o, string title, IEnumerable<(int Seed, PlayerKind Player, string Text)> games)
    {
        var list = games.ToList();
        o.Append($"<h2>{title}: {list.Count}</h2>");
        foreach (var g in list) o.Append($"<p>seed {g.Seed}, {g.Player}</p><pre>{Esc(g.Text)}</pre>");
    }

    /// <summary>
    /// The function must return one value per category, in category order. Series follow the order
    /// of Players, so the legend and colours agree from chart to chart.
    /// </summary>
    private static List<Series> PerPlayer(AutoplayReport r, Func<PlayerKind, IReadOnlyList<double>> values, Figure figure) =>
        r.Players.Select(p => new Series(p.ToString(), Colour(p), values(p), figure)).ToList();

    // "the careful player", "the careful and the careless player", "the careful, the casual and the careless player".
    private static string PlayerList(IReadOnlyList<PlayerKind> players)
    {
        // The branch for at most one name also covers an empty list, where names[^1] would throw.
        var names = players.Select(p => "the " + p.ToString().ToLowerInvariant()).ToList();
        var list = names.Count <= 1 ? string.Concat(names) : string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];
        return list + " player";
    }
}
