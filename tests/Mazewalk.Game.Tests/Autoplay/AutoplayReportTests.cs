using Mazewalk.Autoplay.Players;
using Mazewalk.Autoplay.Report;
using Mazewalk.Autoplay.Runs;

namespace Mazewalk.Game.Tests.Autoplay;

/// <summary>A few seeds played by both players: what the records say matches the games, and the report shows it.</summary>
public sealed class AutoplayReportTests(AutoplaySample sample) : IClassFixture<AutoplaySample>
{
    [Fact]
    public void Every_seed_is_played_to_an_end_by_both_players_and_the_records_agree_with_the_game()
    {
        Assert.Equal(AutoplaySample.Seeds * Enum.GetValues<PlayerKind>().Length, sample.Games.Count);
        foreach (var g in sample.Games)
        {
            var what = $"seed {g.Seed} {g.Player}: {g.Outcome} {g.Problem}";
            Assert.True(g.Outcome is GameOutcome.Won or GameOutcome.Died, what);
            Assert.Empty(g.Errors);
            // The watcher's fights won are the kills the game itself announced.
            Assert.Equal(g.Kills, g.Fights.Count(f => f.PlayerWon));
            Assert.All(g.Fights, f => Assert.True(f.Turns >= 1 && f.Seconds > 0, what));
            if (g.Outcome == GameOutcome.Won) Assert.Equal(new[] { 0, 1 }, g.ModesWon);
            if (g.Outcome == GameOutcome.Died)
            {
                Assert.NotNull(g.Death);
                var last = g.Fights.Last();
                Assert.False(last.PlayerWon, what);
                Assert.Equal(last.EnemyId, g.Death!.EnemyId);
                Assert.Equal(g.ModesWon.Count, g.Death.Mode);
            }
            else Assert.All(g.Fights, f => Assert.True(f.PlayerWon, what));
            Assert.True(g.ItemsFound.GetValueOrDefault("Potion") == g.ItemsUsed.GetValueOrDefault("Potion"), "potions are drunk when taken");
        }
        // The same seed plays the same game.
        var again = AutoplayGame.Play(AutoplaySample.FirstSeed, PlayerKind.Careless, Main.TestGame.GameContentDir);
        Assert.Equal(Line(sample.Games.Single(g => g.Seed == AutoplaySample.FirstSeed && g.Player == PlayerKind.Careless)), Line(again));
    }

    [Fact]
    public void The_report_counts_what_the_games_did()
    {
        var report = new AutoplayReport(sample.Games, TimeSpan.FromSeconds(1), new Dictionary<int, string> { [101] = "Cave Beetle" });
        foreach (var player in new[] { PlayerKind.Careful, PlayerKind.Careless })
        {
            var games = sample.Games.Where(g => g.Player == player).ToList();
            Assert.Equal(games.Count(g => g.ModesWon.Contains(0)) / (double)games.Count, report.WinRate(player, 0), 6);
            Assert.Equal(games.Count(g => g.Outcome == GameOutcome.Won) / (double)games.Count, report.WinRate(player, 1), 6);
            Assert.Equal(games.Average(g => (double)g.Fights.Count), report.MeanFightsPerGame(player), 6);
        }
        var deaths = sample.Games.Count(g => g.Death != null);
        Assert.Equal(deaths, report.DeathsByEnemy().Sum(d => d.Deaths));
        Assert.Equal(deaths, report.DeathsByDepth().Sum(d => d.Deaths));
        Assert.Equal(sample.Games.Sum(g => g.Fights.Count), report.ByEnemy().Sum(e => e.Fights));

        var table = ReportTable.Write(report);
        Assert.Contains($"Autoplay: {sample.Games.Count} games, seeds 1..{AutoplaySample.Seeds}", table);
        Assert.Contains("Cave Beetle (101)", table);
        Assert.Contains("Stuck games: 0", table);

        var html = HtmlReport.Write(report);
        Assert.StartsWith("<!DOCTYPE html>", html);
        Assert.Equal(10, CountOf(html, "<svg "));
        Assert.DoesNotContain("<script", html);
        Assert.DoesNotContain("http://www.w3.org/1999", html);
        Assert.Contains("Cave Beetle (101)", html);
    }

