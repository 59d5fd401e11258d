/*
 * Exercises the perks, skills, received skills and experience of DataPlayer and DataEnemy, built
 * from records or from a save. The tests attach listeners before they change anything, then
 * compare both the resulting values and the sequence of events. The order of the Perks list is
 * pinned by one test and relied on by another that reads the values by position. Each test opens a
 * RulesWorld first and disposes it at its end.
 */
using Mazewalk.Engine.Platform;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Data.Characters;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Systems.Save.SaveData;
using Mazewalk.Game.Tests.Objects;

namespace Mazewalk.Game.Tests.Data;

public class DataCharacterTests
{
    /// <summary>
    /// The skills keep the order of the arguments, and a call without arguments gives an enemy with
    /// no skills.
    /// </summary>
    private static SCRO_Enemy EnemyRecord(params TypeSkill[] skills) => new()
    {
        ID = 7, Health = 10, MaxHealth = 10, Level = 2, Energy = 4, PowerEnemy = 6,
        Skills = skills.Select(t => new SCRO_Skill { Type = t, Value = 3 }).ToArray(),
        TypeClasses = new() { TypeClassCharacter.Fly, TypeClassCharacter.Small },
    };

    /// <summary>
    /// Each row reads type, starting health, maximum, amount and expected value. Health 8 + 5 would
    /// be 13 and is cut to the maximum 10. Energy starts at 4 whatever the row says of health, so 4
    /// + 50 gives 54.
    /// </summary>
    [Theory]
    [InlineData(TypePerk.Health, 8, 10, 5, 10)]
    [InlineData(TypePerk.Health, 10, 10, 5, 10)]
    [InlineData(TypePerk.Health, 12, 10, 1, 10)]  // above the maximum from the record: pulled back to it
    [InlineData(TypePerk.Health, 2, 10, 3, 5)]
    [InlineData(TypePerk.Energy, 4, 10, 50, 54)]  // energy is not capped by its maximum
    [InlineData(TypePerk.MaxHealth, 4, 10, 5, 15)]
    [InlineData(TypePerk.Health, 8, 10, int.MaxValue, 10)]  // a huge heal does not wrap round past the cap
    [InlineData(TypePerk.MaxHealth, 4, 10, int.MaxValue, 1_000_000)]  // every rise stops at the ceiling a save may hold
    [InlineData(TypePerk.Energy, 4, 10, 2_000_000, 1_000_000)]
    public void Raising_a_perk_caps_only_health_and_always_reports_up(TypePerk type, int health, int max, int amount, int expected)
    {
        using var world = new RulesWorld();
        var record = RulesWorld.PlayerRecord(health, max);
        record.Energy = 4;
        var data = new DataPlayer(record);
        var changes = new List<TypeChangePerk>();
        // Attached after construction, so the list holds only what the raise itself reports.
        data.GetChangeEventBasePerk(type).AddListener((_, c) => changes.Add(c));

        data.UpValuePerk(type, amount);

        Assert.Equal(expected, data.GetValuePerk(type));
        // Exactly one Up is expected even where the value stays at 10 or drops from 12 to 10: the
        // event tells the kind of call, not the real difference.
        Assert.Equal(new[] { TypeChangePerk.Up }, changes);
    }

    [Fact]
    public void A_player_from_its_record_has_the_six_perks_in_order_and_energy_as_both_energy_and_maximum()
    {
        using var world = new RulesWorld();
        var record = RulesWorld.PlayerRecord(40, 60, 2, 5);
        record.Energy = 4;
        var data = new DataPlayer(record);
        // Code that reads perks by position depends on this order, as the test of a saved player
        // does below, so a new perk in the middle would shift the numbers.
        Assert.Equal(new[] { TypePerk.MaxHealth, TypePerk.Health, TypePerk.Level, TypePerk.Energy, TypePerk.MaxEnergy, TypePerk.InventoryItems },
            data.Perks.Select(p => p.Type));
        Assert.Equal(new[] { 60, 40, 2, 4, 4, 5 }, data.Perks.Select(p => p.Value));
    }

