using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Data.Enums;

namespace Mazewalk.Game.Tests.Content;

/// <summary>What the autoplay report is tuned to and content alone decides: where the relics lie and how the modes meet their enemies.</summary>
public class ModeBalanceContentTests
{
    private static GameContent Load() => ContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content", "Data"));

    [Fact]
    public void The_relics_of_a_find_quest_lie_only_where_that_quest_counts_them()
    {
        var content = Load();
        foreach (var mode in content.GameModes.Where(m => m.Quest.Type == TypeQuest.FindObjects))
        {
            var relics = mode.Quest.IdObjects.Where(id => id >= 0).ToHashSet();
            foreach (var earlier in content.GameModes.Where(m => m.Id < mode.Id))
            {
                var laterEnemies = mode.EnemyIds.ToHashSet();
                Assert.DoesNotContain(earlier.SpawnItems, relics.Contains);
                Assert.DoesNotContain(earlier.PlayerItems, relics.Contains);
                // An enemy of an earlier mode drops the same things in every mode: it must not carry a relic.
                foreach (var id in earlier.EnemyIds)
                    Assert.True(!content.GetEnemy(id)!.ItemIds.Any(relics.Contains), $"enemy {id} of mode {earlier.Id} drops a relic of mode {mode.Id}");
            }
            // Each wanted relic can be found or won in its own mode.
            var own = mode.SpawnItems.Concat(mode.EnemyIds.SelectMany(id => content.GetEnemy(id)!.ItemIds)).ToList();
            foreach (var relic in mode.Quest.IdObjects.Where(id => id >= 0).GroupBy(id => id))
                Assert.True(own.Count(id => id == relic.Key) >= relic.Count(), $"mode {mode.Id} holds too few of item {relic.Key}");
        }
    }

    [Fact]
    public void The_first_mode_meets_its_enemies_weakest_first_and_a_later_one_by_the_random_choice_of_class()
    {
        var modes = Load().GameModes;
        Assert.False(modes[0].SpawnRandomEnemies);
        Assert.Contains(modes.Skip(1), m => m.SpawnRandomEnemies);
        var powers = modes[0].Enemies.Select(e => e.PowerEnemy).ToList();
        Assert.Equal(powers.OrderBy(p => p), powers);
    }
}