    [Fact]
    public void Every_kind_of_player_has_its_own_colour_in_the_report()
    {
        var html = HtmlReport.Write(new AutoplayReport(sample.Games, TimeSpan.Zero));
        var legend = System.Text.RegularExpressions.Regex.Matches(html, "fill=\"(#[0-9a-f]{6})\"/><text[^>]*>([A-Z][a-z]+)</text>")
            .Select(m => (Colour: m.Groups[1].Value, Player: m.Groups[2].Value)).Distinct().ToList();
        var kinds = Enum.GetValues<PlayerKind>().Select(k => k.ToString()).ToList();
        Assert.Equal(kinds.Order(), legend.Select(l => l.Player).Order());
        Assert.Equal(kinds.Count, legend.Select(l => l.Colour).Distinct().Count());
        Assert.DoesNotContain(legend, l => l.Colour == "#888888");
    }

    // The balance the report is tuned to, kept on the small sample: the careful player wins the hunt
    // and mostly the search, the casual and the striking player mostly win the hunt and half the time
    // the search too, the careless one falls in the hunt to more than one enemy, fights are neither
    // quick nor endless, the second mode's enemies are of higher class, nothing sticks.
    [Fact]
    public void On_the_sample_the_careful_player_wins_the_hunt_and_the_careless_one_falls_more_often()
    {
        var report = new AutoplayReport(sample.Games, TimeSpan.Zero);
        Assert.Equal(1, report.WinRate(PlayerKind.Careful, 0));
        Assert.True(report.WinRate(PlayerKind.Careful, 1) >= 0.75, $"the careful player wins both modes in {report.WinRate(PlayerKind.Careful, 1):P0}");
        // 85 % of the hunt on 400 seeds; a few more may fall on sixty.
        foreach (var player in new[] { PlayerKind.Casual, PlayerKind.Striker })
        {
            Assert.True(report.WinRate(player, 0) >= 0.80, $"the {player} player wins the hunt in {report.WinRate(player, 0):P0}");
            Assert.True(report.WinRate(player, 1) >= 0.50, $"the {player} player wins both modes in {report.WinRate(player, 1):P0}");
        }
        Assert.True(report.WinRate(PlayerKind.Careless, 0) <= 0.30, $"the careless player wins the hunt in {report.WinRate(PlayerKind.Careless, 0):P0}");
        Assert.True(report.TopKillerShare(PlayerKind.Careless) <= 0.35,
            $"one enemy fells the careless player in {report.TopKillerShare(PlayerKind.Careless):P0} of his deaths: {string.Join(", ", report.DeathsByEnemy(PlayerKind.Careless))}");
        for (var mode = 0; mode < AutoplayReport.Modes; mode++)
        {
            var turns = report.Fights(null, mode).Select(f => f.Turns).Order().ToList();
            Assert.InRange(turns[turns.Count / 2], 5, 8);
            // 95 % within 15 turns holds on 400 seeds; a few dozen fights of the search allow a long one more.
            Assert.True(turns.Count(t => t <= 15) >= 0.90 * turns.Count, $"mode {mode}: {turns.Count(t => t > 15)} of {turns.Count} fights over 15 turns");
        }
        Assert.True(report.MeanEnemyPower(PlayerKind.Careful, 1) > report.MeanEnemyPower(PlayerKind.Careful, 0));
        Assert.Empty(report.Stuck);
        Assert.Empty(report.Crashed);
    }

    // Over both players no enemy passes 35 % of the deaths, but the careless player falls to 105 in
    // two of his three: the check is each player's own.
    [Fact]
    public void The_deadliest_enemy_is_checked_per_player()
    {
        GameRecord Fell(PlayerKind player, int enemy) => new() { Player = player, Outcome = GameOutcome.Died, Death = new DeathRecord { EnemyId = enemy } };
        var games = new[]
        {
            Fell(PlayerKind.Careless, 105), Fell(PlayerKind.Careless, 105), Fell(PlayerKind.Careless, 106),
            Fell(PlayerKind.Careful, 111), Fell(PlayerKind.Careful, 112), Fell(PlayerKind.Careful, 113), Fell(PlayerKind.Careful, 114),
        };
        var checks = new AutoplayReport(games, TimeSpan.Zero).Targets().Where(t => t.Target.StartsWith("no single enemy", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, checks.Count);
        Assert.False(checks.Single(t => t.Target.Contains("careless")).Met);
        Assert.Equal("105: 67 %", checks.Single(t => t.Target.Contains("careless")).Figure);
        Assert.True(checks.Single(t => t.Target.Contains("careful")).Met);
    }

    private static string Line(GameRecord record) => AutoplayRunner.ToLine(record);

    private static int CountOf(string text, string part)
    {
        var n = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