    [Fact]
    public void An_enemy_has_no_inventory_perk_and_asking_for_it_reports_once_and_answers_zero()
    {
        using var world = new RulesWorld();
        var enemy = new DataEnemy(EnemyRecord(TypeSkill.SimpleAttack));
        Assert.Equal(0, enemy.GetValuePerk(TypePerk.InventoryItems));
        // The exact count shows that one request logs one line. A second request for the missing
        // perk before this line would break it.
        Assert.Equal(1, DebugConsole.Count("Perk type InventoryItems = null!"));
        Assert.Equal(5, enemy.Perks.Count);
    }

    /// <summary>
    /// The last number is the index where the new skill must stand: a kind already held is replaced
    /// in its place, while Freeze, not held before, is appended at index 3.
    /// </summary>
    [Theory]
    [InlineData(TypeSkill.SimpleAttack, new[] { TypeSkill.SimpleAttack, TypeSkill.Defend, TypeSkill.Poisoning }, 0)]
    [InlineData(TypeSkill.Poisoning, new[] { TypeSkill.SimpleAttack, TypeSkill.Defend, TypeSkill.Poisoning }, 2)]
    [InlineData(TypeSkill.Freeze, new[] { TypeSkill.SimpleAttack, TypeSkill.Defend, TypeSkill.Poisoning, TypeSkill.Freeze }, 3)]
    public void Upgrading_a_skill_keeps_the_order_learned_and_a_new_kind_comes_last(TypeSkill type, TypeSkill[] order, int place)
    {
        using var world = new RulesWorld();
        var data = new DataEnemy(EnemyRecord(TypeSkill.SimpleAttack, TypeSkill.Defend, TypeSkill.Poisoning));
        var better = new Skill(type, 2, 9, 1, 1);
        data.UpgradeSkill(better);
        Assert.Equal(order, data.GetSkills.Select(s => s.Type));
        // The very object passed in is stored, not a copy, so later changes to it show in the
        // character.
        Assert.Same(better, data.GetSkills[place]);
    }

    [Fact]
    public void Received_skills_are_new_plain_skills_and_their_events_follow_each_change()
    {
        using var world = new RulesWorld();
        var data = new DataEnemy(EnemyRecord());
        var log = new List<string>();
        data.AddSkillEvent.AddListener(s => log.Add($"add {s.Type} {s.Value}"));
        data.ChangeSkillEvent.AddListener(s => log.Add($"change {s.Type} {s.Value}"));
        // The handler looks the skill up while the event runs, which proves that removal is
        // announced before the skill leaves the list.
        data.RemoveSkillEvent.AddListener(s => log.Add($"remove {s.Type} {s.Value} held={data.GetReceivedSkills().Contains(s)}"));
        var freeze = new FreezeSkill(TypeSkill.Freeze, 2, 5, 3, 2, 2);

        // The second argument becomes the received value, hence "add Freeze 2". Raising it by 1
        // gives 3, and lowering poisoning from 1 by 1 gives 0 without removing it.
        data.AddReceivedSkill(freeze, 2);
        data.AddReceivedSkill(new Skill(TypeSkill.Poisoning, 1, 4, 2, 2), 1);
        data.UpValueReceivedSkill(TypeSkill.Freeze, 1);
        data.DownValueReceivedSkill(TypeSkill.Poisoning, 1);   // stays, at 0
        data.DownValueReceivedSkill(TypeSkill.Defend, 1);      // not held: nothing
        data.RemoveReceivedSkill(TypeSkill.Defend);            // not held: nothing
        // Taken before everything is removed, as the list is empty afterwards. Index 0 is the
        // freeze because it was added first.
        var heldFreeze = data.GetReceivedSkills()[0];

        // A received freeze is a plain Skill, so it has no FreezeCount to read, although the skill
        // passed in had one.
        Assert.IsNotType<FreezeSkill>(heldFreeze);
        Assert.Equal(3, data.GetValueReceivedSkill(TypeSkill.Freeze));
        Assert.Equal(0, data.GetValueReceivedSkill(TypeSkill.Poisoning));
        Assert.Equal(2, data.GetReceivedSkills().Count);
        data.RemoveAllReceivedSkills();
        Assert.Empty(data.GetReceivedSkills());
        // The two calls for Defend leave no entry, so changing or removing a skill that is not
        // held raises no event. The removal of all skills reports them one by one in the order
        // received.
        Assert.Equal(new[]
        {
            "add Freeze 2", "add Poisoning 1", "change Freeze 3", "change Poisoning 0",
            "remove Freeze 3 held=True", "remove Poisoning 0 held=True",
        }, log);
    }

