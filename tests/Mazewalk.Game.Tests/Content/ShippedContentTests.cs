/*
 * Checks the data folder beside the test binaries against fixed counts, the text tables, the
 * picture files and simulated fights. The tests get their records through Load, and ReadTable
 * turns one localization file into a dictionary while checking its format on the way. The text and
 * picture tests first gather the names the records call for, then report the absent ones together
 * in one message. The fight test turns win counts over a fixed range of seeds into rates and
 * compares them with limits by power class.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring;
using Mazewalk.Game.Authoring.Loading;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Tests.Objects;

namespace Mazewalk.Game.Tests.Content;

/// <summary>The content the game ships with: it loads, it is complete, and its fights are balanced.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Each name serves as a file name for ReadTable and as the table part of a wanted key, so a
    /// table used below but not listed here would throw at the lookup instead of being reported as
    /// missing.
    /// </summary>
    private static readonly string[] tables = { "Enemies", "Skills", "Items", "Rooms", "RaceClass" };

    private static GameContent Load() => ContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content", "Data"));

    /// <summary>
    /// Parses lines of the form key;ru;en and fails at the first malformed one, so a returned table
    /// has unique keys and no empty or padded text.
    /// </summary>
    private static Dictionary<string, (string ru, string en)> ReadTable(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Localization", name + ".txt");
        var text = File.ReadAllText(path);
        // A final line feed would make Split yield one more, empty line, which would then fail
        // with the less helpful message about its field count.
        Assert.False(text.EndsWith('\n'), $"{name}.txt ends with a line feed");
        Assert.DoesNotContain('\r', text);
        var table = new Dictionary<string, (string, string)>();
        foreach (var (line, number) in text.Split('\n').Select((l, i) => (l, i + 1)))
        {
            var fields = line.Split(';');
            // The separator cannot be escaped: a semicolon inside a text gives four fields and
            // fails here. This check also has to pass before fields[1] and fields[2] are read.
            Assert.True(fields.Length == 3, $"{name}.txt line {number} has {fields.Length} fields: '{line}'");
            Assert.True(fields.All(f => f.Length > 0 && f.Trim() == f), $"{name}.txt line {number} has an empty or padded field");
            Assert.True(table.TryAdd(fields[0], (fields[1], fields[2])), $"{name}.txt repeats the key {fields[0]}");
        }
        return table;
    }

    [Fact]
    public void The_shipped_content_loads_and_is_as_large_as_the_first_game_needs()
    {
        var content = Load();

        // Comparing the sorted levels with the whole list rejects a gap as well as a duplicate:
        // levels 1, 2, 2, 3, 4, 5 would fail.
        foreach (var type in Enum.GetValues<TypeSkill>())
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, content.Skills.Where(s => s.Type == type).Select(s => s.Level).Order());
        Assert.True(content.Enemies.Count >= 12);
        Assert.Equal(new[] { TypeRaceCharacter.Humanoid, TypeRaceCharacter.Insect }, content.Enemies.Select(e => e.TypeRace).Distinct().Order());
        // The second argument of Range is a count, so the classes are 6 to 14, with at least one
        // enemy in every one of them.
        Assert.Equal(Enumerable.Range(6, 9), content.Enemies.Select(e => e.PowerEnemy).Distinct().Order());
        Assert.All(content.Enemies, e => Assert.InRange(e.Skills.Length, 2, 4));
        Assert.All(content.Enemies, e => Assert.NotEmpty(e.Items));
        Assert.True(content.Items.Count >= 30);
        // Tiers are counted by distinct NeedLevel, so several items of one level count once.
        foreach (var kind in new[] { TypeItem.Head, TypeItem.Armor, TypeItem.Boots, TypeItem.Weapon, TypeItem.Shield })
            Assert.True(content.Items.Where(i => i.TypeItem == kind).Select(i => i.NeedLevel).Distinct().Count() >= 3, $"{kind} has fewer than three level tiers");
        foreach (var kind in new[] { TypeItem.Potion, TypeItem.Food, TypeItem.Other })
            Assert.Contains(content.Items, i => i.TypeItem == kind);
        Assert.True(content.Rooms.Count >= 12);
        Assert.Equal(new[] { 10, 15, 20, 25, 30 }, content.Rooms.Select(r => r.BalancePower).Distinct().Order());
    }

    [Fact]
    public void No_skill_can_make_an_enemy_turn_endless()
    {
        // With no energy cost and no reload, a skill could be used again at once without limit,
        // and nothing would bring the turn to its end.
        Assert.DoesNotContain(Load().Skills, s => s.Energy == 0 && s.Reload == 0);
    }

    [Fact]
    public void Every_text_key_of_the_content_is_in_both_languages()
    {
        var content = Load();
        var t = tables.ToDictionary(n => n, ReadTable);
        var wanted = new List<(string table, string key)>();
        // The player's texts share the Enemies table, so its ID must differ from those of the
        // enemies or both would show the same name.
        foreach (var c in content.Enemies.Cast<SCRO_Character>().Append(content.Player))
            wanted.AddRange(new[] { ("Enemies", $"{c.ID}_name"), ("Enemies", $"{c.ID}_description") });
        // Skill texts are keyed by type without the level, so the five levels of a skill share one
        // name and one description.
        foreach (var type in Enum.GetNames<TypeSkill>())
            wanted.AddRange(new[] { ("Skills", type), ("Skills", type + "_description") });
        foreach (var item in content.Items)
            wanted.AddRange(new[] { ("Items", $"{item.IdItem}_name"), ("Items", $"{item.IdItem}_description") });
        foreach (var room in content.Rooms)
        {
            wanted.Add(("Rooms", $"{room.Id}_name"));
            if (room.NeedTextDescription) wanted.Add(("Rooms", $"{room.Id}_description"));
        }
        foreach (var name in Enum.GetNames<TypeRaceCharacter>().Concat(Enum.GetNames<TypeClassCharacter>()).Concat(new[] { "Male", "Female" }))
            wanted.Add(("RaceClass", name));

        var missing = wanted.Where(w => !t[w.table].ContainsKey(w.key)).ToList();
        Assert.True(missing.Count == 0, "missing texts: " + string.Join(", ", missing));
        // One Cyrillic letter is enough, which catches swapped language columns. The ё is listed
        // apart because it lies outside the range а-я.
        Assert.All(t.Values.SelectMany(x => x.Values), v => Assert.Matches("[а-яё]", v.ru.ToLowerInvariant()));
        // Rooms without a description keep their table free of one, so none is shown by mistake.
        Assert.All(content.Rooms.Where(r => !r.NeedTextDescription), r => Assert.False(t["Rooms"].ContainsKey($"{r.Id}_description")));
    }

    [Fact]
    public void Every_picture_named_by_the_content_has_its_file()
    {
        var content = Load();
        var i = content.Icons;
        var icons = i.iconPerks.Select(e => e.Icon).Concat(i.iconGenders.Select(e => e.Icon)).Concat(i.iconRaces.Select(e => e.Icon))
            .Concat(i.iconClasses.Select(e => e.Icon)).Concat(i.iconNotClasses.Select(e => e.Icon)).Concat(i.iconOthers.Select(e => e.Icon))
            .Concat(i.iconPlayerActions.SelectMany(e => new[] { e.BackgroundSprite, e.IconSprite }))
            .Concat(i.iconSkills.SelectMany(e => new[] { e.BackgroundSprite, e.IconSprite, e.BigIconSprite }))
            .Concat(i.backVariantLevelUp.Select(e => e.BackgroundSprite));
        // Distinct makes a picture shared by several records appear once in the failure message.
        var names = content.Items.SelectMany(item => item.SpriteData.PictureNames()).Concat(content.Rooms.Select(r => r.BackgroundSprite))
            .Concat(content.GameModes.Select(m => m.Sprite)).Concat(icons).Distinct();
        var missing = names.Where(n => !File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", n + ".png"))).ToList();
        Assert.True(missing.Count == 0, "pictures without a file: " + string.Join(", ", missing));
    }

    [Fact]
    public void A_new_warrior_beats_the_weakest_enemies_and_needs_gear_and_levels_for_the_strong_ones()
    {
        using var world = new RulesWorld();
        var content = Load();
        // New DataPlayer and DataEnemy objects are built for every fight, so wounds do not carry
        // over to the next seed. Dividing by 200.0 keeps the fraction: 150 wins give 0.75, where
        // integer division would give 0.
        double WinRate(SCRO_Player player, SCRO_Enemy enemy) => Enumerable.Range(0, 200)
            .Count(seed => new FightSimulation(seed).PlayerWins(new DataPlayer(player), new DataEnemy(enemy))) / 200.0;

        var rates = content.Enemies.ToDictionary(e => e, e => WinRate(content.Player, e));
        // Over 200 fights the limits mean at least 150 wins against class 6 and at most 10 against
        // class 12 and above. Classes 7 to 11 have no limit of their own.
        Assert.All(rates.Where(r => r.Key.PowerEnemy == 6), r => Assert.True(r.Value >= 0.75, $"enemy {r.Key.ID}: {r.Value:P0}"));
        Assert.All(rates.Where(r => r.Key.PowerEnemy >= 12), r => Assert.True(r.Value <= 0.05, $"enemy {r.Key.ID}: {r.Value:P0}"));
        // Stronger classes are, on the whole, harder.
        var byClass = rates.GroupBy(r => r.Key.PowerEnemy).OrderBy(g => g.Key).Select(g => g.Average(r => r.Value)).ToList();
        // Only the averages of the lowest and the highest class are compared, so a dip between
        // neighbouring classes is allowed.
        Assert.True(byClass.First() > byClass.Last());

        // Around level 6, in gear of that level and with better skills, the class-12 enemies fall.
        var gearHealth = content.Items.Where(i => (int)i.TypeItem < 5 && i.NeedLevel <= 6)
            .GroupBy(i => i.TypeItem).Sum(g => g.Max(i => i.Perks.Where(p => p.type == TypePerk.MaxHealth).Sum(p => p.Value)));
        // The gear bonus adds up, over the item kinds numbered below 5, the largest MaxHealth
        // bonus that a single item of at most level 6 gives.
        var veteran = new SCRO_Player
        {
            ID = content.Player.ID, Level = 6, MaxHealth = content.Player.MaxHealth + 40 + gearHealth, Energy = content.Player.Energy + 1,
            CountInventoryItems = content.Player.CountInventoryItems,
            Skills = new[] { (TypeSkill.SimpleAttack, 3), (TypeSkill.Defend, 3), (TypeSkill.CritAttack, 2), (TypeSkill.Poisoning, 2) }
                .Select(s => content.GetSkill(s.Item1, s.Item2)!).ToArray(),
        };
        // Set after the initializer, which cannot read the MaxHealth it has just computed. The
        // veteran thus enters each fight at full health.
        veteran.Health = veteran.MaxHealth;
        Assert.All(content.Enemies.Where(e => e.PowerEnemy == 12), e => Assert.True(WinRate(veteran, e) >= 0.5, $"veteran against enemy {e.ID}"));
    }
}
