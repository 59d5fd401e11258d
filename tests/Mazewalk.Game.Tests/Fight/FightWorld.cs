using Mazewalk.Engine.Hosting;
using Mazewalk.Game.Authoring.Records;
using Mazewalk.Game.Characters;
using Mazewalk.Game.Controllers;
using Mazewalk.Game.Data.Enums;
using Mazewalk.Game.Data.Skills;
using Mazewalk.Game.Main;
using Mazewalk.Game.Tests.Main;
using Mazewalk.Game.UI;
using Mazewalk.Game.UI.Buttons;
using Mazewalk.Game.UI.Builders;
using Mazewalk.Game.UI.Windows;

namespace Mazewalk.Game.Tests.Fight;

/// <summary>
/// A headless game with the fight's real windows (skill block, fight animations, character panels),
/// the text tables, the controllers a fight calls, and a seeded random generator. Characters are
/// built from records written here, so each test shows the numbers that matter to it.
/// </summary>
public sealed class FightWorld : IDisposable
{
    private readonly TestGame game;

    // In the game scene's drawing order: the skill block under the character panels.
    public FightWorld(int seed = 1) => game = new TestGameBuilder()
        .Seed(seed)
        .Windows(SkillsWindowBuilder.Build, CharactersWindowBuilder.Build, FightAnimationWindowBuilder.Build)
        .Controllers(new EventsController(), new CreatorAnimController(), new EnemiesController(), new PlayersController(), new FightController())
        .Build();

    public HeadlessHost Host => game.Host;
    public FightController Fight => BoxControllers.GetController<FightController>();
    public EventsController Events => BoxControllers.GetController<EventsController>();
    public SkillsWindow Skills => UIManager.GetWindow<SkillsWindow>();
    public FightAnimationWindow Animations => UIManager.GetWindow<FightAnimationWindow>();
    public Player Player { get; private set; } = null!;
    public Enemy Enemy { get; private set; } = null!;
    public IReadOnlyList<string> ConsoleErrors => game.ConsoleErrors;
    /// <summary>Enemy turns that have ended so far (each one hands the turn back to the player).</summary>
    public int EnemyTurns { get; private set; }

    public static SCRO_Skill Skill(TypeSkill type, int value, int energy = 1, int reload = 1, int procent = 50, int freeze = 1) =>
        new() { Type = type, Value = value, Energy = energy, Reload = reload, ProcentVampire = procent, CountFreeze = freeze };

    /// <summary>Puts a player and an enemy in place, shows both panels and lets them arrive.</summary>
    public void Meet(int playerHealth, int playerEnergy, SCRO_Skill[] playerSkills,
        int enemyHealth, int enemyEnergy, SCRO_Skill[] enemySkills, int? playerMaxHealth = null)
    {
        Player = new Player(new SCRO_Player
        {
            ID = 1, Health = playerHealth, MaxHealth = playerMaxHealth ?? playerHealth, Level = 1, Energy = playerEnergy,
            CountInventoryItems = 6, Skills = playerSkills, CharacterAnim = "Warrior",
        });
        BoxControllers.GetController<PlayersController>().SetPlayer(Player);
        Enemy = new Enemy(new SCRO_Enemy
        {
            ID = 101, Health = enemyHealth, MaxHealth = enemyHealth, Level = 1, Energy = enemyEnergy,
            Skills = enemySkills, PowerEnemy = 10, CharacterAnim = "CaveBeetle",
        });
        BoxControllers.GetController<EnemiesController>().CurrentEnemy = Enemy;
        Events.SubscribeOnEnemyEndAttack(() => EnemyTurns++);
        var panels = UIManager.GetWindow<CharactersWindow>();
        panels.ShowPlayer();
        panels.ShowEnemy();
        Host.RunSeconds(0.5);
    }

    /// <summary>Starts the fight and runs until the player's skills stand in place.</summary>
    public void StartFight()
    {
        Fight.StartFight();
        Assert.True(Host.RunUntil(PlayerBlockInPlace, 5), "the player's skills never came in");
    }

    /// <summary>The buttons that show skills this turn, in screen order.</summary>
    public IEnumerable<SkillButton> ShownButtons() =>
        Skills.FindAllInDescendants<SkillButton>(includeInactive: false).Where(b => b.Skill != null);

    public SkillButton Button(TypeSkill type) => ShownButtons().First(b => b.Skill!.Type == type);

    /// <summary>It is the player's turn and the block stands still on screen: what a player waits for before pressing.</summary>
    public bool PlayerBlockInPlace()
    {
        var first = Fight.GetAttacking is Player ? ShownButtons().FirstOrDefault() : null;
        var centre = first?.WorldRect.Center;
        var settled = first != null && centre == lastCentre && Math.Abs(centre!.Value.Y) < GameHost.CanvasHeight / 2;
        lastCentre = centre;
        return settled;
    }

    private System.Numerics.Vector2? lastCentre;

    /// <summary>Runs until the enemy's turn is over and the player's next block stands in place.</summary>
    public bool RunToNextPlayerTurn(double maxSeconds = 10)
    {
        var turns = EnemyTurns;
        return Host.RunUntil(() => EnemyTurns > turns, maxSeconds) && Host.RunUntil(PlayerBlockInPlace, 2);
    }

    /// <summary>Taps a skill button as the player would.</summary>
    public void Press(TypeSkill type) => Host.Tap(Button(type));

    public int Health(Character c) => c.Data.GetValuePerk(TypePerk.Health);
    public int Energy(Character c) => c.Data.GetValuePerk(TypePerk.Energy);
    public int Received(Character c, TypeSkill type) => c.Data.GetValueReceivedSkill(type);

    /// <summary>Places an effect on a character as a use of the skill would.</summary>
    public static void Hold(Character c, TypeSkill type, int value) =>
        c.Data.AddReceivedSkill(new Skill(type, 1, value, 1, 1), value);

    public void Dispose() => game.Dispose();
}
