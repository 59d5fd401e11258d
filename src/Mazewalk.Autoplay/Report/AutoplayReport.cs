/*
 * Turns a list of game records into the win rates, death tallies, averages and target checks that
 * ReportTable and HtmlReport print. The constructor keeps the records and derives the list of
 * players; the other figures are queries over Games that run again on each call. Most queries
 * narrow the records with Of or Fights, then reduce them through Share or Mean, which both give 0
 * for an empty selection. Targets sits on top of these queries and compares their results with
 * fixed limits.
 */
using Mazewalk.Autoplay.Players;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Autoplay.Report;

/// <summary>The figures of an autoplay run, worked out once from its game records for the table and the HTML.</summary>
public sealed class AutoplayReport
{
    public AutoplayReport(IReadOnlyList<GameRecord> games, TimeSpan elapsed, IReadOnlyDictionary<int, string>? enemyNames = null)
    {
        Games = games;
        Elapsed = elapsed;
        EnemyNames = enemyNames ?? new Dictionary<int, string>();
        // Holds just the kinds that have at least one record, in enumeration order. Callers that
        // loop over it can therefore average a player's games without meeting an empty list.
        Players = games.Select(g => g.Player).Distinct().OrderBy(p => p).ToList();
    }

    public IReadOnlyList<GameRecord> Games { get; }
    public TimeSpan Elapsed { get; }
    public IReadOnlyDictionary<int, string> EnemyNames { get; }
    public IReadOnlyList<PlayerKind> Players { get; }

    /// <summary>
    /// Both writers loop from 0 to Modes - 1, so they show modes 0 and 1. Targets names its two
    /// modes directly and does not follow this constant.
    /// </summary>
    public const int Modes = 2;

    public IEnumerable<GameRecord> Of(PlayerKind player) => Games.Where(g => g.Player == player);

    public IReadOnlyList<GameRecord> Stuck => Games.Where(g => g.Outcome == GameOutcome.Stuck).ToList();
    public IReadOnlyList<GameRecord> Crashed => Games.Where(g => g.Outcome == GameOutcome.Crashed).ToList();
    /// <summary>Games in which the game wrote an error to its console, whatever the outcome.</summary>
    public IReadOnlyList<GameRecord> WithErrors => Games.Where(g => g.Errors.Count > 0).ToList();

    /// <summary>The share of the player's games in which the quest of the mode was done (every mode up to it, so "mode 1" is the whole game).</summary>
    public double WinRate(PlayerKind player, int mode) => Share(Of(player), g => Enumerable.Range(0, mode + 1).All(g.WonMode));

    public double DeathRate(PlayerKind player) => Share(Of(player), g => g.Outcome == GameOutcome.Died);

    /// <summary>
    /// An id of 7 with the name "Rat" gives "Rat (7)"; without a name it gives "7". Keeping the id
    /// tells apart enemies that share a name.
    /// </summary>
    public string EnemyName(int id) => EnemyNames.TryGetValue(id, out var name) ? $"{name} ({id})" : id.ToString();

    /// <summary>Deaths by the enemy that dealt them, most first.</summary>
    public IReadOnlyList<(int Enemy, int Deaths)> DeathsByEnemy(PlayerKind? player = null) =>
        Games.Where(g => player == null || g.Player == player).Where(g => g.Death != null)
            .GroupBy(g => g.Death!.EnemyId).Select(x => (x.Key, x.Count())).OrderByDescending(x => x.Item2).ThenBy(x => x.Key).ToList();

    /// <summary>The largest share of all deaths caused by one enemy (0 without deaths).</summary>
    public double TopKillerShare(PlayerKind? player = null)
    {
        var deaths = DeathsByEnemy(player);
        var all = deaths.Sum(d => d.Deaths);
        // The zero check has to come first, because Max throws on an empty list. Deaths of 3, 2
        // and 1 give 3 / 6 = 0.5; the cast prevents integer division.
        return all == 0 ? 0 : deaths.Max(d => d.Deaths) / (double)all;
    }

