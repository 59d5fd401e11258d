using Mazewalk.Engine.Audio;
using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Components;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.LevelUp;

/// <summary>
/// A headless game with the real level-up window, the shipped English texts and icons, and a
/// level-up controller on small tables written here: thresholds 0, 100, 250, 450 for levels 1 to 4,
/// and skill records of levels 1 and 2 for every kind (3 for the plain attack).
/// </summary>
public sealed class LevelUpWorld : IDisposable
{
    private readonly TestGame game;

    public static LevelExperience[] Thresholds() => new[]
    {
        new LevelExperience { Level = 1, Expepience = 0 }, new LevelExperience { Level = 2, Expepience = 100 },
        new LevelExperience { Level = 3, Expepience = 250 }, new LevelExperience { Level = 4, Expepience = 450 },
    };

    public static DataLevelUp[] Gains() => new[]
    {
        Row(2, (TypePerk.MaxHealth, 10), (TypePerk.Health, 15), (TypePerk.MaxEnergy, 1)),
        Row(3, (TypePerk.Health, 5)),
        Row(4, (TypePerk.MaxHealth, 20), (TypePerk.MaxEnergy, 2)),
    };

    public static SCRO_Skill[] Records() => Enum.GetValues<TypeSkill>()
        .SelectMany(type => Enumerable.Range(1, type == TypeSkill.SimpleAttack ? 3 : 2).Select(level => new SCRO_Skill
        {
            Type = type, Level = level, Value = 4 * level + (int)type, Energy = 1 + (int)type % 3, Reload = 1,
            ProcentVampire = 30 + 5 * level, CountFreeze = level,
        }))
        .ToArray();

    public static DataLevelUp Row(int level, params (TypePerk type, int value)[] perks) => new()
    {
        LevelPlayer = level, Perks = perks.Select(p => new PerkLevelUp { TypePerk = p.type, Value = p.value }).ToArray(),
    };

    public LevelUpWorld(int seed = 1, DataLevelUp[]? gains = null, SCRO_Skill[]? records = null, bool withWindow = true, bool withPanels = false)
    {
        var windows = new List<Func<Window>>();
        if (withWindow) windows.Add(LevelUpWindowBuilder.Build);
        if (withPanels) windows.Add(CharactersWindowBuilder.Build);
        game = new TestGameBuilder()
            .Seed(seed)
            .Windows(windows.ToArray())
            .Controllers(new EventsController(), new IconsController { dataIcons = TestGame.ShippedIcons }, new CreatorAnimController(),
                new EnemiesController(), new PlayersController(),
                new LevelUpController { levelsExperience = Thresholds(), dataLevelUp = gains ?? Gains(), skillsData = records ?? Records() })
            .Build();
        Controller.EndUpLevel.AddListener(isUpgrade => Ends.Add(isUpgrade));
    }

    public HeadlessHost Host => game.Host;
    /// <summary>Every sound asked for, in order.</summary>
    public RecordingAudio Sounds => game.Audio;
    public LevelUpController Controller => BoxControllers.GetController<LevelUpController>();
    public LevelUpWindow Window => UIManager.GetWindow<LevelUpWindow>();
    public Player Player { get; private set; } = null!;
    public IReadOnlyList<string> ConsoleErrors => game.ConsoleErrors;
    /// <summary>Every EndUpLevel heard so far, in order.</summary>
    public List<bool> Ends { get; } = new();
    /// <summary>What the experience bar was last told: the total and the next threshold.</summary>
    public (int total, int next)? Bar { get; private set; }

    /// <summary>A warrior of the given level and experience, owning the given skills (kind and level).</summary>
    public Player NewPlayer(int level = 1, int experience = 0, params (TypeSkill type, int level)[] skills)
    {
        var owned = skills.Length > 0 ? skills : new[] { (type: TypeSkill.SimpleAttack, level: 1), (type: TypeSkill.Defend, level: 1) };
        Player = new Player(new SCRO_Player
        {
            ID = 1, Health = 50, MaxHealth = 60, Level = level, Energy = 3, Experience = experience, CountInventoryItems = 6,
            CharacterAnim = "Warrior",
            Skills = owned.Select(s => Records().Single(r => r.Type == s.type && r.Level == s.level)).ToArray(),
        });
        BoxControllers.GetController<PlayersController>().SetPlayer(Player);
        Player.Data.ChangeCountExperienceEvent.AddListener((total, next) => Bar = (total, next));
        return Player;
    }

    public int Perk(TypePerk type) => Player.Data.GetValuePerk(type);

    /// <summary>The cards that show a variant, in order.</summary>
    public VariantLevelUpView[] ShownCards() => Window.variantsView.Where(c => c.ActiveInHierarchy).ToArray();

    /// <summary>Runs until the cards have come in and stand in their places.</summary>
    public void RunUntilCardsStand() =>
        Assert.True(Host.RunUntil(() => Window.variantsAnimation.IsScaleAnim, 5), "the cards never came in");

    /// <summary>Gives experience, then picks the first card and taps on, as a player would.</summary>
    public void GainAndPick(int experience, int card = 0)
    {
        Controller.AddExperience(experience);
        RunUntilCardsStand();
        Host.Tap(ShownCards()[card]);
        Assert.True(Host.RunUntil(() => Window.variantsAnimation.tapButton.ActiveInHierarchy, 5), "the tap prompt never came");
        Host.Tap(Window.variantsAnimation.tapButton);
    }

    public void Dispose() => game.Dispose();
}