    [Fact]
    public void Experience_adds_up_and_passes_the_next_level_need_through()
    {
        using var world = new RulesWorld();
        var data = new DataPlayer(RulesWorld.PlayerRecord());
        var seen = new List<(int, int)>();
        data.ChangeCountExperienceEvent.AddListener((total, next) => seen.Add((total, next)));
        data.AddExperience(15, 40);
        data.AddExperience(30, 90);
        // Only the first number accumulates: 15 + 30 = 45. The second is handed on as given, so 40
        // and 90 are not added up.
        Assert.Equal(new[] { (15, 40), (45, 90) }, seen);
    }

    [Fact]
    public void A_player_from_a_save_has_its_saved_numbers_ready_skills_of_their_classes_and_no_effects()
    {
        using var world = new RulesWorld();
        // Energy and its maximum are saved apart, here 2 and 5, unlike a record, whose single
        // energy number fills both.
        var saved = new SaveDataPlayer
        {
            Id = 1, Experience = 120, Gender = TypeGender.Female, RaceCharacter = TypeRaceCharacter.Humanoid,
            ClassesCharacter = new() { TypeClassCharacter.Big }, Health = 33, MaxHealth = 80, Level = 4, Energy = 2,
            MaxEnergy = 5, CountInventoryItems = 7, IdRoom = 3,
            Skills = new()
            {
                new SaveDataSkill { Type = TypeSkill.Vampire, Level = 2, Value = 7, Reload = 2, Energy = 2, ProcentVampire = 35 },
                new SaveDataSkill { Type = TypeSkill.Freeze, Level = 3, Value = 5, Reload = 3, Energy = 2, FreezeCount = 2 },
                new SaveDataSkill { Type = TypeSkill.Defend, Level = 1, Value = 5, Reload = 2, Energy = 1 },
            },
        };
        var data = new DataPlayer(saved);
        // Changes the save after the player is built. The player must hold its own list of
        // classes, or Fly would turn up in the check below.
        saved.ClassesCharacter.Add(TypeClassCharacter.Fly);

        Assert.Equal((1, 120, TypeGender.Female), (data.Id_SCRO, data.Experience, data.Gender));
        Assert.Equal(new[] { TypeClassCharacter.Big }, data.ClassesCharacter);
        Assert.Equal(new[] { 80, 33, 4, 2, 5, 7 }, data.Perks.Select(p => p.Value));
        // IsType compares the exact class, so these lines show that the saved Type selects the
        // class and that its extra number comes along.
        Assert.Equal(35, Assert.IsType<VampireSkill>(data.GetSkills[0]).ProcentVampire);
        Assert.Equal(2, Assert.IsType<FreezeSkill>(data.GetSkills[1]).FreezeCount);
        Assert.IsType<Skill>(data.GetSkills[2]);
        Assert.All(data.GetSkills, s => Assert.True(s.IsReady && !s.IsFreeze));
        Assert.Empty(data.GetReceivedSkills());
        // The save names room 3, but the constructor leaves Room null, so whoever loads a player
        // has to set the room afterwards.
        Assert.Null(data.Room);
    }
}