    /// <summary>Deaths by mode and by how many rooms the maze had, in buckets of <paramref name="bucket"/> rooms.</summary>
    public IReadOnlyList<(int Mode, int FromRooms, int Deaths)> DeathsByDepth(int bucket = 5) =>
        Games.Where(g => g.Death != null).GroupBy(g => (g.Death!.Mode, g.Death.Rooms / bucket * bucket))
            .Select(x => (x.Key.Mode, x.Key.Item2, x.Count())).OrderBy(x => x.Mode).ThenBy(x => x.Item2).ToList();

    /// <summary>
    /// A null player or mode switches that filter off, so calling it without arguments yields the
    /// fights of the whole run.
    /// </summary>
    public IEnumerable<FightRecord> Fights(PlayerKind? player = null, int? mode = null) =>
        Games.Where(g => player == null || g.Player == player).SelectMany(g => g.Fights).Where(f => mode == null || f.Mode == mode);

    /// <summary>
    /// Averages over fights, not over games: with a null player, one who fought more weighs more in
    /// the result.
    /// </summary>
    public double MeanTurns(PlayerKind? player, int? mode) => Mean(Fights(player, mode).Select(f => (double)f.Turns));
    public double MeanFightSeconds(PlayerKind? player, int? mode) => Mean(Fights(player, mode).Select(f => f.Seconds));
    public double MeanEnemyPower(PlayerKind? player, int? mode) => Mean(Fights(player, mode).Select(f => (double)f.EnemyPower));

    /// <summary>Average fights per game fought at each level of the warrior.</summary>
    public IReadOnlyList<(int Level, double Fights)> FightsPerLevel(PlayerKind player)
    {
        // The divisor is the number of all the player's games, including those that never reached
        // the level: 25 fights at level 2 in 10 games give 2.5. A level without fights is absent
        // from the list, and callers read it as 0.
        var games = Of(player).ToList();
        return games.SelectMany(g => g.Fights).GroupBy(f => f.PlayerLevel).OrderBy(x => x.Key)
            .Select(x => (x.Key, x.Count() / (double)Math.Max(1, games.Count))).ToList();
    }

    /// <summary>Per enemy: fights, average turns, the warrior's losses.</summary>
    public IReadOnlyList<(int Enemy, int Power, int Fights, double Turns, int Lost)> ByEnemy() =>
        Fights().GroupBy(f => f.EnemyId).OrderBy(x => x.First().Mode).ThenBy(x => x.First().EnemyPower).ThenBy(x => x.Key)
            .Select(x => (x.Key, x.First().EnemyPower, x.Count(), x.Average(f => (double)f.Turns), x.Count(f => !f.PlayerWon))).ToList();

    public double MeanGameSeconds(PlayerKind player) => Mean(Of(player).Select(g => g.GameSeconds));
    public double MeanFightsPerGame(PlayerKind player) => Mean(Of(player).Select(g => (double)g.Fights.Count));
    public double MeanTurnsPerGame(PlayerKind player) => Mean(Of(player).Select(g => (double)g.Fights.Sum(f => f.Turns)));

    /// <summary>
    /// Joins the keys of both dictionaries, so a kind that was used but never found still gets its
    /// row.
    /// </summary>
    public IReadOnlyList<string> ItemKinds =>
        Games.SelectMany(g => g.ItemsFound.Keys.Concat(g.ItemsUsed.Keys)).Distinct().OrderBy(k => k).ToList();

    /// <summary>
    /// A game without this kind counts as 0 and still weighs in: 4 found in one game and none in
    /// another give 2.
    /// </summary>
    public double MeanFound(PlayerKind player, string kind) => Mean(Of(player).Select(g => (double)g.ItemsFound.GetValueOrDefault(kind)));
    public double MeanUsed(PlayerKind player, string kind) => Mean(Of(player).Select(g => (double)g.ItemsUsed.GetValueOrDefault(kind)));
    public double MeanWornByChoice(PlayerKind player) => Mean(Of(player).Select(g => (double)g.ItemsWornByChoice));

    /// <summary>The balance the game is tuned to, each with whether this run meets it.</summary>
    public IReadOnlyList<(string Target, bool Met, string Figure)> Targets()
    {
        var list = new List<(string, bool, string)>();
        // A player who took no part would get a win rate of 0 from Share and be reported as
        // missing the targets, so the check for presence comes first.
        if (Players.Contains(PlayerKind.Careful))
        {
            var m0 = WinRate(PlayerKind.Careful, 0);
            var m1 = WinRate(PlayerKind.Careful, 1);
            list.Add(("careful player wins mode 0 in at least 95 %", m0 >= 0.95, Percent(m0)));
            list.Add(("careful player wins both modes in at least 75 %", m1 >= 0.75, Percent(m1)));
        }
        foreach (var player in new[] { PlayerKind.Casual, PlayerKind.Striker }.Where(Players.Contains))
        {
            var name = player.ToString().ToLowerInvariant();
            var m0 = WinRate(player, 0);
            var m1 = WinRate(player, 1);
            // The range is closed at both ends, and winning too often also misses it: 98 wins in
            // 100 games give 0.98, above 0.97.
            list.Add(($"{name} player wins mode 0 in 85 to 97 %", m0 >= 0.85 && m0 <= 0.97, Percent(m0)));
            list.Add(($"{name} player wins both modes in at least 50 %", m1 >= 0.50, Percent(m1)));
        }
        // Here the check for presence matters the other way round: the 0 of an absent player would
        // pass "at most 30 %".
        if (Players.Contains(PlayerKind.Careless))
        {
            var m0 = WinRate(PlayerKind.Careless, 0);
            list.Add(("careless player wins mode 0 in at most 30 %", m0 <= 0.30, Percent(m0)));
        }
        // Pools the fights of all players. If no fight took place in mode 1, its mean is 0 and the
        // strict comparison below reports the target as missed.
        var t0 = MeanTurns(null, 0);
        var t1 = MeanTurns(null, 1);
        list.Add(("mode 1's fights are longer than mode 0's", t1 > t0, $"{t0:F1} → {t1:F1} turns"));
        var p0 = MeanEnemyPower(null, 0);
        var p1 = MeanEnemyPower(null, 1);
        list.Add(("mode 1's enemies are of higher class than mode 0's", p1 > p0, $"{p0:F1} → {p1:F1}"));
        foreach (var player in Players)
        {
            // Without deaths the share is 0, so the target is met and the figure reads "no
            // deaths". Otherwise entry [0] is the top killer, since DeathsByEnemy sorts by deaths,
            // with the lower id first on a tie.
            var top = TopKillerShare(player);
            list.Add(($"no single enemy causes more than 35 % of the {player.ToString().ToLowerInvariant()} player's deaths", top <= 0.35,
                DeathsByEnemy(player).Count == 0 ? "no deaths" : $"{EnemyName(DeathsByEnemy(player)[0].Enemy)}: {Percent(top)}"));
        }
        list.Add(("no game is stuck", Stuck.Count == 0, Stuck.Count.ToString()));
        return list;
    }

    /// <summary>
    /// Rounds for display alone, while Targets compares the raw share: 0.948 prints as "95 %" and
    /// still misses a limit of 0.95.
    /// </summary>
    public static string Percent(double share) => $"{share * 100:F0} %";

    /// <summary>
    /// Copies the items first, so a lazy query runs once although it is both counted and tested. An
    /// empty list gives 0 instead of dividing 0 by 0.
    /// </summary>
    private static double Share<T>(IEnumerable<T> items, Func<T, bool> test)
    {
        var list = items.ToList();
        return list.Count == 0 ? 0 : list.Count(test) / (double)list.Count;
    }

    /// <summary>
    /// Average throws on an empty sequence of doubles, hence the explicit 0.
    /// </summary>
    private static double Mean(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? 0 : list.Average();
    }
}
